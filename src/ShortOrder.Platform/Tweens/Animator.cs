using System.Numerics;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.Tweens;

/// <summary>
/// Plays a short animation of its object (offset, scale, rotation over time) once from its first pose
/// each time it is enabled after a rebind. Disable, rebind, enable replays it.
/// </summary>
public sealed class Animator : Behaviour
{
    private double _time;
    private bool _captured;
    private Vector2 _restPosition;
    private Vector2 _restScale = Vector2.One;
    private float _restRotation;

    public double Duration { get; set; } = 0.5;

    public Func<double, AnimationPose> Pose { get; set; } = _ => AnimationPose.Rest;

    public bool Loop { get; set; }

    public double Time => _time;

    /// <summary>Back to the first pose.</summary>
    public void Rebind()
    {
        Capture();
        _time = 0;
        ApplyPose(Pose(0));
    }

    protected internal override void OnCreated()
    {
        Capture();
        _time = Duration;
    }

    protected internal override void OnFrame()
    {
        if (_time >= Duration && !Loop)
        {
            return;
        }
        _time += World.Clock.DeltaTime;
        if (Loop && _time >= Duration)
        {
            _time %= Duration;
        }
        var t = Math.Min(_time, Duration) / Duration;
        ApplyPose(_time >= Duration && !Loop ? AnimationPose.Rest : Pose(t));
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
