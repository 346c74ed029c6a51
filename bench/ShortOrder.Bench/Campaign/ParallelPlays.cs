using System.Diagnostics;
using System.Globalization;

namespace ShortOrder.Bench.Campaign;

/// <summary>
/// Plays independent pieces of work on one thread per core, each thread taking the next piece as soon as
/// it is free, and keeps how long each thread was busy, so the report can say how well the cores were used.
/// </summary>
public sealed class ParallelPlays<T>
{
    private ParallelPlays(T[] results, TimeSpan wall, TimeSpan[] busy)
    {
        Results = results;
        Wall = wall;
        Busy = busy;
    }

    /// <summary>The results, in the order of the work given.</summary>
    public IReadOnlyList<T> Results { get; }

    public TimeSpan Wall { get; }

    /// <summary>Time each thread spent playing.</summary>
    public IReadOnlyList<TimeSpan> Busy { get; }

    public static ParallelPlays<T> Run<TWork>(IReadOnlyList<TWork> work, Func<TWork, T> play)
    {
        var results = new T[work.Count];
        var threads = Environment.ProcessorCount;
        var busy = new TimeSpan[threads];
        var next = -1;
        var wall = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            var clock = new Stopwatch();
            for (var i = Interlocked.Increment(ref next); i < work.Count; i = Interlocked.Increment(ref next))
            {
                clock.Start();
                results[i] = play(work[i]);
                clock.Stop();
            }
            busy[t] = clock.Elapsed;
        }) { IsBackground = true, Name = "Campaign " + t }).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        wall.Stop();
        return new ParallelPlays<T>(results, wall.Elapsed, busy);
    }

    /// <summary>Prints game time against wall time: in total, per core, and how busy the cores were.</summary>
    public void PrintSpeed(TextWriter output, double gameSeconds)
    {
        var c = CultureInfo.InvariantCulture;
        var cores = Busy.Count;
        var total = gameSeconds / Wall.TotalSeconds;
        var busySeconds = Busy.Sum(b => b.TotalSeconds);
        output.WriteLine();
        output.WriteLine(string.Format(c, "{0} plays, {1:0.0} h of game time in {2:0.00} s on {3} cores", Results.Count, gameSeconds / 3600, Wall.TotalSeconds, cores));
        output.WriteLine(string.Format(c, "speed: {0:N0}x real time in total, {1:N0}x per core; cores busy {2:0}% of the run (least busy core {3:0}%)", total, total / cores, 100 * busySeconds / (cores * Wall.TotalSeconds), 100 * Busy.Min(b => b.TotalSeconds) / Wall.TotalSeconds));
    }
}
