using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// The few system calls .NET does not offer: opening without blocking, the file type of an open handle,
/// and flushing a folder. The numbers are Linux's, the same on every architecture the game ships for.
/// </summary>
internal static class LinuxCalls
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int Directory = 0x10000;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const int TypeMask = 1;
    private const int ModeOffset = 28;
    private const int StatxSize = 256;
    private const int FileTypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int PasswordHomeOffset = 32;

    /// <summary>Opens for reading without waiting for a writer (a FIFO) or a device to answer.</summary>
    public static SafeFileHandle OpenWithoutBlocking(string path) => OpenChecked(path, ReadOnly | NonBlocking | CloseOnExec);

    public static bool IsRegularFile(SafeFileHandle handle)
    {
        var status = new byte[StatxSize];
        if (Statx((int)handle.DangerousGetHandle(), string.Empty, EmptyPath, TypeMask, status) != 0)
        {
            throw LastError();
        }

        return (BitConverter.ToUInt16(status, ModeOffset) & FileTypeBits) == RegularType;
    }

    /// <summary>Flushes a folder's entries to disk, so that a rename in it survives a power cut.</summary>
    public static void FlushFolder(string folder)
    {
        using var handle = OpenChecked(folder, ReadOnly | Directory | CloseOnExec);
        if (Fsync((int)handle.DangerousGetHandle()) != 0)
        {
            throw LastError();
        }
    }

    /// <summary>The home folder of this process's user in the account database (glibc's struct passwd: pw_dir after four pointers' worth of fields).</summary>
    public static string? AccountHome()
    {
        var entry = GetPasswordEntry(GetUserId());
        return entry == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, PasswordHomeOffset));
    }

    private static SafeFileHandle OpenChecked(string path, int flags)
    {
        var descriptor = Open(path, flags);
        return descriptor < 0 ? throw LastError() : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    private static IOException LastError() => new(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Statx(int descriptor, string path, int flags, int mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "getuid")]
    private static extern uint GetUserId();

    [DllImport("libc", EntryPoint = "getpwuid", SetLastError = true)]
    private static extern IntPtr GetPasswordEntry(uint userId);
}
