using System.Globalization;
using System.Numerics;
using Raylib_cs;
using ShortOrder.Desktop.Fonts;

namespace ShortOrder.RenderBench;

/// <summary>
/// The floor: a bare Raylib-cs loop drawing the game's frame the plain way, a texture for each picture at the
/// size it is shown and a font for each text size, each quad and text of the game's frame once, in the same
/// order and at the same sizes.
/// </summary>
public static class BareFrames
{
    public static unsafe int Run(bool fullscreen, int frames, string workloadPath)
    {
        var workload = Workload.Load(workloadPath);
        WindowRun.Open(fullscreen, "ShortOrder bench: bare");
        var textures = new List<Texture2D>();
        foreach (var (w, h, text, _) in workload.Items)
        {
            if (text is null)
            {
                var picture = Raylib.GenImageGradientRadial(Math.Max(1, (int)w), Math.Max(1, (int)h), 0.2f, Color.Orange, Color.Brown);
                var texture = Raylib.LoadTextureFromImage(picture);
                Raylib.UnloadImage(picture);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                textures.Add(texture);
            }
        }
        var face = FontLocator.ForThisMachine().Candidates().Select(c => FontFile.Read(c.Path)).FirstOrDefault(f => f is not null);
        var fonts = new Dictionary<int, Font>();
        foreach (var size in workload.Items.Where(i => i.Text is not null).Select(i => i.PixelSize).Distinct())
        {
            fonts[size] = face is null ? Raylib.GetFontDefault() : Raylib.LoadFontFromMemory(".ttf", face, size, null!, 0);
            Raylib.SetTextureFilter(fonts[size].Texture, TextureFilter.Bilinear);
        }
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();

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
                    var texture = textures[q++];
                    Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(at.X, at.Y, w, h), Vector2.Zero, 0, Color.White);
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
            $"frame={seconds} quads={workload.Quads} texts={workload.Texts} peak={WindowRun.PeakBytes()} size={width}x{height}"));
        Raylib.CloseWindow();
        return 0;
    }
}
