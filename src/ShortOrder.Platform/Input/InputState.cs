namespace ShortOrder.Platform.Input;

/// <summary>The keys the game reads in the current frame; the host presses them before the frame runs.</summary>
public sealed class InputState
{
    /// <summary>The device back key (Escape on the desktop) went down in this frame.</summary>
    public bool BackKeyDown { get; private set; }

    public void PressBack() => BackKeyDown = true;

    internal void EndFrame() => BackKeyDown = false;
}
