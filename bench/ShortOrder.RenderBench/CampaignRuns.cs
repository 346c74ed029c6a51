using System.Diagnostics;
using System.Globalization;
using ShortOrder.TestKit;

namespace ShortOrder.RenderBench;

/// <summary>
/// One campaign from a fresh install, levels 1 to 50 in order, twice in one process: the first run pays for
/// compiling the game's code (cold), the second runs it compiled (warm).
/// </summary>
public static class CampaignRuns
{
    public static int Run()
    {
        var cold = Play(out var gameSeconds);
        var warm = Play(out _);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cold={cold} warm={warm} game={gameSeconds}"));
        return 0;
    }

    private static double Play(out double gameSeconds)
    {
        var clock = Stopwatch.StartNew();
        var levels = new CampaignPlayer(1).Play();
        gameSeconds = levels.Sum(l => l.SessionSeconds);
        return clock.Elapsed.TotalSeconds;
    }
}
