using System.Diagnostics;
using System.Globalization;

namespace ShortOrder.RenderBench;

/// <summary>
/// The table of the game's frame, start-up, memory and allocation figures beside a bare Raylib-cs loop's.
/// Each figure is measured in child processes, the game and the bare loop in turn, and given as the median of
/// the pair ratios: what the game costs over the floor on this machine, not an absolute time.
/// </summary>
public static class RenderReport
{
    private const int Rounds = 3;

    public static int Run(TextWriter output)
    {
        var work = Directory.CreateTempSubdirectory("shortorder-bench-").FullName;
        try
        {
            var rows = new List<string[]>();
            output.WriteLine("Measuring frames at 1280x720 (window) and 2560x1440 (full screen), then start-up; a few minutes.");
            foreach (var (width, height, fullscreen, frames, label) in new[] { (1280, 720, false, 300, "1280×720 window"), (2560, 1440, true, 120, "2560×1440 full screen") })
            {
                using var display = Display.Open(width, height);
                rows.AddRange(FrameRows(display, work, fullscreen, frames, label, output));
            }
            using (var display = Display.Open(1280, 720))
            {
                rows.AddRange(StartRows(display, work, output));
            }
            output.WriteLine();
            output.WriteLine("| figure | game | bare loop | game / bare | goal |");
            output.WriteLine("|---|---|---|---|---|");
            foreach (var row in rows)
            {
                output.WriteLine("| " + string.Join(" | ", row) + " |");
            }
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static IEnumerable<string[]> FrameRows(Display display, string work, bool fullscreen, int frames, string label, TextWriter output)
    {
        var environment = Environment(display, Path.Combine(work, "cache"), work);
        var workload = Path.Combine(work, "workload.txt");
        var mode = fullscreen ? "fullscreen" : "window";
        var count = frames.ToString(CultureInfo.InvariantCulture);
        // A first run paints the atlas into the cache; the measured ones read it.
        Child(environment, "game-frames", mode, "8", workload);
        var game = new List<Dictionary<string, string>>();
        var bare = new List<Dictionary<string, string>>();
        for (var round = 0; round < Rounds; round++)
        {
            game.Add(Child(environment, "game-frames", mode, count, workload));
            bare.Add(Child(environment, "bare-frames", mode, count, workload));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {label}, round {round + 1}: game {Number(game[^1], "frame") * 1000:0.00} ms, bare {Number(bare[^1], "frame") * 1000:0.00} ms a frame"));
        }
        var gameFrame = Median(game.Select(g => Number(g, "frame")));
        var bareFrame = Median(bare.Select(b => Number(b, "frame")));
        var ratio = Median(game.Zip(bare).Select(p => Number(p.First, "frame") / Number(p.Second, "frame")));
        var last = game[^1];
        var floor = bare[^1];
        yield return [$"frames per second, {label} ({last["size"]}; {floor["quads"]} quads, {floor["texts"]} texts drawn; {last["hidden"]} objects hidden under opaque ones; {last["textures"]} atlas textures)",
            Fps(gameFrame), Fps(bareFrame), Ratio(ratio), "frame ≤ 1.25×"];
        yield return [$"peak memory while drawing, {label}", MiB(Median(game.Select(g => Number(g, "peak")))), MiB(Median(bare.Select(b => Number(b, "peak")))),
            Ratio(Median(game.Zip(bare).Select(p => Number(p.First, "peak") / Number(p.Second, "peak")))), "≤ 1.5×"];
        if (!fullscreen)
        {
            yield return ["bytes allocated per steady level frame (median frame of 120)", Bytes(Median(game.Select(g => Number(g, "steadyBytes")))), "", "", "0"];
            yield return ["level frames that allocate at all, of 120 (customers coming and going, food burning)", Median(game.Select(g => Number(g, "allocatingFrames"))).ToString("0", CultureInfo.InvariantCulture), "", "", "few"];
            yield return ["bytes allocated per tap (drawers and burners)", Bytes(Median(game.Select(g => Number(g, "tapBytes")))), "", "", "a little"];
        }
    }

    private static IEnumerable<string[]> StartRows(Display display, string work, TextWriter output)
    {
        var cache = Path.Combine(work, "start-cache");
        var environment = Environment(display, cache, work);
        var shot = Path.Combine(work, "start.png");
        string[] game = ["game-start", "--data-dir", Path.Combine(work, "data"), "--screenshot", shot, "--after", "0"];
        // One start fills the cache; warm starts read it, cold ones find it gone.
        Measure(environment, game);
        var warm = new List<(Dictionary<string, string> Game, Dictionary<string, string> Bare)>();
        var cold = new List<(Dictionary<string, string> Game, Dictionary<string, string> Bare)>();
        for (var round = 0; round < Rounds; round++)
        {
            var bare = Measure(environment, "bare-start", shot);
            warm.Add((Measure(environment, game), bare));
            Directory.Delete(cache, recursive: true);
            cold.Add((Measure(environment, game), bare));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  start-up, round {round + 1}: cached {Number(warm[^1].Game, "wall"):0.00} s, cold {Number(cold[^1].Game, "wall"):0.00} s, bare {Number(bare, "wall"):0.00} s"));
        }
        foreach (var (runs, label, goal) in new[] { (warm, "start-up to the first frame saved, art and sounds cached", "≤ 1.5×"), (cold, "cold start-up (empty cache: paints and synthesizes)", "reported") })
        {
            yield return [label, Seconds(Median(runs.Select(r => Number(r.Game, "wall")))), Seconds(Median(runs.Select(r => Number(r.Bare, "wall")))),
                Ratio(Median(runs.Select(r => Number(r.Game, "wall") / Number(r.Bare, "wall")))), goal];
            yield return [$"peak memory, {(runs == warm ? "cached" : "cold")} start", MiB(Median(runs.Select(r => Number(r.Game, "peak")))), MiB(Median(runs.Select(r => Number(r.Bare, "peak")))),
                Ratio(Median(runs.Select(r => Number(r.Game, "peak") / Number(r.Bare, "peak")))), runs == warm ? "≤ 1.5×" : "reported"];
        }
    }

    private static Dictionary<string, string?> Environment(Display display, string cache, string work)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["XDG_CACHE_HOME"] = cache };
        // A null sound device lets the sound path run, synthesizing and caching, on a machine without a sound card.
        const string alsa = "/usr/share/alsa/alsa.conf";
        if (File.Exists(alsa))
        {
            var nullDevice = Path.Combine(work, "alsa-null.conf");
            File.WriteAllText(nullDevice, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
            environment["ALSA_CONFIG_PATH"] = $"{alsa}:{nullDevice}";
        }
        return environment;
    }

    private static Dictionary<string, string> Measure(Dictionary<string, string?> environment, params string[] role) =>
        Child(environment, ["measure", .. Self(), .. role]);

    /// <summary>
    /// How to start this bench again: its own program under `dotnet run` (whose first argument is then the
    /// command), or the dotnet host and its dll when it was started as `dotnet ShortOrder.RenderBench.dll`.
    /// </summary>
    private static string[] Self()
    {
        var program = System.Environment.ProcessPath!;
        var host = Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        return host ? [program, typeof(RenderReport).Assembly.Location] : [program];
    }

    private static Dictionary<string, string> Child(Dictionary<string, string?> environment, params string[] args)
    {
        var self = Self();
        var start = new ProcessStartInfo(self[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in self.Skip(1).Concat(args))
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (key, value) in environment)
        {
            start.Environment[key] = value;
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var figures = lines.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(l => l.Contains('=')) ?? "";
        if (process.ExitCode != 0 || figures.Length == 0 || figures.Contains("exit=") && !figures.Contains("exit=0"))
        {
            throw new InvalidOperationException($"'{string.Join(' ', args)}' failed: {lines} {error.Result}");
        }
        return figures.Split(' ').Select(p => p.Split('=', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1]);
    }

    private static double Number(Dictionary<string, string> figures, string key) => double.Parse(figures[key], CultureInfo.InvariantCulture);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string Fps(double frameSeconds) => string.Create(CultureInfo.InvariantCulture, $"{1 / frameSeconds:0} fps ({frameSeconds * 1000:0.00} ms)");

    private static string Ratio(double ratio) => string.Create(CultureInfo.InvariantCulture, $"{ratio:0.00}×");

    private static string MiB(double bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024 * 1024):0} MiB");

    private static string Seconds(double seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds:0.00} s");

    private static string Bytes(double bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes:0} B");
}
