namespace ShortOrder.Platform.Services;

/// <summary>What the game asks of the window it is shown in: full screen, and how often a frame is drawn.</summary>
public interface IDisplay
{
    bool FullScreen { get; set; }

    /// <summary>Frames drawn per second at most; 0 draws in step with the display (vertical sync).</summary>
    int FrameRate { get; set; }
}
