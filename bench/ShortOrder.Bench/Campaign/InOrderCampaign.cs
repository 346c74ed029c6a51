using System.Globalization;
using ShortOrder.TestKit;

namespace ShortOrder.Bench.Campaign;

/// <summary>
/// Plays the game from a fresh install, levels 1 to 50 in order through the menus, once per core with a
/// seed each: a campaign is one piece of work, since every level builds on the coins and kitchen the
/// levels before it left. Prints the first campaign level by level and a line on all of them.
/// </summary>
public static class InOrderCampaign
{
    /// <summary>Prints the tables and the speed line; gives back the speed run.</summary>
    public static ParallelPlays<IReadOnlyList<CampaignLevel>> Run(TextWriter output)
    {
        var seeds = Enumerable.Range(1, Environment.ProcessorCount).ToArray();
        var run = ParallelPlays<IReadOnlyList<CampaignLevel>>.Run(seeds, seed => new CampaignPlayer(seed).Play());
        Print(output, seeds[0], run.Results[0]);
        Summarise(output, run.Results);
        run.PrintSpeed(output, SessionSeconds(run));
        return run;
    }

    /// <summary>The real time the campaigns' players spent, menus and shopping included.</summary>
    public static double SessionSeconds(ParallelPlays<IReadOnlyList<CampaignLevel>> run) => run.Results.Sum(c => c.Sum(l => l.SessionSeconds));

    private static void Print(TextWriter output, int seed, IReadOnlyList<CampaignLevel> levels)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"Campaign from a fresh install, levels in order through the menus, seed {seed}");
        output.WriteLine();
        output.WriteLine("| level | attempts | stars | balance | minutes | bought |");
        output.WriteLine("|------:|---------:|------:|--------:|--------:|:-------|");
        foreach (var level in levels)
        {
            var bought = level.Bought.Count == 0 ? "" : string.Join(", ", level.Bought);
            var stars = level.Passed ? level.Stars.ToString(c) : "not passed";
            output.WriteLine(string.Format(c, "| {0,5} | {1,8} | {2,5} | {3,7} | {4,7:0.0} | {5} |", level.Level, level.Attempts, stars, level.Balance, level.SessionSeconds / 60, bought));
        }
    }

    private static void Summarise(TextWriter output, IReadOnlyList<IReadOnlyList<CampaignLevel>> campaigns)
    {
        var c = CultureInfo.InvariantCulture;
        var finished = campaigns.Count(l => l.Count > 0 && l[^1] is { Passed: true, Level: FreshKitchenTable.LastLevel });
        var replays = campaigns.Select(l => l.Sum(r => r.Attempts - 1)).ToList();
        output.WriteLine();
        output.WriteLine(string.Format(
            c,
            "{0} campaigns: {1} passed level {2}; replays per campaign {3}..{4} (mean {5:0.0}); final balance {6}..{7}",
            campaigns.Count,
            finished,
            FreshKitchenTable.LastLevel,
            replays.Min(),
            replays.Max(),
            replays.Average(),
            campaigns.Min(l => l[^1].Balance),
            campaigns.Max(l => l[^1].Balance)));
        foreach (var stuck in campaigns.Where(l => !l[^1].Passed))
        {
            output.WriteLine(string.Format(c, "  stopped at level {0} after {1} attempts", stuck[^1].Level, stuck[^1].Attempts));
        }
    }
}
