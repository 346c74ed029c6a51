using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;

namespace ShortOrder.Desktop.Options;

/// <summary>
/// Reads the command line. Every option is declared here once: its name, its help text and the field
/// of <see cref="LaunchOptions"/> it fills. Numbers are read the same in every language (a full stop
/// for the decimal point, no thousands separators), and an argument starting with "@" is not taken as
/// a file of more arguments.
/// </summary>
public sealed class LaunchOptionsParser
{
    public const double DefaultScreenshotDelay = 2.0;

    /// <summary>Exit code for a command line that could not be read.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Accepts 2, 0.5 and 1e1 but no comma or surrounding spaces, so "1,5" is refused instead of
    /// being read as 15.
    /// </summary>
    private const NumberStyles PlainNumber = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    // The help's and the version's names, and painting the shipped pictures: none of them plays.
    private static readonly string[] WindowlessWords = ["--help", "-h", "/h", "-?", "/?", "--version", "--paint-art"];

    private readonly RootCommand _command = new("ShortOrder: a fast-food cooking game.");

    private readonly Option<DirectoryInfo> _dataDir = new("--data-dir")
    {
        Description = "Keep the save file and the log in DIR instead of the user's data folder.",
        HelpName = "DIR",
    };

    private readonly Option<bool> _fullscreen = new("--fullscreen")
    {
        Description = "Start in full screen (F11 switches at any time).",
    };

    private readonly Option<FileInfo> _screenshot = new("--screenshot")
    {
        Description = "Play for a while, save the picture on screen as a PNG to FILE and quit.",
        HelpName = "FILE",
    };

    private readonly Option<double> _after = new("--after")
    {
        Description = "Seconds of play before the screenshot is taken.",
        HelpName = "SECONDS",
        DefaultValueFactory = _ => DefaultScreenshotDelay,
        CustomParser = ParseSeconds,
    };

    /// <summary>
    /// The range in this help text is written by hand, while ParseLevel checks against
    /// LevelSettings; change both together.
    /// </summary>
    private readonly Option<int?> _level = new("--level")
    {
        Description = "Open level N (1 to 50) at once, instead of the start screen.",
        HelpName = "N",
        CustomParser = ParseLevel,
    };

    private readonly Option<bool> _levels = new("--levels")
    {
        Description = "Open the level selection at once, instead of the start screen.",
    };

    private readonly Option<bool> _play = new("--play")
    {
        Description = "With --level: start playing at once instead of showing the level's briefing.",
    };

    private readonly Option<DirectoryInfo> _gallery = new("--gallery")
    {
        Description = "Save a picture of every screen and dialog as a PNG in DIR, named after the screen, and quit.",
        HelpName = "DIR",
    };

    private readonly Option<int> _textSize = new("--text-size")
    {
        Description = "With --gallery: draw every screen with the settings' text size SIZE (normal, large or larger).",
        HelpName = "SIZE",
        CustomParser = ParseTextSize,
    };

    private readonly Option<FileInfo> _replay = new("--replay")
    {
        Description = "Play back the replay FILE in the window (the data folder's \"replays\" keeps the last levels played).",
        HelpName = "FILE",
    };

    private readonly Option<int> _speed = new("--speed")
    {
        Description = "With --replay: play it back at 1, 2 or 4 times the speed it was played (keys 1, 2 and 4 change it).",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
        CustomParser = ParseSpeed,
    };

    private readonly Option<DirectoryInfo> _paintArt = new("--paint-art")
    {
        Description = "Paint the pictures shipped with the game into DIR and quit, without opening a window (a packaging step).",
        HelpName = "DIR",
    };

    public LaunchOptionsParser()
    {
        _screenshot.Validators.Add(result =>
        {
            if (result.Tokens.Count > 0 && !IsPicture(result.Tokens[^1].Value))
            {
                result.AddError("--screenshot writes PNG pictures only: name a file ending in .png.");
            }
        });
        foreach (var option in new Option[] { _dataDir, _fullscreen, _screenshot, _after, _level, _levels, _play, _gallery, _textSize, _replay, _speed, _paintArt })
        {
            _command.Options.Add(option);
        }
        // Checked in this order, so a command line with several faults names them as it always did.
        _command.Validators.Add(result =>
        {
            GoesWith(result, _after, _screenshot);
            GoesWith(result, _play, _level);
            GoesWithout(result, _gallery, "opens every screen itself", _screenshot, _level, _levels);
            GoesWith(result, _textSize, _gallery);
            GoesWith(result, _speed, _replay);
            GoesWithout(result, _replay, "plays its own level", _gallery, _level, _levels);
            if (Given(result, _levels) && Given(result, _level))
            {
                result.AddError("--levels and --level open different screens: choose one.");
            }
        });
    }

