/*
 * Kills a child writer at varied points and checks that the preference store it leaves can still
 * be read. Each of the 25 rounds shares one folder: the child's first line must name the round the
 * previous check found, a number of later lines are read, then the child is killed and the store
 * reopened here. The killed state of one round is thus the starting state of the next.
 */
using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests.Platform;

public sealed class KillDuringWritesTests : IDisposable
{
    private const int Kills = 25;
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_writer_killed_in_a_burst_of_writes_leaves_a_whole_store_every_time()
    {
        var committed = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            using (var writer = new WriterProcess("write", _folder.Path))
            {
                Assert.Equal($"start {committed}", writer.ReadLine());

                // A different number of finished writes each time, so the kill lands all over the write cycle.
                var flushes = 1 + (kill * 7 % 23);
                // The count runs from 1 to 23: kill 0 reads one line, kill 1 reads 8, kill 4 reads
                // 6 (28 % 23 + 1).
                for (var i = 0; i < flushes; i++)
                {
                    committed = int.Parse(writer.ReadLine(), System.Globalization.CultureInfo.InvariantCulture);
                }

                writer.Kill();
            }

            var errors = new ErrorReporter();
            var store = new JsonPreferenceStore(_folder.Path, errors);
            Assert.Empty(errors.Lines);
            Assert.Null(BurstRound.Check(store));
            // The child may finish further rounds between the last line read and the kill, so
            // newer is allowed and older is a lost write.
            Assert.True(store.GetInt(BurstRound.Key) >= committed, $"round {store.GetInt(BurstRound.Key)} is older than the flushed {committed}");
            // Takes what is really on disk, because the next child's start line is compared with
            // it.
            committed = store.GetInt(BurstRound.Key);
            var backup = PrefsFileFormat.ReadFile(store.BackupPath);
            Assert.True(!backup.Exists || backup.IsSound, "the backup is whole");
        }

        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
    }

    public void Dispose() => _folder.Dispose();
}
