using ShortOrder.Platform.Replays;

namespace ShortOrder.Platform.Input;

/// <summary>The keys the game reads in the current frame; the host presses them before the frame runs.</summary>
public sealed class InputState
{
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly ReplayRecorder? _recorder;

    public InputState()
    {
    }

    internal InputState(ReplayRecorder recorder) => _recorder = recorder;

    /// <summary>The device back key (Escape on the desktop) went down in this frame.</summary>
    public bool BackKeyDown { get; private set; }

    public void PressBack()
    {
        _recorder?.Note(ReplayInputKind.Back);
        BackKeyDown = true;
    }

    /// <summary>The back key has been answered: nothing else reads it in this frame. Says whether it was down.</summary>
    public bool TakeBack()
    {
        var down = BackKeyDown;
        BackKeyDown = false;
        return down;
    }

    /// <summary>The host: <paramref name="key"/> went down before this frame.</summary>
    public void Press(Key key)
    {
        _recorder?.Note(ReplayInputKind.Key, code: (int)key);
        _pressed[(int)key] = true;
    }

    /// <summary>Whether <paramref name="key"/> went down for this frame and nothing has answered it yet.</summary>
    public bool IsPressed(Key key) => _pressed[(int)key];

    /// <summary>Answers a key press: nothing else reads it in this frame. Says whether it was down.</summary>
    public bool Take(Key key)
    {
        var down = _pressed[(int)key];
        _pressed[(int)key] = false;
        return down;
    }

    internal void EndFrame()
    {
        BackKeyDown = false;
        Array.Clear(_pressed);
    }
}
