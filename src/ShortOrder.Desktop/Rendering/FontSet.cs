using System.Diagnostics;
using Raylib_cs;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The game's typeface at every size it is drawn with. The face is a sans-serif found on the system
/// (DejaVu Sans, Liberation Sans or Noto Sans); without one, Raylib's built-in font stands in. Each size
/// holds the glyphs of Latin-1 and the game's signs; a text with other letters adds them, and the sizes are
/// loaded again between frames.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly string[] Families = ["DejaVu Sans:bold", "Liberation Sans:bold", "Noto Sans:bold", "sans-serif:bold"];

    private readonly Dictionary<int, Font> _sizes = new();
    private readonly string? _file;
    private readonly List<int> _codepoints;
    private readonly HashSet<int> _known;
    private bool _grown;

    public FontSet(ILog log)
    {
        _file = FindFontFile();
        _codepoints = Codepoints();
        _known = new HashSet<int>(_codepoints);
        if (_file is null)
        {
            log.Warning("No DejaVu, Liberation or Noto Sans font was found; text uses the built-in font.");
        }
        else
        {
            log.Info($"Font: {_file}");
        }
    }

    /// <summary>The font loaded at this pixel size, loaded on first use.</summary>
    public unsafe Font At(int size)
    {
        size = Math.Clamp(size, 6, 160);
        if (_sizes.TryGetValue(size, out var font))
        {
            return font;
        }
        font = Raylib.GetFontDefault();
        if (_file is not null)
        {
            var codepoints = _codepoints.ToArray();
            var loaded = Raylib.LoadFontEx(_file, size, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(loaded) && loaded.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                font = loaded;
            }
        }
        _sizes[size] = font;
        return font;
    }

    /// <summary>Notes a codepoint a text uses; one the fonts lack is added at the next <see cref="Refresh"/>.</summary>
    public void Require(int codepoint)
    {
        if (_file is not null && codepoint > ' ' && _known.Add(codepoint))
        {
            _codepoints.Add(codepoint);
            _grown = true;
        }
    }

    /// <summary>Between frames: drops the loaded sizes when texts asked for new glyphs, so they load again with them.</summary>
    public void Refresh()
    {
        if (!_grown)
        {
            return;
        }
        _grown = false;
        Dispose();
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault();
        foreach (var font in _sizes.Values)
        {
            if (font.Texture.Id != builtIn.Texture.Id)
            {
                Raylib.UnloadFont(font);
            }
        }
        _sizes.Clear();
    }

    private static List<int> Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        // Signs the game's texts use beyond Latin-1.
        list.AddRange("★☆✓✔✕×€•…–—‘’“”→←↑↓♥♪".EnumerateRunes().Select(r => r.Value));
        return list;
    }

    private static string? FindFontFile()
    {
        foreach (var family in Families)
        {
            var file = FontConfigMatch(family);
            if (file is not null && File.Exists(file) && IsWanted(file))
            {
                return file;
            }
        }
        return null;
    }

    private static bool IsWanted(string file)
    {
        var name = Path.GetFileName(file);
        return name.StartsWith("DejaVuSans", StringComparison.OrdinalIgnoreCase)
            || name.StartsWith("LiberationSans", StringComparison.OrdinalIgnoreCase)
            || name.StartsWith("NotoSans", StringComparison.OrdinalIgnoreCase);
    }

    private static string? FontConfigMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
