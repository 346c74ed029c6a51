using System.Diagnostics;
using System.Globalization;

namespace ShortOrder.Bench.Campaign;

/// <summary>
/// Plays independent pieces of work on one thread per core, each thread taking the next piece as soon as
/// it is free, and keeps how long each thread was busy, so the report can say how well the cores were used.
/// </summary>
public sealed class ParallelPlays<T>
{
    private ParallelPlays(T[] results, TimeSpan wall, TimeSpan[] busy, TimeSpan cpu)
    {
        Results = results;
        Wall = wall;
        Busy = busy;
        Cpu = cpu;
    }

    /// <summary>The results, in the order of the work given.</summary>
    public IReadOnlyList<T> Results { get; }

    public TimeSpan Wall { get; }

    /// <summary>Time each thread spent playing.</summary>
    public IReadOnlyList<TimeSpan> Busy { get; }

    /// <summary>Processor time the process was given during the run, on all cores together.</summary>
    public TimeSpan Cpu { get; }

    public static ParallelPlays<T> Run<TWork>(IReadOnlyList<TWork> work, Func<TWork, T> play)
    {
        var results = new T[work.Count];
        var threads = Environment.ProcessorCount;
        var busy = new TimeSpan[threads];
        var next = -1;
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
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
        process.Refresh();
        return new ParallelPlays<T>(results, wall.Elapsed, busy, process.TotalProcessorTime - cpuBefore);
    }

    /// <summary>
    /// Prints the real time the plays' worlds went through against the wall time: in total, per core, and
    /// how busy the cores were. A machine shared with other work gives the run less than its cores, so the
    /// speed per second of processor time the run was actually given is printed too.
    /// </summary>
    public void PrintSpeed(TextWriter output, double simulatedSeconds)
    {
        var c = CultureInfo.InvariantCulture;
        var cores = Busy.Count;
        var total = simulatedSeconds / Wall.TotalSeconds;
        var busySeconds = Busy.Sum(b => b.TotalSeconds);
        output.WriteLine();
        output.WriteLine(string.Format(c, "{0} plays, {1:0.0} h of the players' time in {2:0.00} s on {3} cores", Results.Count, simulatedSeconds / 3600, Wall.TotalSeconds, cores));
        output.WriteLine(string.Format(c, "speed: {0:N0}x real time in total, {1:N0}x per core; cores busy {2:0}% of the run (least busy core {3:0}%)", total, total / cores, 100 * busySeconds / (cores * Wall.TotalSeconds), 100 * Busy.Min(b => b.TotalSeconds) / Wall.TotalSeconds));
        var perCpuSecond = simulatedSeconds / Cpu.TotalSeconds;
        output.WriteLine(string.Format(c, "processor time given: {0:0.0} s of {1:0.0} s possible ({2:0}%); {3:N0}x real time per second of processor time", Cpu.TotalSeconds, cores * Wall.TotalSeconds, 100 * Cpu.TotalSeconds / (cores * Wall.TotalSeconds), perCpuSecond));
    }
}
