using System.Numerics;
using ShortOrder.Desktop.Art;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Every sprite name's picture on the atlas, painted at the scale the window shows it. A name the art book
/// does not know gets a plain tile, painted when it is first drawn and added to the atlas.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly ArtBook _book;
    private readonly ILog _log;
    private readonly Dictionary<string, SpriteTexture> _sprites = new(StringComparer.Ordinal);
    private TextureAtlas? _atlas;

    public SpriteAtlas(ArtBook book, ILog log)
    {
        _book = book;
        _log = log;
    }

    /// <summary>The atlas on the card; it changes when the pictures are painted again at another scale.</summary>
    public TextureAtlas Atlas => _atlas ?? throw new InvalidOperationException("No atlas has been uploaded yet.");

    /// <summary>Pixels per canvas pixel the pictures are painted at; 0 before the first atlas.</summary>
    public float Scale => _atlas?.Scale ?? 0;

    /// <summary>Rows kept free on the atlas for letters and tiles added while the game runs: as much room at every scale as 256 rows of a 1× page.</summary>
    public static int SpareRows(float scale) => (int)MathF.Ceiling(256 * scale * scale * PaintedAtlas.PageWidthFor(1) / PaintedAtlas.PageWidthFor(scale));

    /// <summary>Uploads a painted atlas in place of the one in use; the painted pages may then be dropped.</summary>
    public void Use(PaintedAtlas painted)
    {
        Dispose();
        _atlas = new TextureAtlas(painted, SpareRows(painted.Scale));
        foreach (var (name, entry) in painted.Entries)
        {
            _sprites[name] = new SpriteTexture(_atlas.RegionOf(entry), entry.DesignSize, entry.Slice, entry.Opaque, entry.Core);
        }
    }

    public SpriteTexture Get(string name, Vector2 shownSize)
    {
        if (_sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }
        _log.Info($"Sprite '{name}' has no art yet; it is drawn as a plain tile.");
        var tile = _book.Render(name, shownSize, Atlas.Scale);
        sprite = new SpriteTexture(Atlas.Add(tile.PixelWidth, tile.PixelHeight, tile.Pixels), tile.DesignSize, 0, Opaque: false);
        _sprites[name] = sprite;
        return sprite;
    }

    public void Dispose()
    {
        _atlas?.Dispose();
        _atlas = null;
        _sprites.Clear();
    }
}
