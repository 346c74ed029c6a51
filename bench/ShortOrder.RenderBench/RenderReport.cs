using System.Diagnostics;
using System.Globalization;
using ShortOrder.Desktop.Gallery;
using ShortOrder.Desktop.Hosting;

namespace ShortOrder.RenderBench;

/// <summary>
/// The table of the game's frame, start-up, memory and allocation figures beside a bare Raylib-cs loop's.
/// Each figure is measured in child processes, the game and the bare loop in turn, and given as the median of
/// the pair ratios: what the game costs over the floor on this machine, not an absolute time.
/// </summary>
public static class RenderReport
{
    /// <summary>
    /// An odd count makes each median a figure that was really measured; an even one would average
    /// the two middle ones.
    /// </summary>
    private const int Rounds = 3;

    public static int Run(TextWriter output)
    {
        output.WriteLine("Measuring frames at 1280x720 (window) and 2560x1440 (full screen), then start-up; a few minutes.");
        return Table(output, work => [.. FramesAtEachSize(work, output), .. StartsOfEachBuild(work, output), .. CampaignRows(output), .. ScreenRows()]);
    }

    /// <summary>Only the frame rows (frame, overdraw, draw calls, memory while drawing), so a change to the drawing can be measured in a minute or two.</summary>
    public static int RunFrames(TextWriter output) => Table(output, work => FramesAtEachSize(work, output));

    /// <summary>Only the start-up rows, so a change to the start can be measured in about a minute.</summary>
    public static int RunStart(TextWriter output) => Table(output, work => StartsOfEachBuild(work, output));

    private static readonly (int Width, int Height, bool Fullscreen, int Frames, string Label)[] FrameSizes =
        [(1280, 720, false, 300, "1280×720 window"), (2560, 1440, true, 120, "2560×1440 full screen")];

