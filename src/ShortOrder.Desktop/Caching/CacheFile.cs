using System.Security.Cryptography;
using ShortOrder.Platform.Services;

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

    /// <summary>The contents read by <paramref name="read"/>, or default when the file is missing, stale or unreadable.</summary>
    public static T? Read<T>(string path, byte[] key, long maxLength, Func<CacheReader, T> read, ILog log)
        where T : class
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return null;
            }
            // Only a plain file the game wrote: no link, nothing empty (pipes and devices look empty) or too large.
            var headerLength = Tag.Length + CacheKey.Length;
            if (info.LinkTarget is not null || info.Length < headerLength + ChecksumLength || info.Length > maxLength)
            {
                log.Info($"The cache file '{path}' is not one the game wrote; it is made again.");
                return null;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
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
            log.Info($"The cache file '{path}' cannot be read ({e.Message}); it is made again.");
            return null;
        }
    }

    /// <summary>Writes the file through a new temporary one; a cache that cannot be written is only logged (and false).</summary>
    public static bool Write(string path, byte[] key, Action<CacheWriter> write, ILog log)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temporary = Path.Combine(folder, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            using (var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
            {
                var writer = new CacheWriter(stream, hash);
                writer.Bytes(Tag);
                writer.Bytes(key);
                write(writer);
                stream.Write(hash.GetHashAndReset());
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"The cache file '{path}' could not be written ({e.Message}); it is made again next time.");
            TryDelete(temporary);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind in the cache folder, where it harms nothing.
        }
    }
}
