using System.Numerics;
using Raylib_cs;
using ShortOrder.Platform;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
using Image = ShortOrder.Platform.UI.Image;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Draws a world in canvas coordinates: every shown image, sprite renderer, label and text input in drawing
/// order, each in its object's rectangle and rotation. Everything comes from the atlas and is drawn in one
/// blend mode, premultiplied alpha, so the batch is broken only where the atlas page changes: pictures are
/// premultiplied, and so are the colours of panels and text. What an opaque picture or panel drawn later
/// hides completely is not drawn at all, and of one it hides in part only the rest is drawn
/// (<see cref="VisibleParts"/>). Edges are placed on whole window pixels. Everything is drawn as
/// upright rectangles (rounded panels too, from the atlas's disc), and the few shapes that are not (turned
/// objects, radial fills) are drawn apart from the rest: software OpenGL draws a batch of rectangles only
/// much faster than one with a single other shape in it.
/// </summary>
public sealed class SceneRenderer
{
    // A button that cannot be used looks faded; one held down looks pressed.
    private static readonly Rgba Disabled = new(190, 190, 190, 200);
    private static readonly Rgba Pressed = new(215, 215, 215, 255);
    private static readonly Rgba InputText = new(60, 40, 30, 255);
    private static readonly Rgba PlaceholderText = new(60, 40, 30, 120);

    // A button under the pointer shines a little: its picture is drawn once more, added on top, this faintly.
    // Alpha 0 in the premultiplied blend adds the colour without darkening what is beneath.
    private static readonly Color Shine = new(100, 92, 84, 0);

    // Only cover this large (a sixteen-hundredth of the canvas, a square of 24 canvas pixels: a pan's or a
    // grate's opaque middle) hides or cuts others, which keeps the checks short; the many small cores on the
    // table leave a quarter less of it to fill.
    private const float SmallestCover = VirtualCanvas.Width * VirtualCanvas.Height / 1600f;
    private const int MaxCovers = 256;

    private readonly SpriteAtlas _sprites;
    private readonly TextDrawer _text;
    private readonly List<bool> _hidden = new();
    private readonly List<CanvasBox> _covers = new();
    private readonly VisibleParts _parts = new();
    private readonly DrawTally _tally = new();

    // The place in the drawn list of the object being drawn, whose covered parts are left out; -1 for none.
    private int _drawing = -1;
    private IReadOnlyList<DrawItem> _items = [];
    private Pointer? _pointer;
    private TextFocus? _typing;

    public SceneRenderer(SpriteAtlas sprites, TextDrawer text)
    {
        _sprites = sprites;
        _text = text;
        _text.Tally = _tally;
    }

    /// <summary>Real time in seconds, for the caret's blink.</summary>
    public double Time { get; set; }

    /// <summary>Window pixels per canvas pixel, for placing edges and letters on whole pixels.</summary>
    public float Scale
    {
        get => _text.Scale;
        set => _text.Scale = value;
    }

    /// <summary>How many objects the last frame drew, and how many it left out as hidden under opaque ones.</summary>
    public (int Drawn, int Hidden) LastFrame { get; private set; }

    /// <summary>The quads of the last frame and the screens' worth of pixels they painted.</summary>
    public DrawTally Tally => _tally;

