using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace ShortOrder.Desktop.Caching;

/// <summary>
/// Reads a cache file's values with every one checked against the limits it is read with; anything out of
/// place throws <see cref="InvalidDataException"/>. Everything read is hashed, to be compared with the file's
/// closing checksum.
/// </summary>
public sealed class CacheReader
{
    private readonly Stream _stream;
    private readonly IncrementalHash _hash;
    private readonly byte[] _scratch = new byte[8];

    internal CacheReader(Stream stream, IncrementalHash hash)
    {
        _stream = stream;
        _hash = hash;
    }

    /// <summary>How many bytes are left before the checksum.</summary>
    public long Remaining => _stream.Length - _stream.Position - CacheFile.ChecksumLength;

    public int Int(int min, int max)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(Fill(4));
        return value >= min && value <= max ? value : throw new InvalidDataException($"{value} is outside {min}..{max}");
    }

    public float Float(float min, float max)
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Fill(4));
        return value >= min && value <= max ? value : throw new InvalidDataException($"{value} is outside {min}..{max}");
    }

    public long Long(long min, long max)
    {
        var value = BinaryPrimitives.ReadInt64LittleEndian(Fill(8));
        return value >= min && value <= max ? value : throw new InvalidDataException($"{value} is outside {min}..{max}");
    }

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
        var start = _stream.Position;
        var buffer = new byte[1 << 16];
        while (count > 0)
        {
            var chunk = buffer.AsSpan(0, (int)Math.Min(buffer.Length, count));
            _stream.ReadExactly(chunk);
            _hash.AppendData(chunk);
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
        _stream.ReadExactly(into);
        _hash.AppendData(into);
    }

    private ReadOnlySpan<byte> Fill(int count)
    {
        var span = _scratch.AsSpan(0, count);
        Bytes(span);
        return span;
    }
}
