using Microsoft.Win32.SafeHandles;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// Reads a small file the game keeps, refusing anything that is not a regular file: a FIFO would hang the
/// start and a link to a device would never end, so the file is opened without blocking, its type checked
/// on the open handle, and at most a bound read whatever length it states.
/// </summary>
public static class RegularFile
{
    /// <summary>Reads the file at <paramref name="path"/>, at most <paramref name="maxBytes"/> of it.</summary>
    public static RegularFileContent Read(string path, long maxBytes)
    {
        if (Directory.Exists(path))
        {
            return RegularFileContent.Unreadable("is a folder, not a file");
        }

        if (!File.Exists(path))
        {
            return RegularFileContent.Missing;
        }

        try
        {
            using var handle = Open(path, out var refusal);
            if (handle is null)
            {
                return RegularFileContent.Unreadable(refusal!);
            }

            return ReadBounded(handle, maxBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return RegularFileContent.Unreadable($"could not be read ({exception.Message})");
        }
    }

    /// <summary>The bytes after a UTF-8 byte-order mark, which editors on some systems put at the start of a text file.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(System.Text.Encoding.UTF8.Preamble) ? bytes.AsMemory(System.Text.Encoding.UTF8.Preamble.Length) : bytes;

    /// <summary>Whether an existing path is a regular file (after links), found without blocking on it.</summary>
    public static bool IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.Exists(path);
        }

        using var handle = LinuxCalls.OpenWithoutBlocking(path);
        return LinuxCalls.IsRegularFile(handle);
    }

    private static SafeFileHandle? Open(string path, out string? refusal)
    {
        refusal = null;
        if (!OperatingSystem.IsLinux())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var handle = LinuxCalls.OpenWithoutBlocking(path);
        if (!LinuxCalls.IsRegularFile(handle))
        {
            handle.Dispose();
            refusal = "is not a regular file";
            return null;
        }

        return handle;
    }

    private static RegularFileContent ReadBounded(SafeFileHandle handle, long maxBytes)
    {
        if (RandomAccess.GetLength(handle) is var stated && stated > maxBytes)
        {
            return RegularFileContent.Unreadable($"is too large ({stated} bytes)");
        }

        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (true)
        {
            var read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length));
            if (read == 0)
            {
                return RegularFileContent.Of(buffer.ToArray());
            }

            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
            {
                return RegularFileContent.Unreadable($"is too large (more than {maxBytes} bytes)");
            }
        }
    }
}
