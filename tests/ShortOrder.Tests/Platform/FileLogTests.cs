/*
 * Gives FileLog a stream or a path that fails, and counts the lines that reach a StringWriter
 * standing in for the console. The exact counts matter: each message must still be heard there,
 * with a single extra line naming the log file.
 */
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Tests.Platform;

/// <summary>The log file never stops the game: a log that cannot be written is dropped, and the console says so once.</summary>
public sealed class FileLogTests
{
    [Fact]
    public void ALogOnAFullDiskIsDroppedWithOneLineAndTheConsoleGoesOn()
    {
        using var folder = new TempFolder();
        var path = folder.File("shortorder.log");
        using var console = new StringWriter();
        using var log = new FileLog(path, console, file => new FullDiskStream(file, 0));

        log.Info("first");
        log.Error("second");
        log.Warning("third");

        var lines = Lines(console);
        // Three calls make four lines: the first message, the notice that its write to the file
        // failed, then the other two messages with no second notice.
        Assert.Equal(4, lines.Length);
        Assert.EndsWith("info: first", lines[0]);
        Assert.Contains(path, lines[1], StringComparison.Ordinal);
        Assert.EndsWith("error: second", lines[2]);
        Assert.EndsWith("warning: third", lines[3]);
    }

    [Fact]
    public void ASaveThatFailsOnAFullDiskLogsToTheConsoleAndGoesOn()
    {
        using var folder = new TempFolder();
        var logPath = folder.File("shortorder.log");
        var path = folder.File("preferences.json");
        using var console = new StringWriter();
        using var log = new FileLog(logPath, console, file => new FullDiskStream(file, 0));
        var store = JsonFilePreferences.Open(path, log);
        // Now the save and the log that reports its failure both run out of room.
        store.WrapTemporary = file => new FullDiskStream(file, 0);
        store.SetInt("TotalCoins", 5);

        store.Save();
        store.Save();

        var lines = Lines(console);
        // Two failed saves make three lines, as the notice about the log comes only after the
        // first. Save does not throw, and the value stays readable in memory.
        Assert.Equal(3, lines.Length);
        Assert.Contains("could not be saved", lines[0], StringComparison.Ordinal);
        Assert.Contains(logPath, lines[1], StringComparison.Ordinal);
        Assert.Contains("could not be saved", lines[2], StringComparison.Ordinal);
        Assert.Equal(5, store.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void ALogThatCannotBeOpenedIsDroppedWithOneLine()
    {
        using var folder = new TempFolder();
        var path = folder.File("shortorder.log");
        // A folder stands where the log belongs, so the trouble shows on opening: its line comes
        // before the first message, not after it as with a stream that fails on writing.
        Directory.CreateDirectory(path);
        using var console = new StringWriter();

        using var log = new FileLog(path, console);
        log.Info("still heard");

        var lines = Lines(console);
        Assert.Equal(2, lines.Length);
        Assert.Contains(path, lines[0], StringComparison.Ordinal);
        Assert.EndsWith("info: still heard", lines[1]);
    }

    private static string[] Lines(StringWriter console) => console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
