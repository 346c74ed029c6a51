using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using ShortOrder.Desktop.Gallery;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// Draws every gallery screen into a folder, each in a fresh game of its own (<see cref="GalleryStage.Fresh"/>),
/// saved as NAME.png, with the canvas rectangles of its main elements listed in <see cref="ElementsFile"/>.
/// A screen that cannot be reached, lacks a main element, or shows a text too big for its box, running
/// into another or hard to read on its button (<see cref="ButtonContrast"/>), is reported, and the exit code is 1.
/// </summary>
public sealed class GalleryRunner
{
    public const string ElementsFile = "elements.tsv";

    private readonly SceneRenderer _renderer;
    private readonly TextDrawer _text;
    private readonly AtlasKeeper _atlas;
    private readonly Color _backdrop;
    private readonly ILog _log;
    private readonly ButtonContrast _contrast;

    public GalleryRunner(SceneRenderer renderer, TextDrawer text, AtlasKeeper atlas, Color backdrop, ILog log, ButtonContrast contrast)
    {
        _contrast = contrast;
        _renderer = renderer;
        _text = text;
        _atlas = atlas;
        _backdrop = backdrop;
        _log = log;
    }

    /// <summary>Draws every screen into <paramref name="folder"/>, each game with the settings' text size step <paramref name="textSize"/>.</summary>
    public int Run(string folder, int textSize = 0)
    {
        if (SafeFiles.MakeFolder(folder) is { } unusable)
        {
            _log.Error($"Gallery: cannot write to '{SafeFiles.OneLine(folder)}': {unusable}");
            return 1;
        }
        var problems = new List<string>();
        var drawn = 0;
        var elements = new StringBuilder("screen\telement\tx\ty\twidth\theight\n");
        foreach (var screen in GalleryScreens.All)
        {
            var stage = GalleryStage.Fresh(new StagedFaultLog(_log, screen.StagedFault), textSize);
            var world = stage.World;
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
            if (Draw(world, file) is { } failure)
            {
                problems.Add($"{screen.Name}: could not write '{file}' ({failure})");
            }
            else
            {
                drawn++;
            }
            problems.AddRange(TextProblems(world).Concat(_contrast.Problems(world)).Select(problem => $"{screen.Name}: {problem}"));
        }
        var list = Path.Combine(folder, ElementsFile);
        if (SafeFiles.Write(list, Encoding.UTF8.GetBytes(elements.ToString())) is { } notWritten)
        {
            problems.Add($"could not write '{list}' ({notWritten})");
        }
        foreach (var problem in problems)
        {
            _log.Error($"Gallery: {problem}");
        }
        _log.Info($"Gallery: {drawn} of {GalleryScreens.All.Count} screens drawn in '{folder}'.");
        return problems.Count == 0 ? 0 : 1;
    }

    // Every shown text that would not fit its box at its own size (and so is drawn shrunk or spills out),
    // and every two texts on the same card, panel or button whose letters run into each other (a dialog's
    // texts may lie over the screen's below it).
    private IEnumerable<string> TextProblems(World world)
    {
        var shown = new List<(Label Label, TextExtent Extent)>();
        foreach (var label in world.FindAll<Label>())
        {
            var o = label.Object;
            if (label.Text.Length == 0 || label.Color.A == 0)
            {
                continue;
            }
            var (topLeft, size) = o.WorldRect;
            var extent = _text.Measure(label.Text, label.FontSize * Math.Abs(o.WorldScale.Y), label.Align, label.Outline, topLeft, size);
            if (!extent.Fits)
            {
                yield return $"\"{label.Text}\" does not fit its {size.X:0}×{size.Y:0} box at {label.FontSize:0} px ({o.Path})";
            }
            var ground = Ground(o);
            foreach (var (other, otherExtent) in shown.Where(s => Ground(s.Label.Object) == ground))
            {
                var overlap = extent.Overlap(otherExtent);
                if (overlap.X > 2 && overlap.Y > 2)
                {
                    yield return $"\"{label.Text}\" runs into \"{other.Text}\" ({o.Path}, {other.Object.Path})";
                }
            }
            shown.Add((label, extent));
        }
    }

    // The picture or panel a text is laid on: its nearest ancestor with an image.
    private static SceneObject? Ground(SceneObject o)
    {
        for (var up = o.Parent; up is not null; up = up.Parent)
        {
            if (up.GetComponent<ShortOrder.Platform.UI.Image>() is not null)
            {
                return up;
            }
        }
        return null;
    }

    // Drawn as the game draws a frame, at the window's size; twice, as letters a text asks for the first
    // time are brought in between frames.
    private string? Draw(World world, string file)
    {
        world.MakeCurrent();
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var letterbox = Letterbox.Fit(window, VirtualCanvas.Size);
        _atlas.Settle(letterbox.Scale);
        _renderer.Time = world.Clock.RealTime;
        _renderer.Scale = letterbox.Scale;
        string? failure = null;
        for (var pass = 0; pass < 2; pass++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(_backdrop);
            WindowView.Begin(letterbox);
            _renderer.Draw(world);
            WindowView.End(letterbox, window);
            _renderer.DrawBars(letterbox, window);
            if (pass == 1)
            {
                failure = WindowCapture.Save(file);
            }
            Raylib.EndDrawing();
        }
        return failure;
    }
}
