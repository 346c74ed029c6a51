using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using ShortOrder.Desktop.Gallery;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Platform;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// Draws every gallery screen into a folder: each in a fresh game of its own (its own preferences in
/// memory, so the player's save is never touched), saved as NAME.png, with the canvas rectangles of its
/// main elements listed in <see cref="ElementsFile"/>. A screen that cannot be reached, lacks a main
/// element or shows a text too big for its box is reported, and the exit code is 1.
/// </summary>
public sealed class GalleryRunner
{
    public const string ElementsFile = "elements.tsv";

    private readonly SceneRenderer _renderer;
    private readonly TextDrawer _text;
    private readonly AtlasKeeper _atlas;
    private readonly Color _backdrop;
    private readonly ILog _log;

    public GalleryRunner(SceneRenderer renderer, TextDrawer text, AtlasKeeper atlas, Color backdrop, ILog log)
    {
        _renderer = renderer;
        _text = text;
        _atlas = atlas;
        _backdrop = backdrop;
        _log = log;
    }

    public int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var problems = new List<string>();
        var drawn = 0;
        var elements = new StringBuilder("screen\telement\tx\ty\twidth\theight\n");
        foreach (var screen in GalleryScreens.All)
        {
            var world = new World(new WorldServices { Preferences = new MemoryPreferences(), Seed = 1, Log = _log });
            var stage = new GalleryStage(world);
            try
            {
                screen.Open(stage);
            }
            catch (InvalidOperationException e)
            {
                problems.Add($"{screen.Name}: {e.Message}");
                continue;
            }
            foreach (var name in screen.MainElements)
            {
                if (stage.FindShown(name) is { } shown)
                {
                    var (topLeft, size) = shown.WorldRect;
                    elements.AppendLine(CultureInfo.InvariantCulture, $"{screen.Name}\t{name}\t{topLeft.X:0}\t{topLeft.Y:0}\t{size.X:0}\t{size.Y:0}");
                }
                else
                {
                    problems.Add($"{screen.Name}: its '{name}' is not shown");
                }
            }
            var file = Path.Combine(folder, screen.Name + ".png");
            if (Draw(world, file))
            {
                drawn++;
            }
            else
            {
                problems.Add($"{screen.Name}: could not write '{file}'");
            }
            problems.AddRange(Spilling(world).Select(label => $"{screen.Name}: {label}"));
        }
        File.WriteAllText(Path.Combine(folder, ElementsFile), elements.ToString());
        foreach (var problem in problems)
        {
            _log.Error($"Gallery: {problem}");
        }
        _log.Info($"Gallery: {drawn} of {GalleryScreens.All.Count} screens drawn in '{folder}'.");
        return problems.Count == 0 ? 0 : 1;
    }

    // Every shown text that would not fit its box at its own size, and so is drawn shrunk or spills out.
    private IEnumerable<string> Spilling(World world)
    {
        foreach (var label in world.FindAll<Label>())
        {
            var o = label.Object;
            if (label.Text.Length > 0 && label.Color.A > 0)
            {
                var size = o.Size * Vector2.Abs(o.WorldScale);
                if (!_text.Fits(label.Text, label.FontSize * Math.Abs(o.WorldScale.Y), label.Outline, size))
                {
                    yield return $"\"{label.Text}\" does not fit its {size.X:0}×{size.Y:0} box at {label.FontSize:0} px ({o.Path})";
                }
            }
        }
    }

    // Drawn as the game draws a frame, at the window's size; twice, as letters a text asks for the first
    // time are brought in between frames.
    private bool Draw(World world, string file)
    {
        world.MakeCurrent();
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var letterbox = Letterbox.Fit(window, VirtualCanvas.Size);
        _atlas.Settle(letterbox.Scale);
        _renderer.Time = world.Clock.RealTime;
        _renderer.Scale = letterbox.Scale;
        var saved = false;
        for (var pass = 0; pass < 2; pass++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(_backdrop);
            WindowView.Begin(letterbox);
            _renderer.Draw(world);
            WindowView.End(letterbox, window);
            if (pass == 1)
            {
                saved = WindowCapture.Save(file);
            }
            Raylib.EndDrawing();
        }
        return saved;
    }
}
