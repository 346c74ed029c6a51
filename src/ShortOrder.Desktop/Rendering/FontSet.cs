using Raylib_cs;
using ShortOrder.Desktop.Fonts;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The game's typeface at every size it is drawn with. The face is a bold sans-serif found on the system
/// (see <see cref="FontLocator"/>); only when none can be read does Raylib's built-in font stand in, with
/// one warning. Each size holds the glyphs of Latin-1 and the game's signs; a text with other letters adds
/// them, and the sizes are loaded again between frames.
/// </summary>
public sealed class FontSet : IDisposable
{
    // The size a candidate is tried at before it is chosen; it stays loaded as one of the sizes.
    private const int TrialSize = 32;

    private readonly Dictionary<int, Font> _sizes = new();
    private readonly byte[]? _face;
    private readonly List<int> _codepoints;
    private readonly HashSet<int> _known;
    private bool _grown;

    public FontSet(ILog log)
        : this(log, FontLocator.ForThisMachine().Candidates())
    {
    }

    public FontSet(ILog log, IEnumerable<FontCandidate> candidates)
    {
        _codepoints = Codepoints();
        _known = new HashSet<int>(_codepoints);
        foreach (var candidate in candidates)
        {
            if (FontFile.Read(candidate.Path) is { } face && Load(face, TrialSize) is { } font)
            {
                _face = face;
                _sizes[TrialSize] = font;
                log.Info($"Font: {candidate.Family}, {candidate.Path}");
                return;
            }
        }
        log.Warning("No bold sans-serif font (Segoe UI, Helvetica Neue, Arial, DejaVu, Liberation or Noto Sans) could be read; text uses the small built-in font.");
    }

    /// <summary>The font loaded at this pixel size, loaded on first use.</summary>
    public Font At(int size)
    {
        size = Math.Clamp(size, 6, 160);
        if (_sizes.TryGetValue(size, out var font))
        {
            return font;
        }
        font = (_face is null ? null : Load(_face, size)) ?? Raylib.GetFontDefault();
        _sizes[size] = font;
        return font;
    }

    /// <summary>Notes a codepoint a text uses; one the fonts lack is added at the next <see cref="Refresh"/>.</summary>
    public void Require(int codepoint)
    {
        if (_face is not null && codepoint > ' ' && _known.Add(codepoint))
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

    private Font? Load(byte[] face, int size)
    {
        var codepoints = _codepoints.ToArray();
        var font = Raylib.LoadFontFromMemory(".ttf", face, size, codepoints, codepoints.Length);
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        // A face Raylib cannot read comes back empty, or as the built-in font itself.
        if (font.Texture.Id == builtIn)
        {
            return null;
        }
        if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return font;
        }
        if (font.Texture.Id != 0)
        {
            Raylib.UnloadFont(font);
        }
        return null;
    }
}
