/*
 * Puts bad entries and bad texts where the game's readers look, and checks what comes of it. Plant
 * makes the entry, Use opens it through the reader of one kind and returns what that reader took,
 * with null for nothing, and Write makes the two kinds that save through a temporary file do so.
 * The kinds and entries are plain strings shared by the data tables and the switches, so a new one
 * needs a case there too, or it falls into the default branch.
 */
using System.Diagnostics;
using ShortOrder.Game.Services;
using ShortOrder.Platform.GameServices;
using ShortOrder.Platform.RemoteConfiguration;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Tests.Platform;

/// <summary>
/// Every file the game reads, put in the hands of a player (or a program) who never meant to give it that
/// file: pipes, devices, links out of the folder, folders, huge files, and texts that are not what they
/// claim. Each reader finishes at once, takes nothing from the file, never throws and never writes
/// through a link; the files the game owns are set aside under a name of their own.
/// </summary>
public sealed class HostileFileTests
{
    /// <summary>
    /// An upper bound for a reader stuck on a pipe or an endless device, so that it fails its case
    /// without hanging the run.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// These names select the cases in Use, where "settings" is the default branch.
    /// </summary>
    private static readonly string[] Kinds = ["save", "log", "game services", "remote configuration", "settings"];

    /// <summary>
    /// These names select the cases in Plant, where "a link to nothing" is the default branch.
    /// </summary>
    private static readonly string[] Entries = ["a named pipe", "a link to an endless device", "a link to a file outside its folder", "a folder", "a sparse file of 3 GB", "a link to nothing"];

