/*
 * Checks who may hold a data folder, through DataFolderLock directly, through a store that saves
 * under a lock, and through a second process. Acquire answers with a status instead of throwing:
 * Acquired, InUse when there is another holder, or Unavailable when the lock file cannot be made.
 * Disposing the result gives the folder back, so the using scopes in these tests decide who holds
 * it at each point.
 */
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
            // The first lock is still open here, so even the same process is refused a second one.
            using var second = DataFolderLock.Acquire(_folder.Path, WriterProcess.LockFile);

            Assert.Equal(DataFolderLockStatus.InUse, second.Status);
            Assert.Contains(_folder.Path, second.Message);
        }

        // The block above has disposed the first lock, which makes the folder free again.
        using var third = DataFolderLock.Acquire(_folder.Path, WriterProcess.LockFile);
        Assert.Equal(DataFolderLockStatus.Acquired, third.Status);
    }

    [Fact]
    public void A_store_never_writes_over_a_folder_that_another_process_took_while_it_was_gone()
    {
        var errors = new ErrorReporter();
        using var held = DataFolderLock.Acquire(_folder.Path, WriterProcess.LockFile);
        var store = new JsonPreferenceStore(_folder.Path, errors, held);

        // Deleted and made again by this game: the lock is taken anew and the save goes on.
        Directory.Delete(_folder.Path, recursive: true);
        store.SetInt("TotalEarning", 10);
        store.FlushNow();
        Assert.Equal(10, new JsonPreferenceStore(_folder.Path, new ErrorReporter()).GetInt("TotalEarning"));

        // Deleted and taken by another game first: its progress is left alone.
        Directory.Delete(_folder.Path, recursive: true);
        Directory.CreateDirectory(_folder.Path);
        // A lock file that this store did not write now stands in the folder before the next save.
        File.WriteAllText(_folder.File(WriterProcess.LockFile), "999999999");
        File.WriteAllText(_folder.File(JsonPreferenceStore.FileName), """{"TotalEarning": 70}""");
        store.SetInt("TotalEarning", 20);
        store.FlushNow();

        // The value 70 shows that the pending 20 was held back and not written over the other
        // game's file.
        Assert.Equal(70, new JsonPreferenceStore(_folder.Path, new ErrorReporter()).GetInt("TotalEarning"));
        Assert.Single(errors.Lines, static l => l.Contains("held by another game process", StringComparison.Ordinal));
    }

    [Fact]
    public void Another_process_holding_the_folder_blocks_it_and_its_crash_frees_it()
    {
        using (var other = new WriterProcess("lock", _folder.Path))
        {
            // Reading this line first makes sure the other process has the lock before this one
            // tries.
            Assert.Equal(nameof(DataFolderLockStatus.Acquired), other.ReadLine());
            using (var refused = DataFolderLock.Acquire(_folder.Path, WriterProcess.LockFile))
            {
                Assert.Equal(DataFolderLockStatus.InUse, refused.Status);
            }

            // Killing the process gives it no chance to release the lock itself.
            other.Kill();
        }

        using var after = DataFolderLock.Acquire(_folder.Path, WriterProcess.LockFile);
        Assert.Equal(DataFolderLockStatus.Acquired, after.Status);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_unavailable_not_in_use()
    {
        // A plain file stands where the folder should be, so no lock file can be created inside
        // it.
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
