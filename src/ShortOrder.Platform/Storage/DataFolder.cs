namespace ShortOrder.Platform.Storage;

/// <summary>
/// Where the game keeps its files on this machine: the preferences file and the log. One folder per
/// user, in the place each desktop system sets aside for application data, unless the player names one.
/// </summary>
public static class DataFolder
{
    /// <summary>The name of the preferences file inside the data folder.</summary>
    public const string PreferencesFileName = "preferences.json";

    /// <summary>
    /// The data folder of the program named <paramref name="product"/>: <paramref name="overrideDir"/> when
    /// given; otherwise, for "ShortOrder", $XDG_DATA_HOME/shortorder (or ~/.local/share/shortorder) on
    /// Linux, %APPDATA%\ShortOrder on Windows and ~/Library/Application Support/ShortOrder on macOS. The
    /// folder is not created here.
    /// </summary>
    public static string Resolve(string product, string? overrideDir) =>
        Resolve(product, overrideDir, CurrentSystem(), Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <summary>The same choice for a given system, environment and special folders.</summary>
    internal static string Resolve(
        string product,
        string? overrideDir,
        DataFolderSystem system,
        Func<string, string?> environment,
        Func<Environment.SpecialFolder, Environment.SpecialFolderOption, string> specialFolder)
    {
        if (string.IsNullOrWhiteSpace(product) || product is "." or ".." || product.IndexOfAny(['/', '\\']) >= 0)
        {
            throw new ArgumentException($"'{product}' cannot name a data folder", nameof(product));
        }
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }
        switch (system)
        {
            case DataFolderSystem.Windows:
                // NOTE: without Create the call answers "" for a roaming folder that does not exist yet.
                var appData = specialFolder(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
                return Path.Combine(NonEmpty(appData, "%APPDATA%"), product);
            case DataFolderSystem.MacOs:
                return Path.Combine(Home(environment, specialFolder), "Library", "Application Support", product);
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var xdg = environment("XDG_DATA_HOME");
                var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(Home(environment, specialFolder), ".local", "share");
                // Folders under the XDG data home are named in lower case.
                return Path.Combine(dataHome, product.ToLowerInvariant());
        }
    }

    private static string Home(Func<string, string?> environment, Func<Environment.SpecialFolder, Environment.SpecialFolderOption, string> specialFolder)
    {
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = specialFolder(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.None);
        }
        return NonEmpty(home, "the home folder");
    }

    private static string NonEmpty(string? folder, string what) =>
        string.IsNullOrEmpty(folder)
            ? throw new InvalidOperationException($"Cannot find {what} for the game's data; name a data folder instead.")
            : folder;

    private static DataFolderSystem CurrentSystem() =>
        OperatingSystem.IsWindows() ? DataFolderSystem.Windows
        : OperatingSystem.IsMacOS() ? DataFolderSystem.MacOs
        : DataFolderSystem.Linux;
}
