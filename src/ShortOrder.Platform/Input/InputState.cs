namespace ShortOrder.Platform.Input;

/// <summary>The keys the game reads in the current frame; the host presses them before the frame runs.</summary>
public sealed class InputState
{
    /// <summary>The device back key (Escape on the desktop) went down in this frame.</summary>
    public bool BackKeyDown { get; private set; }

    public void PressBack() => BackKeyDown = true;

    /// <summary>Takes the back key for this frame, so what lies beneath an overlay does not see it too.</summary>
    public bool TakeBack()
    {
        var down = BackKeyDown;
        BackKeyDown = false;
        return down;
    }

    internal void EndFrame() => BackKeyDown = false;
}
