/*
 * Exercises the art cache and the sound cache on real files in a temporary folder. Cache() builds
 * a new ArtCache over that folder, as a new start of the game would, and PaintTile counts the
 * pictures painted, so a count of 0 shows that an atlas came from a file. Writing goes on in the
 * background: call Flush() after a load and before the next Cache(), since it waits only for the
 * cache made last. Spoil damages a file in a named way, and PixelsOf makes pages comparable
 * wherever their pixels are held.
 */
using System.Diagnostics;
using ShortOrder.Desktop.Art;
using ShortOrder.Desktop.Caching;
using ShortOrder.Desktop.Hosting;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Desktop.Sound;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.UI;
using ShortOrder.Tests.Architecture;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The atlas and the sounds come back from the cache folder without being made again, and a cache file that is
/// damaged, stale, or not a file at all is made again, never trusted, never waited on.
/// </summary>
public sealed class CacheTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();
    /// <summary>
    /// Counts pictures, not atlases. The book made by Cache() has two, so painting one atlas adds
    /// 2. Tests set it back to 0 before the step they want to measure.
    /// </summary>
    private int _paints;

    /// <summary>
    /// The cache is null in tests that use only sounds or build their own ArtCache, hence the
    /// conditional call.
    /// </summary>
    public void Dispose()
    {
        // A write the last load began ends before its folder goes.
        _cache?.Flush();
        _folder.Dispose();
    }

    [Fact]
    public void An_atlas_painted_once_is_read_back_the_same_without_painting()
    {
        var painted = Cache().LoadOrPaint(1);
        // Without this wait the next cache could look for the file before it is written, and paint
        // again.
        Flush();

        var read = Cache().LoadOrPaint(1);

        // Still the 2 of the first load, so the second one painted nothing.
        Assert.Equal(2, _paints);
        Assert.Equal(painted.Entries.OrderBy(e => e.Key), read.Entries.OrderBy(e => e.Key));
        // A page read back leaves its pixels in the file and does not hold them in memory, so the
        // comparison below has to go through ReadRows.
        Assert.Null(read.Pages.Single().Pixels);
        Assert.Equal(PixelsOf(painted.Pages.Single()), PixelsOf(read.Pages.Single()));
    }

    [Fact]
    public void Each_scale_has_its_own_file()
    {
        Cache().LoadOrPaint(1);
        Flush();

        var larger = Cache().LoadOrPaint(2);

        // Two scales of two pictures each. Had the second scale been served from the first one's
        // file, the count would have stayed at 2.
        Assert.Equal(4, _paints);
        Assert.Equal(2, larger.Scale);
        Assert.Equal(48, larger.Entries["badge"].Width);
    }

    /// <summary>
    /// These names must match the case labels in Spoil word for word: an unknown name returns false
    /// there, and the test would then pass without checking anything.
    /// </summary>
    public static TheoryData<string> Damage => ["cut short", "a pixel changed", "another build's key", "empty", "garbage", "a folder", "a pipe", "a link to a device"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_strange_atlas_file_is_painted_again_and_written_anew(string damage)
    {
        Cache().LoadOrPaint(1);
        Flush();
        var path = Cache().PathFor(1)!;
        if (!Spoil(path, damage))
        {
            return;
        }
        _paints = 0;

        var clock = Stopwatch.StartNew();
        var atlas = Cache().LoadOrPaint(1);
        Flush();

        // A pipe that nobody writes to would block its reader, and /dev/zero never comes to an
        // end, so a load that simply read the file to its end would hang on either.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the start waited on the file");
        Assert.Equal(2, _paints);
        Assert.Equal(2, atlas.Entries.Count);
        _paints = 0;
        Cache().LoadOrPaint(1);
        // A folder in the file's place is the player's to remove; the game paints at every start meanwhile.
        Assert.Equal(damage == "a folder" ? 2 : 0, _paints);
    }

    [Fact]
    public void A_start_removes_the_temporaries_a_killed_run_left_but_not_those_another_run_is_writing()
    {
        var killed = _folder.File("art-1.cache.4242-0123456789abcdef.tmp");
        var writing = _folder.File("art-2.cache.4343-0123456789abcdef.tmp");
        File.WriteAllBytes(killed, new byte[4096]);
        File.WriteAllBytes(writing, new byte[10]);
        // Puts the first file one minute past the age limit, while the other keeps the time of its
        // creation just now. Age is what sets them apart here, as both have the name of a
        // temporary.
        File.SetLastWriteTimeUtc(killed, DateTime.UtcNow - DesktopServices.CacheLeftoverAge - TimeSpan.FromMinutes(1));

        var freed = SafeFiles.RemoveStaleTemporaries(_folder.Path, DesktopServices.CacheLeftoverAge);

        // The result is the number of bytes freed: the 4096 of the old file, without the 10 of the
        // one left alone.
        Assert.Equal(4096, freed);
        Assert.False(File.Exists(killed));
        Assert.True(File.Exists(writing));
    }

    [Fact]
    public void A_cache_that_cannot_be_kept_is_reported_once_and_the_game_goes_on()
    {
        // A plain file stands where the cache's parent folder should be, so the folder below it
        // cannot be created on any system.
        var blocked = _folder.File("a-file");
        File.WriteAllText(blocked, "");
        var book = new ArtBook();
        book.Add("badge", 24, 24, p => PaintTile(p, Rgba.Hex("#F07C12")));
        var cache = new ArtCache(Path.Combine(blocked, "cache"), book, _log);

        foreach (var scale in new[] { 1f, 2f, 1f })
        {
            Assert.Single(cache.LoadOrPaint(scale).Entries);
        }
        cache.Flush();
        // The sound cache fails on the same folder and writes to the same log, so the single line
        // expected below covers three atlas loads and a sound save together.
        new SoundCache(Path.Combine(blocked, "cache"), _log).Save(["beep"], new Dictionary<string, byte[]> { ["beep"] = new byte[16] });

        Assert.Single(_log.Lines, l => l.Message.Contains("could not be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fresh_install_unpacks_the_shipped_pictures_without_painting_and_keeps_them_in_the_cache()
    {
        using var shipped = new TempFolder();
        Cache().Ship(shipped.Path);
        var painted = Cache().LoadOrPaint(2);
        Flush();
        _paints = 0;
        // Empties the cache as on a new install. The flush above must come first, or a write still
        // under way could collide with the deletion.
        Directory.Delete(_folder.Path, recursive: true);

        var first = Cache(shipped.Path).LoadOrPaint(2);
        Flush();
        var again = Cache(shipped.Path).LoadOrPaint(2);
        var unshipped = Cache(shipped.Path).LoadOrPaint(1.5f);
        Flush();

        // Both pictures were painted for scale 1.5, which was not shipped. The two loads at scale
        // 2 added nothing.
        Assert.Equal(2, _paints);
        Assert.Equal(1.5f, unshipped.Scale);
        Assert.True(File.Exists(Cache().PathFor(2)), "the shipped pictures were not unpacked into the cache");
        Assert.Equal(PixelsOf(painted.Pages.Single()), PixelsOf(first.Pages.Single()));
        Assert.Equal(PixelsOf(painted.Pages.Single()), PixelsOf(again.Pages.Single()));
        Assert.False(again.Pages.Single().Compressed);
        // The first start draws from the shipped file; the starts after it read the unpacked copy from the cache.
        Assert.True(first.Pages.Single().Compressed);
        Assert.Equal(Cache().PathFor(2), again.Pages.Single().File);
        // Deflated for the download: far smaller than the pixels they hold.
        var page = painted.Pages.Single();
        // Width times height is a quarter of the raw size at four bytes a pixel, so the shipped
        // file must be smaller than that.
        Assert.True(new FileInfo(ArtCache.ShippedPath(shipped.Path, 2)).Length < page.Width * page.Height, "the shipped pictures are not compressed");
    }

    [Fact]
    public void Damaged_shipped_pictures_are_painted_instead()
    {
        using var shipped = new TempFolder();
        Cache().Ship(shipped.Path);
        var path = ArtCache.ShippedPath(shipped.Path, 1);
        var bytes = File.ReadAllBytes(path);
        // Flips a single bit near the end and leaves the length as it was, so only a check of the
        // content can notice it.
        bytes[^60] ^= 0x40;
        File.WriteAllBytes(path, bytes);
        _paints = 0;

        var atlas = Cache(shipped.Path).LoadOrPaint(1);

        Assert.Equal(2, _paints);
        Assert.Equal(2, atlas.Entries.Count);
    }

    [Fact]
    public void The_art_is_keyed_by_its_painters_sources_so_only_a_painter_change_makes_it_again()
    {
        // The art's key text is a list of path=hash pairs joined by '|'. Backslashes become
        // slashes so that the names compare the same whichever system built it.
        var entries = MadeFrom.Art.Split('|').Select(e => e.Split('=')).ToDictionary(e => e[0].Replace('\\', '/'), e => e[1]);
        var desktop = Path.Combine(SourceTree.Root, "src", "ShortOrder.Desktop");
        // The build keys the art by every painter as it stands in the tree, and by nothing that does not paint.
        foreach (var painter in SourceTree.SourceFiles(Path.Combine(desktop, "Art")))
        {
            var name = Path.GetRelativePath(desktop, painter).Replace('\\', '/');
            Assert.True(entries.TryGetValue(name, out var hash), $"{name} is not part of the art's key");
            Assert.Equal(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(painter))), hash);
        }
        Assert.DoesNotContain(entries.Keys, k => k.Contains("Hosting", StringComparison.Ordinal) || k.Contains("Play", StringComparison.Ordinal));

        var key = ArtCache.KeyFor(1);
        // The same pairs in reverse order and with backslashes must give the same key, so neither
        // the order of the files nor the system's path style makes the art again.
        var rebuilt = string.Join('|', entries.Reverse().Select(e => $"{e.Key.Replace('/', '\\')}={e.Value}"));
        // Swaps one painter's hash for another text of the same 64 characters, as an edit to that
        // painter would change it.
        var repainted = MadeFrom.Art.Replace(entries["Art/FoodArt.cs"], new string('0', 64), StringComparison.Ordinal);

        Assert.Equal(key, ArtCache.KeyFor(1, rebuilt));
        Assert.NotEqual(key, ArtCache.KeyFor(1, repainted));
        Assert.NotEqual(key, ArtCache.KeyFor(2));
    }

    [Fact]
    public void Sounds_come_back_for_the_same_clips_only()
    {
        var cache = new SoundCache(_folder.Path, _log);
        var waves = new Dictionary<string, byte[]> { ["tap"] = [1, 2, 3], ["music-menu"] = [4, 5] };
        cache.Save(waves.Keys, waves);

        var read = new SoundCache(_folder.Path, _log).Load(["music-menu", "tap"]);
        // One clip of the two is in the file, yet the result is null: a load gives the whole set
        // asked for or nothing. The order of the names does not matter, as the load above shows.
        var other = new SoundCache(_folder.Path, _log).Load(["tap", "coin"]);

        Assert.Equal(waves.OrderBy(w => w.Key), read!.OrderBy(w => w.Key));
        Assert.Null(other);
    }

    [Fact]
    public async Task Sounds_missing_from_the_cache_are_synthesized_only_after_the_start_but_cached_ones_are_ready_at_once()
    {
        var device = new RaylibAudioDevice(_log, new SoundCache(_folder.Path, _log));
        var preparing = device.Prepare(["door-click"]);

        // Whichever task ends first is returned. Getting the delay back means that Prepare was
        // still waiting after 300 milliseconds, as it should until StartSynthesizing is called.
        var early = await Task.WhenAny(preparing, Task.Delay(300));
        Assert.NotSame(preparing, early);
        Assert.False(File.Exists(Path.Combine(_folder.Path, "sounds.cache")), "the sounds were synthesized before the first frame");

        device.StartSynthesizing();

        await preparing.WaitAsync(TimeSpan.FromSeconds(30));
        // This second device is never told to synthesize, so its Prepare can finish only if the
        // first one left the clip in the cache.
        await new RaylibAudioDevice(_log, new SoundCache(_folder.Path, _log)).Prepare(["door-click"]).WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void A_damaged_sound_file_is_not_used()
    {
        var cache = new SoundCache(_folder.Path, _log);
        var waves = new Dictionary<string, byte[]> { ["tap"] = new byte[1000] };
        cache.Save(waves.Keys, waves);
        var path = Path.Combine(_folder.Path, "sounds.cache");
        var bytes = File.ReadAllBytes(path);
        bytes[^40] ^= 0x55;
        File.WriteAllBytes(path, bytes);

        Assert.Null(new SoundCache(_folder.Path, _log).Load(["tap"]));
    }

    /// <summary>
    /// Joins the chunks that ReadRows hands over into one array, so a page held in memory can be
    /// compared with one read from a file, compressed or not.
    /// </summary>
    private static byte[] PixelsOf(AtlasPage page)
    {
        var all = new List<byte>();
        page.ReadRows(3, (_, _, rows) => all.AddRange(rows.ToArray()));
        return [.. all];
    }

    [Fact]
    public void A_cache_file_that_shrinks_after_it_was_checked_uploads_transparent_rows_not_an_error()
    {
        Cache().LoadOrPaint(1);
        Flush();
        var read = Cache().LoadOrPaint(1);
        var path = Cache().PathFor(1)!;
        // Cuts the file where the pixels begin, after the load has already accepted it. What comes
        // before them stays, and not one pixel byte is left to read.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)read.Pages.Single().FileOffset]);

        var pixels = PixelsOf(read.Pages.Single());

        // The full four bytes a pixel must still arrive, so whoever uploads the rows gets a
        // complete page in spite of the missing data.
        Assert.Equal(read.Pages.Single().Width * read.Pages.Single().Height * 4, pixels.Length);
        Assert.All(pixels, b => Assert.Equal(0, b));
    }

    /// <summary>
    /// Replaces _cache on every call, even when it is made only to ask for a path. A write begun by
    /// the earlier cache is then out of reach of Flush() and of Dispose.
    /// </summary>
    private ArtCache Cache(string? shipped = null)
    {
        var book = new ArtBook();
        book.Add("badge", 24, 24, p => PaintTile(p, Rgba.Hex("#F07C12")));
        book.Add("banner", 60, 20, p => PaintTile(p, Rgba.Hex("#7ED321")), shadow: false, slice: 8);
        return _cache = new ArtCache(_folder.Path, book, _log, shipped);
    }

    private ArtCache? _cache;

    private void Flush() => _cache!.Flush();

    private void PaintTile(Painter p, Rgba colour)
    {
        // Interlocked keeps the count exact even if pictures are painted on several threads at
        // once.
        Interlocked.Increment(ref _paints);
        p.Fill(Shape.Box(2, 2, p.Width - 4, p.Height - 4, 4), ShortOrder.Desktop.Art.Paint.Lit(colour));
    }

    /// <summary>Damages the cache file as named; false where this system cannot make that kind of file.</summary>
    private static bool Spoil(string path, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                return true;
            case "a pixel changed":
                bytes[^100] ^= 0x40;
                File.WriteAllBytes(path, bytes);
                return true;
            case "another build's key":
                // Byte 20 lies within the first 48, which hold the tag and the key, so the pixels
                // stay intact and only the header differs.
                bytes[20] ^= 0x01;
                File.WriteAllBytes(path, bytes);
                return true;
            case "empty":
                File.WriteAllBytes(path, []);
                return true;
            case "garbage":
                // The right tag and key, then page and entry counts far beyond the file.
                var header = bytes[..48];
                File.WriteAllBytes(path, [.. header, .. Enumerable.Repeat((byte)0x7F, 4096)]);
                return true;
            case "a folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                return true;
            // Where the guard is false the switch falls through to the default and returns false,
            // with the file untouched.
            case "a pipe" when OperatingSystem.IsLinux() || OperatingSystem.IsMacOS():
                File.Delete(path);
                // Waits for the command to end, so the pipe is in place before the test loads from
                // that path.
                Process.Start("mkfifo", [path])!.WaitForExit();
                return true;
            case "a link to a device" when OperatingSystem.IsLinux() || OperatingSystem.IsMacOS():
                File.Delete(path);
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            default:
                return false;
        }
    }
}
