namespace RoosterRing.Engine.Platform;

/// <summary>What <see cref="RegularFile.Read"/> found: the bytes, or why there are none.</summary>
public sealed record RegularFileContent(bool Exists, byte[]? Bytes, string? Problem)
{
    public static readonly RegularFileContent Missing = new(false, null, null);

    /// <summary>True when the file was something other than a regular file of bounded size.</summary>
    public bool IsRefused { get; private init; }

    public static RegularFileContent Of(byte[] bytes) => new(true, bytes, null);

    public static RegularFileContent Refused(string problem) => new(true, null, problem) { IsRefused = true };

    public static RegularFileContent Failed(string problem) => new(true, null, problem);
}
