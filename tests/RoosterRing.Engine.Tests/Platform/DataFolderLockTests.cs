using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_second_holder_is_refused_naming_the_folder_until_the_first_lets_go()
    {
        using (var first = DataFolderLock.Acquire(_folder.Path, WriterProcess.LockFile))
        {
            Assert.Equal(DataFolderLockStatus.Acquired, first.Status);
            using var second = DataFolderLock.Acquire(_folder.Path, WriterProcess.LockFile);

            Assert.Equal(DataFolderLockStatus.InUse, second.Status);
            Assert.Contains(_folder.Path, second.Message);
        }

        using var third = DataFolderLock.Acquire(_folder.Path, WriterProcess.LockFile);
        Assert.Equal(DataFolderLockStatus.Acquired, third.Status);
    }

    [Fact]
    public void Another_process_holding_the_folder_blocks_it_and_its_crash_frees_it()
    {
        using (var other = new WriterProcess("lock", _folder.Path))
        {
            Assert.Equal(nameof(DataFolderLockStatus.Acquired), other.ReadLine());
            using (var refused = DataFolderLock.Acquire(_folder.Path, WriterProcess.LockFile))
            {
                Assert.Equal(DataFolderLockStatus.InUse, refused.Status);
            }

            other.Kill();
        }

        using var after = DataFolderLock.Acquire(_folder.Path, WriterProcess.LockFile);
        Assert.Equal(DataFolderLockStatus.Acquired, after.Status);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_unavailable_not_in_use()
    {
        var notAFolder = _folder.File("plain-file");
        File.WriteAllText(notAFolder, "");

        using var attempt = DataFolderLock.Acquire(notAFolder, WriterProcess.LockFile);

        Assert.Equal(DataFolderLockStatus.Unavailable, attempt.Status);
        Assert.Contains("could not be locked", attempt.Message);
    }

    [Fact]
    public void The_refusal_exit_code_is_three() => Assert.Equal(3, DataFolderLock.InUseExitCode);

    public void Dispose() => _folder.Dispose();
}
