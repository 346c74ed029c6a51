namespace ShortOrder.Platform.Replays;

/// <summary>One input, handed over before frame <see cref="Frame"/> (counted from the first recorded frame) ran.</summary>
public readonly record struct ReplayInput(int Frame, ReplayInputKind Kind, float X = 0, float Y = 0, int Code = 0);
