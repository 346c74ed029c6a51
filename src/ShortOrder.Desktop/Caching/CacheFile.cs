using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Desktop.Caching;

/// <summary>
/// One file of the cache: a tag, the key of what it was made from, the contents, and a checksum of all of it.
/// A cache file is outside input: one that is not a plain file of sane size, was made from something else,
/// ends early or does not match its checksum is not used, and is made again. A file is written under a new
/// name first and renamed into place, so a reader never sees half of one.
/// </summary>
public static class CacheFile
{
    public const int ChecksumLength = 32;

    private static ReadOnlySpan<byte> Tag => "SHORTORDER-CACHE"u8;

    // The logs that have already been told a cache cannot be kept: one run, one such line.
    private static readonly ConditionalWeakTable<ILog, object> ToldUnkept = new();

    /// <summary>The contents read by <paramref name="read"/>, or default when the file is missing, stale or unreadable.</summary>
    public static T? Read<T>(string path, byte[] key, long maxLength, Func<CacheReader, T> read, ILog log)
        where T : class
    {
        try
        {
            // Only a plain file of the cache folder, of sane size: no link out of it, no pipe or device.
            using var stream = SafeFiles.OpenRead(path, FileRule.Cache(maxLength), out var refusal);
            var headerLength = Tag.Length + CacheKey.Length;
            if (stream is null || stream.Length < headerLength + ChecksumLength)
            {
                if (stream is not null || refusal is not null)
                {
                    log.Info($"The cache file '{path}' is not one the game wrote ({refusal ?? "it is too short"}); it is made again.");
                }
                return null;
            }
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var reader = new CacheReader(stream, hash);
            Span<byte> header = stackalloc byte[headerLength];
            reader.Bytes(header);
            if (!header[..Tag.Length].SequenceEqual(Tag) || !header[Tag.Length..].SequenceEqual(key))
            {
                log.Info($"The cache file '{path}' was made by another build or for another size; it is made again.");
                return null;
            }
            var contents = read(reader);
            Span<byte> checksum = stackalloc byte[ChecksumLength];
            if (reader.Remaining != 0 || stream.Read(checksum) != ChecksumLength || !checksum.SequenceEqual(hash.GetHashAndReset()))
            {
                throw new InvalidDataException("its checksum does not match");
            }
            return contents;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or OutOfMemoryException)
        {
            log.Info($"The cache file '{path}' cannot be read ({SafeFiles.OneLine(e.Message)}); it is made again.");
            return null;
        }
    }

    /// <summary>
    /// Writes the file through a new temporary one; a cache that cannot be written is only logged, once a run
    /// (and answered false).
    /// </summary>
    public static bool Write(string path, byte[] key, Action<CacheWriter> write, ILog log)
    {
        var failure = SafeFiles.Write(path, stream =>
        {
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var writer = new CacheWriter(stream, hash);
            writer.Bytes(Tag);
            writer.Bytes(key);
            write(writer);
            stream.Write(hash.GetHashAndReset());
        });
        if (failure is null)
        {
            return true;
        }
        var first = false;
        lock (ToldUnkept)
        {
            first = ToldUnkept.TryAdd(log, new object());
        }
        if (first)
        {
            log.Warning($"The cache file '{path}' could not be kept ({failure}); what it holds is made again at each start until it can be.");
        }
        return false;
    }
}
