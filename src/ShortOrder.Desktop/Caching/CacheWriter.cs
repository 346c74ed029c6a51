using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace ShortOrder.Desktop.Caching;

/// <summary>Writes a cache file's values in the order <see cref="CacheReader"/> reads them, hashing as it goes.</summary>
public sealed class CacheWriter
{
    private readonly Stream _stream;
    private readonly IncrementalHash _hash;
    private readonly byte[] _scratch = new byte[8];

    internal CacheWriter(Stream stream, IncrementalHash hash)
    {
        _stream = stream;
        _hash = hash;
    }

    public void Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_scratch, value);
        Bytes(_scratch.AsSpan(0, 4));
    }

    public void Long(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(_scratch, value);
        Bytes(_scratch.AsSpan(0, 8));
    }

    public void Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_scratch, value);
        Bytes(_scratch.AsSpan(0, 4));
    }

    public void Flag(bool value) => Int(value ? 1 : 0);

    public void Text(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        Int(bytes.Length);
        Bytes(bytes);
    }

    public void Bytes(ReadOnlySpan<byte> bytes)
    {
        _stream.Write(bytes);
        _hash.AppendData(bytes);
    }
}
