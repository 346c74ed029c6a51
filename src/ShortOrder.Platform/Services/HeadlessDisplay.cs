namespace ShortOrder.Platform.Services;

/// <summary>No window: it keeps what the game set, so a test can read it back.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public bool FullScreen { get; set; }

    public int FrameRate { get; set; }
}
