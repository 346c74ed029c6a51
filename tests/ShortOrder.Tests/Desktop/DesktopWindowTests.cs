/*
 * Runs the built desktop program as a separate process and judges it from outside, by exit code,
 * error output and the files it leaves behind. Tests that need a window open a virtual display and
 * hand its name to the program through the environment; the failure tests open none and expect
 * exit code 1 with a message. The consent test keeps the program running, follows its progress by
 * polling the log and clicks through xdotool, then stops it before reading what it saved. All
 * paths lie under one temporary folder per test case, apart from the system paths chosen because
 * they cannot be written.
 */
using System.Diagnostics;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Tests.Desktop;

/// <summary>The real program in a real window: it starts on the menus or a level, draws them and saves what it shows.</summary>
public sealed class DesktopWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's data, log or
    /// pictures.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("shortorder-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData("menus")]
    [InlineData("level", "--level", "25", "--play")]
    public void A_screenshot_shows_the_drawn_screen_at_canvas_size(string screen, params string[] start)
    {
        using var display = VirtualDisplay.Open();
        // Nothing here creates the "shots" folder, so the picture can exist only if the program
        // makes missing parent folders itself.
        var shot = Path.Combine(_folder, "shots", screen + ".png");
        var data = Path.Combine(_folder, "data-" + screen);
        // The case's own options go last: "level" ends in --after 2 --level 25 --play, while
        // "menus" adds nothing after --after 2.
        string[] args = ["--data-dir", data, "--screenshot", shot, "--after", "2", .. start];

        var result = DesktopProgram.Run(Environment(display), TimeSpan.FromSeconds(60), args);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Error}");
        var picture = PngFile.Read(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Painted art, shading and text give thousands of colours; a blank or one-colour frame has a handful.
        Assert.True(picture.DistinctColours > 2000, $"only {picture.DistinctColours} colours");
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")), "the preferences are saved on quit");
        // A screen that could not set itself up would have said so in the log.
        Assert.DoesNotContain("[Gameplay]", File.ReadAllText(Path.Combine(data, "shortorder.log")));
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_records_what_it_compiled_in_the_cache_folder_and_a_broken_record_does_not_stop_it(bool brokenBefore)
    {
        using var display = VirtualDisplay.Open();
        var cache = Path.Combine(_folder, "cache");
        // The test sets only the cache root, through XDG_CACHE_HOME below; the program has to
        // arrive at the same "shortorder" sub-folder and file name by itself.
        var profile = Path.Combine(cache, "shortorder", ShortOrder.Desktop.Hosting.JitProfile.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(profile)!);
        var broken = new byte[4096];
        // The fixed seed gives the same bytes on each run. They are made in both cases because the
        // last assertion compares against them even when no broken file was laid down.
        new Random(17).NextBytes(broken);
        if (brokenBefore)
        {
            File.WriteAllBytes(profile, broken);
        }
        var environment = Environment(display);
        environment["XDG_CACHE_HOME"] = cache;
        var shot = Path.Combine(_folder, "profiled.png");

        var result = DesktopProgram.Run(environment, TimeSpan.FromSeconds(60), "--data-dir", Path.Combine(_folder, "data-profiled"), "--screenshot", shot, "--after", "0");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Error}");
        Assert.True(File.Exists(shot));
        var written = File.ReadAllBytes(profile);
        // Length alone would prove nothing, as the broken file has 4096 bytes and also passes
        // 1024; the differing first 64 bytes show that it was replaced.
        Assert.True(written.Length > 1024 && !written.AsSpan().StartsWith(broken.AsSpan(0, 64)), "this start's record is written, in place of a broken one");
    }

    //  start: consent question   click Yes   +15 s app-open card   +3 s start screen (under the card)
    [WindowTheory]
    [InlineData("Yes", 500, 1)]
    public void A_first_start_asks_for_consent_and_reaches_the_start_screen(string answer, int x, int stored)
    {
        using var display = VirtualDisplay.Open();
        var data = Path.Combine(_folder, "data-consent");
        var log = Path.Combine(data, "shortorder.log");
        var environment = Environment(display);
        // Started without waiting for its end, because the test has to click while the game runs.
        using var game = DesktopProgram.Start(environment, "--data-dir", data);
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        // Both streams are redirected, so they must be drained: a full pipe would block the game
        // at its next write. The empty handlers throw the text away.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            WaitFor(() => LogHas(log, "RemoteConfig::Fetching data..."), 60, "the consent scene");
            // With --sync xdotool waits until a matching window exists. It prints one window id
            // per line, and the first is used.
            var window = Xdotool(environment, "search", "--sync", "--onlyvisible", "--name", "ShortOrder").Split('\n')[0].Trim();
            // Pressed until it takes: the first frames may not be on the screen yet. Held for a few frames,
            // as a press and a release inside one frame are both missed.
            WaitFor(() =>
            {
                // One xdotool call chains move, press, pause and release, so the button stays down
                // for 0.2 s. The position is relative to the window, here 500, 480.
                Xdotool(environment, "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), "480", "mousedown", "1", "sleep", "0.2", "mouseup", "1");
                // Each press gets about a second to show up in the log. If it does not, the outer
                // wait presses again, for up to 30 s.
                return WaitUntil(() => LogHas(log, "User consent: " + (stored == 1 ? "true" : "false")), 1);
            }, 30, $"the answer {answer}");
            WaitFor(() => LogHas(log, "TopBanner Loading with ID Number0"), 40, "the start screen");
        }
        finally
        {
            // SIGTERM ends the game as closing its window does: it saves first.
            using var stop = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            // This waits for the kill command, not for the game, which gets its own 20 s below.
            stop.WaitForExit();
            // A game that ignores the signal is killed so that it does not outlive the test; its
            // exit code is then not 0 and the assertion below fails.
            if (!game.WaitForExit(20000))
            {
                game.Kill(entireProcessTree: true);
            }
        }

        Assert.Equal(0, game.ExitCode);
        var lines = File.ReadAllLines(log);
        Assert.True(
            Array.FindIndex(lines, l => l.Contains("Open Ad Showed", StringComparison.Ordinal)) < Array.FindIndex(lines, l => l.Contains("TopBanner Loading", StringComparison.Ordinal)),
            "the app-open ad is asked for before the menus open");
        var saved = File.ReadAllText(Path.Combine(data, "preferences.json"));
        // [^}]* skips whatever stands between the name and its value but stops at a closing brace,
        // so a 1 in a later object does not count.
        Assert.Matches("\"TermsShown\"[^}]*1", saved);
        // The doubled brace is an escape in the interpolated string: with stored = 1 the pattern
        // reads "userConsent"[^}]*1.
        Assert.Matches($"\"userConsent\"[^}}]*{stored}", saved);
    }

    private static bool LogHas(string log, string text)
    {
        try
        {
            // The game still has the log open for writing, so this reader must share both reading
            // and writing. A log or folder that does not exist yet raises an IOException too and
            // counts as "not there yet".
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void WaitFor(Func<bool> condition, double seconds, string what)
    {
        if (!WaitUntil(condition, seconds))
        {
            throw new TimeoutException($"The game did not reach {what} within {seconds} s");
        }
    }

    /// <summary>
    /// The condition is tested before the clock, so it runs at least once, and a slow condition can
    /// overrun the limit. It is tried again 100 ms after each failure.
    /// </summary>
    private static bool WaitUntil(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                return false;
            }
            System.Threading.Thread.Sleep(100);
        }
        return true;
    }

    private static string Xdotool(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = environment["DISPLAY"];
        using var tool = Process.Start(start)!;
        // Output is read to its end before waiting for the exit; the other way round, a tool with
        // a full pipe would never finish.
        var output = tool.StandardOutput.ReadToEnd();
        if (!tool.WaitForExit(30000) || tool.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {tool.StandardError.ReadToEnd()}");
        }
        return output;
    }

    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_with_1()
    {
        // Off Linux the test returns early and counts as passed, since DISPLAY matters only to
        // X11.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var result = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, TimeSpan.FromSeconds(30), "--data-dir", _folder);

        Assert.Equal(1, result.ExitCode);
        var lines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("DISPLAY", lines[0]);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_reported_with_exit_code_1()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // A well-formed name with no server expected behind it, so the failure comes from
        // connecting and not from a missing variable.
        var result = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = ":97531" }, TimeSpan.FromSeconds(30), "--data-dir", _folder);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("ShortOrder could not open a window on this display.", result.Error);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_reported_in_one_line_with_exit_code_1()
    {
        // No folder can be made beneath a regular file, whatever rights the user has, so this
        // fails for root as well.
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "");

        var result = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = ":0" }, TimeSpan.FromSeconds(30), "--data-dir", Path.Combine(file, "data"));

        Assert.Equal(1, result.ExitCode);
        var lines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("data folder", lines[0]);
    }

    [Theory]
    [InlineData("--screenshot", "under a file")]
    [InlineData("--screenshot", "under /sys")]
    [InlineData("--screenshot", "5,000 characters")]
    [InlineData("--screenshot", "a folder")]
    [InlineData("--screenshot", "a named pipe")]
    [InlineData("--screenshot", "a link to a device")]
    [InlineData("--data-dir", "under a file")]
    [InlineData("--data-dir", "under /sys")]
    [InlineData("--data-dir", "5,000 characters")]
    [InlineData("--gallery", "a file")]
    [InlineData("--gallery", "under a file")]
    [InlineData("--gallery", "/dev/null")]
    [InlineData("--gallery", "/proc/self")]
    [InlineData("--gallery", "5,000 characters")]
    public void A_path_the_game_cannot_write_is_reported_in_one_line_with_exit_code_1(string option, string where)
    {
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");
        // The screenshot option gets ".png" appended below, so "folder" becomes this existing
        // directory.
        Directory.CreateDirectory(Path.Combine(_folder, "folder.png"));
        // Paths meant for --screenshot are given without their ending. The link is created as
        // zero.png and [..^4] cuts it to "zero", which becomes zero.png again below. The last arm
        // serves "5,000 characters", a single name far beyond the usual limit of 255.
        var path = where switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "inside"),
            "under /sys" => "/sys/no-such-folder/inside",
            "a folder" => Path.Combine(_folder, "folder"),
            "a named pipe" => MakePipe(Path.Combine(_folder, "pipe")),
            "a link to a device" => File.CreateSymbolicLink(Path.Combine(_folder, "zero.png"), "/dev/zero").FullName[..^4],
            "/dev/null" => "/dev/null",
            "/proc/self" => "/proc/self/fd/gallery",
            _ => Path.Combine(_folder, new string('x', 5000)),
        };
        string[] args = option switch
        {
            "--screenshot" => ["--data-dir", Path.Combine(_folder, "data"), "--screenshot", path + ".png"],
            "--gallery" => ["--data-dir", Path.Combine(_folder, "data"), "--gallery", path],
            _ => ["--data-dir", path],
        };

        var result = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = ":0" }, TimeSpan.FromSeconds(30), args);

        Assert.Equal(1, result.ExitCode);
        var lines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, result.Error);
        Assert.Contains(option switch { "--screenshot" => "screenshot", "--gallery" => "gallery", _ => "data folder" }, lines[0]);
        // Only the pipe case is checked: refusing the path must leave the existing pipe in place.
        // The other cases pass by the first half of the condition.
        Assert.True(where != "a named pipe" || Path.Exists(path + ".png"), "the pipe was removed");
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_in_one_line_and_touches_none_of_its_files()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // The test process itself plays the first copy and holds the lock until the method ends,
        // so it is still held while the program runs.
        using var first = FolderLock.Take(data);
        Assert.NotNull(first);
        // Listed after the lock is taken, so anything the lock itself puts in the folder is in
        // both lists. Sorting is needed because the file system promises no order.
        var before = Directory.GetFileSystemEntries(data).Order(StringComparer.Ordinal).ToArray();

        var result = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = ":0" }, TimeSpan.FromSeconds(30),
            "--data-dir", data, "--screenshot", Path.Combine(_folder, "shot.png"));

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("already running", line);
        Assert.Equal(before, Directory.GetFileSystemEntries(data).Order(StringComparer.Ordinal).ToArray());
    }

    /// <summary>
    /// Creates the pipe with the ".png" ending but returns the path without it, as the caller
    /// appends the ending again.
    /// </summary>
    private static string MakePipe(string path)
    {
        using (var mkfifo = Process.Start("mkfifo", path + ".png"))
        {
            mkfifo.WaitForExit();
        }
        return path;
    }

    /// <summary>
    /// Builds a new dictionary on each call, so a test may add its own entries, as the cache test
    /// does with XDG_CACHE_HOME.
    /// </summary>
    private Dictionary<string, string?> Environment(VirtualDisplay display)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name };
        // A null sound device lets the sound path run on a machine without a sound card.
        const string alsa = "/usr/share/alsa/alsa.conf";
        if (File.Exists(alsa))
        {
            var nullDevice = Path.Combine(_folder, "alsa-null.conf");
            File.WriteAllText(nullDevice, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
            // ALSA reads the listed files in order: the system's own configuration first, then the
            // small file whose "!default" entries replace its defaults.
            environment["ALSA_CONFIG_PATH"] = $"{alsa}:{nullDevice}";
        }
        return environment;
    }
}
