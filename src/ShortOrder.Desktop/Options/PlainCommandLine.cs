namespace ShortOrder.Desktop.Options;

/// <summary>
/// The command lines a player and the bench start the game with (nothing, or the data folder, full screen and
/// a screenshot), read without making the parser ready: on a JIT build the parser's code takes longer to
/// compile than the rest of the start does on its thread. Any other line, and every line with a fault in it,
/// is left to <see cref="LaunchOptionsParser"/>, so the answers and messages stay the parser's own.
/// </summary>
public static class PlainCommandLine
{
    /// <summary>The options of a plain command line, the same as the parser's; null for a line the parser must read.</summary>
    public static LaunchOptions? Read(IReadOnlyList<string> args)
    {
        string? dataDir = null;
        string? screenshot = null;
        double? after = null;
        var fullscreen = false;
        for (var i = 0; i < args.Count; i++)
        {
            var word = args[i];
            if (word == "--fullscreen" && !fullscreen)
            {
                fullscreen = true;
                continue;
            }
            var value = i + 1 < args.Count ? args[i + 1] : null;
            if (value is null or "" || value.StartsWith('-'))
            {
                return null;
            }
            i++;
            switch (word)
            {
                case "--data-dir" when dataDir is null:
                    dataDir = value;
                    break;
                case "--screenshot" when screenshot is null && LaunchOptionsParser.IsPicture(value):
                    screenshot = value;
                    break;
                case "--after" when after is null && LaunchOptionsParser.Seconds(value) is { } seconds:
                    after = seconds;
                    break;
                default:
                    return null;
            }
        }
        if (after is not null && screenshot is null)
        {
            return null;
        }
        return new LaunchOptions
        {
            DataDir = dataDir is null ? null : new DirectoryInfo(dataDir).FullName,
            Fullscreen = fullscreen,
            ScreenshotPath = screenshot is null ? null : new FileInfo(screenshot).FullName,
            ScreenshotAfter = after ?? LaunchOptionsParser.DefaultScreenshotDelay,
        };
    }
}
