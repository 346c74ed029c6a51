/*
 * Returns an explicit override first, otherwise the platform's usual place for user data.
 */
namespace ShortOrder.Desktop.Hosting;

/// <summary>Where the save file and the log live: the folder given on the command line, or the user's data folder.</summary>
public static class SaveLocation
{
    public const string PreferencesFileName = "preferences.json";

    public const string LogFileName = "shortorder.log";

    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrEmpty(overrideDir))
        {
            // A relative override is resolved against the current directory, so the path stays
            // valid if that changes later.
            return Path.GetFullPath(overrideDir);
        }
        if (OperatingSystem.IsLinux())
        {
            // With the variable unset or empty, the result is .local/share/shortorder under the
            // user's home.
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var dataHome = string.IsNullOrEmpty(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
            return Path.Combine(dataHome, "shortorder");
        }
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "ShortOrder");
        }
        // Create makes a missing base folder, for which GetFolderPath would otherwise return an
        // empty string.
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "ShortOrder");
    }
}
