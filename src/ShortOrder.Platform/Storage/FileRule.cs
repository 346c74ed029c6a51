namespace ShortOrder.Platform.Storage;

/// <summary>
/// What a kind of file may be when it is read: how large, and whether it may be a link to somewhere
/// else. Every file the game and its host read has one.
/// </summary>
public sealed record FileRule(string What, long MaxBytes, bool LinksAnywhere = false)
{
    /// <summary>The save: far beyond any real one.</summary>
    public static FileRule Save { get; } = new("save", 16 * 1024 * 1024);

    public static FileRule Log { get; } = new("log", 2 * 1024 * 1024);

    public static FileRule GameServices { get; } = new("game-services file", 1024 * 1024);

    public static FileRule RemoteValues { get; } = new("remote configuration", 1024 * 1024);

    public static FileRule Settings { get; } = new("settings file", 1024 * 1024);

    /// <summary>The system's fonts lie behind links of the system's own (a font folder's aliases).</summary>
    public static FileRule Font { get; } = new("font", 64 * 1024 * 1024, LinksAnywhere: true);

    /// <summary>A replay: the player may name one anywhere, so it may be a link.</summary>
    public static FileRule Replay { get; } = new("replay file", Replays.ReplayCodec.MaxFileBytes, LinksAnywhere: true);

    public static FileRule Cache(long maxBytes) => new("cache file", maxBytes);
}
