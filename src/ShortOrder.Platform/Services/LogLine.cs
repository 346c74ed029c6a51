/*
 * Pairs a level with its message; Info and "ready" print as "[Info] ready".
 */
namespace ShortOrder.Platform.Services;

public sealed record LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}
