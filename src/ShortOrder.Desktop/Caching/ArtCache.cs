using System.Globalization;
using System.Numerics;
using ShortOrder.Desktop.Art;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Caching;

/// <summary>
/// The painted atlas kept in the cache folder, one file per paint scale, so the game starts without painting.
/// The key holds the build of the art code and the scale; a missing, stale or unreadable file is painted again
/// and written anew behind the game's back.
/// </summary>
public sealed class ArtCache
{
    private const long MaxFileLength = 1L << 30;
    private const int MaxPages = 64;
    private const int MaxSide = 1 << 14;
    private const int MaxEntries = 100_000;

    private readonly string? _folder;
    private readonly ArtBook _book;
    private readonly ILog _log;
    private readonly List<Task> _writes = new();

    public ArtCache(string? folder, ArtBook book, ILog log)
    {
        _folder = folder;
        _book = book;
        _log = log;
    }

    /// <summary>The atlas at a scale, read from the cache or painted; safe to call from a worker thread.</summary>
    public PaintedAtlas LoadOrPaint(float scale)
    {
        var path = PathFor(scale);
        var key = KeyFor(scale);
        if (path is not null && CacheFile.Read(path, key, MaxFileLength, r => Read(r, path, scale), _log) is { } cached && HoldsTheBook(cached))
        {
            return cached;
        }
        var painted = PaintedAtlas.Paint(_book, scale);
        if (path is not null)
        {
            lock (_writes)
            {
                _writes.Add(Task.Run(() => CacheFile.Write(path, key, w => Write(w, painted), _log)));
            }
        }
        return painted;
    }

    /// <summary>Waits for cache files still being written.</summary>
    public void Flush()
    {
        Task[] writes;
        lock (_writes)
        {
            writes = [.. _writes];
            _writes.Clear();
        }
        Task.WaitAll(writes);
    }

    private bool HoldsTheBook(PaintedAtlas atlas) => atlas.Entries.Count == _book.Names.Count && _book.Names.All(atlas.Entries.ContainsKey);

    public string? PathFor(float scale) =>
        _folder is null ? null : Path.Combine(_folder, $"art-{scale.ToString("0.00", CultureInfo.InvariantCulture)}.cache");

    private static byte[] KeyFor(float scale) =>
        CacheKey.Of(CacheKey.CodeOf(typeof(ArtBook)), "atlas", scale.ToString("R", CultureInfo.InvariantCulture));

    private static void Write(CacheWriter w, PaintedAtlas atlas)
    {
        w.Float(atlas.Scale);
        w.Int(atlas.Pages.Count);
        foreach (var page in atlas.Pages)
        {
            w.Int(page.Width);
            w.Int(page.Height);
        }
        w.Int(atlas.Entries.Count);
        foreach (var (name, e) in atlas.Entries)
        {
            w.Text(name);
            w.Int(e.Page);
            w.Int(e.X);
            w.Int(e.Y);
            w.Int(e.Width);
            w.Int(e.Height);
            w.Float(e.DesignSize.X);
            w.Float(e.DesignSize.Y);
            w.Float(e.Slice);
            w.Flag(e.Opaque);
        }
        foreach (var page in atlas.Pages)
        {
            page.ReadRows(page.Height, (_, _, pixels) => w.Bytes(pixels));
        }
    }

    /// <summary>The atlas's layout; its pages stay in the file, checked here and read again as they are uploaded.</summary>
    private static PaintedAtlas Read(CacheReader r, string path, float scale)
    {
        if (r.Float(scale, scale) != scale)
        {
            throw new InvalidDataException("the scale differs");
        }
        var sizes = new (int Width, int Height)[r.Int(1, MaxPages)];
        long pixelBytes = 0;
        for (var i = 0; i < sizes.Length; i++)
        {
            sizes[i] = (r.Int(1, MaxSide), r.Int(1, MaxSide));
            pixelBytes += (long)sizes[i].Width * sizes[i].Height * 4;
        }
        var count = r.Int(0, MaxEntries);
        var entries = new Dictionary<string, AtlasEntry>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var name = r.Text(256);
            var page = r.Int(0, sizes.Length - 1);
            var (pageWidth, pageHeight) = sizes[page];
            var x = r.Int(0, pageWidth - 1);
            var y = r.Int(0, pageHeight - 1);
            var width = r.Int(1, pageWidth - x);
            var height = r.Int(1, pageHeight - y);
            var design = new Vector2(r.Float(0, MaxSide), r.Float(0, MaxSide));
            entries[name] = new AtlasEntry(page, x, y, width, height, design, r.Float(0, MaxSide), r.Flag());
        }
        // The pages are as large as the header says, and nothing else follows: checked before they are allocated.
        if (r.Remaining != pixelBytes)
        {
            throw new InvalidDataException("the pages are not the size the header gives");
        }
        var pages = new List<AtlasPage>(sizes.Length);
        foreach (var (width, height) in sizes)
        {
            pages.Add(new AtlasPage(width, height, path, r.Skip((long)width * height * 4)));
        }
        return new PaintedAtlas(scale, pages, entries);
    }
}
