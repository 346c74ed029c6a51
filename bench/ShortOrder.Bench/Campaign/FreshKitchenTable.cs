using System.Globalization;
using ShortOrder.TestKit;

namespace ShortOrder.Bench.Campaign;

/// <summary>
/// Plays every level with the scripted player from a fresh kitchen, many seeds each, and prints how
/// often it passes, its stars and its coins per level: what each level asks of a player who bought
/// nothing. Every play of every level is a piece of work of its own, one world per thread.
/// </summary>
public static class FreshKitchenTable
{
    public const int FirstLevel = 1;
    public const int LastLevel = 50;
    public const int SeedsPerLevel = 20;

    /// <summary>Prints the table and the speed line; gives back the speed run.</summary>
    public static ParallelPlays<LevelOutcome> Run(TextWriter output)
    {
        var plays = new (int Level, int Seed)[(LastLevel - FirstLevel + 1) * SeedsPerLevel];
        // Longest levels first, so the short ones fill the cores at the end instead of one long play alone.
        var n = 0;
        for (var level = LastLevel; level >= FirstLevel; level--)
        {
            for (var i = 0; i < SeedsPerLevel; i++)
            {
                plays[n++] = (level, SeedOf(level, i));
            }
        }
        var run = ParallelPlays<LevelOutcome>.Run(plays, p => new ScriptedPlayer(p.Level, p.Seed, ScriptedPlayer.StoreJustUnlocked(p.Level)).Play());
        var rows = run.Results.GroupBy(o => o.Level).OrderBy(g => g.Key).Select(g => g.ToArray()).ToArray();
        Print(output, rows);
        run.PrintSpeed(output, SessionSeconds(run));
        return run;
    }

    /// <summary>The real time the plays' worlds went through, from start-up to the end panel.</summary>
    public static double SessionSeconds(ParallelPlays<LevelOutcome> run) => run.Results.Sum(p => p.SessionSeconds);

    /// <summary>
    /// The seed of play <paramref name="i"/> of a level. Each level has seeds of its own: levels of one band
    /// draw from the same tables, so shared seeds would deal them the very same customers.
    /// </summary>
    public static int SeedOf(int level, int i) => (level * 1000) + i + 1;

    private static void Print(TextWriter output, LevelOutcome[][] rows)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"Scripted player, fresh kitchen, {SeedsPerLevel} seeds per level");
        output.WriteLine();
        output.WriteLine("| level | customers | pass rate | mean stars | 3 stars | mean coins | mean lost | mean game s |");
        output.WriteLine("|------:|----------:|----------:|-----------:|--------:|-----------:|----------:|------------:|");
        foreach (var plays in rows)
        {
            var level = plays[0].Level;
            var passRate = plays.Count(p => p.Passed) / (double)plays.Length;
            var threeStars = plays.Count(p => p.Stars == 3) / (double)plays.Length;
            output.WriteLine(string.Format(
                c,
                "| {0,5} | {1,9} | {2,8:0}% | {3,10:0.00} | {4,6:0}% | {5,10:0.0} | {6,9:0.00} | {7,11:0} |",
                level,
                plays[0].Customers,
                passRate * 100,
                plays.Average(p => p.Stars),
                threeStars * 100,
                plays.Average(p => p.Coins),
                plays.Average(p => p.Lost),
                plays.Average(p => p.GameSeconds)));
        }
    }
}
