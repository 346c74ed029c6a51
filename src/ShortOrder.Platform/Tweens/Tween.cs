using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.Tweens;

/// <summary>
/// Moves a value from a start to an end over a duration, forward or in reverse, on scaled or real time.
/// A tween does nothing until it is played; reset puts it back at its start.
/// </summary>
public abstract class Tween : Behaviour
{
    private double _factor;
    private int _direction;

    public double Duration { get; set; } = 0.35;

    public double Delay { get; set; }

    /// <summary>Runs on real time, so it plays while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    public Ease Ease { get; set; } = Ease.OutBack;

    /// <summary>0 at the start, 1 at the end.</summary>
    public double Factor => _factor;

    public bool IsPlaying => _direction != 0;

    /// <summary>Raised each time the tween is played, forward or in reverse, before its first step.</summary>
    public event Action? Played;

    public event Action? Finished;

    private double _delayLeft;

    /// <summary>Back to the start pose, stopped.</summary>
    public void ResetToBeginning()
    {
        _direction = 0;
        _factor = 0;
        Apply(0);
    }

    public void PlayForward() => Play(1);

    public void PlayReverse() => Play(-1);

    /// <summary>Jumps to the end pose without playing.</summary>
    public void Finish()
    {
        _direction = 0;
        _factor = 1;
        Apply(Ease.Evaluate(1));
    }

    protected abstract void Apply(double eased);

    protected internal override void OnFrame()
    {
        if (_direction == 0)
        {
            return;
        }
        var dt = IgnoreTimeScale ? World.Clock.RealDeltaTime : World.Clock.DeltaTime;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0)
            {
                return;
            }
            dt = -_delayLeft;
        }
        _factor = Duration <= 0 ? (_direction > 0 ? 1 : 0) : Math.Clamp(_factor + (_direction * dt / Duration), 0, 1);
        Apply(Ease.Evaluate(_factor));
        if ((_direction > 0 && _factor >= 1) || (_direction < 0 && _factor <= 0))
        {
            _direction = 0;
            Finished?.Invoke();
        }
    }

    private void Play(int direction)
    {
        _direction = direction;
        _delayLeft = Delay;
        Apply(Ease.Evaluate(_factor));
        Played?.Invoke();
    }
}
