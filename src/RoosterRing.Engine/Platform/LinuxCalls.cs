using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// The few system calls .NET does not offer: opening without blocking or following a link, the file type of
/// an open handle, a lock that does not wait, and flushing a folder. The numbers are Linux's, the same on
/// every architecture the game ships for.
/// </summary>
internal static class LinuxCalls
{
    private const int ReadOnly = 0;
    private const int ReadWrite = 2;
    private const int Create = 0x40;
    private const int NoFollow = 0x20000;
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
    private const int OwnerReadWriteOthersRead = 0x1A4;
    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;
    private const int WouldBlock = 11;

    // What open says of a name that is no file to write through: a device without a reader, a folder, a link.
    private static readonly HashSet<int> NotAFile = [6, 21, 40];

    /// <summary>Opens for reading without waiting for a writer (a FIFO) or a device to answer.</summary>
    public static SafeFileHandle OpenWithoutBlocking(string path) => OpenChecked(path, ReadOnly | NonBlocking | CloseOnExec);

    /// <summary>
    /// Opens a lock file without following a link at its name or waiting on a FIFO, creating it when
    /// <paramref name="writable"/>; the handle, or null and the error number.
    /// </summary>
    public static (SafeFileHandle? Handle, int Error) OpenLockFile(string path, bool writable)
    {
        var flags = (writable ? ReadWrite | Create : ReadOnly) | NoFollow | NonBlocking | CloseOnExec;
        var descriptor = Open(path, flags, OwnerReadWriteOthersRead);
        return descriptor < 0 ? (null, Marshal.GetLastPInvokeError()) : (new SafeFileHandle(descriptor, ownsHandle: true), 0);
    }

    /// <summary>Whether an open error says the name holds something other than a regular file.</summary>
    public static bool IsNotAFile(int error) => NotAFile.Contains(error);

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>Takes the exclusive lock the runtime's own exclusive opens use; false when another holds it.</summary>
    public static bool TryLockExclusive(SafeFileHandle handle)
    {
        if (Flock((int)handle.DangerousGetHandle(), LockExclusive | LockWithoutWaiting) == 0)
        {
            return true;
        }

        var error = Marshal.GetLastPInvokeError();
        if (error == WouldBlock)
        {
            return false;
        }

        throw new IOException(Describe(error));
    }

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

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Open(string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Statx(int descriptor, string path, int flags, int mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "getuid")]
    private static extern uint GetUserId();

    [DllImport("libc", EntryPoint = "getpwuid", SetLastError = true)]
    private static extern IntPtr GetPasswordEntry(uint userId);
}
