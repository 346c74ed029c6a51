using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Caching;

/// <summary>
/// The synthesized sounds kept in the cache folder as the WAV bytes the sound card is given, so the game
/// starts without synthesizing them. The key holds what the sounds are made from (the synthesizer's sources,
/// <see cref="MadeFrom.Sounds"/>) and the clips' names.
/// </summary>
public sealed class SoundCache
{
    private const long MaxFileLength = 1L << 29;
    private const int MaxClips = 4096;
    private const int MaxClipBytes = 1 << 27;

    private readonly string? _path;
    private readonly ILog _log;

    public SoundCache(string? folder, ILog log)
    {
        _path = folder is null ? null : Path.Combine(folder, "sounds.cache");
        _log = log;
    }

    /// <summary>The cached sounds of exactly these clips, or null when there are none to trust.</summary>
    public IReadOnlyDictionary<string, byte[]>? Load(IReadOnlyCollection<string> clipNames)
    {
        if (_path is null)
        {
            return null;
        }
        var waves = CacheFile.Read(_path, KeyFor(clipNames), MaxFileLength, Read, _log);
        return waves is not null && waves.Count == clipNames.Count && clipNames.All(waves.ContainsKey) ? waves : null;
    }

    public void Save(IReadOnlyCollection<string> clipNames, IReadOnlyDictionary<string, byte[]> waves)
    {
        if (_path is null)
        {
            return;
        }
        CacheFile.Write(_path, KeyFor(clipNames), w =>
        {
            w.Int(waves.Count);
            foreach (var (name, wave) in waves)
            {
                w.Text(name);
                w.Int(wave.Length);
                w.Bytes(wave);
            }
        }, _log);
    }

    private static byte[] KeyFor(IEnumerable<string> clipNames) =>
        CacheKey.Of(MadeFrom.Sounds, ["sounds", .. clipNames.Order(StringComparer.Ordinal)]);

    private static Dictionary<string, byte[]> Read(CacheReader r)
    {
        var count = r.Int(0, MaxClips);
        var waves = new Dictionary<string, byte[]>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var name = r.Text(256);
            var length = r.Int(0, MaxClipBytes);
            if (length > r.Remaining)
            {
                throw new InvalidDataException("a sound is longer than the file");
            }
            var wave = new byte[length];
            r.Bytes(wave);
            waves[name] = wave;
        }
        return waves;
    }
}
