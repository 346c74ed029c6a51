using System.Globalization;
using System.Text;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Play;
using ShortOrder.Platform;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.UI;

namespace ShortOrder.Tests.Replays;

/// <summary>Plays replays back headless, and writes down every frame's draw list to hold two plays side by side.</summary>
internal static class ReplayFixture
{
    /// <summary>Every frame's draw list, from the moment this is called, as one line per frame.</summary>
    public static List<string> WatchFrames(World world)
    {
        var frames = new List<string>();
        world.FrameEnded += () => frames.Add(Describe(world));
        return frames;
    }

    /// <summary>Plays a replay to its end in a world of its own; the world, and its frames from the level's opening on.</summary>
    public static (World World, List<string> Frames) Play(Replay replay, AdNetworkSettings? ads = null)
    {
        var world = new World(new WorldServices { Preferences = ReplayLauncher.StoreFor(replay), Log = new MemoryLog(), AdNetwork = ads });
        var player = ReplayLauncher.Open(world, replay);
        var frames = WatchFrames(world);
        while (!player.Ended)
        {
            player.StepFrame();
        }
        return (world, frames);
    }

    /// <summary>The first frame two plays drew differently, or null when they drew the same.</summary>
    public static string? FirstDifference(IReadOnlyList<string> original, IReadOnlyList<string> replayed)
    {
        for (var i = 0; i < Math.Min(original.Count, replayed.Count); i++)
        {
            if (original[i] != replayed[i])
            {
                var was = original[i].Split(';');
                var now = replayed[i].Split(';');
                return $"frame {i}: drawn only in the original: {string.Join("; ", was.Except(now))}; only in the replay: {string.Join("; ", now.Except(was))}";
            }
        }
        return original.Count == replayed.Count ? null : $"{original.Count} frames against {replayed.Count}";
    }

    private static string Describe(World world)
    {
        var line = new StringBuilder();
        line.Append(world.Clock.Ticks).Append(' ');
        foreach (var item in DrawList.Collect(world))
        {
            var o = item.Object;
            var (at, size) = o.WorldRect;
            line.Append(o.Name).Append('@').Append(at.X.ToString("0.##", CultureInfo.InvariantCulture)).Append(',')
                .Append(at.Y.ToString("0.##", CultureInfo.InvariantCulture)).Append('+').Append(size.X.ToString("0.#", CultureInfo.InvariantCulture));
            if (o.GetComponent<Image>() is { } image)
            {
                line.Append(':').Append(image.Sprite?.Name).Append(':').Append(image.FillAmount.ToString("0.###", CultureInfo.InvariantCulture));
            }
            if (o.GetComponent<Label>() is { } label)
            {
                line.Append('"').Append(label.Text).Append('"');
            }
            line.Append(';');
        }
        return line.ToString();
    }

    /// <summary>The outcome a replay keeps, by name, without the frame it was taken at.</summary>
    public static Dictionary<string, string> Outcome(Replay replay) =>
        replay.Outcome.Where(p => p.Name != LevelRecording.JudgedAt).ToDictionary(p => p.Name, p => p.Value);

    /// <summary>The outcome of the level in <paramref name="world"/> now, by name.</summary>
    public static Dictionary<string, string> Outcome(World world)
    {
        world.MakeCurrent();
        return LevelRecording.OutcomeOf(world).ToDictionary(p => p.Name, p => p.Value);
    }
}
