namespace RoosterRing.Engine.Platform;

/// <summary>What <see cref="RegularFile.Read"/> found: the bytes, or why there are none.</summary>
public sealed record RegularFileContent(bool Exists, byte[]? Bytes, string? Problem)
{
    public static readonly RegularFileContent Missing = new(false, null, null);

    public static RegularFileContent Of(byte[] bytes) => new(true, bytes, null);

    /// <summary>A path that holds something unreadable: not a regular file, too large, or refused by the system.</summary>
    public static RegularFileContent Unreadable(string problem) => new(true, null, problem);
}
