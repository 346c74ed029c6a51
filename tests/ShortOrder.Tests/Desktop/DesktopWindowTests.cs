namespace ShortOrder.Tests.Desktop;

/// <summary>The real program in a real window: it starts on the menus or a level, draws them and saves what it shows.</summary>
public sealed class DesktopWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("shortorder-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData("menus")]
    [InlineData("level", "--level", "25", "--play")]
    public void A_screenshot_shows_the_drawn_screen_at_canvas_size(string screen, params string[] start)
    {
        using var display = VirtualDisplay.Open();
        var shot = Path.Combine(_folder, "shots", screen + ".png");
        var data = Path.Combine(_folder, "data-" + screen);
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

    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_with_1()
    {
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
    public void A_data_folder_that_cannot_be_made_is_reported_in_one_line_with_exit_code_1()
    {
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
    [InlineData("--data-dir", "under a file")]
    [InlineData("--data-dir", "under /sys")]
    [InlineData("--data-dir", "5,000 characters")]
    public void A_path_the_game_cannot_write_is_reported_in_one_line_with_exit_code_1(string option, string where)
    {
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");
        Directory.CreateDirectory(Path.Combine(_folder, "folder.png"));
        var path = where switch
        {
            "under a file" => Path.Combine(file, "inside"),
            "under /sys" => "/sys/no-such-folder/inside",
            "a folder" => Path.Combine(_folder, "folder"),
            _ => Path.Combine(_folder, new string('x', 5000)),
        };
        string[] args = option == "--screenshot"
            ? ["--data-dir", Path.Combine(_folder, "data"), "--screenshot", path + ".png"]
            : ["--data-dir", path];

        var result = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = ":0" }, TimeSpan.FromSeconds(30), args);

        Assert.Equal(1, result.ExitCode);
        var lines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, result.Error);
        Assert.Contains(option == "--screenshot" ? "screenshot" : "data folder", lines[0]);
    }

    private Dictionary<string, string?> Environment(VirtualDisplay display)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name };
        // A null sound device lets the sound path run on a machine without a sound card.
        const string alsa = "/usr/share/alsa/alsa.conf";
        if (File.Exists(alsa))
        {
            var nullDevice = Path.Combine(_folder, "alsa-null.conf");
            File.WriteAllText(nullDevice, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
            environment["ALSA_CONFIG_PATH"] = $"{alsa}:{nullDevice}";
        }
        return environment;
    }
}
