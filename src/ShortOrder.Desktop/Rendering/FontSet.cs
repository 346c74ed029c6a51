using System.Diagnostics;
using Raylib_cs;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The game's typeface, rasterized into letter bitmaps at any pixel size. The face is a sans-serif found on the
/// system (DejaVu Sans, Liberation Sans or Noto Sans); without one, Raylib's built-in font stands in, enlarged.
/// </summary>
public sealed unsafe class FontSet
{
    private static readonly string[] Families = ["DejaVu Sans:bold", "Liberation Sans:bold", "Noto Sans:bold", "sans-serif:bold"];

    // The built-in font's letters are drawn this many pixels high.
    private const int BuiltInSize = 10;

    private readonly byte[]? _data;

    public FontSet(ILog log)
    {
        var file = FindFontFile();
        if (file is null)
        {
            log.Warning("No DejaVu, Liberation or Noto Sans font was found; text uses the built-in font.");
            return;
        }
        log.Info($"Font: {file}");
        _data = File.ReadAllBytes(file);
    }

    /// <summary>Rasterizes letters at a pixel size, one bitmap for each codepoint asked for, in the same order.</summary>
    public GlyphBitmap[] Rasterize(int pixelSize, ReadOnlySpan<int> codepoints)
    {
        var bitmaps = new GlyphBitmap[codepoints.Length];
        if (_data is null)
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                bitmaps[i] = BuiltIn(pixelSize, codepoints[i]);
            }
            return bitmaps;
        }
        fixed (byte* data = _data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, _data.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return bitmaps;
            }
            for (var i = 0; i < codepoints.Length; i++)
            {
                var glyph = glyphs[i];
                var image = glyph.Image;
                var alpha = new byte[image.Width * image.Height];
                if (image.Data is not null && alpha.Length > 0)
                {
                    new ReadOnlySpan<byte>(image.Data, alpha.Length).CopyTo(alpha);
                }
                bitmaps[i] = new GlyphBitmap(image.Width, image.Height, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX != 0 ? glyph.AdvanceX : image.Width, alpha);
            }
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        return bitmaps;
    }

    private static GlyphBitmap BuiltIn(int pixelSize, int codepoint)
    {
        var font = Raylib.GetFontDefault();
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        var zoom = Math.Max(1, (int)MathF.Round(pixelSize / (float)BuiltInSize));
        var copy = Raylib.ImageCopy(glyph.Image);
        Raylib.ImageFormat(&copy, PixelFormat.UncompressedGrayscale);
        Raylib.ImageResizeNN(&copy, copy.Width * zoom, copy.Height * zoom);
        var alpha = new byte[copy.Width * copy.Height];
        new ReadOnlySpan<byte>(copy.Data, alpha.Length).CopyTo(alpha);
        var advance = (glyph.AdvanceX != 0 ? glyph.AdvanceX : (int)font.Recs[index].Width) + 1;
        var bitmap = new GlyphBitmap(copy.Width, copy.Height, glyph.OffsetX * zoom, glyph.OffsetY * zoom, advance * zoom, alpha);
        Raylib.UnloadImage(copy);
        return bitmap;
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
