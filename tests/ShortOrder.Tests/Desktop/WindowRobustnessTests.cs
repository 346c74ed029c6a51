using System.Diagnostics;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The real window during a level, pushed about as a player does: made as small as it goes and large
/// again, minimised and restored, left for another window and come back to. The game goes on without a
/// fault, hears each time it goes to the background and comes back, and closes cleanly afterwards.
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
            var window = tools.XDoTool("search", "--sync", "--name", "^ShortOrder");
            window = window.Split('\n')[0];
            var root = tools.XDoTool("search", "--maxdepth", "0", "--name", "").Split('\n')[0];
            // The art and the level take a moment to make; then the level plays.
            Wait(3, game);
            foreach (var step in new[]
            {
                new[] { "windowfocus", "--sync", window },
                ["windowsize", "--sync", window, "320", "180"],
                ["windowsize", "--sync", window, "1280", "720"],
                ["windowminimize", "--sync", window],
                ["windowmap", "--sync", window],
                ["windowfocus", "--sync", window],
                ["windowfocus", root],
                ["windowfocus", "--sync", window],
            })
            {
                tools.XDoTool(step);
                Wait(0.8, game);
                Assert.False(game.HasExited, $"the game ended after xdotool {string.Join(' ', step)}");
            }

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

        var log = File.ReadAllLines(Path.Combine(data, "shortorder.log"));
        Assert.DoesNotContain(log, line => line.Contains(" error: ", StringComparison.Ordinal));
        // Minimised, then left for the desktop: twice away, twice back.
        Assert.Equal(2, log.Count(line => line.EndsWith("The window went to the background.", StringComparison.Ordinal)));
        Assert.Equal(2, log.Count(line => line.EndsWith("The window is back in front.", StringComparison.Ordinal)));
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")), "the game saved on its way out");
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

    private static void Wait(double seconds, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !game.HasExited)
        {
            Thread.Sleep(50);
        }
    }
}