    /// <summary>
    /// Pairs each kind with each entry but one: 5 × 6 − 1 = 29 cases.
    /// </summary>
    public static TheoryData<string, string> HostileEntries()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in Kinds)
        {
            // The log is only ever added to, never read: its size is the host's to keep small.
            foreach (var entry in Entries.Where(e => kind != "log" || e != "a sparse file of 3 GB"))
            {
                data.Add(kind, entry);
            }
        }
        return data;
    }

    [UnixTheory]
    [MemberData(nameof(HostileEntries))]
    public void A_file_that_is_not_a_plain_file_of_its_folder_is_refused_at_once_and_the_game_goes_on_without_it(string kind, string entry)
    {
        using var folder = new TempFolder();
        var path = folder.File("the-file");
        // A second folder, so that the link really leads out of the first. The finally block below
        // removes it even when an assertion fails.
        var outside = Directory.CreateTempSubdirectory("shortorder-outside-").FullName;
        try
        {
            var victim = Path.Combine(outside, "somebody-elses-file");
            // One text to tempt the readers that parse: TotalCoins for the save, Scores for the
            // game services, StorePage for the settings and k for the remote configuration. A
            // reader that followed the link would return 9, x or v in place of null.
            File.WriteAllText(victim, """{"version":1,"values":{"TotalCoins":{"int":9}},"Scores":{"b":9},"StorePage":"x","k":"v"}""");
            Plant(entry, path, victim);
            var log = new MemoryLog();
            using var console = new StringWriter();

            // Runs on another thread because opening a pipe that has no writer blocks. Wait also
            // rethrows whatever the reader threw, so a reader that throws fails the case too.
            var reading = Task.Run(() => Use(kind, path, log, console));
            var finished = reading.Wait(Limit);
            if (!finished && entry == "a named pipe")
            {
                // Let the blocked reader go, so the failure below is the only trace this case leaves.
                using var writer = new FileStream(path, FileMode.Open, FileAccess.Write);
            }

            Assert.True(finished, $"the {kind} reader did not finish on {entry}");
            var took = reading.Result;
            Assert.True(took is null, $"the {kind} reader took '{took}' from {entry}");
            Assert.Equal("""{"version":1,"values":{"TotalCoins":{"int":9}},"Scores":{"b":9},"StorePage":"x","k":"v"}""", File.ReadAllText(victim));
            // Complaints arrive in two places, the MemoryLog and the console. The message that Use
            // itself logs is filtered out, which leaves only what was said about the bad entry.
            var lines = log.Lines.Select(l => l.Message).Concat(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))
                .Where(l => !l.EndsWith("a line of the game", StringComparison.Ordinal)).ToList();
            if (kind is "save" or "game services" or "log")
            {
                // A file of the game's own is moved aside, so the next start is clean and nothing is lost.
                var line = Assert.Single(lines);
                Assert.Contains(path, line, StringComparison.Ordinal);
                Assert.DoesNotContain('\n', line);
                // Asks for file system entries, not files, because what was moved aside may be a
                // folder or a link.
                Assert.Single(Directory.GetFileSystemEntries(folder.Path, "the-file.un*"));
            }
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    public static TheoryData<string, string, string> HostileTexts() => new()
    {
        { "save", "invalid UTF-8 in a text", "{\"version\":1,\"values\":{\"Level1\":{\"int\":1},\"PlayerName\":{\"text\":\"a\u00C3\u0028b\"}}}" },
        { "save", "invalid UTF-8 in a key", "{\"version\":1,\"values\":{\"Level1\":{\"int\":1},\"a\u00FF\":{\"int\":2}}}" },
        { "save", "an overlong encoding", "{\"version\":1,\"values\":{\"Level1\":{\"int\":1},\"PlayerName\":{\"text\":\"\u00C0\u00AF\"}}}" },
        { "save", "a lone surrogate", """{"version":1,"values":{"Level1":{"int":1},"PlayerName":{"text":"a\ud800b"}}}""" },
        { "save", "the values twice", """{"version":1,"values":{"Level1":{"int":1}},"values":{}}""" },
        { "game services", "invalid UTF-8 in a key", "{\"Scores\":{\"a\u00FF\":1}}" },
        { "game services", "a lone surrogate", """{"Scores":{"a\ud800":1}}""" },
        { "game services", "a key twice", """{"Scores":{"b":1,"b":2}}""" },
        { "game services", "a wrong type", """{"Scores":["many"]}""" },
        { "remote configuration", "invalid UTF-8", "{\"AdIds\":\"\u00C3\u0028\"}" },
        { "remote configuration", "a key twice", """{"AdIds":"a","AdIds":"b"}""" },
        { "settings", "invalid UTF-8", "{\"StorePage\":\"\u00C3\u0028\"}" },
        { "settings", "a lone surrogate", """{"StorePage":"a\ud800"}""" },
        { "settings", "a key twice", """{"StorePage":"a","storepage":"b"}""" },
        { "settings", "a wrong type", """{"TestDeviceIds":"one"}""" },
    };

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void A_text_that_is_not_what_it_claims_is_unusable_never_an_error_of_the_game(string kind, string what, string text)
    {
        using var folder = new TempFolder();
        var path = folder.File("the-file");
        // The cases are written byte for byte: a char below 256 stands for that byte.
        File.WriteAllBytes(path, text.Select(c => (byte)c).ToArray());
        var log = new MemoryLog();

        var took = Use(kind, path, log, TextWriter.Null);

        // The save is the one kind that keeps a part: Use returns Level1, which is 1. When the
        // values come twice, the empty second set must not wipe out the first.
        if (kind == "save")
        {
            // The good entries before the fault are kept, and the whole original beside them.
            Assert.Equal("1", took);
            var line = Assert.Single(log.Lines);
            Assert.Contains("kept as", line.Message, StringComparison.Ordinal);
            Assert.Single(Directory.GetFiles(folder.Path, "the-file.unreadable-*"));
        }
        else if (kind == "remote configuration" && what == "invalid UTF-8")
        {
            // A failed fetch comes back as null and a value without text as an empty string;
            // either way nothing was taken.
            Assert.True(took is null or "", what);
        }
        else
        {
            Assert.True(took is null, $"{kind}, {what}: took '{took}'");
        }
        if (kind == "game services")
        {
            Assert.Single(log.Lines);
            Assert.Single(Directory.GetFiles(folder.Path, "the-file.unreadable-*"));
        }
    }

    [Fact]
    public void A_save_of_a_newer_version_is_kept_aside_untouched_and_the_game_starts_fresh()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        const string newer = """{"version":99,"values":{"unlockedLevels":{"int":30},"TotalCoins":{"int":4321}}}""";
        File.WriteAllText(path, newer);
        var log = new MemoryLog();

        var store = JsonFilePreferences.Open(path, log);
        // Saving again puts a new file at the old path. The 5 must be found there on reopening,
        // while the text with 4321 stays unchanged under its other name.
        store.SetInt("TotalCoins", 5);
        store.Save();

        Assert.Equal(5, JsonFilePreferences.Open(path, new MemoryLog()).GetInt("TotalCoins", 0));
        var line = Assert.Single(log.Lines);
        Assert.Contains("newer version", line.Message, StringComparison.Ordinal);
        Assert.Equal(newer, File.ReadAllText(Assert.IsType<string>(store.KeptAsidePath)));
    }

    [Fact]
    public void Two_broken_files_in_a_row_are_both_kept()
    {
        using var folder = new TempFolder();
        var path = folder.File("game-services.json");

        File.WriteAllText(path, "first");
        // Constructing the client is enough to move the broken file aside, so the object itself is
        // not needed.
        _ = new GamesClient(path, "sam", new MemoryLog());
        File.WriteAllText(path, "second");
        _ = new GamesClient(path, "sam", new MemoryLog());

        // Two results mean that the second file got a name of its own and did not replace the
        // first. They are sorted because a directory listing promises no order.
        var kept = Directory.GetFiles(folder.Path, "game-services.json.unreadable-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second"], kept);
    }

    [UnixTheory]
    [InlineData("game services")]
    [InlineData("save")]
    public void A_link_planted_where_a_temporary_file_goes_is_never_written_through(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File("the-file");
        var victim = folder.File("somebody-elses-file");
        File.WriteAllText(victim, "precious");
        // Covers a fixed temporary name and one carrying the process id, which is the same for the
        // test and the code it calls.
        foreach (var name in new[] { path + ".tmp", $"{path}.{Environment.ProcessId}.tmp" })
        {
            File.CreateSymbolicLink(name, victim);
        }

        // Written twice, so the second round meets whatever the first one left behind.
        for (var press = 0; press < 2; press++)
        {
            Write(kind, path);
        }

        Assert.Equal("precious", File.ReadAllText(victim));
        // The links must not stop the write either: both kinds store 7, and Use reads it back from
        // the real path.
        Assert.Equal("7", Use(kind, path, new MemoryLog(), TextWriter.Null));
    }

    [Fact]
    public void A_log_planted_as_a_link_is_set_aside_and_its_target_never_written()
    {
        using var folder = new TempFolder();
        var path = folder.File("shortorder.log");
        var victim = folder.File("somebody-elses-file");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(path, victim);
        using var console = new StringWriter();

        // The log is disposed before its file is read back below.
        using (var log = new FileLog(path, console))
        {
            log.Info("a line of the game");
        }

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Contains("a line of the game", File.ReadAllText(path), StringComparison.Ordinal);
        // No link target means that a plain file now stands where the link was.
        Assert.Null(new FileInfo(path).LinkTarget);
    }

    [Theory]
    [InlineData("a lone surrogate", """{"_inter":["\ud800x","good"]}""", "good")]
    [InlineData("a key twice", """{"_inter":["a"],"_inter":["b"]}""", null)]
    [InlineData("an id of 10 MB", "LONG", "good")]
    public void Ad_ids_that_are_not_sane_text_are_left_out(string what, string json, string? second)
    {
        // Attribute arguments must be constants, so LONG stands for a text built here, with an id
        // of 10 MB followed by a good one.
        var text = json == "LONG" ? $"{{\"_inter\":[\"{new string('x', 10 * 1024 * 1024)}\",\"good\"]}}" : json;

        var model = AdsUnitModel.Parse(text);

        // A bad id leaves null in its place, so the ids after it keep their position: a lone
        // surrogate and then "good" gives [null, "good"]. A key given twice costs the whole text,
        // and no list is left.
        var kept = second is null ? model.Lists.Count == 0 : model.Lists["_inter"].SequenceEqual([null, second]);
        Assert.True(kept, what);
    }

    [Fact]
    public void A_log_line_quoting_a_huge_text_is_cut()
    {
        using var folder = new TempFolder();
        var path = folder.File("shortorder.log");
        using (var log = new FileLog(path, TextWriter.Null))
        {
            log.Info("Value:" + new string('x', 10 * 1024 * 1024));
        }

        // The lower bound shows that the line was cut and not dropped; the upper one leaves room
        // for what is written around the message.
        Assert.InRange(new FileInfo(path).Length, 1, 2 * FileLog.MaxLineLength);
    }

    // What the game took from the file through its reader of that kind: null when it took nothing.
    private static string? Use(string kind, string path, MemoryLog log, TextWriter console)
    {
        switch (kind)
        {
            case "save":
                var store = JsonFilePreferences.Open(path, log);
                // Looks for Level1, then TotalCoins, then gives -1, so a store that holds anything
                // at all never passes for nothing taken.
                return store.Snapshot.Count == 0 ? null : store.GetInt("Level1", store.GetInt("TotalCoins", -1)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            case "log":
                // This kind writes and does not read, so null here means that the line landed in a
                // plain file at the path itself.
                using (var fileLog = new FileLog(path, console))
                {
                    fileLog.Info("a line of the game");
                }
                // The order of the checks matters: link and length are tested before ReadAllText,
                // so an endless device or a huge file is never read into memory.
                return File.Exists(path) && new FileInfo(path).LinkTarget is null && new FileInfo(path).Length < 1024
                    && File.ReadAllText(path).Contains("a line of the game", StringComparison.Ordinal)
                    ? null
                    : "the line went elsewhere";
            case "game services":
                var client = new GamesClient(path, "sam", log);
                return client.Scores.Count == 0 ? null : string.Join(",", client.Scores.Values);
            case "remote configuration":
                var service = new RemoteConfigService(path, new SystemTimeOfDay());
                try
                {
                    service.FetchAsync(TimeSpan.Zero).Wait(Limit);
                }
                catch (AggregateException)
                {
                    // A refused file must show up as a failed fetch. An exception with another
                    // status returns a text, which fails the caller's check for null.
                    return service.Info.LastFetchStatus == FetchStatus.Failure ? null : "a fault that is not a failed fetch";
                }
                service.ActivateAsync().Wait(Limit);
                // k is what the file outside the folder carries, AdIds what the text cases carry.
                return service.GetValue("k").StringValue is { Length: > 0 } k ? k : service.GetValue("AdIds").StringValue;
            default:
                var settings = GameSettings.Load(path);
                // Null needs both a reported problem and an empty page. A file passed over in
                // silence returns the empty page itself, which is not null and so fails the
                // caller.
                return settings.Problem is not null && settings.StorePage == "" ? null : settings.StorePage;
        }
    }

    /// <summary>
    /// Stores 7 under the name that Use looks up for the same kind, so that the two can be checked
    /// against each other.
    /// </summary>
    private static void Write(string kind, string path)
    {
        if (kind == "save")
        {
            var store = JsonFilePreferences.Open(path, new MemoryLog());
            store.SetInt("Level1", 7);
            store.Save();
            return;
        }
        var client = new GamesClient(path, "sam", new MemoryLog());
        // Without the sign-in the score would be refused and nothing written.
        client.Authenticate(_ => { });
        client.ReportScore(7, "board", _ => { });
    }

    private static void Plant(string what, string path, string victim)
    {
        switch (what)
        {
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    // The pipe must exist before the reader starts, so the tool is waited for.
                    mkfifo.WaitForExit();
                }
                break;
            case "a link to an endless device":
                // Reading this device never reaches an end, so a reader that takes everything
                // would not return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to a file outside its folder":
                File.CreateSymbolicLink(path, victim);
                break;
            case "a folder":
                // The child keeps the folder from being empty, so a plain non-recursive delete
                // could not clear it away.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a sparse file of 3 GB":
                using (var file = new FileStream(path, FileMode.CreateNew))
                {
                    // Sets only the length and writes no data. The L matters: 3 × 1024³ is
                    // 3,221,225,472, more than an int can hold.
                    file.SetLength(3L * 1024 * 1024 * 1024);
                }
                break;
            default:
                // The target is never created, and its name does not match the the-file.un*
                // pattern that counts entries set aside.
                File.CreateSymbolicLink(path, path + ".gone");
                break;
        }
    }
}
