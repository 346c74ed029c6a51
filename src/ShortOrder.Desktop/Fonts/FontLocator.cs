namespace ShortOrder.Desktop.Fonts;

/// <summary>
/// Finds the bold sans-serif files the game's text can use, best first, in the folders each system keeps
/// its fonts in: Windows' fonts folders, macOS' user, library and system fonts, and on Linux what
/// fontconfig chooses, then the usual font folders when fontconfig is missing.
/// </summary>
public sealed class FontLocator
{
    private static readonly (string Family, string File)[] WindowsFaces =
    [
        ("Segoe UI", "segoeuib.ttf"),
        ("Arial", "arialbd.ttf"),
        ("Verdana", "verdanab.ttf"),
        ("Tahoma", "tahomabd.ttf"),
    ];

    // Helvetica Neue and Helvetica come as collections; the bold face is taken out of them when read.
    private static readonly (string Family, string File)[] MacFaces =
    [
        ("Helvetica Neue", "HelveticaNeue.ttc"),
        ("Arial", "Arial Bold.ttf"),
        ("Helvetica", "Helvetica.ttc"),
    ];

    private static readonly (string Family, string File)[] LinuxFaces =
    [
        ("DejaVu Sans", "DejaVuSans-Bold.ttf"),
        ("Liberation Sans", "LiberationSans-Bold.ttf"),
        ("Noto Sans", "NotoSans-Bold.ttf"),
    ];

    private readonly HostSystem _system;
    private readonly string _root;
    private readonly Func<string, string?> _environment;
    private readonly Func<string, string?> _fontConfig;

    /// <param name="system">Whose folder layout to search.</param>
    /// <param name="root">The drive or file-system root the system's own font folders hang from.</param>
    /// <param name="environment">Reads an environment variable (HOME, WINDIR, LOCALAPPDATA, XDG_DATA_HOME).</param>
    /// <param name="fontConfig">Matches a fontconfig pattern to a file, or null; asked on Linux only.</param>
    public FontLocator(HostSystem system, string root, Func<string, string?> environment, Func<string, string?> fontConfig)
    {
        _system = system;
        _root = root;
        _environment = environment;
        _fontConfig = fontConfig;
    }

    public static FontLocator ForThisMachine()
    {
        var system = OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;
        var root = Path.GetPathRoot(Environment.SystemDirectory) is { Length: > 0 } drive ? drive : Path.GetPathRoot(Path.GetTempPath()) ?? "/";
        return new FontLocator(system, root, Environment.GetEnvironmentVariable, FontConfig.Match);
    }

    /// <summary>The font files found, best first; each is looked for only when the ones before it were passed over.</summary>
    public IEnumerable<FontCandidate> Candidates()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var found = _system switch
        {
            HostSystem.Windows => InFolders(WindowsFaces, WindowsFolders(), recursive: false),
            HostSystem.MacOS => InFolders(MacFaces, MacFolders(), recursive: false),
            _ => FromFontConfig().Concat(InFolders(LinuxFaces, LinuxFolders(), recursive: true)),
        };
        return found.Where(candidate => seen.Add(candidate.Path));
    }

    private IEnumerable<string> WindowsFolders()
    {
        yield return Path.Combine(Variable("WINDIR") ?? Path.Combine(_root, "Windows"), "Fonts");
        // Fonts a user installed for themselves alone.
        if (Variable("LOCALAPPDATA") is { } local)
        {
            yield return Path.Combine(local, "Microsoft", "Windows", "Fonts");
        }
    }

    private IEnumerable<string> MacFolders()
    {
        if (Variable("HOME") is { } home)
        {
            yield return Path.Combine(home, "Library", "Fonts");
        }
        yield return Path.Combine(_root, "Library", "Fonts");
        yield return Path.Combine(_root, "System", "Library", "Fonts");
        yield return Path.Combine(_root, "System", "Library", "Fonts", "Supplemental");
    }

    private IEnumerable<string> LinuxFolders()
    {
        var home = Variable("HOME");
        if (Variable("XDG_DATA_HOME") is { } data)
        {
            yield return Path.Combine(data, "fonts");
        }
        else if (home is not null)
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
        }
        if (home is not null)
        {
            yield return Path.Combine(home, ".fonts");
        }
        yield return Path.Combine(_root, "usr", "local", "share", "fonts");
        yield return Path.Combine(_root, "usr", "share", "fonts");
    }

    private IEnumerable<FontCandidate> FromFontConfig()
    {
        foreach (var (family, file) in LinuxFaces)
        {
            // fontconfig answers every pattern with its nearest font: only the family asked for is taken.
            var prefix = file[..file.IndexOf('-', StringComparison.Ordinal)];
            if (_fontConfig($"{family}:bold") is { } path
                && File.Exists(path)
                && Path.GetFileName(path).StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            {
                yield return new FontCandidate(path, family);
            }
        }
    }

    private static IEnumerable<FontCandidate> InFolders((string Family, string File)[] faces, IEnumerable<string> folders, bool recursive)
    {
        var searched = folders.Where(Directory.Exists).ToList();
        foreach (var (family, file) in faces)
        {
            foreach (var folder in searched)
            {
                if (Find(folder, file, recursive) is { } path)
                {
                    yield return new FontCandidate(path, family);
                }
            }
        }
    }

    private static string? Find(string folder, string file, bool recursive)
    {
        // Windows and macOS match names without regard to case, and font files come in either.
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = recursive,
            IgnoreInaccessible = true,
            MatchCasing = MatchCasing.CaseInsensitive,
            MatchType = MatchType.Simple,
        };
        try
        {
            return Directory.EnumerateFiles(folder, file, options).Order(StringComparer.Ordinal).FirstOrDefault();
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private string? Variable(string name) => _environment(name) is { Length: > 0 } value ? value : null;
}
