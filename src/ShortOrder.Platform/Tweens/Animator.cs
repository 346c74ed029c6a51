using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Platform.Tweens;

/// <summary>
/// Plays a short animation of its object (offset, scale, rotation over time) once from its first pose
/// each time it is enabled after a rebind. Disable, rebind, enable replays it.
/// </summary>
/// <remarks>
/// Its time is read from the game clock: the time it had when it last stood still plus the clock time
/// since it was shown, so an animation rebound in the middle of a frame starts at that moment. While
/// hidden or disabled it stands still.
/// </remarks>
public sealed class Animator : Behaviour
{
    // Game time played before the current run, and the clock time the current run began (when shown).
    private long _played;
    private long _runSince;
    private bool _running;
    private bool _atRest;
    private bool _captured;
    private Vector2 _restPosition;
    private Vector2 _restScale = Vector2.One;
    private float _restRotation;

    public double Duration { get; set; } = 0.5;

    public Func<double, AnimationPose> Pose { get; set; } = _ => AnimationPose.Rest;

    public bool Loop { get; set; }

    /// <summary>Seconds into the animation at this moment of the clock (within one round for a loop).</summary>
    public double Time
    {
        get
        {
            var seconds = PlayedTicks / (double)GameClock.TicksPerSecond;
            return Loop && Duration > 0 ? seconds % Duration : Math.Min(seconds, Duration);
        }
    }

    private long PlayedTicks => _played + (_running ? World.Clock.Ticks - _runSince : 0);

    /// <summary>Back to the first pose.</summary>
    public void Rebind()
    {
        Capture();
        _played = 0;
        _runSince = World.Clock.Ticks;
        _atRest = false;
        ApplyPose(Pose(0));
    }

    protected internal override void OnCreated()
    {
        Capture();
        _played = GameClock.ToTicks(Duration);
        _atRest = !Loop;
    }

    protected internal override void OnShown()
    {
        _running = true;
        _runSince = World.Clock.Ticks;
    }

    protected internal override void OnHidden()
    {
        _played = PlayedTicks;
        _running = false;
    }

    protected internal override void OnFrame()
    {
        if (_atRest || Duration <= 0)
        {
            return;
        }
        var seconds = PlayedTicks / (double)GameClock.TicksPerSecond;
        if (!Loop && seconds >= Duration)
        {
            _atRest = true;
            ApplyPose(AnimationPose.Rest);
            return;
        }
        ApplyPose(Pose(Time / Duration));
    }

    private void Capture()
    {
        if (_captured)
        {
            return;
        }
        _captured = true;
        _restPosition = Object.LocalPosition;
        _restScale = Object.LocalScale;
        _restRotation = Object.Rotation;
    }

    private void ApplyPose(AnimationPose pose)
    {
        Object.LocalPosition = _restPosition + pose.Offset;
        Object.LocalScale = _restScale * pose.Scale;
        Object.Rotation = _restRotation + pose.Rotation;
    }
}
