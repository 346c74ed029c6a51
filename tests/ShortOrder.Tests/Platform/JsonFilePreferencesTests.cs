/*
 * Runs JsonFilePreferences against real files, each test in a fresh TempFolder. A store is opened
 * on a path, changed in memory through its setters and written by Save; the result is then read
 * raw or through another store opened on the same path, so values come from disk and not from the
 * first store's memory. Failing writes come from a FullDiskStream put round the temporary file
 * through WrapTemporary. The MemoryLog given to Open shows whether a load or a save reported
 * trouble.
 */
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Tests.Platform;

/// <summary>The preferences file: exact round trips, saves that never tear the old file, and files that are no save kept aside.</summary>
public sealed class JsonFilePreferencesTests
{
    /// <summary>
    /// Each value sits under the name of its type, and the float is written as a string. The 120
    /// coins differ from what the tests set later, so a read tells which save it came from.
    /// </summary>
    private const string Good = """{"version":1,"values":{"TotalCoins":{"int":120},"XpBar":{"float":"0.3"}}}""";

    [Fact]
    public void ValuesComeBackExactlyWithTheirTypes()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var store = JsonFilePreferences.Open(path, new MemoryLog());
        store.SetInt("TotalCoins", int.MinValue);
        store.SetFloat("XpBar", 1f / 3);
        // The smallest positive float would come back as 0 if the text kept too few digits, just
        // as 1/3 above would come back slightly off.
        store.SetFloat("Tiny", float.Epsilon);
        store.SetString("PlayerName", "Zoë \"the chef\" 🍔");
        store.Save();

        var again = JsonFilePreferences.Open(path, new MemoryLog());

        Assert.Equal(int.MinValue, again.GetInt("TotalCoins", 0));
        Assert.Equal(1f / 3, again.GetFloat("XpBar", 0));
        Assert.Equal(float.Epsilon, again.GetFloat("Tiny", 0));
        Assert.Equal("Zoë \"the chef\" 🍔", again.GetString("PlayerName", ""));
        // The key exists but holds an int, so asking for a float gives the default, 7, and not a
        // converted number.
        Assert.Equal(7, again.GetFloat("TotalCoins", 7));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void ASaveThatCannotWriteItsTemporaryFileLeavesTheOldFileAndSaysSo()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        File.WriteAllText(path, Good);
        var log = new MemoryLog();
        var store = JsonFilePreferences.Open(path, log);
        store.WrapTemporary = file => new FullDiskStream(file, 0);
        store.SetInt("TotalCoins", 500);

        store.Save();

        Assert.Equal(Good, File.ReadAllText(path));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(path, StringComparison.Ordinal));
        // The failed save costs nothing in memory: the value is still there, and the second Save
        // below writes it.
        Assert.Equal(500, store.GetInt("TotalCoins", 0));
        // Exactly one entry, the old file, so the failed save left no temporary file under any
        // name.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));

        store.WrapTemporary = file => file;
        store.Save();
        Assert.Equal(500, JsonFilePreferences.Open(path, log).GetInt("TotalCoins", 0));
    }

    [Fact]
    public void AFolderWhereEarlierBuildsWroteTheTemporaryFileNeverBlocksASave()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        // A folder that is not empty can be neither opened as a file nor replaced by one, so a
        // save that insisted on this name would fail.
        Directory.CreateDirectory(Path.Combine(path + ".tmp", "in-the-way"));
        var log = new MemoryLog();
        var store = JsonFilePreferences.Open(path, log);

        // The first round creates the file and the second replaces it, so both ways of saving are
        // covered.
        for (var coins = 1; coins <= 2; coins++)
        {
            store.SetInt("TotalCoins", coins);
            store.Save();
            Assert.Equal(coins, JsonFilePreferences.Open(path, log).GetInt("TotalCoins", 0));
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ADiskThatFillsUpHalfwayThroughASaveNeverReplacesTheOldFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        File.WriteAllText(path, Good);
        var log = new MemoryLog();
        var store = JsonFilePreferences.Open(path, log);
        store.WrapTemporary = file => new FullDiskStream(file, 4096);
        // 5000 values of 40 characters come to 200,000 characters, far past the 4096 the stream is
        // given, so the write fails after it has begun.
        for (var i = 0; i < 5000; i++)
        {
            store.SetString("Key" + i, new string('x', 40));
        }

        store.Save();

        Assert.Equal(Good, File.ReadAllText(path));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.False(Path.Exists(path + ".tmp"));
        Assert.Equal(120, JsonFilePreferences.Open(path, new MemoryLog()).GetInt("TotalCoins", 0));
    }

    [Theory]
    [InlineData("truncated", """{"version":1,"values":{"TotalCoins":{"int":12""")]
    [InlineData("empty", "")]
    [InlineData("not JSON", "coins=120")]
    [InlineData("not an object", "[1,2,3]")]
    [InlineData("no values", """{"version":1}""")]
    [InlineData("values that are not an object", """{"version":1,"values":[1]}""")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string what, string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        File.WriteAllText(path, content);
        var log = new MemoryLog();

        var store = JsonFilePreferences.Open(path, log);

        // The truncated case names TotalCoins before it breaks off, so this also shows that
        // nothing is salvaged from a damaged file.
        Assert.False(store.HasKey("TotalCoins"), what);
        Assert.False(File.Exists(path), what);
        var aside = Assert.IsType<string>(store.KeptAsidePath);
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(log.Lines);
        Assert.Contains(path, line.Message, StringComparison.Ordinal);
        Assert.Contains(aside, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AByteOrderMarkInFrontIsNoFault()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        // This encoding puts three bytes in front of the opening brace, which a JSON parser given
        // the raw bytes would refuse.
        File.WriteAllText(path, Good, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var log = new MemoryLog();

        Assert.Equal(120, JsonFilePreferences.Open(path, log).GetInt("TotalCoins", 0));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TwoUnreadableFilesInARowAreBothKept()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");

        File.WriteAllText(path, "first");
        var first = JsonFilePreferences.Open(path, new MemoryLog()).KeptAsidePath!;
        // The first Open moved its file away, so the path is free again. The second must get a
        // name of its own, or it would overwrite the first.
        File.WriteAllText(path, "second");
        var second = JsonFilePreferences.Open(path, new MemoryLog()).KeptAsidePath!;

        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
    }
}
