using System.Collections.Concurrent;
using System.Numerics;
using Raylib_cs;
using ShortOrder.Desktop.Art;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// One texture per sprite name, painted once by the art book and kept. Painting can start ahead on worker
/// threads; the upload to the graphics card happens on the main thread when a sprite is first drawn.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    private readonly ArtBook _book;
    private readonly ILog _log;
    private readonly Dictionary<string, SpriteTexture> _textures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<PaintedPicture>> _painted = new(StringComparer.Ordinal);

    public SpriteTextures(ArtBook book, ILog log)
    {
        _book = book;
        _log = log;
    }

    /// <summary>Starts painting the known pictures on worker threads so first draws do not wait.</summary>
    public Task PaintAhead() => Task.Run(() => Parallel.ForEach(_book.Names, name => PictureOf(name, Vector2.Zero)));

    public SpriteTexture Get(string name, Vector2 shownSize)
    {
        if (_textures.TryGetValue(name, out var texture))
        {
            return texture;
        }
        var picture = PictureOf(name, shownSize);
        if (!picture.Known)
        {
            _log.Info($"Sprite '{name}' has no art yet; it is drawn as a plain tile.");
        }
        texture = new SpriteTexture(Upload(picture), picture.DesignSize, picture.Slice);
        _textures[name] = texture;
        // The card holds the picture now; the pixels need not stay in memory.
        _painted.TryRemove(name, out _);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture.Texture);
        }
        _textures.Clear();
    }

    private PaintedPicture PictureOf(string name, Vector2 shownSize) =>
        _painted.GetOrAdd(name, n => new Lazy<PaintedPicture>(() => _book.Render(n, shownSize))).Value;

    private static Texture2D Upload(PaintedPicture picture)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.PixelWidth,
                Height = picture.PixelHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            // Pictures are painted at twice their size and mostly drawn at it, where bilinear filtering already
            // averages each 2×2 block. NOTE: trilinear filtering is many times slower in software OpenGL.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
