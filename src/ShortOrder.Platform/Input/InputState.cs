namespace ShortOrder.Platform.Input;

/// <summary>The keys the game reads in the current frame; the host presses them before the frame runs.</summary>
public sealed class InputState
{
    /// <summary>The device back key (Escape on the desktop) went down in this frame.</summary>
    public bool BackKeyDown { get; private set; }

    public void PressBack() => BackKeyDown = true;

    /// <summary>The back key has been answered: nothing else reads it in this frame. Says whether it was down.</summary>
    public bool TakeBack()
    {
        var down = BackKeyDown;
        BackKeyDown = false;
        return down;
    }

    internal void EndFrame() => BackKeyDown = false;
}
