using System.Diagnostics;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Stress;

/// <summary>
/// Starts the real game on a large seeded save, asks it to stop the way a shutdown does (it saves on the
/// way out) and kills it outright at a random moment of writing that save, over and over. Every save left behind
/// must read back whole, as the seeded state or as the one the game writes, never torn.
/// </summary>
public static class KillTest
{
    private const int FillerEntries = 60_000;

    // A clean run plays this long before it is stopped, and a killed one up to this long: its state then
    // holds no entry the clean run has not written.
    private const double PlayBeforeStop = 3;

    public static int Run(int rounds, TextWriter output)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("The kill test starts the real game and needs a display: run it under xvfb-run -a.");
            return 1;
        }
        var work = Directory.CreateTempSubdirectory("shortorder-kill-").FullName;
        try
        {
            var seed = Path.Combine(work, "seed.json");
            var old = WriteSeed(seed);
            output.WriteLine($"seeded save: {new FileInfo(seed).Length / 1024} KB, {old.Count} entries");

            // Two runs that stop cleanly show the state the game writes and the keys that change from run to run.
            var first = StopCleanly(seed, Path.Combine(work, "clean-1"));
            var second = StopCleanly(seed, Path.Combine(work, "clean-2"));
            var written = first.State;
            var changing = written.Keys.Where(k => !second.State.TryGetValue(k, out var v) || !v.Equals(written[k])).ToHashSet(StringComparer.Ordinal);
            var writing = (first.WriteSeconds + second.WriteSeconds) / 2;
            output.WriteLine($"writing the save on the way out takes {writing * 1000:0} ms; {changing.Count} keys change from run to run");

            // From the moment the temporary file appears to a little past the rename.
            var random = new Random(20261223);
            var delays = Enumerable.Range(0, rounds).Select(_ => random.NextDouble() * writing * 1.2).ToArray();
            var outcomes = new Outcome[rounds];
            Parallel.For(0, rounds, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 4) }, round =>
            {
                // A machine busy with other work may keep a start from finishing in time: such a start is tried again.
                for (var attempt = 1; ; attempt++)
                {
                    try
                    {
                        outcomes[round] = KillDuringStop(seed, Path.Combine(work, $"round-{round}-{attempt}"), delays[round], old, written, changing);
                        break;
                    }
                    catch (GameDidNotStart e) when (attempt < 3)
                    {
                        lock (output)
                        {
                            output.WriteLine($"round {round}: {e.Message}; trying again");
                        }
                    }
                }
            });

            var torn = outcomes.Count(o => o == Outcome.Torn);
            output.WriteLine($"{rounds} kills: {outcomes.Count(o => o is Outcome.Old or Outcome.OldWithTemporary)} left the old save " +
                $"({outcomes.Count(o => o == Outcome.OldWithTemporary)} of them killed while writing the new one), " +
                $"{outcomes.Count(o => o == Outcome.New)} a new save, {torn} a save that is neither");
            return torn == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private enum Outcome
    {
        Old,
        OldWithTemporary,
        New,
        Torn,
    }

    private static Dictionary<string, PreferenceValue> WriteSeed(string path)
    {
        var store = JsonFilePreferences.Open(path, new MemoryLog());
        store.SetInt("unlockedLevels", 12);
        store.SetInt("TotalCoins", 4321);
        store.SetFloat("XpBar", 0.375f);
        store.SetString("PlayerName", "Kill Test");
        for (var level = 1; level < 12; level++)
        {
            store.SetInt("STARS" + level, 1 + (level % 3));
        }
        // Entries the game does not know and keeps as they are: they make the save large, so it takes long enough to write to be killed in the middle.
        for (var i = 0; i < FillerEntries; i++)
        {
            store.SetString($"Filler{i:00000}", $"entry {i} of the filler that makes the save take a while to write");
        }
        store.Save();
        return new Dictionary<string, PreferenceValue>(store.Snapshot, StringComparer.Ordinal);
    }

    private static (Dictionary<string, PreferenceValue> State, double WriteSeconds) StopCleanly(string seed, string folder)
    {
        using var game = Start(seed, folder, PlayBeforeStop);
        Signal(game, "TERM");
        SpinUntil(() => Writing(folder), game);
        if (!Writing(folder))
        {
            throw new InvalidOperationException($"asked to stop, the game left (exit code {game.ExitCode}) without its save being seen written");
        }
        var writing = Stopwatch.StartNew();
        SpinUntil(() => !Writing(folder), game);
        var seconds = writing.Elapsed.TotalSeconds;
        if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            game.Kill();
            throw new TimeoutException("the game did not stop within 30 s of being asked to");
        }
        if (game.ExitCode != 0)
        {
            throw new InvalidOperationException($"asked to stop, the game left with exit code {game.ExitCode} instead of saving and leaving with 0");
        }
        var log = new MemoryLog();
        var state = JsonFilePreferences.Open(Path.Combine(folder, DataFolder.PreferencesFileName), log);
        if (log.Lines.Count > 0)
        {
            throw new InvalidOperationException($"a clean stop left a save that does not read back: {log.Lines[0]}");
        }
        return (new Dictionary<string, PreferenceValue>(state.Snapshot, StringComparer.Ordinal), seconds);
    }

    private static Outcome KillDuringStop(string seed, string folder, double delay, Dictionary<string, PreferenceValue> old,
        Dictionary<string, PreferenceValue> written, HashSet<string> changing)
    {
        var path = Path.Combine(folder, DataFolder.PreferencesFileName);
        using (var game = Start(seed, folder, Random.Shared.NextDouble() * PlayBeforeStop))
        {
            Signal(game, "TERM");
            SpinUntil(() => Writing(folder), game);
            var writing = Stopwatch.StartNew();
            SpinUntil(() => writing.Elapsed.TotalSeconds >= delay, game);
            if (!game.HasExited)
            {
                game.Kill();
            }
            game.WaitForExit();
        }
        var temporary = Writing(folder);
        var log = new MemoryLog();
        var state = JsonFilePreferences.Open(path, log).Snapshot;
        if (log.Lines.Count > 0)
        {
            return Outcome.Torn;
        }
        if (Same(state, old))
        {
            return temporary ? Outcome.OldWithTemporary : Outcome.Old;
        }
        return Written(state, old, written, changing) ? Outcome.New : Outcome.Torn;
    }

    /// <summary>Whether a save is being written: its temporary file, of a name of its own, is in the folder.</summary>
    private static bool Writing(string folder) =>
        Directory.EnumerateFiles(folder, DataFolder.PreferencesFileName + ".*" + SafeFiles.TemporaryEnding).Any();

    private static bool Same(IReadOnlyDictionary<string, PreferenceValue> state, Dictionary<string, PreferenceValue> expected) =>
        state.Count == expected.Count && expected.All(pair => state.TryGetValue(pair.Key, out var value) && value.Equals(pair.Value));

    /// <summary>
    /// A state one of the game's saves wrote: it saves more than once as a level starts and stops, so each
    /// entry is the seeded one or the one a clean run ended with, and no seeded entry is missing.
    /// </summary>
    private static bool Written(IReadOnlyDictionary<string, PreferenceValue> state, Dictionary<string, PreferenceValue> old,
        Dictionary<string, PreferenceValue> written, HashSet<string> changing) =>
        old.Keys.All(state.ContainsKey)
        && state.All(pair => changing.Contains(pair.Key)
            || (old.TryGetValue(pair.Key, out var seeded) && seeded.Equals(pair.Value))
            || (written.TryGetValue(pair.Key, out var final) && final.Equals(pair.Value)));

    /// <summary>Starts the game on a copy of the seed, waits until a stop request is answered by a save, and lets it play a while.</summary>
    private static Process Start(string seed, string folder, double play)
    {
        Directory.CreateDirectory(folder);
        File.Copy(seed, Path.Combine(folder, DataFolder.PreferencesFileName));
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "ShortOrder.dll"), "--data-dir", folder, "--level", "3", "--play" })
        {
            start.ArgumentList.Add(arg);
        }
        var game = Process.Start(start)!;
        var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text && !text.StartsWith("ALSA", StringComparison.Ordinal))
            {
                said.Enqueue(text);
            }
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var log = Path.Combine(folder, "shortorder.log");
        var waiting = Stopwatch.StartNew();
        // The game takes a stop request from the moment it names its data folder.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("info: Data folder:", StringComparison.Ordinal)))
        {
            if (game.HasExited || waiting.Elapsed > TimeSpan.FromSeconds(120))
            {
                var how = game.HasExited ? $"it left with exit code {game.ExitCode}" : "it took longer than 2 minutes";
                if (!game.HasExited)
                {
                    game.Kill();
                }
                throw new GameDidNotStart($"the game did not start ({how}): {string.Join(" | ", said.TakeLast(3))}");
            }
            Thread.Sleep(20);
        }
        Thread.Sleep(TimeSpan.FromSeconds(play));
        return game;
    }

    /// <summary>Waits without sleeping, so a kill lands within microseconds of its moment; gives up when the game has gone.</summary>
    private static void SpinUntil(Func<bool> condition, Process game)
    {
        while (!condition() && !game.HasExited)
        {
            Thread.SpinWait(100);
        }
    }

    private static void Signal(Process game, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
