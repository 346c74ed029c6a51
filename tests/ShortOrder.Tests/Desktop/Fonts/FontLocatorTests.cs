using ShortOrder.Desktop.Fonts;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Platform.Services;

namespace ShortOrder.Tests.Desktop.Fonts;

/// <summary>The font look-up on each system's folder layout, laid out as a fake tree in a temporary folder.</summary>
public sealed class FontLocatorTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("shortorder-fonts-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    public static TheoryData<HostSystem, string[], string[]> Layouts => new()
    {
        // Windows: the system fonts folder under WINDIR, names in any case; a user's own fonts folder after it.
        { HostSystem.Windows, ["Windows/Fonts/SEGOEUIB.TTF", "Windows/Fonts/arialbd.ttf", "Windows/Fonts/segoeui.ttf"], ["Segoe UI", "Arial"] },
        { HostSystem.Windows, ["Windows/Fonts/arial.ttf", "Users/ann/AppData/Local/Microsoft/Windows/Fonts/ArialBD.ttf"], ["Arial"] },
        { HostSystem.Windows, ["Windows/Fonts/times.ttf"], [] },
        // macOS: Helvetica Neue's collection among the system fonts, Arial among the supplemental ones.
        { HostSystem.MacOS, ["System/Library/Fonts/Supplemental/Arial Bold.ttf", "System/Library/Fonts/HelveticaNeue.ttc"], ["Helvetica Neue", "Arial"] },
        // An older macOS keeps Arial in the library folder; a user may have installed one in their own.
        { HostSystem.MacOS, ["Library/Fonts/Arial Bold.ttf", "home/ann/Library/Fonts/Arial Bold.ttf"], ["Arial", "Arial"] },
        { HostSystem.MacOS, ["System/Library/Fonts/Helvetica.ttc", "Windows/Fonts/arialbd.ttf"], ["Helvetica"] },
        // Linux without fontconfig: the font folders are searched through their sub-folders.
        { HostSystem.Linux, ["usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"], ["Liberation Sans"] },
        { HostSystem.Linux, ["home/ann/.local/share/fonts/NotoSans-Bold.ttf", "usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"], ["DejaVu Sans", "Noto Sans"] },
        { HostSystem.Linux, ["System/Library/Fonts/HelveticaNeue.ttc"], [] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_system_finds_its_bold_sans_serif_files_best_first(HostSystem system, string[] files, string[] families)
    {
        foreach (var file in files)
        {
            Lay(file);
        }

        var found = Locator(system, _ => null).Candidates().ToList();

        Assert.Equal(families, found.Select(c => c.Family));
        Assert.All(found, c => Assert.True(File.Exists(c.Path), c.Path));
    }

    [Fact]
    public void On_linux_fontconfigs_choice_comes_first_once_and_only_for_the_family_asked()
    {
        var dejaVu = Lay("usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf");
        var free = Lay("usr/share/fonts/truetype/freefont/FreeSansBold.ttf");
        var noto = Lay("opt/fonts/NotoSans-Bold.ttf");
        var asked = new List<string>();
        string? FontConfig(string pattern)
        {
            asked.Add(pattern);
            // fontconfig answers any pattern: a family it lacks gets its nearest font.
            return pattern.StartsWith("Noto", StringComparison.Ordinal) ? noto : pattern.StartsWith("DejaVu", StringComparison.Ordinal) ? dejaVu : free;
        }

        var found = Locator(HostSystem.Linux, FontConfig).Candidates().ToList();

        Assert.Equal([dejaVu, noto], found.Select(c => c.Path));
        Assert.Contains("DejaVu Sans:bold", asked);
    }

    [Fact]
    public void Only_what_is_needed_is_searched_the_first_candidate_alone_asks_fontconfig_once()
    {
        var dejaVu = Lay("usr/share/fonts/DejaVuSans-Bold.ttf");
        var asked = 0;

        var first = Locator(HostSystem.Linux, _ => { asked++; return dejaVu; }).Candidates().First();

        Assert.Equal(dejaVu, first.Path);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void Without_a_readable_font_the_built_in_one_stands_in_with_one_warning()
    {
        var log = new MemoryLog();
        // A file gone since it was found is passed over without a word; the missing typeface is said once.
        var gone = Path.Combine(_root, "Windows", "Fonts", "segoeuib.ttf");

        _ = new FontSet(log, [new FontCandidate(gone, "Segoe UI"), new FontCandidate(gone, "Arial")]);

        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("built-in font", warning.Message, StringComparison.Ordinal);
    }

    private FontLocator Locator(HostSystem system, Func<string, string?> fontConfig)
    {
        var environment = new Dictionary<string, string>
        {
            ["WINDIR"] = Path.Combine(_root, "Windows"),
            ["LOCALAPPDATA"] = Path.Combine(_root, "Users", "ann", "AppData", "Local"),
            ["HOME"] = Path.Combine(_root, "home", "ann"),
        };
        return new FontLocator(system, _root, name => environment.GetValueOrDefault(name), fontConfig);
    }

    private string Lay(string file)
    {
        var path = Path.Combine(_root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0, 1, 0, 0]);
        return path;
    }
}
