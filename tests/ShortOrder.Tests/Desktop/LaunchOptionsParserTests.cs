/*
 * Runs argument lists through a fresh LaunchOptionsParser and checks the settings, the exit code
 * and the text written for each. The tests reach it through the private Parse helper, which
 * catches both writers as strings. Outcomes come in three kinds: settings with code 0, null with
 * code 0 for help and version, and null with UsageExitCode for a bad line. Two tests also touch
 * the current culture or a temporary file, and undo that in a finally block.
 */
using System.Globalization;
using ShortOrder.Desktop.Options;

namespace ShortOrder.Tests.Desktop;

/// <summary>The command line: what each option sets, and how a bad command line is answered.</summary>
public sealed class LaunchOptionsParserTests
{
    [Fact]
    public void Options_fill_the_launch_settings()
    {
        // Both paths are built on the temp folder and so are already full, which lets the
        // assertions expect them back unchanged.
        var dir = Path.Combine(Path.GetTempPath(), "so-data");
        var shot = Path.Combine(Path.GetTempPath(), "shots", "menu.png");
        var (options, code, _, _) = Parse("--data-dir", dir, "--fullscreen", "--screenshot", shot, "--after", "3.5");

        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.Equal(dir, options.DataDir);
        Assert.True(options.Fullscreen);
        Assert.Equal(shot, options.ScreenshotPath);
        Assert.Equal(3.5, options.ScreenshotAfter);
    }

    [Fact]
    public void A_level_opens_at_once_and_may_start_playing()
    {
        // 25 lies inside the accepted range; its outer neighbours, 0 and 51, are among the bad
        // lines further down.
        var (options, code, _, _) = Parse("--level", "25", "--play");

        Assert.Equal(0, code);
        Assert.Equal(25, options!.Level);
        Assert.True(options.Play);
    }

    /// <summary>
    /// The first row leaves --speed out and so pins the default of 1. Not every number will do: 3
    /// and +2 are refused as bad lines below.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--replay", "run.replay" }, 1)]
    [InlineData(new[] { "--replay", "run.replay", "--speed", "4" }, 4)]
    public void A_replay_plays_back_at_its_speed(string[] args, int speed)
    {
        var (options, code, _, _) = Parse(args);

        Assert.Equal(0, code);
        // The expected path is resolved against the test process's current folder. No such file is
        // created, so parsing must succeed without the replay being there.
        Assert.Equal(Path.GetFullPath("run.replay"), options!.ReplayPath);
        Assert.Equal(speed, options.ReplaySpeed);
    }

    [Fact]
    public void The_level_selection_opens_at_once()
    {
        var (options, code, _, _) = Parse("--levels");

        Assert.Equal(0, code);
        Assert.True(options!.Levels);
        // Level must stay null, as the selection and a single level exclude each other: "--levels
        // --level 3" is a bad line.
        Assert.Null(options.Level);
    }

    [Fact]
    public void The_gallery_goes_to_a_full_folder_path_with_a_data_folder_beside_it()
    {
        var (options, code, _, _) = Parse("--gallery", "shots", "--data-dir", "data");

        Assert.Equal(0, code);
        Assert.Equal(Path.GetFullPath("shots"), options!.GalleryDir);
        Assert.Equal(Path.GetFullPath("data"), options.DataDir);
    }

    /// <summary>
    /// Names match in any letter case and give a step from 0 to 2. The step itself is no valid
    /// value: "--text-size 2" is refused below.
    /// </summary>
    [Theory]
    [InlineData("normal", 0)]
    [InlineData("Large", 1)]
    [InlineData("LARGER", 2)]
    public void The_gallery_draws_at_a_text_size_by_its_name(string size, int step)
    {
        var (options, code, _, _) = Parse("--gallery", "shots", "--text-size", size);

        Assert.Equal(0, code);
        Assert.Equal(step, options!.GalleryTextSize);
    }

    [Fact]
    public void No_options_play_normally()
    {
        var (options, code, output, error) = Parse();

        Assert.Equal(0, code);
        // The two objects are separate instances, so this passes only while LaunchOptions compares
        // by value. It pins the defaults of all compared settings at once.
        Assert.Equal(new LaunchOptions(), options);
        Assert.Empty(output);
        Assert.Empty(error);
    }

