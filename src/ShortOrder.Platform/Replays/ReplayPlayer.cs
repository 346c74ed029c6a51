using System.Numerics;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Platform.Replays;

/// <summary>
/// Plays a replay in a world made for it (with a store of its own): sets the clock where the recording
/// started, lets the world's services settle for a few seconds before that moment, opens the level at
/// it, then runs the recorded frames one by one, each after the inputs that came before it.
/// </summary>
public sealed class ReplayPlayer
{
    /// <summary>How long the services run before the level opens, at most, so loads the recording found done are done.</summary>
    public const double SettleSeconds = 5;

    /// <summary>The longest the services run before the level opens, whatever a replay file says.</summary>
    public const double LongestSettle = 60;

    private int _inputCursor;

    public ReplayPlayer(World world, Replay replay)
    {
        World = world;
        Replay = replay;
        world.Replays.Playing = replay;
    }

    public World World { get; }

    public Replay Replay { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public int FrameCount => Replay.Frames.Count;

    public bool Ended => Frame >= FrameCount;

    /// <summary>The real length of the next frame in seconds; 0 once the replay has ended.</summary>
    public double NextFrameSeconds => Ended ? 0 : Replay.Frames[Frame] / (double)GameClock.TicksPerSecond;

    /// <summary>
    /// Gets the world to the moment the level began: <paramref name="prepare"/> sets up what lies around
    /// the level (its scenes and services), which then run until that moment, and <paramref name="openLevel"/>
    /// opens it, inside the same frame when the recording's level opened inside one. The services run
    /// <paramref name="settleSeconds"/> at most (and never more than <see cref="LongestSettle"/>), as far as the
    /// clock goes back. Fails when the level did not begin.
    /// </summary>
    public void Open(Action prepare, Action openLevel, double settleSeconds = SettleSeconds)
    {
        var start = Replay.Start;
        var clock = World.Clock;
        var ticks = start.InFrame ? start.FrameTicks : start.Ticks;
        var real = start.InFrame ? start.FrameRealTicks : start.RealTicks;
        var settle = Math.Max(0, Math.Min(GameClock.ToTicks(Math.Clamp(settleSeconds, 0, LongestSettle)), Math.Min(ticks, real)));
        clock.Ticks = ticks - settle;
        clock.RealTicks = real - settle;
        World.MakeCurrent();
        prepare();
        while (clock.RealTicks < real)
        {
            World.Step(Math.Min(1.0 / 60, (real - clock.RealTicks) / (double)GameClock.TicksPerSecond));
        }
        clock.Ticks = ticks;
        clock.RealTicks = real;
        clock.TimeScale = start.FrameTimeScale;
        if (start.InFrame)
        {
            Cue(start.Ticks, realTime: false, openLevel);
            World.Step(start.FrameLength / (double)GameClock.TicksPerSecond);
        }
        else
        {
            openLevel();
        }
        if (World.Replays.Current is null)
        {
            throw new InvalidOperationException($"The replay's level {Replay.Level} did not open");
        }
    }

    /// <summary>While the world is being prepared: runs <paramref name="action"/> at a moment of real time before the level opens.</summary>
    public void AtRealTime(long realTicks, Action action) => Cue(realTicks, realTime: true, action);

    private void Cue(long due, bool realTime, Action action)
    {
        var holder = new SceneObject(nameof(ReplayCue));
        var cue = holder.AddComponent<ReplayCue>();
        World.Scenes.KeepAcrossLoads(holder);
        World.Scheduler.ScheduleAt(cue, nameof(Cue), () =>
        {
            action();
            holder.Destroy();
        }, due, realTime);
    }

    /// <summary>Hands over the inputs that came before the next frame, then runs it; nothing once the replay has ended.</summary>
    public void StepFrame()
    {
        if (Ended)
        {
            return;
        }
        var inputs = Replay.Inputs;
        while (_inputCursor < inputs.Count && inputs[_inputCursor].Frame <= Frame)
        {
            Apply(inputs[_inputCursor++]);
        }
        World.Step(Replay.Frames[Frame] / (double)GameClock.TicksPerSecond);
        Frame++;
    }

    private void Apply(ReplayInput input)
    {
        var point = new Vector2(input.X, input.Y);
        switch (input.Kind)
        {
            case ReplayInputKind.Move:
                World.Pointer.Move(point);
                break;
            case ReplayInputKind.MoveOff:
                World.Pointer.Move(null);
                break;
            case ReplayInputKind.Press:
                World.Pointer.Press(point);
                break;
            case ReplayInputKind.Release:
                World.Pointer.Release(point);
                break;
            case ReplayInputKind.ReleaseOff:
                World.Pointer.Release(null);
                break;
            case ReplayInputKind.Key:
                World.Input.Press((Key)input.Code);
                break;
            case ReplayInputKind.Back:
                World.Input.PressBack();
                break;
            case ReplayInputKind.Collect:
                World.CollectDrawn();
                break;
            case ReplayInputKind.Background:
                World.NotifyApplicationPause(input.Code == 1);
                break;
            case ReplayInputKind.Pad:
                World.Input.PressPad((PadButton)input.Code);
                break;
        }
    }
}