    // Each command measures in a work folder of its own, gone after it, and prints what it measured as one table.
    private static int Table(TextWriter output, Func<string, List<string[]>> measure)
    {
        var work = Directory.CreateTempSubdirectory("shortorder-bench-").FullName;
        try
        {
            WriteTable(measure(work), output);
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    // The rows are taken while each size's display is open.
    private static List<string[]> FramesAtEachSize(string work, TextWriter output)
    {
        var rows = new List<string[]>();
        foreach (var (width, height, fullscreen, frames, label) in FrameSizes)
        {
            using var display = Display.Open(width, height);
            rows.AddRange(FrameRows(display, work, fullscreen, frames, label, output));
        }
        return rows;
    }

    private static List<string[]> StartsOfEachBuild(string work, TextWriter output)
    {
        var builds = GameBuilds.Make(work, output);
        using var display = Display.Open(1280, 720);
        return [.. StartRows(display, work, builds, output)];
    }

    private static void WriteTable(List<string[]> rows, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("| figure | game | bare loop | game / bare | goal |");
        output.WriteLine("|---|---|---|---|---|");
        foreach (var row in rows)
        {
            output.WriteLine("| " + string.Join(" | ", row) + " |");
        }
    }

    private static IEnumerable<string[]> FrameRows(Display display, string work, bool fullscreen, int frames, string label, TextWriter output)
    {
        var cache = Path.Combine(work, "cache");
        var environment = Environment(display, cache, work);
        var workload = Path.Combine(work, "workload.txt");
        var mode = fullscreen ? "fullscreen" : "window";
        var count = frames.ToString(CultureInfo.InvariantCulture);
        // A first run paints the atlas into the cache; the measured ones read it, and the cold ones paint it again.
        var pages = Child(environment, "game-frames", mode, "8", workload)["pages"];
        var holding = fullscreen ? pages : "";
        var game = new List<Dictionary<string, string>>();
        var cold = new List<Dictionary<string, string>>();
        var bare = new List<Dictionary<string, string>>();
        var small = new List<Dictionary<string, string>>();
        for (var round = 0; round < Rounds; round++)
        {
            game.Add(Child(environment, "game-frames", mode, count, workload));
            small.Add(Child(environment, "bare-frames", mode, count, workload, "small"));
            bare.Add(Child(environment, "bare-frames", mode, count, workload, "sheet", holding));
            cold.Add(Child(Environment(display, Path.Combine(work, $"cold-{round}"), work), "game-frames", mode, count, workload));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {label}, round {round + 1}: game {Number(game[^1], "frame") * 1000:0.00} ms, small-texture floor {Number(small[^1], "frame") * 1000:0.00} ms, sheet floor {Number(bare[^1], "frame") * 1000:0.00} ms a frame"));
        }
        var last = game[^1];
        var floor = bare[^1];
        yield return [$"frame, {label} ({last["size"]}), against the small-texture floor: the same {floor["quads"]} quads and {floor["texts"]} texts from one 64×64 picture",
            Fps(Median(game.Select(g => Number(g, "frame")))), Fps(Median(small.Select(b => Number(b, "frame")))), PairRatio(game, small, "frame"), "≤ 1.1×"];
        yield return [$"frame, {label}, against the sheet floor: each quad from its own picture on a 4096-wide texture",
            Fps(Median(game.Select(g => Number(g, "frame")))), Fps(Median(bare.Select(b => Number(b, "frame")))), PairRatio(game, bare, "frame"), "reported"];
        yield return [$"overdraw, {label}: screens of pixels painted ({last["hidden"]} objects hidden under opaque ones, others cut to what shows)",
            Plain(Number(last, "screens")), Plain(Number(floor, "screens")), "", "≤ 1.5"];
        yield return [$"draw calls (quads) of the frame, {label}; atlas pages {pages}", last["quads"], floor["quads"], "", "reported"];
        yield return [$"the game's frame, {label}: world step; handing the quads to the driver; swap (waiting for the rasterizer)",
            string.Create(CultureInfo.InvariantCulture, $"{Median(game.Select(g => Number(g, "stepMs"))):0.00} ms; {Median(game.Select(g => Number(g, "drawMs"))):0.00} ms; {Median(game.Select(g => Number(g, "swapMs"))):0.00} ms"), "", "", "reported"];
        var floorLabel = fullscreen ? $"the sheet loop holding textures of the atlas pages' size ({pages})" : "the sheet loop";
        foreach (var (runs, start) in new[] { (game, "cached"), (cold, "cold") })
        {
            yield return [$"peak memory while drawing, {label}, after a {start} start, against {floorLabel}", MiB(Median(runs.Select(g => Number(g, "peak")))), MiB(Median(bare.Select(b => Number(b, "peak")))),
                PairRatio(runs, bare, "peak"), "≤ 1.25×"];
            yield return [$"steady memory after the frames, {label}, after a {start} start", MiB(Median(runs.Select(g => Number(g, "resident")))), MiB(Median(bare.Select(b => Number(b, "resident")))),
                PairRatio(runs, bare, "resident"), "≤ 1.25×"];
        }
        if (!fullscreen)
        {
            yield return ["bytes allocated per steady level frame (median frame of 120)", Bytes(Median(game.Select(g => Number(g, "steadyBytes")))), "", "", "0"];
            yield return ["level frames that allocate at all, of 120 (customers coming and going, food burning)", Median(game.Select(g => Number(g, "allocatingFrames"))).ToString("0", CultureInfo.InvariantCulture), "", "", "few"];
            yield return ["bytes allocated per tap (drawers and burners)", Bytes(Median(game.Select(g => Number(g, "tapBytes")))), "", "", "a little"];
        }
    }

    private static string PairRatio(List<Dictionary<string, string>> game, List<Dictionary<string, string>> floor, string key) =>
        Ratio(Median(game.Zip(floor).Select(p => Number(p.First, key) / Number(p.Second, key))));

    private const int StartRounds = 5;

    /// <summary>
    /// The first frame of the download and of the JIT build (`dotnet run`), from a cache filled by an earlier
    /// start and from a fresh install (an empty cache folder), against a bare window with audio, each marked
    /// inside its process from the process's start; and each start's peak memory.
    /// </summary>
    private static IEnumerable<string[]> StartRows(Display display, string work, GameBuilds builds, TextWriter output)
    {
        var cache = Path.Combine(work, "start-cache");
        var environment = Environment(display, cache, work);
        var shot = Path.Combine(work, "start.png");
        var starts = new[] { ("download", builds.Download, "≤ 1.0×"), ("dotnet run", builds.Jit, "≤ 1.5×") };
        var runs = starts.ToDictionary(s => s.Item1, _ => (Cached: new List<Dictionary<string, string>>(), Fresh: new List<Dictionary<string, string>>()));
        var bare = new List<Dictionary<string, string>>();
        var bareFirstOnMachine = new List<Dictionary<string, string>>();
        var firstOnMachine = new List<Dictionary<string, string>>();
        var driverCache = environment[DriverCacheVariable]!;
        // One start of each fills the cache; cached starts read it, fresh installs find it gone.
        foreach (var (_, program, _) in starts)
        {
            GameStart(environment, program, work, shot);
        }
        for (var round = 0; round < StartRounds; round++)
        {
            bare.Add(BareStart(environment, work, shot));
            foreach (var (name, program, _) in starts)
            {
                runs[name].Cached.Add(GameStart(environment, program, work, shot));
                Directory.Delete(cache, recursive: true);
                runs[name].Fresh.Add(GameStart(environment, program, work, shot));
            }
            // The first start of all on a machine: the GL driver has compiled none of the drawing's shaders yet either.
            RemoveFolder(driverCache);
            bareFirstOnMachine.Add(BareStart(environment, work, shot));
            RemoveFolder(driverCache);
            Directory.Delete(cache, recursive: true);
            firstOnMachine.Add(GameStart(environment, builds.Download, work, shot));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  start-up, round {round + 1}: bare {Number(bare[^1], "first"):0} ms; {string.Join("; ", starts.Select(s => $"{s.Item1} cached {Number(runs[s.Item1].Cached[^1], "first"):0} ms, fresh {Number(runs[s.Item1].Fresh[^1], "first"):0} ms"))}; "
                + $"GL driver's cache empty too: bare {Number(bareFirstOnMachine[^1], "first"):0} ms, download {Number(firstOnMachine[^1], "first"):0} ms"));
        }
        foreach (var (name, _, goal) in starts)
        {
            foreach (var (label, list) in new[] { ("cached", runs[name].Cached), ("fresh install", runs[name].Fresh) })
            {
                yield return [$"first frame, {name}, {label}", Millis(Median(list.Select(g => Number(g, "first")))), Millis(Median(bare.Select(b => Number(b, "first")))),
                    Ratio(Median(list.Zip(bare).Select(p => Number(p.First, "first") / Number(p.Second, "first")))), goal];
                yield return [$"peak memory, {name} start, {label}", MiB(Median(list.Select(g => Number(g, "peak")))), MiB(Median(bare.Select(b => Number(b, "peak")))),
                    Ratio(Median(list.Zip(bare).Select(p => Number(p.First, "peak") / Number(p.Second, "peak")))), "reported"];
            }
        }
        yield return ["first frame, download, fresh install on a machine whose GL driver has no shaders cached, against a bare window likewise",
            Millis(Median(firstOnMachine.Select(g => Number(g, "first")))), Millis(Median(bareFirstOnMachine.Select(b => Number(b, "first")))),
            Ratio(Median(firstOnMachine.Zip(bareFirstOnMachine).Select(p => Number(p.First, "first") / Number(p.Second, "first")))), "reported"];
        var (all, art) = builds.DownloadSize();
        yield return ["size of the download (of it, the shipped pictures)", $"{MiB(all)} ({MiB(art)})", "", "", "pictures ≤ 15 MB"];
    }

