/*
 * Puts obstacles where JsonFilePreferences reads its save or writes its temporary file, then
 * checks what is loaded, logged and left on disk. Two outcomes are kept apart: something that is
 * no ordinary save is moved aside whole and the store starts empty, while a readable save with one
 * bad entry loses that entry and has its original preserved. Plant builds each obstacle from the
 * same label that appears in the test data. Stores are reopened from disk to prove that saving
 * works afterwards.
 */
using System.Diagnostics;
using System.Text;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Tests.Platform;

/// <summary>
/// Save files a player never meant to give the game: links, pipes, devices, folders and huge files in
/// place of the save, or planted where the save writes. The game starts fresh and says so, never hangs,
/// never reads without end and never writes through a link.
/// </summary>
public sealed class HostileSaveFileTests
{
    [UnixTheory]
    [InlineData("a link to nothing")]
    [InlineData("a link to itself")]
    [InlineData("a link to an endless device")]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    [InlineData("a link to a folder")]
    [InlineData("a sparse file of 3 GB")]
    [InlineData("one text value past 16 MB")]
    [InlineData("a file every read of which fails")]
    public void ASaveThatIsNotARegularFileOfSaneSizeIsRefusedBeforeItIsRead(string what)
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        Plant(what, path);
        var log = new MemoryLog();

        // Opening a pipe or reading an endless device could block for good, so it runs on another
        // thread and gets ten seconds; the test then fails with a message instead of hanging the
        // run.
        var opening = Task.Run(() => JsonFilePreferences.Open(path, log));
        var opened = opening.Wait(TimeSpan.FromSeconds(10));
        if (!opened && what == "a named pipe")
        {
            // Let the blocked reader go, so the failure below is the only trace this case leaves.
            using var writer = new FileStream(path, FileMode.Open, FileAccess.Write);
        }

        Assert.True(opened, $"opening {what} did not finish");
        var store = opening.Result;
        Assert.Empty(store.Snapshot);
        var line = Assert.Single(log.Lines);
        Assert.Contains("starts fresh", line.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line.Message);
        // The obstacle must be moved away, not just skipped, or the save further down would run
        // into it again.
        Assert.False(Path.Exists(path), $"{what} is still where the save goes");
        var aside = Assert.IsType<string>(store.KeptAsidePath);
        Assert.True(Path.Exists(aside), $"{what} was not kept aside");
        Assert.Contains(aside, line.Message, StringComparison.Ordinal);

        store.SetInt("TotalCoins", 7);
        store.Save();
        // Reads through a second store, so the 7 must have come from the file and not from memory.
        Assert.Equal(7, JsonFilePreferences.Open(path, new MemoryLog()).GetInt("TotalCoins", 0));
    }

    [Fact]
    public void ATemporaryFilePlantedAsALinkIsNeverWrittenThrough()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var victim = folder.File("somebody-elses-file");
        File.WriteAllText(victim, "precious");
        // The link sits at the temporary path. A save that simply opened that path for writing
        // would follow it and overwrite the victim.
        File.CreateSymbolicLink(path + ".tmp", victim);
        var store = JsonFilePreferences.Open(path, new MemoryLog());
        store.SetInt("TotalCoins", 500);

        store.Save();

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(500, JsonFilePreferences.Open(path, new MemoryLog()).GetInt("TotalCoins", 0));
        // No temporary file stays behind, neither the planted link nor one of the store's own.
        Assert.False(Path.Exists(path + ".tmp"));
    }

    /// <summary>
    /// The fragments use single quotes for legibility, and the test turns them into double quotes.
    /// Each is valid JSON syntax, so just the one entry is at fault and not the file as a whole.
    /// </summary>
    [Theory]
    [InlineData("text where a number belongs", "'TotalCoins':{'int':'many'}")]
    [InlineData("a fraction for an integer", "'TotalCoins':{'int':1.5}")]
    [InlineData("a number past the integers", "'TotalCoins':{'int':99999999999}")]
    [InlineData("a number where text belongs", "'TotalCoins':{'text':7}")]
    [InlineData("a float that is no number", "'TotalCoins':{'float':'lots'}")]
    [InlineData("an unknown type", "'TotalCoins':{'long':7}")]
    [InlineData("two types at once", "'TotalCoins':{'int':7,'text':'7'}")]
    [InlineData("a bare value", "'TotalCoins':120")]
    [InlineData("a key written twice", "'TotalCoins':{'int':1},'TotalCoins':{'int':2}")]
    public void ASaveWithABadEntryKeepsTheGoodOnesAndSetsTheWholeOriginalAside(string what, string bad)
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var good = Enumerable.Range(0, 40).Select(i => $"\"Level{i}\":{{\"int\":{i}}}");
        // The bad entry goes between Level19 and Level20, so the good ones after it survive only
        // if reading carries on past the fault.
        var entries = good.Take(20).Append(bad.Replace('\'', '"')).Concat(good.Skip(20));
        var content = "{\"version\":1,\"values\":{" + string.Join(",", entries) + "}}";
        File.WriteAllText(path, content);
        var log = new MemoryLog();

        var store = JsonFilePreferences.Open(path, log);

        // For the key written twice this means that neither value wins; both are dropped.
        Assert.False(store.HasKey("TotalCoins"), what);
        for (var i = 0; i < 40; i++)
        {
            // The fallback of -1 lies outside the stored values, so a lost Level0 cannot pass for
            // its 0.
            Assert.Equal(i, store.GetInt($"Level{i}", -1));
        }
        var aside = Assert.IsType<string>(store.KeptAsidePath);
        // The copy set aside holds the full original text, bad entry included, so nothing is lost
        // when the store later saves over the path.
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(log.Lines);
        Assert.Contains("TotalCoins", line.Message, StringComparison.Ordinal);
        Assert.Contains(aside, line.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Creates the obstacle named by the label at the given path, which must still be free. Labels
    /// have to match the test data exactly, since an unknown one falls through to the default case.
    /// </summary>
    private static void Plant(string what, string path)
    {
        switch (what)
        {
            case "a link to nothing":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "a link to itself":
                File.CreateSymbolicLink(path, path);
                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a named pipe":
                // .NET has no call of its own for creating a named pipe file, so the mkfifo
                // command does it; waiting for its exit makes sure the pipe exists before the
                // store opens it.
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "a folder":
                // The inner folder makes this one non-empty, so it cannot be removed by a plain
                // delete.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(path, Directory.CreateDirectory(path + ".target").FullName);
                break;
            case "a sparse file of 3 GB":
                using (var file = new FileStream(path, FileMode.CreateNew))
                {
                    // Setting the length without writing gives a file that reports 3,221,225,472
                    // bytes but takes up hardly any disk where sparse files are supported. The L
                    // suffix is needed because the product exceeds an int.
                    file.SetLength(3L * 1024 * 1024 * 1024);
                }
                break;
            case "one text value past 16 MB":
                // Written without a byte order mark, so that the content is a proper save in every
                // respect except its size.
                using (var file = new StreamWriter(path, false, new UTF8Encoding(false)))
                {
                    file.Write("{\"version\":1,\"values\":{\"PlayerName\":{\"text\":\"");
                    // 17 * 1024 * 1024 is 17,825,792 characters of one byte each, past the
                    // 16,777,216 bytes of 16 MB.
                    file.Write(new string('x', 17 * 1024 * 1024));
                    file.Write("\"}}}");
                }
                break;
            default:
                // The memory of a process cannot be read from its start, whatever the permissions say.
                File.CreateSymbolicLink(path, "/proc/self/mem");
                break;
        }
    }
}
