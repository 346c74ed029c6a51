namespace ShortOrder.Desktop.Caching;

/// <summary>
/// Where the game keeps what it can make again (the painted atlas, the synthesized sounds): the place each
/// desktop system sets aside for a user's caches. Nothing in it is needed: a file missing there is made anew.
/// </summary>
public static class CacheFolder
{
    /// <summary>
    /// $XDG_CACHE_HOME/shortorder (or ~/.cache/shortorder) on Linux, %LOCALAPPDATA%\ShortOrder\Cache on Windows,
    /// ~/Library/Caches/ShortOrder on macOS; null when the system names no such place.
    /// </summary>
    public static string? Resolve() => Resolve(OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    internal static string? Resolve(bool windows, bool macOs, Func<string, string?> environment, Func<Environment.SpecialFolder, string> specialFolder)
    {
        if (windows)
        {
            var local = environment("LOCALAPPDATA");
            local = string.IsNullOrEmpty(local) ? specialFolder(Environment.SpecialFolder.LocalApplicationData) : local;
            return Rooted(local) ? Path.Combine(local!, "ShortOrder", "Cache") : null;
        }
        var home = environment("HOME");
        home = string.IsNullOrEmpty(home) ? specialFolder(Environment.SpecialFolder.UserProfile) : home;
        if (macOs)
        {
            return Rooted(home) ? Path.Combine(home!, "Library", "Caches", "ShortOrder") : null;
        }
        // The XDG rules ignore a relative XDG_CACHE_HOME.
        var xdg = environment("XDG_CACHE_HOME");
        if (Rooted(xdg))
        {
            return Path.Combine(xdg!, "shortorder");
        }
        return Rooted(home) ? Path.Combine(home!, ".cache", "shortorder") : null;
    }

    private static bool Rooted(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path);
}
