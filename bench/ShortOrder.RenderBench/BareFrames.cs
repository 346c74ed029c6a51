using System.Globalization;
using System.Numerics;
using Raylib_cs;
using ShortOrder.Desktop.Fonts;

namespace ShortOrder.RenderBench;

/// <summary>
/// The floor: a bare Raylib-cs loop drawing the game's frame the plain way, at its best: every picture at the
/// size it is shown on one texture (so pictures never break the batch), a Raylib font for each text size,
/// each quad and text of the game's frame once, in the same order and at the same sizes. The small-texture
/// floor draws every quad from one 64×64 picture instead, which the texture cache holds whole: the most a
/// rasterizer can do with the same draw calls.
/// </summary>
public static class BareFrames
{
    /// <summary>One texture with a picture of each quad's size, laid out in rows.</summary>
    private static unsafe (Texture2D Texture, List<Rectangle> Sources) PictureSheet(Workload workload)
    {
        const int width = 4096;
        var sources = new List<Rectangle>();
        int x = 0, y = 0, row = 0;
        foreach (var (w, h, text, _) in workload.Items)
        {
            if (text is not null)
            {
                continue;
            }
            var (pw, ph) = (Math.Max(1, (int)MathF.Ceiling(w)), Math.Max(1, (int)MathF.Ceiling(h)));
            if (x + pw > width)
            {
                (x, y, row) = (0, y + row + 2, 0);
            }
            sources.Add(new Rectangle(x, y, pw, ph));
            x += pw + 2;
            row = Math.Max(row, ph);
        }
        var sheet = Raylib.GenImageColor(width, Math.Max(1, y + row + 2), Color.Blank);
        foreach (var source in sources)
        {
            var picture = Raylib.GenImageGradientRadial((int)source.Width, (int)source.Height, 0.2f, Color.Orange, Color.Brown);
            Raylib.ImageDraw(&sheet, picture, new Rectangle(0, 0, source.Width, source.Height), source, Color.White);
            Raylib.UnloadImage(picture);
        }
        var texture = Raylib.LoadTextureFromImage(sheet);
        Raylib.UnloadImage(sheet);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return (texture, sources);
    }

    /// <summary>One small picture that every quad samples.</summary>
    private static (Texture2D Texture, List<Rectangle> Sources) SmallPicture(Workload workload)
    {
        var picture = Raylib.GenImageGradientRadial(64, 64, 0.2f, Color.Orange, Color.Brown);
        var texture = Raylib.LoadTextureFromImage(picture);
        Raylib.UnloadImage(picture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return (texture, Enumerable.Repeat(new Rectangle(0, 0, 64, 64), workload.Quads).ToList());
    }

    /// <summary>The frames; <paramref name="holding"/> names textures ("4096x2052,…") held on the card meanwhile, as large as the game's atlas pages.</summary>
    public static unsafe int Run(bool fullscreen, int frames, string workloadPath, bool smallTexture, string holding)
    {
        var workload = Workload.Load(workloadPath);
        WindowRun.Open(fullscreen, "ShortOrder bench: bare");
        var held = new List<Texture2D>();
        foreach (var size in holding.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var (w, h) = (int.Parse(size.Split('x')[0], CultureInfo.InvariantCulture), int.Parse(size.Split('x')[1], CultureInfo.InvariantCulture));
            var blank = Raylib.GenImageColor(w, h, Color.Blank);
            held.Add(Raylib.LoadTextureFromImage(blank));
            Raylib.UnloadImage(blank);
        }
        var (texture, sources) = smallTexture ? SmallPicture(workload) : PictureSheet(workload);
        var face = FontLocator.ForThisMachine().Candidates().Select(c => FontFile.Read(c.Path)).FirstOrDefault(f => f is not null);
        var fonts = new Dictionary<int, Font>();
        foreach (var size in workload.Items.Where(i => i.Text is not null).Select(i => i.PixelSize).Distinct())
        {
            fonts[size] = face is null ? Raylib.GetFontDefault() : Raylib.LoadFontFromMemory(".ttf", face, size, null!, 0);
            Raylib.SetTextureFilter(fonts[size].Texture, TextureFilter.Bilinear);
        }
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var screens = workload.Items.Where(i => i.Text is null).Sum(i => (double)i.Width * i.Height) / ((double)width * height);

        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Beige);
            var n = 0;
            var q = 0;
            foreach (var (w, h, text, size) in workload.Items)
            {
                var at = new Vector2(n * 97 % Math.Max(1, width - (int)w), n * 61 % Math.Max(1, height - (int)h));
                n++;
                if (text is null)
                {
                    Raylib.DrawTexturePro(texture, sources[q++], new Rectangle(at.X, at.Y, w, h), Vector2.Zero, 0, Color.White);
                }
                else
                {
                    Raylib.DrawTextEx(fonts[size], text, at, size, 0, Color.White);
                }
            }
            Raylib.EndDrawing();
        }

        var seconds = WindowRun.TimeFrames(frames / 4, frames, Frame);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame={seconds} quads={workload.Quads} texts={workload.Texts} screens={screens} peak={WindowRun.PeakBytes()} resident={WindowRun.ResidentBytes()} size={width}x{height}"));
        held.ForEach(Raylib.UnloadTexture);
        Raylib.CloseWindow();
        return 0;
    }
}
