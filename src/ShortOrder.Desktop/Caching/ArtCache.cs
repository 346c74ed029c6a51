using System.Globalization;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Numerics;
using ShortOrder.Desktop.Art;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Caching;

/// <summary>
/// The painted atlas kept in files, one per paint scale, so the game starts without painting. The scales a
/// window commonly has are painted when the game is packaged and shipped beside it, deflated
/// (<see cref="Ship"/>); the first start unpacks the one it needs into the cache folder, where every other
/// scale is painted and kept as it is needed. The key holds what the pictures are made from (the painters'
/// sources, <see cref="MadeFrom.Art"/>) and the scale, so an update that paints alike keeps them all; a
/// missing, stale or unreadable file is painted again and written anew behind the game's back.
/// </summary>
public sealed class ArtCache
{
    private const long MaxFileLength = 1L << 30;
    private const int MaxPages = 64;
    private const int MaxSide = 1 << 14;
    private const int MaxEntries = 100_000;

    /// <summary>The scales painted when the game is packaged: 1× and 2× of the canvas.</summary>
    public static readonly float[] ShippedScales = [1f, 2f];

    private readonly string? _folder;
    private readonly string? _shipped;
    private readonly ArtBook _book;
    private readonly ILog _log;
    private readonly List<Task> _writes = new();

    /// <summary>A cache in <paramref name="folder"/> (null where the system names none) that unpacks the pictures shipped in <paramref name="shipped"/>, if any.</summary>
    public ArtCache(string? folder, ArtBook book, ILog log, string? shipped = null)
    {
        _folder = folder;
        _shipped = shipped;
        _book = book;
        _log = log;
    }

    /// <summary>Where the packaged game keeps its shipped pictures: the folder "art" beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "art");

    /// <summary>The atlas at a scale, read from the cache, unpacked from the shipped pictures or painted; safe to call from a worker thread.</summary>
    public PaintedAtlas LoadOrPaint(float scale)
    {
        var path = PathFor(scale);
        var key = KeyFor(scale);
        if (path is not null && ReadFile(path, key, scale) is { } cached)
        {
            return cached;
        }
        if (_shipped is not null && File.Exists(ShippedPath(_shipped, scale)) && ReadFile(ShippedPath(_shipped, scale), key, scale) is { } shipped)
        {
            if (path is null)
            {
                return shipped;
            }
            // Uploaded straight from the shipped file, inflated band by band as it goes up; the unpacked copy,
            // which later starts upload without inflating, is written beside it, so this start waits on no
            // disk and holds no page in memory.
            WriteBehind(path, key, shipped, inMemory: false);
            return shipped;
        }
        var painted = PaintedAtlas.Paint(_book, scale);
        if (path is not null)
        {
            WriteBehind(path, key, painted, inMemory: true);
        }
        return painted;
    }

    private void WriteBehind(string path, byte[] key, PaintedAtlas atlas, bool inMemory)
    {
        var writing = new StrongBox<PaintedAtlas?>(atlas);
        lock (_writes)
        {
            _writes.Add(Task.Run(() =>
            {
                CacheFile.Write(path, key, w => Write(w, writing.Value!, compression: null), _log);
                writing.Value = null;
                if (inMemory)
                {
                    GiveBack();
                }
            }));
        }
    }

    /// <summary>
    /// Painting leaves its pages (once uploaded and written) and its working buffers behind, tens of megabytes
    /// the collector would keep for a long while: collected and handed back to the system at once, so a first
    /// start holds no more memory than a start from the cache.
    /// </summary>
    private static void GiveBack() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Paints the shipped scales into <paramref name="folder"/>, deflated as small as they go, for packaging the game.</summary>
    public void Ship(string folder)
    {
        Directory.CreateDirectory(folder);
        Parallel.ForEach(ShippedScales, scale =>
        {
            var painted = PaintedAtlas.Paint(_book, scale);
            var path = ShippedPath(folder, scale);
            if (!CacheFile.Write(path, KeyFor(scale), w => Write(w, painted, CompressionLevel.SmallestSize), _log))
            {
                throw new IOException($"The pictures could not be written to '{path}'.");
            }
        });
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

    private PaintedAtlas? ReadFile(string path, byte[] key, float scale) =>
        CacheFile.Read(path, key, MaxFileLength, r => Read(r, path, scale), _log) is { } atlas && HoldsTheBook(atlas) ? atlas : null;

    private bool HoldsTheBook(PaintedAtlas atlas) => atlas.Entries.Count == _book.Names.Count && _book.Names.All(atlas.Entries.ContainsKey);

    public string? PathFor(float scale) => _folder is null ? null : Path.Combine(_folder, FileName(scale, "cache"));

    public static string ShippedPath(string folder, float scale) => Path.Combine(folder, FileName(scale, "pack"));

    private static string FileName(float scale, string extension) => $"art-{scale.ToString("0.00", CultureInfo.InvariantCulture)}.{extension}";

    internal static byte[] KeyFor(float scale, string madeFrom = MadeFrom.Art) =>
        CacheKey.Of(madeFrom, "atlas", scale.ToString("R", CultureInfo.InvariantCulture));

    private static void Write(CacheWriter w, PaintedAtlas atlas, CompressionLevel? compression)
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
            w.Float(e.Core.Left);
            w.Float(e.Core.Top);
            w.Float(e.Core.Right);
            w.Float(e.Core.Bottom);
        }
        w.Flag(compression is not null);
        foreach (var page in atlas.Pages)
        {
            if (compression is { } level)
            {
                using var deflated = new MemoryStream();
                using (var zlib = new ZLibStream(deflated, level, leaveOpen: true))
                {
                    page.ReadRows(256, (_, _, pixels) => zlib.Write(pixels));
                }
                w.Long(deflated.Length);
                w.Bytes(deflated.GetBuffer().AsSpan(0, (int)deflated.Length));
            }
            else
            {
                page.ReadRows(256, (_, _, pixels) => w.Bytes(pixels));
            }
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
            entries[name] = new AtlasEntry(page, x, y, width, height, design, r.Float(0, MaxSide), r.Flag(), new CanvasBox(r.Float(0, 1), r.Float(0, 1), r.Float(0, 1), r.Float(0, 1)));
        }
        var compressed = r.Flag();
        // The pages are as large as the header says, and nothing else follows: checked before they are allocated.
        if (!compressed && r.Remaining != pixelBytes)
        {
            throw new InvalidDataException("the pages are not the size the header gives");
        }
        var pages = new List<AtlasPage>(sizes.Length);
        foreach (var (width, height) in sizes)
        {
            var length = compressed ? r.Long(0, r.Remaining - 8) : (long)width * height * 4;
            pages.Add(new AtlasPage(width, height, path, r.Skip(length), compressed));
        }
        if (r.Remaining != 0)
        {
            throw new InvalidDataException("more follows the pages");
        }
        return new PaintedAtlas(scale, pages, entries);
    }
}
