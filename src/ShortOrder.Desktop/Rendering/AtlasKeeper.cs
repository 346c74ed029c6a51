namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Keeps the atlas painted at the scale the window shows it. When the window's scale changes, the pictures are
/// painted (or read from the cache) again on a worker thread while the old atlas goes on being drawn, and the
/// new one replaces it between frames; the letters are baked again at their new size.
/// </summary>
public sealed class AtlasKeeper : IDisposable
{
    private readonly Func<float, PaintedAtlas> _paint;
    private Task<PaintedAtlas>? _pending;
    private float _pendingScale;

    public AtlasKeeper(SpriteAtlas sprites, GlyphCache glyphs, Func<float, PaintedAtlas> paint)
    {
        Sprites = sprites;
        Glyphs = glyphs;
        _paint = paint;
    }

    public SpriteAtlas Sprites { get; }

    public GlyphCache Glyphs { get; }

    /// <summary>Starts painting (or reading) for the window scale on a worker thread, while the game sets itself up.</summary>
    public void Start(float windowScale) => Begin(WindowView.PaintScale(windowScale));

    /// <summary>
    /// Between frames: starts painting for a new window scale, and puts a finished atlas in use. Before the
    /// first atlas is in use it waits for one: the first frame needs its pictures.
    /// </summary>
    public void Keep(float windowScale)
    {
        if (Sprites.Scale == 0 && _pending is { } first)
        {
            first.Wait();
        }
        var wanted = WindowView.PaintScale(windowScale);
        if (_pending is { IsCompleted: true } done)
        {
            _pending = null;
            var painted = done.Result;
            if (_pendingScale == wanted || Sprites.Scale == 0)
            {
                Use(painted);
            }
        }
        if (_pending is null && wanted != Sprites.Scale)
        {
            Begin(wanted);
        }
    }

    // A method of its own: a lambda in Keep would cost every frame the closure of what it captures.
    private void Begin(float scale)
    {
        _pendingScale = scale;
        _pending = Task.Run(() => _paint(scale));
    }

    /// <summary>Waits for an atlas being painted and puts it in use, so a screenshot shows the window's own scale.</summary>
    public void Settle(float windowScale)
    {
        Keep(windowScale);
        if (_pending is { } pending)
        {
            pending.Wait();
            Keep(windowScale);
        }
    }

    public void Dispose()
    {
        _pending?.Wait();
        Sprites.Dispose();
    }

    private void Use(PaintedAtlas painted)
    {
        Sprites.Use(painted);
        Glyphs.Use(Sprites.Atlas);
    }
}
