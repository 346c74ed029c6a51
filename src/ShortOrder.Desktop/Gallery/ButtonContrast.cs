using System.Numerics;
using ShortOrder.Desktop.Art;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Gallery;

/// <summary>
/// How well the text on each shown button reads against the face it is written on: the contrast ratio of
/// relative luminances (as the web's accessibility guidelines define them) between the text's colour and the
/// face's dominant colour, the commonest colour of the opaque pixels of the painted picture or panel behind
/// the text's box. The rim outline a text may carry is left out, so the letters must read on their own.
/// A button that cannot be used is left out: it is meant to look faded.
/// </summary>
public sealed class ButtonContrast
{
    /// <summary>The least ratio text needs to read easily at the sizes the game uses.</summary>
    public const double Least = 4.5;

    // How much of a line's font size its capital letters stand.
    private const float LetterHeight = 0.72f;

    private readonly ArtBook _book;
    private readonly Dictionary<string, PaintedPicture> _painted = new(StringComparer.Ordinal);

    public ButtonContrast(ArtBook book) => _book = book;

    /// <summary>Every shown text on a usable button, with the face colour it is read against and the ratio.</summary>
    public IEnumerable<(Label Text, Rgba Face, double Ratio)> Measure(World world)
    {
        foreach (var button in world.FindAll<Button>())
        {
            if (!button.Interactable || !button.Enabled)
            {
                continue;
            }
            foreach (var label in button.Object.GetComponentsInChildren<Label>(includeHidden: false))
            {
                if (label.Text.Trim().Length == 0 || label.Color.A == 0 || Face(label) is not { } face)
                {
                    continue;
                }
                var text = Over(label.Color, face);
                yield return (label, face, Ratio(text, face));
            }
        }
    }

    /// <summary>Each text that reads worse than <see cref="Least"/>, as a line for the gallery's report.</summary>
    public IEnumerable<string> Problems(World world) =>
        Measure(world).Where(m => m.Ratio < Least).Select(m =>
            $"\"{m.Text.Text}\" reads at {m.Ratio:0.0}:1 on its face {Hex(m.Face)} against {Hex(m.Text.Color)}, less than {Least}:1 ({m.Text.Object.Path})");

    /// <summary>The contrast ratio of two opaque colours, from 1 (the same) to 21 (black on white).</summary>
    public static double Ratio(Rgba a, Rgba b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>Relative luminance: the sRGB channels made linear and weighed as the eye weighs them.</summary>
    public static double Luminance(Rgba c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    // The face behind the text: the nearest picture or panel at or above it.
    private Rgba? Face(Label label)
    {
        var (textTopLeft, textSize) = label.Object.WorldRect;
        for (SceneObject? up = label.Object; up is not null; up = up.Parent)
        {
            if (up.GetComponent<Image>() is not { } image || image.Tint.A == 0)
            {
                continue;
            }
            if (image.Sprite is not { } sprite)
            {
                return image.Tint with { A = 255 };
            }
            var (topLeft, size) = up.WorldRect;
            // The letters sit in the middle of their box: the band of their height, not the box's margins.
            var letters = textSize with { Y = Math.Min(textSize.Y, label.FontSize * LetterHeight) };
            var lettersTopLeft = textTopLeft + new Vector2(0, (textSize.Y - letters.Y) / 2);
            if (Dominant(Painted(sprite.Name, size), (lettersTopLeft - topLeft) / size, letters / size) is { } colour)
            {
                return Tinted(colour, image.Tint);
            }
        }
        return null;
    }

    private PaintedPicture Painted(string name, Vector2 size)
    {
        if (!_painted.TryGetValue(name, out var picture))
        {
            picture = _book.Render(name, size, scale: 1);
            _painted[name] = picture;
        }
        return picture;
    }

    /// <summary>The commonest colour of the opaque pixels in a box of the picture given in fractions of its size.</summary>
    private static Rgba? Dominant(PaintedPicture picture, Vector2 from, Vector2 extent)
    {
        var x0 = Math.Clamp((int)(from.X * picture.PixelWidth), 0, picture.PixelWidth - 1);
        var y0 = Math.Clamp((int)(from.Y * picture.PixelHeight), 0, picture.PixelHeight - 1);
        var x1 = Math.Clamp((int)MathF.Ceiling((from.X + extent.X) * picture.PixelWidth), x0 + 1, picture.PixelWidth);
        var y1 = Math.Clamp((int)MathF.Ceiling((from.Y + extent.Y) * picture.PixelHeight), y0 + 1, picture.PixelHeight);
        // Colours a little apart count as one, so a gentle gradient still has a commonest colour.
        var buckets = new Dictionary<int, (long R, long G, long B, int Count)>();
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = ((y * picture.PixelWidth) + x) * 4;
                var p = picture.Pixels;
                if (p[i + 3] < 250)
                {
                    continue;
                }
                var key = ((p[i] >> 5) << 6) | ((p[i + 1] >> 5) << 3) | (p[i + 2] >> 5);
                var (r, g, b, n) = buckets.GetValueOrDefault(key);
                buckets[key] = (r + p[i], g + p[i + 1], b + p[i + 2], n + 1);
            }
        }
        if (buckets.Count == 0)
        {
            return null;
        }
        var top = buckets.Values.MaxBy(v => v.Count);
        return new Rgba((byte)(top.R / top.Count), (byte)(top.G / top.Count), (byte)(top.B / top.Count));
    }

    private static Rgba Tinted(Rgba colour, Rgba tint) =>
        new((byte)(colour.R * tint.R / 255), (byte)(colour.G * tint.G / 255), (byte)(colour.B * tint.B / 255));

    private static Rgba Over(Rgba text, Rgba face)
    {
        var a = text.A / 255f;
        return new Rgba((byte)MathF.Round((text.R * a) + (face.R * (1 - a))), (byte)MathF.Round((text.G * a) + (face.G * (1 - a))), (byte)MathF.Round((text.B * a) + (face.B * (1 - a))));
    }

    private static string Hex(Rgba c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}";
}
