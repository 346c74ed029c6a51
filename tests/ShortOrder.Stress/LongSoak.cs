/*
 * Splits the requested levels into worlds that run in parallel, each filling its own tally slot
 * and adding a fault, if it meets one, to a shared list. Once all have ended, the tallies are
 * summed and printed, followed by the faults. The result is 0 without faults and 1 otherwise,
 * which Program returns as the exit code.
 */
using System.Diagnostics;
using ShortOrder.TestKit.Soak;

namespace ShortOrder.Stress;

/// <summary>The long soak: many levels in worlds of their own, one per core, each world from a seed of its own.</summary>
public static class LongSoak
{
    private const int LevelsPerWorld = 50;

    public static int Run(int levels, int seed, TextWriter output)
    {
        // Rounds up so that a remainder gets a world too: 120 levels give 169 / 50 = 3.
        var worlds = (levels + LevelsPerWorld - 1) / LevelsPerWorld;
        var tallies = new SoakTally[worlds];
        var faults = new List<string>();
        var clock = Stopwatch.StartNew();
        Parallel.For(0, worlds, world =>
        {
            var player = new SoakPlayer(seed + world);
            try
            {
                // The last world plays only what is left: of 120 levels, world 2 gets 20.
                player.Play(Math.Min(LevelsPerWorld, levels - world * LevelsPerWorld));
                var errors = player.Driver.Log.Lines.Where(l => l.Level == ShortOrder.Platform.Services.LogLevel.Error).ToList();
                if (errors.Count > 0)
                {
                    // Thrown inside the try, so a logged error is reported the same way as a fault
                    // met during play.
                    throw new SoakFault($"the game logged an error: {errors[0].Message}");
                }
            }
            catch (SoakFault e)
            {
                // Worlds may fail on different threads at once, and List is not thread-safe.
                lock (faults)
                {
                    faults.Add($"world {world} (seed {seed + world}): {e.Message}");
                }
            }
            // Placed after the catch, so a world stopped by a fault still adds its tally.
            tallies[world] = player.Tally;
        });
        var total = new SoakTally();
        foreach (var tally in tallies)
        {
            total.Levels += tally.Levels;
            total.Passed += tally.Passed;
            total.Failed += tally.Failed;
            total.Left += tally.Left;
            total.PaidOut += tally.PaidOut;
            total.Purchases += tally.Purchases;
            total.PlannedTaps += tally.PlannedTaps;
            total.RandomTaps += tally.RandomTaps;
            total.ButtonTaps += tally.ButtonTaps;
            total.BackPresses += tally.BackPresses;
            total.Pauses += tally.Pauses;
            total.RateDialogs += tally.RateDialogs;
            total.ExtraCustomerOffers += tally.ExtraCustomerOffers;
            total.GameSeconds += tally.GameSeconds;
        }
        output.WriteLine($"{total} in {clock.Elapsed.TotalSeconds:0} s on {worlds} worlds");
        foreach (var fault in faults)
        {
            output.WriteLine(fault);
        }
        output.WriteLine(faults.Count == 0 ? "every invariant held after every level" : $"{faults.Count} worlds stopped on a fault");
        return faults.Count == 0 ? 0 : 1;
    }
}
