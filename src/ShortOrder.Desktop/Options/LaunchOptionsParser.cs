using System.CommandLine;
using System.CommandLine.Help;
using System.Globalization;
using ShortOrder.Game.Levels;

namespace ShortOrder.Desktop.Options;

/// <summary>
/// Reads the command line. Every option is declared here once: its name, its help text and the field
/// of <see cref="LaunchOptions"/> it fills.
/// </summary>
public sealed class LaunchOptionsParser
{
    public const double DefaultScreenshotDelay = 2.0;

    /// <summary>Exit code for a command line that could not be read.</summary>
    public const int UsageExitCode = 2;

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
    };

    private readonly Option<int?> _level = new("--level")
    {
        Description = "Open level N (1 to 50) at once, instead of the start screen.",
        HelpName = "N",
    };

    private readonly Option<bool> _levels = new("--levels")
    {
        Description = "Open the level selection at once, instead of the start screen.",
    };

    private readonly Option<bool> _play = new("--play")
    {
        Description = "With --level: start playing at once instead of showing the level's briefing.",
    };

    public LaunchOptionsParser()
    {
        _level.Validators.Add(result =>
        {
            // A value that is not a whole number at all is reported by the parser itself.
            if (result.Tokens.Count > 0
                && int.TryParse(result.Tokens[^1].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                && level is < LevelSettings.FirstLevel or > LevelSettings.LastLevel)
            {
                result.AddError($"--level needs a level from {LevelSettings.FirstLevel} to {LevelSettings.LastLevel}.");
            }
        });
        _after.Validators.Add(result =>
        {
            // A value that is not a number at all is reported by the parser itself.
            if (result.Tokens.Count > 0
                && double.TryParse(result.Tokens[^1].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                && (!double.IsFinite(value) || value < 0))
            {
                result.AddError("--after needs a number of seconds, 0 or more.");
            }
        });
        _command.Options.Add(_dataDir);
        _command.Options.Add(_fullscreen);
        _command.Options.Add(_screenshot);
        _command.Options.Add(_after);
        _command.Options.Add(_level);
        _command.Options.Add(_levels);
        _command.Options.Add(_play);
        _command.Validators.Add(result =>
        {
            if (result.GetResult(_after) is { Implicit: false } && result.GetResult(_screenshot) is null)
            {
                result.AddError("--after goes with --screenshot.");
            }
            if (result.GetResult(_play) is not null && result.GetResult(_level) is null)
            {
                result.AddError("--play goes with --level.");
            }
            if (result.GetResult(_levels) is not null && result.GetResult(_level) is not null)
            {
                result.AddError("--levels and --level open different screens: choose one.");
            }
        });
    }

    /// <summary>
    /// The options, or the exit code to leave with: 0 after the help was printed to <paramref name="output"/>,
    /// <see cref="UsageExitCode"/> after the errors and the usage were printed to <paramref name="error"/>.
    /// </summary>
    public LaunchOptions? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        var result = _command.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var problem in result.Errors)
            {
                error.WriteLine(problem.Message);
            }
            error.WriteLine();
            WriteUsage(error);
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
        };
    }

    public void WriteUsage(TextWriter writer) =>
        _command.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer, Error = writer });
}
