using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace ShortOrder.Desktop.Caching;

/// <summary>
/// Reads a cache file's values with every one checked against the limits it is read with; anything out of
/// place throws <see cref="InvalidDataException"/>. Everything read is hashed, to be compared with the file's
/// closing checksum.
/// </summary>
public sealed class CacheReader : CacheStream
{
    internal CacheReader(Stream stream, IncrementalHash hash)
        : base(stream, hash)
    {
    }

    /// <summary>How many bytes are left before the checksum.</summary>
    public long Remaining => Stream.Length - Stream.Position - CacheFile.ChecksumLength;

    public int Int(int min, int max) => Within(BinaryPrimitives.ReadInt32LittleEndian(Fill(4)), min, max);

    public float Float(float min, float max) => Within(BinaryPrimitives.ReadSingleLittleEndian(Fill(4)), min, max);

    public long Long(long min, long max) => Within(BinaryPrimitives.ReadInt64LittleEndian(Fill(8)), min, max);

    private static T Within<T>(T value, T min, T max)
        where T : INumber<T> =>
        value >= min && value <= max ? value : throw new InvalidDataException($"{value} is outside {min}..{max}");

    public bool Flag() => Int(0, 1) == 1;

    public string Text(int maxBytes)
    {
        var length = Int(0, maxBytes);
        var bytes = new byte[length];
        Bytes(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Reads past bytes without keeping them, hashing them all the same; the position where they began.</summary>
    public long Skip(long count)
    {
        if (count > Remaining)
        {
            throw new InvalidDataException("the file ends early");
        }
        var start = Stream.Position;
        var buffer = new byte[1 << 16];
        while (count > 0)
        {
            var chunk = buffer.AsSpan(0, (int)Math.Min(buffer.Length, count));
            Stream.ReadExactly(chunk);
            Hash.AppendData(chunk);
            count -= chunk.Length;
        }
        return start;
    }

    public void Bytes(Span<byte> into)
    {
        if (into.Length > Remaining)
        {
            throw new InvalidDataException("the file ends early");
        }
        Stream.ReadExactly(into);
        Hash.AppendData(into);
    }

    private ReadOnlySpan<byte> Fill(int count)
    {
        var span = Scratch.AsSpan(0, count);
        Bytes(span);
        return span;
    }
}
