/*
 * Checks how DesktopServices treats the files it finds in its data folder: logs, preferences,
 * leftovers and another instance's claim. Each test prepares real files in a temporary folder,
 * opens the services on it and inspects what is on disk, mostly after disposing them.
 */
using ShortOrder.Desktop.Hosting;

namespace ShortOrder.Tests.Desktop;

/// <summary>The desktop's save file and log in the data folder.</summary>
public sealed class DesktopServicesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so every test starts with an empty folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("shortorder-services-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_log_grown_too_large_is_kept_as_the_old_one_and_a_new_log_begins()
    {
        var log = Path.Combine(_folder, DesktopServices.LogFileName);
        File.WriteAllBytes(log, new byte[3 * 1024 * 1024]);

        using (var services = DesktopServices.Open("ShortOrder", _folder))
        {
            services.Log.Info("started");
        }

        // The exact length shows that the whole old log was moved and that "started" was not
        // appended to it first.
        Assert.Equal(3 * 1024 * 1024, new FileInfo(log + ".old").Length);
        Assert.Contains("started", File.ReadAllText(log));
        Assert.True(new FileInfo(log).Length < 1024);
    }

    [Fact]
    public void A_small_log_goes_on_from_where_it_was()
    {
        var log = Path.Combine(_folder, DesktopServices.LogFileName);
        File.WriteAllText(log, "earlier run\n");

        using (var services = DesktopServices.Open("ShortOrder", _folder))
        {
            services.Log.Info("this run");
        }

        var text = File.ReadAllText(log);
        Assert.StartsWith("earlier run", text);
        Assert.Contains("this run", text);
        // Together with the kept first line, this shows the log was appended to, neither replaced
        // nor set aside.
        Assert.False(File.Exists(log + ".old"));
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_and_the_first_ones_saves_stay_whole()
    {
        var save = Path.Combine(_folder, "preferences.json");
        using (var first = DesktopServices.Open("ShortOrder", _folder))
        {
            for (var coins = 1; coins <= 20; coins++)
            {
                first.Preferences.SetInt("TotalCoins", coins);
                first.Preferences.Save();
                // Taken after the save and before the refused open, so any file the second start
                // adds, removes or changes shows up as a difference.
                var files = Contents();

                var refused = Assert.Throws<DataFolderInUseException>(() => DesktopServices.Open("ShortOrder", _folder));

                Assert.Contains(_folder, refused.Message, StringComparison.Ordinal);
                Assert.Equal(files, Contents());
            }
        }
        // Reads the save directly, once the first game is disposed; an empty log means loading it
        // reported nothing.
        var log = new ShortOrder.Platform.Services.MemoryLog();
        Assert.Equal(20, ShortOrder.Platform.Storage.JsonFilePreferences.Open(save, log).GetInt("TotalCoins", 0));
        Assert.Empty(log.Lines);

        // The claim ends with the game that held it.
        using var next = DesktopServices.Open("ShortOrder", _folder);
        Assert.Equal(20, next.Preferences.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void A_start_removes_what_a_killed_run_left_half_written()
    {
        var leftover = Path.Combine(_folder, "preferences.json.4242-0123456789abcdef.tmp");
        File.WriteAllText(leftover, "{\"version\":1,");

        using (DesktopServices.Open("ShortOrder", _folder))
        {
            // Checked while the services are still open, so the removal is shown to happen in Open
            // and not on disposal.
            Assert.False(File.Exists(leftover));
        }
    }

    /// <summary>
    /// Joins names and bytes, so a new or renamed file counts as a change too. Sorting is needed
    /// because GetFiles promises no order; the lock file is left out of the comparison.
    /// </summary>
    private string Contents() =>
        string.Join("\n", Directory.GetFiles(_folder).Where(f => Path.GetFileName(f) != ShortOrder.Platform.Storage.FolderLock.FileName).Order(StringComparer.Ordinal).Select(f => f + "=" + Convert.ToHexString(File.ReadAllBytes(f))));
}