    /// <summary>Draws the world's frame; a button held under the pointer looks pressed, one under it shines,
    /// the text input being typed into has a caret, and the control the arrow keys reached its ring.</summary>
    public void Draw(World world)
    {
        _pointer = world.Pointer;
        _typing = world.TextFocus;
        _items = world.CollectDrawn();
        _tally.Clear();
        var hidden = FindHidden();
        var atlas = _sprites.Atlas;
        Raylib.SetShapesTexture(atlas.White.Texture, atlas.White.Source);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var i = 0; i < _items.Count; i++)
        {
            if (!_hidden[i])
            {
                _drawing = i;
                DrawObject(_items[i].Object);
            }
        }
        _drawing = -1;
        FocusRing.Draw(world.KeyFocus.Ring);
        Raylib.EndBlendMode();
        LastFrame = (_items.Count - hidden, hidden);
    }

    /// <summary>
    /// Fills the bars beside the canvas with the screen's own background, after <see cref="Draw"/> and the bars'
    /// paint: every picture and panel the frame drew across the canvas's whole width is drawn once more,
    /// mirrored beside the canvas and stretched from its outer line above and below it, so the backdrop, the
    /// wall, the floor and a dialog's shade go on past the canvas. Texts and controls stay on the canvas.
    /// </summary>
    public void DrawBars(Letterbox box, Vector2 window)
    {
        var (topLeft, size) = box.Target;
        var bottomRight = topLeft + size;
        if (topLeft.X > 0)
        {
            Mirror(box, new Rectangle(0, 0, topLeft.X, window.Y), BarSide.Left);
            Mirror(box, new Rectangle(bottomRight.X, 0, window.X - bottomRight.X, window.Y), BarSide.Right);
        }
        if (topLeft.Y > 0)
        {
            Mirror(box, new Rectangle(0, 0, window.X, topLeft.Y), BarSide.Top);
            Mirror(box, new Rectangle(0, bottomRight.Y, window.X, window.Y - bottomRight.Y), BarSide.Bottom);
        }
    }

    private void Mirror(Letterbox box, Rectangle bar, BarSide side)
    {
        if (bar.Width < 1 || bar.Height < 1)
        {
            return;
        }
        // The scissor flushes the batch on the way in and out, so the mirrored shapes, which face away, are
        // drawn while culling is off.
        Raylib.BeginScissorMode((int)bar.X, (int)bar.Y, (int)MathF.Ceiling(bar.Width), (int)MathF.Ceiling(bar.Height));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var atlas = _sprites.Atlas;
        Raylib.SetShapesTexture(atlas.White.Texture, atlas.White.Source);
        WindowView.Begin(box);
        var depth = bar.Height / box.Scale;
        switch (side)
        {
            case BarSide.Left:
                Rlgl.Scalef(-1, 1, 1);
                break;
            case BarSide.Right:
                Rlgl.Translatef(2 * VirtualCanvas.Width, 0, 0);
                Rlgl.Scalef(-1, 1, 1);
                break;
            // Above and below, a mirror would repeat a strip as thin as the HUD's band; its outer line, drawn
            // tall, carries on what the screen shows at that edge.
            case BarSide.Top:
                Rlgl.Scalef(1, depth, 1);
                Rlgl.Translatef(0, -EdgeLine - 1, 0);
                break;
            case BarSide.Bottom:
                Rlgl.Translatef(0, VirtualCanvas.Height, 0);
                Rlgl.Scalef(1, depth, 1);
                Rlgl.Translatef(0, -(VirtualCanvas.Height - EdgeLine - 1), 0);
                break;
        }
        for (var i = 0; i < _items.Count; i++)
        {
            if (!_hidden[i] && Reaches(_items[i].Object, side))
            {
                DrawSurface(_items[i].Object);
            }
        }
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    // How far inside the canvas the line drawn tall above or below it lies: past any outline of the picture's rim.
    private const float EdgeLine = 1;

    private static bool Reaches(SceneObject o, BarSide side)
    {
        var (topLeft, size) = o.WorldRect;
        if (o.Rotation != 0 || topLeft.X > 0.5f || topLeft.X + size.X < VirtualCanvas.Width - 0.5f || size.Y <= 0)
        {
            return false;
        }
        return side switch
        {
            BarSide.Top => topLeft.Y <= 0.5f,
            BarSide.Bottom => topLeft.Y + size.Y >= VirtualCanvas.Height - 0.5f,
            _ => true,
        };
    }

    // An object's picture or panel, without its text.
    private void DrawSurface(SceneObject o)
    {
        var (from, extent) = o.WorldRect;
        var (topLeft, size) = Snap(from, extent);
        var state = StateTint(o);
        if (o.GetComponent<Image>() is { } image)
        {
            DrawImage(image, o, topLeft, size, state);
        }
        if (o.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } renderer)
        {
            DrawPicture(sprite, Colours.Multiply(renderer.Tint, state), o, topLeft, size, FillMethod.None, 1f);
        }
    }

    /// <summary>Whether the object at this place of the world's drawn list was left out, hidden under opaque ones.</summary>
    public bool WasHidden(int index) => _hidden[index];

    // Held down and still under the pointer: sliding off lets the button up, as letting go there cancels.
    private bool IsPressed(SceneObject o) => _pointer is { } p && ReferenceEquals(o, p.Held) && ReferenceEquals(o, p.Hovered);

    private bool IsHovered(SceneObject o) => _pointer is { } p && ReferenceEquals(o, p.Hovered);

    /// <summary>Marks, from the top down, every object that opaque ones drawn after it hide completely.</summary>
    private int FindHidden()
    {
        _hidden.Clear();
        _covers.Clear();
        _parts.Clear(_items.Count);
        for (var i = 0; i < _items.Count; i++)
        {
            _hidden.Add(false);
        }
        var count = 0;
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var o = _items[i].Object;
            var (topLeft, size) = o.WorldRect;
            var rect = new CanvasBox(topLeft.X, topLeft.Y, topLeft.X + size.X, topLeft.Y + size.Y);
            if (IsCovered(rect))
            {
                _hidden[i] = true;
                count++;
                continue;
            }
            if (_covers.Count > 0 && IsCuttable(o, size))
            {
                _parts.Cut(i, rect, _covers);
            }
            if (_covers.Count < MaxCovers && size.X * size.Y >= SmallestCover)
            {
                if (IsOpaque(o, size))
                {
                    _covers.Add(rect);
                }
                else if (CoreOf(o, size) is { } core && core.Width * core.Height >= SmallestCover)
                {
                    _covers.Add(core);
                }
            }
        }
        return count;
    }

    /// <summary>Whether the covers drawn above span the rectangle's whole width and, together, its height.</summary>
    private bool IsCovered(CanvasBox rect)
    {
        var reached = rect.Top;
        var progress = true;
        while (reached < rect.Bottom && progress)
        {
            progress = false;
            foreach (var cover in _covers)
            {
                if (cover.Left <= rect.Left && cover.Right >= rect.Right && cover.Top <= reached && cover.Bottom > reached)
                {
                    reached = cover.Bottom;
                    progress = true;
                }
            }
        }
        return reached >= rect.Bottom && _covers.Count > 0;
    }

    private bool IsOpaque(SceneObject o, Vector2 size)
    {
        if (o.Rotation != 0 || StateTint(o).A != 255)
        {
            return false;
        }
        if (o.GetComponent<Image>() is { } image)
        {
            if (image.Tint.A != 255 || (image.FillMethod != FillMethod.None && image.FillAmount < 1))
            {
                return false;
            }
            return image.Sprite is { } sprite ? DrawsOpaque(sprite, size) : image.CornerRadius <= 0;
        }
        return o.GetComponent<SpriteRenderer>() is { Sprite: { } drawn } renderer && renderer.Tint.A == 255 && DrawsOpaque(drawn, size);
    }

    /// <summary>Where an upright picture drawn whole and in full colour hides what is beneath it though it is not opaque all over: its opaque core, on the canvas.</summary>
    private CanvasBox? CoreOf(SceneObject o, Vector2 size)
    {
        if (o.Rotation != 0 || o.WorldScale.X < 0 || o.WorldScale.Y < 0 || StateTint(o).A != 255)
        {
            return null;
        }
        Sprite? sprite = null;
        if (o.GetComponent<Image>() is { } image)
        {
            if (image.Tint.A != 255 || image.FillMethod != FillMethod.None || image.PreserveAspect)
            {
                return null;
            }
            sprite = image.Sprite;
        }
        else if (o.GetComponent<SpriteRenderer>() is { Tint.A: 255 } renderer)
        {
            sprite = renderer.Sprite;
        }
        if (sprite is null || _sprites.Get(sprite.Name, size) is not { Core: { Width: > 0 } core } picture || !DrawnWhole(picture, size) || ShrunkPastItsInset(picture, size))
        {
            return null;
        }
        var (topLeft, _) = o.WorldRect;
        return new CanvasBox(topLeft.X + (core.Left * size.X), topLeft.Y + (core.Top * size.Y), topLeft.X + (core.Right * size.X), topLeft.Y + (core.Bottom * size.Y));
    }

    // A core lies two texels inside the opaque pixels; shown at less than half its painted size (a card growing
    // in), its edge moved to a whole window pixel reaches further than that in texels, and the filter there
    // would mix in what is not opaque.
    private bool ShrunkPastItsInset(SpriteTexture picture, Vector2 size) =>
        picture.Region.Source.Width > 2 * size.X * Scale || picture.Region.Source.Height > 2 * size.Y * Scale;

    /// <summary>
    /// An upright plain picture or panel, drawn as one quad, which can be drawn in pieces instead. A picture
    /// only where a piece samples exactly what the whole quad would: shown at the size it was painted, a texel
    /// on each pixel, and inside the canvas. A stretched picture's pieces sample a hair away from where the
    /// whole quad does, and one reaching past the canvas is clipped at the window's edge into corners of the
    /// rasterizer's own; either way the filter rounds some pixels a level apart.
    /// </summary>
    private bool IsCuttable(SceneObject o, Vector2 size)
    {
        if (o.Rotation != 0 || o.WorldScale.X < 0 || o.WorldScale.Y < 0)
        {
            return false;
        }
        if (o.GetComponent<Image>() is { } image)
        {
            if (image.FillMethod != FillMethod.None || image.PreserveAspect || o.GetComponent<SpriteRenderer>() is not null)
            {
                return false;
            }
            return image.Sprite is { } sprite ? CutsExactly(_sprites.Get(sprite.Name, size), o, size) : image.CornerRadius <= 0;
        }
        return o.GetComponent<SpriteRenderer>() is { Sprite: { } drawn } && CutsExactly(_sprites.Get(drawn.Name, size), o, size);
    }

    private bool CutsExactly(SpriteTexture picture, SceneObject o, Vector2 size)
    {
        if (!DrawnWhole(picture, size))
        {
            return false;
        }
        var (topLeft, shown) = Snap(o.WorldRect.TopLeft, size);
        var inside = topLeft.X >= 0 && topLeft.Y >= 0 && topLeft.X + shown.X <= VirtualCanvas.Width && topLeft.Y + shown.Y <= VirtualCanvas.Height;
        var source = picture.Region.Source;
        return inside && MathF.Round(shown.X * Scale) == source.Width && MathF.Round(shown.Y * Scale) == source.Height;
    }

    // A picture drawn as one quad, not stretched to another shape around kept corners.
    private static bool DrawnWhole(SpriteTexture picture, Vector2 size) => picture.Slice <= 0 || SameShape(size, picture.DesignSize);

    private bool DrawsOpaque(Sprite sprite, Vector2 size)
    {
        var picture = _sprites.Get(sprite.Name, size);
        return picture.Opaque && DrawnWhole(picture, size);
    }

    private void DrawObject(SceneObject o)
    {
        var (topLeft, size) = o.WorldRect;
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }
        var state = StateTint(o);
        if (o.Rotation == 0)
        {
            (topLeft, size) = Snap(topLeft, size);
        }
        else
        {
            StartApart();
        }
        if (o.GetComponent<Image>() is { } image)
        {
            DrawImage(image, o, topLeft, size, state);
        }
        if (o.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } renderer)
        {
            DrawPicture(sprite, Colours.Multiply(renderer.Tint, state), o, topLeft, size, FillMethod.None, 1f);
        }
        if (o.GetComponent<Label>() is { } label)
        {
            // Letters grow with their object, as its box does: a card drawn larger for the text size holds larger text.
            _text.Draw(label.Text, label.FontSize * MathF.Abs(o.WorldScale.Y), label.Color, label.Align, label.Outline, topLeft, size);
        }
        if (o.GetComponent<TextInput>() is { Enabled: true } input)
        {
            DrawInput(input, topLeft, size);
        }
        if (o.Rotation != 0)
        {
            StartApart();
        }
    }

    /// <summary>Ends the batch's current run of shapes, so what follows goes in a draw call of its own; no flush.</summary>
    private static void StartApart() =>
        // Raylib starts a new draw call when the texture changes; the next shape sets the atlas again.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());

    /// <summary>The rectangle with its edges moved to the nearest window pixels, so a picture painted at its shown size lands texel on pixel.</summary>
    private (Vector2 TopLeft, Vector2 Size) Snap(Vector2 topLeft, Vector2 size)
    {
        var scale = Scale;
        var from = new Vector2(MathF.Round(topLeft.X * scale), MathF.Round(topLeft.Y * scale)) / scale;
        var to = new Vector2(MathF.Round((topLeft.X + size.X) * scale), MathF.Round((topLeft.Y + size.Y) * scale)) / scale;
        var snapped = to - from;
        return snapped.X > 0 && snapped.Y > 0 ? (from, snapped) : (topLeft, size);
    }

    private Rgba StateTint(SceneObject o)
    {
        if (o.GetComponent<Button>() is { } button && (!button.Interactable || !button.Enabled))
        {
            return Disabled;
        }
        return IsPressed(o) ? Pressed : Rgba.White;
    }

    private void DrawImage(Image image, SceneObject o, Vector2 topLeft, Vector2 size, Rgba state)
    {
        var tint = Colours.Multiply(image.Tint, state);
        if (tint.A == 0)
        {
            return;
        }
        var amount = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (amount <= 0)
        {
            return;
        }
        if (image.Sprite is { } sprite)
        {
            DrawPicture(sprite, tint, o, topLeft, size, image.FillMethod, amount, image.PreserveAspect);
        }
        else
        {
            DrawPanel(image, tint, o, topLeft, size, amount);
        }
    }

    private void DrawPicture(Sprite sprite, Rgba tint, SceneObject o, Vector2 topLeft, Vector2 size, FillMethod method, float amount, bool preserveAspect = false)
    {
        if (tint.A == 0)
        {
            return;
        }
        var picture = _sprites.Get(sprite.Name, size);
        if (preserveAspect && picture.DesignSize.X > 0 && picture.DesignSize.Y > 0)
        {
            var fitted = picture.DesignSize * Math.Min(size.X / picture.DesignSize.X, size.Y / picture.DesignSize.Y);
            topLeft += (size - fitted) / 2;
            size = fitted;
        }
        DrawTexture(picture, o, topLeft, size, method, amount, Colours.Premultiplied(tint));
        if (IsHovered(o) && !IsPressed(o) && o.GetComponent<Button>() is { Interactable: true, Enabled: true, Lights: true })
        {
            DrawTexture(picture, o, topLeft, size, method, amount, Shine);
        }
    }

    private void DrawTexture(SpriteTexture picture, SceneObject o, Vector2 topLeft, Vector2 size, FillMethod method, float amount, Color colour)
    {
        var region = picture.Region;
        var texture = region.Texture;
        var source = region.Source;
        var flip = o.WorldScale;
        var centre = topLeft + (size / 2);
        if (method is FillMethod.None or FillMethod.Horizontal or FillMethod.Vertical && picture.Slice > 0 && o.Rotation == 0 && !SameShape(size, picture.DesignSize))
        {
            // A stretched bar keeps its round ends; its fill cuts the stretched picture, as it would the plain one.
            var shown = method switch
            {
                FillMethod.Horizontal => new Rectangle(topLeft.X, topLeft.Y, size.X * amount, size.Y),
                FillMethod.Vertical => new Rectangle(topLeft.X, topLeft.Y + (size.Y * (1 - amount)), size.X, size.Y * amount),
                _ => new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y),
            };
            NinePatch(picture, topLeft, size, shown, colour, _tally);
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
                Quad(texture, source with { Width = source.Width * amount }, new Rectangle(centre.X, centre.Y, size.X * amount, size.Y), new Vector2(size.X / 2, size.Y / 2), o.Rotation, colour, flip);
                break;
            case FillMethod.Vertical:
                var hidden = 1 - amount;
                Quad(texture, source with { Y = source.Y + (source.Height * hidden), Height = source.Height * amount }, new Rectangle(centre.X, centre.Y, size.X, size.Y * amount), new Vector2(size.X / 2, (size.Y / 2) - (size.Y * hidden)), o.Rotation, colour, flip);
                break;
            case FillMethod.Radial when amount < 1:
                StartApart();
                // A fan of this fill's share of the rectangle, as near as the count needs.
                _tally.Add(topLeft.X, topLeft.Y, size.X * amount, size.Y);
                Fan(region, centre, size, amount, o.Rotation, colour);
                StartApart();
                break;
            default:
                if (_parts.IsCut(_drawing))
                {
                    DrawPieces(texture, source, topLeft, size, colour);
                    break;
                }
                Quad(texture, source, new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2, o.Rotation, colour, flip);
                break;
        }
    }

    private static bool SameShape(Vector2 a, Vector2 b) => MathF.Abs((a.X * b.Y) - (a.Y * b.X)) < 0.02f * a.X * b.Y;

    /// <summary>
    /// Draws a picture stretched to another shape with its corners kept round: the corners keep their size
    /// (scaled down only when they would not fit, up when the whole picture grows), the edges and middle stretch.
    /// Only the part inside <paramref name="shown"/> is drawn.
    /// </summary>
    private static void NinePatch(SpriteTexture picture, Vector2 topLeft, Vector2 size, Rectangle shown, Color colour, DrawTally tally)
    {
        var region = picture.Region.Source;
        var growth = Math.Min(size.X / picture.DesignSize.X, size.Y / picture.DesignSize.Y);
        var fit = Math.Min(1, Math.Min(size.X, size.Y) / (2 * picture.Slice));
        var corner = picture.Slice * (growth > 1 ? growth : fit);
        var source = picture.Slice * region.Width / picture.DesignSize.X;
        Span<float> sx = [region.X, region.X + source, region.X + region.Width - source, region.X + region.Width];
        Span<float> sy = [region.Y, region.Y + source, region.Y + region.Height - source, region.Y + region.Height];
        Span<float> dx = [topLeft.X, topLeft.X + corner, topLeft.X + size.X - corner, topLeft.X + size.X];
        Span<float> dy = [topLeft.Y, topLeft.Y + corner, topLeft.Y + size.Y - corner, topLeft.Y + size.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var (x0, x1, u0, u1) = Clip(dx[col], dx[col + 1], sx[col], sx[col + 1], shown.X, shown.X + shown.Width);
                var (y0, y1, v0, v1) = Clip(dy[row], dy[row + 1], sy[row], sy[row + 1], shown.Y, shown.Y + shown.Height);
                if (x1 - x0 <= 0 || y1 - y0 <= 0)
                {
                    continue;
                }
                Raylib.DrawTexturePro(picture.Region.Texture, new Rectangle(u0, v0, u1 - u0, v1 - v0), new Rectangle(x0, y0, x1 - x0, y1 - y0), Vector2.Zero, 0, colour);
                tally.Add(x0, y0, x1 - x0, y1 - y0);
            }
        }
    }

    /// <summary>A span of the screen and its span of the texture, both cut to the part between two limits.</summary>
    private static (float From, float To, float SourceFrom, float SourceTo) Clip(float from, float to, float sourceFrom, float sourceTo, float low, float high)
    {
        var length = to - from;
        if (length <= 0)
        {
            return (from, from, sourceFrom, sourceFrom);
        }
        var a = Math.Clamp(low, from, to);
        var b = Math.Clamp(high, from, to);
        var perUnit = (sourceTo - sourceFrom) / length;
        return (a, b, sourceFrom + ((a - from) * perUnit), sourceFrom + ((b - from) * perUnit));
    }

    /// <summary>
    /// The parts of a picture or panel its covers leave showing, each a quad of its own with the matching part
    /// of the texture; the edges are placed on whole window pixels, as the covers' are.
    /// </summary>
    private void DrawPieces(Texture2D texture, Rectangle source, Vector2 topLeft, Vector2 size, Color colour)
    {
        var scale = Scale;
        foreach (var piece in _parts.Of(_drawing))
        {
            var left = MathF.Round(piece.Left * scale) / scale;
            var top = MathF.Round(piece.Top * scale) / scale;
            var right = MathF.Round(piece.Right * scale) / scale;
            var bottom = MathF.Round(piece.Bottom * scale) / scale;
            if (right <= left || bottom <= top)
            {
                continue;
            }
            var u = source.X + ((left - topLeft.X) / size.X * source.Width);
            var v = source.Y + ((top - topLeft.Y) / size.Y * source.Height);
            var part = new Rectangle(u, v, (right - left) / size.X * source.Width, (bottom - top) / size.Y * source.Height);
            Raylib.DrawTexturePro(texture, part, new Rectangle(left, top, right - left, bottom - top), Vector2.Zero, 0, colour);
            _tally.Add(left, top, right - left, bottom - top);
        }
    }

    private void Quad(Texture2D texture, Rectangle source, Rectangle destination, Vector2 origin, float rotation, Color colour, Vector2 scale)
    {
        _tally.Add(destination.X - origin.X, destination.Y - origin.Y, destination.Width, destination.Height);
        // A negative scale mirrors the picture, as a flipped object would be.
        if (scale.X < 0)
        {
            source.Width = -source.Width;
        }
        if (scale.Y < 0)
        {
            source.Height = -source.Height;
        }
        Raylib.DrawTexturePro(texture, source, destination, origin, rotation, colour);
    }

    private void DrawPanel(Image image, Rgba tint, SceneObject o, Vector2 topLeft, Vector2 size, float amount)
    {
        var colour = Colours.Premultiplied(tint);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                size.X *= amount;
                break;
            case FillMethod.Vertical:
                topLeft.Y += size.Y * (1 - amount);
                size.Y *= amount;
                break;
            case FillMethod.Radial when amount < 1:
                StartApart();
                _tally.Add(topLeft.X, topLeft.Y, size.X * amount, size.Y);
                Fan(_sprites.Atlas.White, topLeft + (size / 2), size, amount, o.Rotation, colour);
                StartApart();
                return;
        }
        var shortest = Math.Min(size.X, size.Y);
        if (shortest <= 0)
        {
            return;
        }
        if (o.Rotation == 0 && image.CornerRadius <= 0 && _parts.IsCut(_drawing))
        {
            var white = _sprites.Atlas.White;
            DrawPieces(white.Texture, white.Source, topLeft, size, colour);
            return;
        }
        if (o.Rotation != 0 || image.CornerRadius <= 0)
        {
            _tally.Add(topLeft.X, topLeft.Y, size.X, size.Y);
            Raylib.DrawRectanglePro(new Rectangle(topLeft.X + (size.X / 2), topLeft.Y + (size.Y / 2), size.X, size.Y), size / 2, o.Rotation, colour);
            return;
        }
        RoundedPanel(topLeft, size, Math.Min(image.CornerRadius, shortest / 2), colour);
    }

    /// <summary>A rounded rectangle as nine upright quads: the corners from the quarters of the atlas's disc, the rest from its middle.</summary>
    private void RoundedPanel(Vector2 topLeft, Vector2 size, float radius, Color colour)
    {
        var atlas = _sprites.Atlas;
        var disc = atlas.Disc.Source;
        var r = atlas.DiscRadius;
        Span<float> sx = [disc.X, disc.X + r - 0.5f, disc.X + r + 0.5f, disc.X + disc.Width];
        Span<float> sy = [disc.Y, disc.Y + r - 0.5f, disc.Y + r + 0.5f, disc.Y + disc.Height];
        Span<float> dx = [topLeft.X, topLeft.X + radius, topLeft.X + size.X - radius, topLeft.X + size.X];
        Span<float> dy = [topLeft.Y, topLeft.Y + radius, topLeft.Y + size.Y - radius, topLeft.Y + size.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (dx[col + 1] > dx[col] && dy[row + 1] > dy[row])
                {
                    Raylib.DrawTexturePro(atlas.Disc.Texture, new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]),
                        new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]), Vector2.Zero, 0, colour);
                    _tally.Add(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                }
            }
        }
    }

    private static void Fan(AtlasRegion region, Vector2 centre, Vector2 size, float amount, float rotation, Color colour)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        var count = RadialFill.Fan(size / 2, amount, points);
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180);
        var texture = region.Texture;
        var source = region.Source;
        // NOTE: Rlgl.Begin in another mode than the batch's drops the texture set before it, so each triangle
        // goes in as a quad with its last corner twice, the way Raylib draws its own textured triangles.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var i = 1; i < count - 1; i++)
        {
            Vertex(points[0]);
            Vertex(points[i + 1]);
            Vertex(points[i]);
            Vertex(points[i]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 local)
        {
            var u = (source.X + (((local.X / size.X) + 0.5f) * source.Width)) / texture.Width;
            var v = (source.Y + (((local.Y / size.Y) + 0.5f) * source.Height)) / texture.Height;
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(centre.X + (local.X * cos) - (local.Y * sin), centre.Y + (local.X * sin) + (local.Y * cos));
        }
    }

    private void DrawInput(TextInput input, Vector2 topLeft, Vector2 size)
    {
        var inset = new Vector2(12, 0);
        var focused = _typing is { } typing && ReferenceEquals(input, typing.Focused);
        var caret = focused && (Time % 1.0) < 0.55 ? "|" : "";
        if (input.Text.Length == 0 && !focused)
        {
            _text.Draw(input.Placeholder, size.Y * 0.45f, PlaceholderText, TextAlign.Left, null, topLeft + inset, size - (2 * inset));
            return;
        }
        _text.Draw(caret.Length == 0 ? input.Text : input.Text + caret, size.Y * 0.45f, InputText, TextAlign.Left, null, topLeft + inset, size - (2 * inset));
    }

    private enum BarSide
    {
        Left,
        Right,
        Top,
        Bottom,
    }
}
