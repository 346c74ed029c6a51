using System.Numerics;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Platform.Input;

/// <summary>
/// Turns a gamepad's state into the frame's presses (<see cref="InputState.PressPad"/>), once a frame: a
/// button is pressed as it goes down; a direction, from the d-pad or the left stick, is pressed as it goes
/// down and then again while it is held, after a pause and then steadily, the way a held key repeats.
/// The stick counts only once it leans well over, and lets go only once it is well back, so a resting
/// stick that drifts a little, or a push that wavers at the threshold, presses nothing twice.
/// </summary>
public sealed class PadReader
{
    /// <summary>How far the stick must lean (of 1) for its direction to go down.</summary>
    public const float StickDown = 0.5f;

    /// <summary>How far back the stick must come (of 1) for its direction to be let go.</summary>
    public const float StickUp = 0.3f;

    /// <summary>Real seconds a direction is held before it repeats, then between repeats.</summary>
    public const double RepeatDelay = 0.4;

    public const double RepeatInterval = 0.12;

    private static readonly PadButton[] Directions = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];

    private readonly bool[] _wasDown = new bool[Enum.GetValues<PadButton>().Length];
    private PadButton? _stick;
    private PadButton? _held;
    private long _heldFor;
    private long _nextRepeat;

    public void Read(IGamepad pad, InputState input, double realSeconds)
    {
        if (!pad.IsConnected)
        {
            Array.Clear(_wasDown);
            _stick = null;
            _held = null;
            return;
        }
        for (var b = PadButton.A; b <= PadButton.Select; b++)
        {
            var down = pad.IsDown(b);
            if (down && !_wasDown[(int)b])
            {
                input.PressPad(b);
            }
            _wasDown[(int)b] = down;
        }
        _stick = StickDirection(pad.LeftStick, _stick);
        var direction = HeldDirection(pad) ?? _stick;
        if (direction != _held)
        {
            _held = direction;
            _heldFor = 0;
            _nextRepeat = GameClock.ToTicks(RepeatDelay);
            if (direction is { } pressed)
            {
                input.PressPad(pressed);
            }
            return;
        }
        if (direction is not { } repeated)
        {
            return;
        }
        // Whole microseconds, as the clock counts, so the repeats fall on the same frames at any frame rate's rounding.
        _heldFor += GameClock.ToTicks(realSeconds);
        if (_heldFor >= _nextRepeat)
        {
            input.PressPad(repeated);
            _nextRepeat = Math.Max(_nextRepeat + GameClock.ToTicks(RepeatInterval), _heldFor);
        }
    }

    private static PadButton? HeldDirection(IGamepad pad)
    {
        foreach (var direction in Directions)
        {
            if (pad.IsDown(direction))
            {
                return direction;
            }
        }
        return null;
    }

    private static PadButton? StickDirection(Vector2 lean, PadButton? was)
    {
        var length = lean.Length();
        if (length < StickUp || (was is null && length < StickDown))
        {
            return null;
        }
        if (was is { } kept && length < StickDown)
        {
            return kept;
        }
        return MathF.Abs(lean.X) > MathF.Abs(lean.Y)
            ? lean.X > 0 ? PadButton.Right : PadButton.Left
            : lean.Y > 0 ? PadButton.Down : PadButton.Up;
    }
}
