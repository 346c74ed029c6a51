using System.Diagnostics;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The real window during a level, pushed about as a player does: made as small as it goes and large
/// again, minimised and restored, left for another window and come back to. The game goes on without a
/// fault, hears each time it goes to the background and comes back, and closes cleanly afterwards, as it
/// does when asked to stop before it has even finished starting.
/// </summary>
public sealed class WindowRobustnessTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("shortorder-window-moves-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowManagerFact]
    public void ResizedMinimisedAndLeftDuringPlayTheGameGoesOnAndClosesCleanly()
    {
        using var display = VirtualDisplay.Open();
        var tools = new WindowTools(display.Name);
        var windowManager = VirtualDisplay.SessionHasDisplay ? null : StartWindowManager(tools);
        var data = Path.Combine(_folder, "data");
        var game = tools.Start("dotnet", Path.Combine(AppContext.BaseDirectory, "ShortOrder.dll"), "--data-dir", data, "--level", "3", "--play");
        try
        {
            var window = tools.XDoTool("search", "--sync", "--onlyvisible", "--name", "^ShortOrder");
            window = window.Split('\n')[0];
            var root = tools.XDoTool("search", "--maxdepth", "0", "--name", "").Split('\n')[0];
            var log = Path.Combine(data, "shortorder.log");
            FocusOnceShown(tools, window, game);
            // Left for the desktop and come back to: the first time waits out the start-up, as the game hears of it once it plays.
            tools.XDoTool("windowfocus", root);
            WaitForLine(log, Away, 1, game);
            tools.XDoTool("windowfocus", "--sync", window);
            WaitForLine(log, Back, 1, game);
            foreach (var size in new[] { "320 180", "1280 720", "320 180", "1280 720" })
            {
                tools.XDoTool(["windowsize", "--sync", window, .. size.Split(' ')]);
                Wait(0.5, game);
                Assert.False(game.HasExited, $"the game ended when the window was made {size}");
            }
            tools.XDoTool("windowminimize", "--sync", window);
            WaitForLine(log, Away, 2, game);
            tools.XDoTool("windowmap", "--sync", window);
            tools.XDoTool("windowfocus", "--sync", window);
            WaitForLine(log, Back, 2, game);

            using (var term = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                term.WaitForExit();
            }
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not close when asked to");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            WindowTools.Stop(game);
            if (windowManager is not null)
            {
                WindowTools.Stop(windowManager);
            }
        }

        var lines = File.ReadAllLines(Path.Combine(data, "shortorder.log"));
        Assert.DoesNotContain(lines, line => line.Contains(" error: ", StringComparison.Ordinal));
        // Left for the desktop, then minimised: twice away, twice back, and nothing else.
        Assert.Equal(2, lines.Count(line => line.EndsWith(Away, StringComparison.Ordinal)));
        Assert.Equal(2, lines.Count(line => line.EndsWith(Back, StringComparison.Ordinal)));
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")), "the game saved on its way out");
    }

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void AskedToStopWhileItStartsTheGameSavesAndLeavesCleanly(string signal)
    {
        using var display = VirtualDisplay.Open();
        var tools = new WindowTools(display.Name);
        var data = Path.Combine(_folder, "data-" + signal);
        var log = Path.Combine(data, "shortorder.log");
        var game = tools.Start("dotnet", Path.Combine(AppContext.BaseDirectory, "ShortOrder.dll"), "--data-dir", data);
        try
        {
            // The art is still being made when the game has named its data folder.
            var clock = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("info: Data folder:", StringComparison.Ordinal)) && clock.Elapsed < TimeSpan.FromSeconds(60))
            {
                Thread.Sleep(20);
            }
            using (var stop = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                stop.WaitForExit();
            }

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not stop when asked to");
            Assert.Equal(0, game.ExitCode);
            Assert.True(File.Exists(Path.Combine(data, "preferences.json")), "the game did not save on its way out");
        }
        finally
        {
            WindowTools.Stop(game);
        }
    }

    private Process StartWindowManager(WindowTools tools)
    {
        // Xvfb has only its built-in "fixed" font, and twm stops without the fonts it asks for by default.
        var settings = Path.Combine(_folder, "twmrc");
        File.WriteAllText(settings, string.Join('\n', new[] { "TitleFont", "ResizeFont", "MenuFont", "IconFont", "IconManagerFont" }.Select(f => $"{f} \"fixed\"")) + "\nRandomPlacement\n");
        var twm = tools.Start("twm", "-f", settings);
        Thread.Sleep(500);
        Assert.False(twm.HasExited, "the window manager did not start");
        return twm;
    }

    private const string Away = "The window went to the background.";
    private const string Back = "The window is back in front.";

    /// <summary>Waits until the log has that line that many times; fails when the game ends or a minute passes first.</summary>
    private static void WaitForLine(string log, string line, int times, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(log) || File.ReadAllLines(log).Count(l => l.EndsWith(line, StringComparison.Ordinal)) < times)
        {
            Assert.False(game.HasExited, $"the game ended while waiting for \"{line}\"");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"no \"{line}\" ({times}) within a minute");
            Thread.Sleep(50);
        }
    }

    // The window exists a moment before it can take the focus (the window manager has yet to show it).
    private static void FocusOnceShown(WindowTools tools, string window, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                tools.XDoTool("windowfocus", "--sync", window);
                return;
            }
            catch (InvalidOperationException) when (clock.Elapsed < TimeSpan.FromSeconds(30) && !game.HasExited)
            {
                Thread.Sleep(100);
            }
        }
    }

    private static void Wait(double seconds, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !game.HasExited)
        {
            Thread.Sleep(50);
        }
    }
}
