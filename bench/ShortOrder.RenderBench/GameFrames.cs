using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using ShortOrder.Desktop.Art;
using ShortOrder.Desktop.Caching;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit;
using Image = ShortOrder.Platform.UI.Image;

namespace ShortOrder.RenderBench;

/// <summary>
/// The game's frame on the busiest level screen, drawn by the game's renderer into a real window: the step
/// of the world, the drawing and the swap. Prints its figures and leaves the frame's work for the bare loop.
/// </summary>
public static class GameFrames
{
    public static int Run(bool fullscreen, int frames, string workloadPath)
    {
        WindowRun.Open(fullscreen, "ShortOrder bench: game");
        var log = new MemoryLog();
        var book = ArtBook.CreateDefault();
        var glyphs = new GlyphCache(new FontSet(log));
        var art = new ArtCache(CacheFolder.Resolve(), book, log);
        var atlas = new AtlasKeeper(new SpriteAtlas(book, log), glyphs, art.LoadOrPaint);
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var box = Letterbox.Fit(window, ShortOrder.Platform.UI.VirtualCanvas.Size);
        atlas.Start(box.Scale);
        var renderer = new SceneRenderer(atlas.Sprites, new TextDrawer(glyphs)) { Scale = box.Scale };
        var driver = BusyKitchen.Open();
        var world = driver.World;

        // Where a frame's time goes: the world's step, handing the quads to the driver, and the swap, which
        // waits for the rasterizer to fill them.
        long step = 0, draw = 0, swap = 0;

        void Frame()
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(GameDriver.Frame);
            atlas.Keep(box.Scale);
            var stepped = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Beige);
            WindowView.Begin(box);
            renderer.Draw(world);
            WindowView.End(box, window);
            var drawn = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var swapped = Stopwatch.GetTimestamp();
            step += stepped - start;
            draw += drawn - stepped;
            swap += swapped - drawn;
        }

        var seconds = WindowRun.TimeFrames(frames / 4, frames, Frame);
        // Frame by frame: most frames only tick; the few where a customer comes or food burns allocate.
        var perFrame = new long[120];
        (step, draw, swap) = (0, 0, 0);
        for (var i = 0; i < perFrame.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var split = string.Create(CultureInfo.InvariantCulture,
            $"stepMs={Stopwatch.GetElapsedTime(0, step).TotalMilliseconds / perFrame.Length} drawMs={Stopwatch.GetElapsedTime(0, draw).TotalMilliseconds / perFrame.Length} swapMs={Stopwatch.GetElapsedTime(0, swap).TotalMilliseconds / perFrame.Length}");
        Array.Sort(perFrame);
        var steady = perFrame[perFrame.Length / 2];
        var allocating = perFrame.Count(b => b > 0);
        var (tapped, tapBytes) = fullscreen ? (0, 0) : Tapping(driver, Frame);
        Record(world.Drawn, renderer, box.Scale).Save(workloadPath);
        var (drawn, hidden) = renderer.LastFrame;
        var tally = renderer.Tally;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame={seconds} steadyBytes={steady} allocatingFrames={allocating} meanBytes={perFrame.Average()} taps={tapped} tapBytes={tapBytes} drawn={drawn} hidden={hidden} quads={tally.Quads} screens={tally.Screens} textures={atlas.Sprites.Atlas.Pages.Count} peak={WindowRun.PeakBytes()} resident={WindowRun.ResidentBytes()} pages={string.Join(',', atlas.Sprites.Atlas.Pages.Select(p => $"{p.Width}x{p.Height}"))} size={window.X}x{window.Y} {split}"));
        atlas.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>A player tapping the drawers and the cooked food on the grill, a tap every ten frames: what the frames with taps allocate beyond the steady ones.</summary>
    private static (int Taps, double BytesPerTap) Tapping(GameDriver driver, Action frame)
    {
        var targets = BusyKitchen.Drawers.Select(d => "Kitchen/" + d).Concat(Enumerable.Range(1, 6).Select(i => $"Kitchen/Grill/Burner{i}")).ToArray();
        // Names that are not found are dropped, and positions are read once, before the first tap.
        var points = targets.Select(driver.TryFind).Where(o => o is not null).Select(o => o!.WorldPosition).ToArray();
        var taps = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // Taps fall on frames 0, 10, up to 290, so 30 in all; the modulo starts the points
            // again when they run out, as 21 points do after the 21st tap.
            if (i % 10 == 0)
            {
                driver.World.Pointer.Tap(points[taps++ % points.Length]);
            }
            frame();
        }
        // Divides the bytes of all 300 frames by the taps, so what the nine frames between taps
        // allocate is counted too.
        return (taps, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)taps);
    }

    private static Workload Record(IReadOnlyList<DrawItem> items, SceneRenderer renderer, float scale)
    {
        var workload = new Workload();
        for (var i = 0; i < items.Count; i++)
        {
            var o = items[i].Object;
            var (_, size) = o.WorldRect;
            if (renderer.WasHidden(i) || size.X <= 0 || size.Y <= 0)
            {
                continue;
            }
            // An object with both a picture and a label gives a quad and then a text, which keeps
            // the drawing order; fully transparent images and sprite renderers without a sprite
            // give no quad.
            if (o.GetComponent<Image>() is { Tint.A: > 0 } || o.GetComponent<SpriteRenderer>() is { Sprite: not null })
            {
                workload.AddQuad(size.X * scale, size.Y * scale);
            }
            if (o.GetComponent<Label>() is { Text.Length: > 0 } label)
            {
                // Rounds to whole window pixels, with halves going to the even number: size 15 at
                // scale 1.5 is 22.5 and becomes 22.
                workload.AddText(label.Text, (int)MathF.Round(label.FontSize * scale));
            }
        }
        return workload;
    }
}
