/*
 * Turns numbers, flags and texts into little-endian bytes that all leave through one method, with
 * no type marks, so reads must match in width.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace ShortOrder.Desktop.Caching;

/// <summary>Writes a cache file's values in the order <see cref="CacheReader"/> reads them, hashing as it goes.</summary>
public sealed class CacheWriter : CacheStream
{
    internal CacheWriter(Stream stream, IncrementalHash hash)
        : base(stream, hash)
    {
    }

    public void Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Scratch, value);
        Bytes(Scratch.AsSpan(0, 4));
    }

    public void Long(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Scratch, value);
        Bytes(Scratch.AsSpan(0, 8));
    }

    public void Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Scratch, value);
        Bytes(Scratch.AsSpan(0, 4));
    }

    /// <summary>
    /// Takes four bytes, since the reader gets a flag back as an Int within 0..1.
    /// </summary>
    public void Flag(bool value) => Int(value ? 1 : 0);

    public void Text(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        // Counts UTF-8 bytes, not characters: "é" writes 2, then two bytes.
        Int(bytes.Length);
        Bytes(bytes);
    }

    public void Bytes(ReadOnlySpan<byte> bytes)
    {
        // Stream and hash must get the same bytes, or the reader's hash would differ.
        Stream.Write(bytes);
        Hash.AppendData(bytes);
    }
}
