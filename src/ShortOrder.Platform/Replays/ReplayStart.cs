using System.Numerics;
using ShortOrder.Platform.Input;

namespace ShortOrder.Platform.Replays;

/// <summary>
/// Where the clock, the random source and the pointer stood when the level began. A level that began
/// inside a frame (a delayed call opened it) keeps that frame's start, length and time scale, so a
/// replay opens it at the same moment of the same frame.
/// </summary>
public sealed record ReplayStart
{
    /// <summary>Game and real time when the level began, in clock ticks.</summary>
    public long Ticks { get; init; }

    public long RealTicks { get; init; }

    public bool InFrame { get; init; }

    /// <summary>The frame the level began in: its start on both clocks, its real length and time scale.</summary>
    public long FrameTicks { get; init; }

    public long FrameRealTicks { get; init; }

    public long FrameLength { get; init; }

    public double FrameTimeScale { get; init; } = 1;

    public int Seed { get; init; }

    /// <summary>Draws made from the seed before the level began.</summary>
    public long Draws { get; init; }

    public Vector2? Pointer { get; init; }

    /// <summary>What the player had used last: the key caps show the pad's buttons after a pad.</summary>
    public InputDevice LastDevice { get; init; }
}
