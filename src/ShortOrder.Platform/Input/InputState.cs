namespace ShortOrder.Platform.Input;

/// <summary>Keys that went down in the current frame; the host presses them before the frame runs.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new();

    public bool GetKeyDown(Key key) => _down.Contains(key);

    /// <summary>The back key went down in this frame.</summary>
    public bool BackKeyDown => _down.Contains(Key.Escape);

    public void Press(Key key) => _down.Add(key);

    internal void EndFrame() => _down.Clear();
}
