/*
 * Tests ReplayFolder on real files in a temporary folder, which is deleted after each test. Run
 * plays half a second of a level to get a genuine recording, which reaches the disk through Keep
 * and Flush or through WriteCrash and comes back through Read. Read answers a failure with a
 * Problem text and no replay.
 */
using ShortOrder.Desktop.Hosting;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Services;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Desktop;

/// <summary>The replays folder keeps the last twenty levels played, a file each; a crash's replay goes beside the log.</summary>
public sealed class ReplayFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("shortorder-replays-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_last_twenty_levels_are_kept_a_file_each_and_a_later_copy_of_a_run_replaces_its_file()
    {
        var shelf = new ReplayFolder(_folder, new MemoryLog());
        var runs = Enumerable.Range(0, ReplayFolder.Kept + 3).Select(Run).ToList();
        foreach (var run in runs)
        {
            shelf.Keep(run);
        }
        var longer = runs[^1].Copy();
        // One more frame makes this copy differ from the one already kept, so the last assertion
        // can tell which of the two is on disk.
        longer.Frames.Add(16_667);
        shelf.Keep(longer);
        // The folder is listed straight afterwards, so everything handed to Keep must be on disk
        // once Flush returns.
        shelf.Flush();

        var files = Directory.GetFiles(Path.Combine(_folder, ReplayFolder.FolderName)).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(ReplayFolder.Kept, files.Count);
        var read = files.Select(ReplayFolder.Read).ToList();
        Assert.All(read, r => Assert.Null(r.Problem));
        // Runs 0 to 2 have dropped out, so the levels start at 3 % 50 + 1 = 4. Had the longer copy
        // taken a file of its own, run 3 would be gone too and the list would start at 5. File
        // names must sort in order of play.
        Assert.Equal(Enumerable.Range(3, ReplayFolder.Kept).Select(i => i % 50 + 1), read.Select(r => r.Replay!.Level));
        Assert.Equal(longer.Frames.Count, read[^1].Replay!.Frames.Count);
    }

    [Fact]
    public void A_crash_writes_the_level_in_progress_beside_the_log_and_it_reads_back()
    {
        var path = ReplayFolder.WriteCrash(_folder, Run(7), new MemoryLog());

        Assert.Equal(Path.Combine(_folder, ReplayFolder.CrashFileName), path);
        Assert.Equal(8, ReplayFolder.Read(path!).Replay!.Level);
    }

    [Fact]
    public void A_folder_named_as_a_replay_is_refused_in_one_line()
    {
        var reading = ReplayFolder.Read(_folder);

        Assert.Null(reading.Replay);
        Assert.StartsWith("The replay '", reading.Problem);
        Assert.DoesNotContain('\n', reading.Problem!);
    }

    private static Replay Run(int i)
    {
        var driver = new GameDriver(seed: i);
        LevelLauncher.Open(driver.World, i % 50 + 1);
        driver.Advance(0.5);
        return driver.World.Replays.Current!.Copy();
    }
}
