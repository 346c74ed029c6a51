namespace ShortOrder.Desktop.Options;

/// <summary>How the player asked the game to start.</summary>
public sealed record LaunchOptions
{
    /// <summary>Folder for the save file and the log instead of the user's data folder.</summary>
    public string? DataDir { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Full path of a PNG to write after <see cref="ScreenshotAfter"/> seconds of play, then quit.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotAfter { get; init; } = LaunchOptionsParser.DefaultScreenshotDelay;

    /// <summary>A level to open at once, instead of the start screen.</summary>
    public int? Level { get; init; }

    /// <summary>Open the level selection at once, instead of the start screen.</summary>
    public bool Levels { get; init; }

    /// <summary>A folder to save a picture of every screen and dialog in, then quit.</summary>
    public string? GalleryDir { get; init; }

    /// <summary>The text size step the gallery draws every screen with (0 normal).</summary>
    public int GalleryTextSize { get; init; }

    /// <summary>Start the level's play at once, without waiting on its briefing.</summary>
    public bool Play { get; init; }

    /// <summary>A replay file to play back in the window instead of the game.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>How many times as fast as it was played a replay plays: 1, 2 or 4.</summary>
    public int ReplaySpeed { get; init; } = 1;

    /// <summary>A folder to paint the shipped pictures into, without opening a window, then quit: a step of packaging the game.</summary>
    public string? PaintArtDir { get; init; }
}
