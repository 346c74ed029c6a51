using ShortOrder.Platform.Replays;

namespace ShortOrder.Platform.Input;

/// <summary>
/// The keys and pad buttons the game reads in the current frame; the host presses them before the frame
/// runs (the pad's through <see cref="PadReader"/>). Every press the game answers passes through here.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _padPressed = new bool[Enum.GetValues<PadButton>().Length];
    private readonly ReplayRecorder? _recorder;

    public InputState()
    {
    }

    internal InputState(ReplayRecorder recorder) => _recorder = recorder;

    /// <summary>What the player used last, kept across frames: a key, a pad button, or the pointer.</summary>
    public InputDevice LastDevice { get; internal set; } = InputDevice.Pointer;

    /// <summary>The device back key (Escape on the desktop) went down in this frame.</summary>
    public bool BackKeyDown { get; private set; }

    public void PressBack()
    {
        _recorder?.Note(ReplayInputKind.Back);
        BackKeyDown = true;
        LastDevice = InputDevice.Keyboard;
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
        LastDevice = InputDevice.Keyboard;
    }

    /// <summary><paramref name="button"/> was pressed for this frame. B is the pad's back key, and presses it too.</summary>
    public void PressPad(PadButton button)
    {
        _recorder?.Note(ReplayInputKind.Pad, code: (int)button);
        _padPressed[(int)button] = true;
        if (button == PadButton.B)
        {
            BackKeyDown = true;
        }
        LastDevice = InputDevice.Pad;
    }

    /// <summary>Whether <paramref name="button"/> was pressed for this frame and nothing has answered it yet.</summary>
    public bool IsPadPressed(PadButton button) => _padPressed[(int)button];

    /// <summary>Answers a pad press: nothing else reads it in this frame. Says whether it was down.</summary>
    public bool TakePad(PadButton button)
    {
        var down = _padPressed[(int)button];
        _padPressed[(int)button] = false;
        return down;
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
        Array.Clear(_padPressed);
    }
}