    // A driver other than Mesa keeps no cache there.
    private static void RemoveFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A start of the bare window; its figures and its first frame's mark.</summary>
    private static Dictionary<string, string> BareStart(Dictionary<string, string?> environment, string work, string shot)
    {
        var log = Path.Combine(work, "bare-start.log");
        var figures = Measure(environment, [.. Self(), "bare-start", shot, log]);
        figures["first"] = FirstFrame(log);
        return figures;
    }

    /// <summary>A start of the game from a fresh data folder, to its first frame saved; its figures and the first frame's mark from its log.</summary>
    private static Dictionary<string, string> GameStart(Dictionary<string, string?> environment, string program, string work, string shot)
    {
        var data = Directory.CreateDirectory(Path.Combine(work, $"data-{Guid.NewGuid():N}")).FullName;
        try
        {
            var figures = Measure(environment, program, "--data-dir", data, "--screenshot", shot, "--after", "0");
            figures["first"] = FirstFrame(Path.Combine(data, DesktopServices.LogFileName));
            return figures;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The milliseconds of the first frame's mark in a log.</summary>
    private static string FirstFrame(string log)
    {
        var line = File.ReadLines(log).LastOrDefault(l => l.Contains(StartClock.Mark, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"No first frame in {log}: {File.ReadAllText(log)}");
        return line[(line.IndexOf(StartClock.Mark, StringComparison.Ordinal) + StartClock.Mark.Length)..].Trim().Split(' ')[0];
    }

    // The screens a player spends time on: the first level with its hints, the busy level, the menus, the
    // grid, the market, the shop, the settings and a card.
    private static readonly string[] MeasuredScreens = ["level-hint", "level-play", "start", "level-selection", "market", "upgrade-shop", "settings", "house-ad"];

    /// <summary>Bytes a second on each screen allocates frame by frame, with nothing tapped (the world's step and drawn list).</summary>
    private static IEnumerable<string[]> ScreenRows()
    {
        foreach (var name in MeasuredScreens)
        {
            var bytes = ScreenAllocations.Measure(GalleryScreens.All.Single(s => s.Name == name), 60);
            var sorted = bytes.Order().ToArray();
            yield return [$"bytes allocated per frame on '{name}' (median of 60; frames that allocate at all; the most one did)",
                string.Create(CultureInfo.InvariantCulture, $"{sorted[30]} B; {bytes.Count(b => b > 0)} of 60; {sorted[^1]} B"), "", "", "0"];
        }
    }

    /// <summary>One campaign, levels 1 to 50 from a fresh install, cold (the first run in its process) and warm (after it).</summary>
    private static IEnumerable<string[]> CampaignRows(TextWriter output)
    {
        var runs = Enumerable.Range(0, Rounds).Select(_ => Child(new Dictionary<string, string?>(), "campaign")).ToList();
        var game = Number(runs[0], "game");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  campaign: {string.Join("; ", runs.Select(r => $"cold {Number(r, "cold"):0.00} s, warm {Number(r, "warm"):0.00} s"))}"));
        foreach (var (key, label) in new[] { ("cold", "cold: the first run in its process"), ("warm", "warm: after a warm-up run") })
        {
            var seconds = Median(runs.Select(r => Number(r, key)));
            yield return [$"campaign, levels 1 to 50 in order from a fresh install ({game / 3600:0.0} h of play), {label}",
                string.Create(CultureInfo.InvariantCulture, $"{seconds:0.00} s ({game / seconds:N0}× real time)"), "", "", "reported"];
        }
    }

    // Mesa keeps the shaders it compiled in the user's cache folder too: kept apart, so emptying the game's
    // cache for a fresh install does not also empty the GL driver's, which the bare window keeps.
    private const string DriverCacheVariable = "MESA_SHADER_CACHE_DIR";

    private static Dictionary<string, string?> Environment(Display display, string cache, string work)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["XDG_CACHE_HOME"] = cache, [DriverCacheVariable] = Path.Combine(work, "gl-driver-cache") };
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

    /// <summary>Runs a program under a measuring child of the bench: its wall time, peak memory and exit code.</summary>
    private static Dictionary<string, string> Measure(Dictionary<string, string?> environment, params string[] command) =>
        Child(environment, ["measure", .. command]);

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

    /// <summary>
    /// 3, 1, 2 gives 2, and 1, 2, 3, 4 gives 2.5. An empty sequence throws, because the index
    /// becomes -1.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// A frame of 0.004 seconds reads "250 fps (4.00 ms)".
    /// </summary>
    private static string Fps(double frameSeconds) => string.Create(CultureInfo.InvariantCulture, $"{1 / frameSeconds:0} fps ({frameSeconds * 1000:0.00} ms)");

    private static string Ratio(double ratio) => string.Create(CultureInfo.InvariantCulture, $"{ratio:0.00}×");

    private static string MiB(double bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024 * 1024):0} MiB");

    private static string Millis(double milliseconds) => string.Create(CultureInfo.InvariantCulture, $"{milliseconds:0} ms");

    private static string Plain(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    private static string Bytes(double bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes:0} B");
}