    [Fact]
    public void A_relative_screenshot_path_becomes_a_full_one()
    {
        var (options, _, _, _) = Parse("--screenshot", "shot.png");

        Assert.Equal(Path.GetFullPath("shot.png"), options!.ScreenshotPath);
        // With no --after given, the delay must come from the parser's own constant, so changing
        // that constant does not break this test.
        Assert.Equal(LaunchOptionsParser.DefaultScreenshotDelay, options.ScreenshotAfter);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_cleanly()
    {
        var (options, code, output, error) = Parse("--help");

        // Null with code 0 means there is nothing to start and nothing went wrong, so a caller
        // cannot tell from the code alone whether to go on.
        Assert.Null(options);
        Assert.Equal(0, code);
        Assert.Empty(error);
        foreach (var option in new[] { "--data-dir", "--fullscreen", "--screenshot", "--after", "--help" })
        {
            Assert.Contains(option, output);
        }
    }

    [Fact]
    public void Version_prints_the_version_and_exits_cleanly()
    {
        var (options, code, output, error) = Parse("--version");

        Assert.Null(options);
        Assert.Equal(0, code);
        Assert.Empty(error);
        // The pattern is tied to the start only: "1.2.3-beta" would pass, while "v1.2" would not.
        Assert.Matches(@"^\d+\.\d+", output);
    }

    /// <summary>
    /// xUnit gathers the strings of a row into the params array. The rows cover unknown words,
    /// missing values, values of a wrong form or range, options that need or exclude another, and
    /// help or version beside a stray word. 1e400 is beyond the range of a double, and NaN would
    /// slip past a plain "less than zero" check because comparisons with it are false.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--after", "2")]
    [InlineData("--screenshot", "a.png", "--after", "-1")]
    [InlineData("--screenshot", "a.png", "--after", "soon")]
    [InlineData("--screenshot", "a.png", "--after", "-1,5")]
    [InlineData("--screenshot", "a.png", "--after", "1,0e400")]
    [InlineData("--screenshot", "a.png", "--after", "1e400")]
    [InlineData("--screenshot", "a.png", "--after", "NaN")]
    [InlineData("--screenshot", "a.bmp")]
    [InlineData("--screenshot", "a.png.jpg")]
    [InlineData("--screenshot", "picture")]
    [InlineData("--screenshot", "shots/")]
    [InlineData("--level", "1,0")]
    [InlineData("--data-dir")]
    [InlineData("stray")]
    [InlineData("--level", "0")]
    [InlineData("--level", "51")]
    [InlineData("--level", "ten")]
    [InlineData("--play")]
    [InlineData("--levels", "--level", "3")]
    [InlineData("--gallery")]
    [InlineData("--gallery", "shots", "--level", "3")]
    [InlineData("--gallery", "shots", "--levels")]
    [InlineData("--gallery", "shots", "--screenshot", "a.png")]
    [InlineData("--replay", "run.replay", "--speed", "3")]
    [InlineData("--replay", "run.replay", "--speed", "+2")]
    [InlineData("--speed", "2")]
    [InlineData("--replay", "run.replay", "--level", "3")]
    [InlineData("--replay", "run.replay", "--gallery", "shots")]
    [InlineData("--text-size", "large")]
    [InlineData("--gallery", "shots", "--text-size", "huge")]
    [InlineData("--gallery", "shots", "--text-size", "2")]
    [InlineData("--help", "--bogus")]
    [InlineData("--bogus", "--help")]
    [InlineData("--version", "--bogus")]
    [InlineData("-h", "stray")]
    public void A_bad_command_line_is_answered_in_one_line_and_exits_with_2(params string[] args)
    {
        var (options, code, output, error) = Parse(args);

        Assert.Null(options);
        Assert.Equal(LaunchOptionsParser.UsageExitCode, code);
        Assert.Empty(output);
        // The newline that ends the message leaves an empty piece after the split; dropping it
        // makes one printed line count as one.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--help", line);
    }

    [Fact]
    public void Numbers_read_the_same_whatever_the_players_language()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Here a comma is the decimal point and a full stop groups thousands.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // Read with German rules, "1.5" would become 15, since the full stop only groups
            // digits. The upper-case ending also shows that the picture type is matched without
            // regard to case.
            var (options, code, _, error) = Parse("--screenshot", "a.PNG", "--after", "1.5", "--level", "7");

            // Passing the error text as the message shows the parser's complaint when the code is
            // not 0.
            Assert.True(code == 0, error);
            Assert.Equal(1.5, options!.ScreenshotAfter);
            Assert.Equal(7, options.Level);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void An_argument_with_an_at_sign_is_no_file_of_more_arguments()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The content is a valid option on purpose: a parser that expanded the file would
            // return full-screen settings and code 0, and the test would fail.
            File.WriteAllText(file, "--fullscreen");

            var (options, code, _, _) = Parse("@" + file);

            Assert.Null(options);
            Assert.Equal(LaunchOptionsParser.UsageExitCode, code);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static (LaunchOptions? Options, int Code, string Output, string Error) Parse(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var options = new LaunchOptionsParser().Parse(args, output, error, out var code);
        return (options, code, output.ToString(), error.ToString());
    }
}
