using ShortOrder.Platform;
using ShortOrder.Platform.Replays;

namespace ShortOrder.Game.Play;

/// <summary>Whether a replay came to what the recorded level came to, in one line for the player and the log.</summary>
public static class ReplayVerdict
{
    /// <summary>How many frames of the replay to play before it is judged: where its outcome was taken, else all of them.</summary>
    public static int JudgedAfter(Replay replay)
    {
        var at = replay.Outcome.FindIndex(p => p.Name == LevelRecording.JudgedAt);
        return at >= 0 && int.TryParse(replay.Outcome[at].Value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var frame)
            ? Math.Min(frame, replay.Frames.Count)
            : replay.Frames.Count;
    }

    /// <summary>The verdict, in the world that has played the replay's first <see cref="JudgedAfter"/> frames.</summary>
    public static string Of(World world, Replay replay)
    {
        world.MakeCurrent();
        if (replay.Outcome.Count == 0)
        {
            return $"The replay of level {replay.Level} ended where its recording stops, before the level's end.";
        }
        var now = LevelRecording.OutcomeOf(world).ToDictionary(p => p.Name, p => p.Value);
        var differences = replay.Outcome
            .Where(p => p.Name != LevelRecording.JudgedAt && now.GetValueOrDefault(p.Name) != p.Value)
            .Select(p => $"{p.Name} {now.GetValueOrDefault(p.Name) ?? "none"} against {p.Value} recorded")
            .ToList();
        if (differences.Count > 0)
        {
            return $"The replay of level {replay.Level} ended otherwise than the level did: {string.Join(", ", differences)}.";
        }
        var recorded = replay.Outcome.ToDictionary(p => p.Name, p => p.Value);
        var passed = recorded.GetValueOrDefault(LevelRecording.Passed) == "yes" ? "passed" : "not passed";
        return $"The replay of level {replay.Level} ended as the level did: {passed}, {recorded.GetValueOrDefault(LevelRecording.Stars)} stars, "
               + $"{recorded.GetValueOrDefault(LevelRecording.Coins)} coins, the same save.";
    }
}
