/*
 * Checks how DataFolder.Resolve picks the save folder from a product name, an optional override, a
 * system and two lookup functions. Environment variables and special folders come in as delegates,
 * so the rules of all three systems can be tried on any machine and no real user folder is
 * consulted. The helpers at the end build those delegates from plain values.
 */
using ShortOrder.Platform.Storage;

namespace ShortOrder.Tests.Platform;

/// <summary>The data folder follows each desktop system's convention, and a named folder wins.</summary>
public sealed class DataFolderTests
{
    private const string Home = "/home/ann";
    private const string AppData = "/roaming/ann";

    /// <summary>
    /// An override wins on its own, with no product name appended. On Linux the name is lower-cased
    /// and an absolute XDG_DATA_HOME replaces the default under HOME, while a relative one is
    /// ignored, as the third row shows. Windows starts from the application data folder and macOS
    /// from HOME, and both keep the product's capitals.
    /// </summary>
    [Theory]
    [InlineData("ShortOrder", DataFolderSystem.Linux, null, null, "/home/ann/.local/share/shortorder")]
    [InlineData("ShortOrder", DataFolderSystem.Linux, null, "/data/ann", "/data/ann/shortorder")]
    [InlineData("ShortOrder", DataFolderSystem.Linux, null, "relative/data", "/home/ann/.local/share/shortorder")]
    [InlineData("ShortOrder", DataFolderSystem.Windows, null, null, "/roaming/ann/ShortOrder")]
    [InlineData("ShortOrder", DataFolderSystem.MacOs, null, null, "/home/ann/Library/Application Support/ShortOrder")]
    [InlineData("ShortOrder", DataFolderSystem.Linux, "/srv/saves", "/data/ann", "/srv/saves")]
    [InlineData("ShortOrder", DataFolderSystem.Windows, "/srv/saves", null, "/srv/saves")]
    [InlineData("Tacos", DataFolderSystem.Linux, null, null, "/home/ann/.local/share/tacos")]
    [InlineData("Tacos", DataFolderSystem.Windows, null, null, "/roaming/ann/Tacos")]
    [InlineData("Tacos", DataFolderSystem.MacOs, null, null, "/home/ann/Library/Application Support/Tacos")]
    public void TheFolderForEachSystemIsNamedAfterTheProduct(string product, DataFolderSystem system, string? overrideDir, string? xdgDataHome, string expected)
    {
        var folder = DataFolder.Resolve(product, overrideDir, system, Environment(xdgDataHome, Home), SpecialFolders(AppData));

        // Separators are evened out on both sides, because the code under test may join with a
        // backslash when the tests run on Windows.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void ARelativeFolderNamedByThePlayerIsTakenFromTheWorkingFolder()
    {
        var folder = DataFolder.Resolve("ShortOrder", "saves", DataFolderSystem.Linux, Environment(null, Home), SpecialFolders(AppData));

        // Unlike a relative XDG_DATA_HOME, a relative override is honoured and made absolute
        // against the current directory.
        Assert.Equal(Path.GetFullPath("saves"), folder);
    }

    [Fact]
    public void WithoutAHomeFolderThePlayerIsAskedToNameOne()
    {
        // With no override, no variables and no special folder there is nothing to build a path
        // from, so Resolve throws rather than fall back to some arbitrary place.
        var error = Assert.Throws<InvalidOperationException>(() =>
            DataFolder.Resolve("ShortOrder", null, DataFolderSystem.Linux, Environment(null, null), SpecialFolders("")));

        Assert.Contains("data folder", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The name becomes a single path segment, so blanks, a parent reference and both kinds of
    /// slash are refused. The backslash is refused even for Linux, where a file name may contain
    /// it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("games/ShortOrder")]
    [InlineData("games\\ShortOrder")]
    public void AProductNameThatIsNoFolderNameIsRefused(string product)
    {
        Assert.Throws<ArgumentException>(() =>
            DataFolder.Resolve(product, null, DataFolderSystem.Linux, Environment(null, Home), SpecialFolders(AppData)));
    }

    /// <summary>
    /// Knows two variables and answers null for any other, as an unset variable would.
    /// </summary>
    private static Func<string, string?> Environment(string? xdgDataHome, string? home) => name => name switch
    {
        "XDG_DATA_HOME" => xdgDataHome,
        "HOME" => home,
        _ => null,
    };

    /// <summary>
    /// Answers for ApplicationData alone and ignores the option; other folders come back empty,
    /// which is how .NET reports a special folder that does not exist.
    /// </summary>
    private static Func<System.Environment.SpecialFolder, System.Environment.SpecialFolderOption, string> SpecialFolders(string appData) =>
        (folder, _) => folder == System.Environment.SpecialFolder.ApplicationData ? appData : "";
}
