using ShortOrder.Platform.Storage;

namespace ShortOrder.Tests.Platform;

/// <summary>The data folder follows each desktop system's convention, and a named folder wins.</summary>
public sealed class DataFolderTests
{
    private const string Home = "/home/ann";
    private const string AppData = "/roaming/ann";

    [Theory]
    [InlineData(DataFolderSystem.Linux, null, null, "/home/ann/.local/share/shortorder")]
    [InlineData(DataFolderSystem.Linux, null, "/data/ann", "/data/ann/shortorder")]
    [InlineData(DataFolderSystem.Linux, null, "relative/data", "/home/ann/.local/share/shortorder")]
    [InlineData(DataFolderSystem.Windows, null, null, "/roaming/ann/ShortOrder")]
    [InlineData(DataFolderSystem.MacOs, null, null, "/home/ann/Library/Application Support/ShortOrder")]
    [InlineData(DataFolderSystem.Linux, "/srv/saves", "/data/ann", "/srv/saves")]
    [InlineData(DataFolderSystem.Windows, "/srv/saves", null, "/srv/saves")]
    public void TheFolderForEachSystem(DataFolderSystem system, string? overrideDir, string? xdgDataHome, string expected)
    {
        var folder = DataFolder.Resolve(overrideDir, system, Environment(xdgDataHome, Home), SpecialFolders(AppData));

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void ARelativeFolderNamedByThePlayerIsTakenFromTheWorkingFolder()
    {
        var folder = DataFolder.Resolve("saves", DataFolderSystem.Linux, Environment(null, Home), SpecialFolders(AppData));

        Assert.Equal(Path.GetFullPath("saves"), folder);
    }

    [Fact]
    public void WithoutAHomeFolderThePlayerIsAskedToNameOne()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            DataFolder.Resolve(null, DataFolderSystem.Linux, Environment(null, null), SpecialFolders("")));

        Assert.Contains("data folder", error.Message, StringComparison.Ordinal);
    }

    private static Func<string, string?> Environment(string? xdgDataHome, string? home) => name => name switch
    {
        "XDG_DATA_HOME" => xdgDataHome,
        "HOME" => home,
        _ => null,
    };

    private static Func<System.Environment.SpecialFolder, System.Environment.SpecialFolderOption, string> SpecialFolders(string appData) =>
        (folder, _) => folder == System.Environment.SpecialFolder.ApplicationData ? appData : "";
}