    /// <summary>
    /// Whether the command line may play the game, told from its words alone and at once (the parser takes a
    /// while to make ready): a line that asks for the help, the version or the shipped pictures never does.
    /// </summary>
    public static bool MayPlay(IReadOnlyList<string> args) => !args.Any(WindowlessWords.Contains);

    // Written on the command line, not filled in by a default.
    private static bool Given(CommandResult result, Option option) => result.GetResult(option) is { Implicit: false };

    private static void GoesWith(CommandResult result, Option option, Option partner)
    {
        if (Given(result, option) && !Given(result, partner))
        {
            result.AddError($"{option.Name} goes with {partner.Name}.");
        }
    }

    private static void GoesWithout(CommandResult result, Option option, string why, params Option[] others)
    {
        if (Given(result, option) && others.Any(o => Given(result, o)))
        {
            var names = others.Select(o => o.Name).ToList();
            result.AddError($"{option.Name} {why}: it goes without {string.Join(", ", names[..^1])} and {names[^1]}.");
        }
    }

    /// <summary>
    /// The options, or the exit code to leave with: 0 after the help was printed to <paramref name="output"/>,
    /// <see cref="UsageExitCode"/> after each fault was printed to <paramref name="error"/> in one line.
    /// </summary>
    public LaunchOptions? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        var result = _command.Parse(args, Configuration);
        // Help and the version answer before the rest is checked: an unknown word beside them is still a fault.
        var problems = result.Errors.Select(e => e.Message)
            .Concat(result.Errors.Count == 0 ? result.UnmatchedTokens.Select(t => $"Unrecognized command or argument '{t}'.") : [])
            .ToList();
        if (problems.Count > 0)
        {
            foreach (var problem in problems)
            {
                error.WriteLine($"{problem.ReplaceLineEndings(" ")} (--help lists the options)");
            }
            exitCode = UsageExitCode;
            return null;
        }
        if (result.Action is HelpAction)
        {
            WriteUsage(output);
            exitCode = 0;
            return null;
        }
        if (result.Action is not null)
        {
            // --version and the like answer and leave; the game itself has no action of the parser's.
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        exitCode = 0;
        return new LaunchOptions
        {
            DataDir = result.GetValue(_dataDir)?.FullName,
            Fullscreen = result.GetValue(_fullscreen),
            ScreenshotPath = result.GetValue(_screenshot)?.FullName,
            ScreenshotAfter = result.GetValue(_after),
            Level = result.GetValue(_level),
            Levels = result.GetValue(_levels),
            Play = result.GetValue(_play),
            GalleryDir = result.GetValue(_gallery)?.FullName,
            GalleryTextSize = result.GetValue(_textSize),
            PaintArtDir = result.GetValue(_paintArt)?.FullName,
            ReplayPath = result.GetValue(_replay)?.FullName,
            ReplaySpeed = result.GetValue(_speed),
        };
    }

    /// <summary>Whether a screenshot may be written to the file named: PNG pictures only.</summary>
    public static bool IsPicture(string file) => Path.GetExtension(file).Equals(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>The seconds a word of the command line gives, 0 or more; null when it gives none.</summary>
    public static double? Seconds(string word) =>
        double.TryParse(word, PlainNumber, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0 ? seconds : null;

    private static double ParseSeconds(ArgumentResult result)
    {
        if (Seconds(result.Tokens[^1].Value) is { } seconds)
        {
            return seconds;
        }
        result.AddError("--after needs a number of seconds, 0 or more, like 2 or 0.5.");
        return DefaultScreenshotDelay;
    }

    private static int ParseTextSize(ArgumentResult result)
    {
        var word = result.Tokens[^1].Value;
        for (var step = 0; step < PlayerSettings.TextSizeNames.Count; step++)
        {
            if (string.Equals(word, PlayerSettings.TextSizeNames[step], StringComparison.OrdinalIgnoreCase))
            {
                return step;
            }
        }
        result.AddError("--text-size needs normal, large or larger.");
        return 0;
    }

    private static int ParseSpeed(ArgumentResult result)
    {
        if (int.TryParse(result.Tokens[^1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var speed) && speed is 1 or 2 or 4)
        {
            return speed;
        }
        result.AddError("--speed needs 1, 2 or 4.");
        return 1;
    }

    private static int? ParseLevel(ArgumentResult result)
    {
        // Whole numbers only: "7" parses, "1.5" does not. A sign is allowed, so "-3" parses and is
        // then refused by the range check.
        if (int.TryParse(result.Tokens[^1].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level)
            && level is >= LevelSettings.FirstLevel and <= LevelSettings.LastLevel)
        {
            return level;
        }
        result.AddError($"--level needs a level from {LevelSettings.FirstLevel} to {LevelSettings.LastLevel}.");
        return null;
    }

    /// <summary>
    /// Parses a "--help" of its own and invokes the library's action directly, without going
    /// through Parse above, so the two do not call each other in a loop.
    /// </summary>
    public void WriteUsage(TextWriter writer) =>
        _command.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer, Error = writer });
}
