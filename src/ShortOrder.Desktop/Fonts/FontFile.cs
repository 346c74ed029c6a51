using System.Buffers.Binary;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Desktop.Fonts;

/// <summary>
/// Reads a TrueType or OpenType font for the text drawer. A collection (.ttc) holds several faces in one
/// file, which the drawer cannot read: its bold upright face is copied out into a font of its own.
/// </summary>
public static class FontFile
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint Os2Tag = 0x4F532F32; // "OS/2"
    private const int BoldWeight = 700;
    private const int NormalWidth = 5;

    /// <summary>The font's bytes as one face, or null when the file cannot be read or holds no bold upright face.</summary>
    public static byte[]? Read(string path) => SafeFiles.Read(path, FileRule.Font).Content is { } data ? Face(data) : null;

    /// <summary>A single face as it is; of a collection, its bold upright face on its own.</summary>
    public static byte[]? Face(byte[] data)
    {
        if (data.Length < 12)
        {
            return null;
        }
        if (BinaryPrimitives.ReadUInt32BigEndian(data) != CollectionTag)
        {
            return data;
        }
        var count = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (count <= 0 || 12 + (4L * count) > data.Length)
        {
            return null;
        }
        int? best = null;
        var bestDistance = int.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var start = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + (4 * i))), int.MaxValue);
            if (Style(data, start) is not { } style || style.Italic || style.Width != NormalWidth || style.Weight < 600)
            {
                continue;
            }
            var distance = Math.Abs(style.Weight - BoldWeight);
            if (distance < bestDistance)
            {
                best = start;
                bestDistance = distance;
            }
        }
        return best is { } face ? Extract(data, face) : null;
    }

    private static (int Weight, int Width, bool Italic)? Style(byte[] data, int faceStart)
    {
        foreach (var (tag, offset, length) in Tables(data, faceStart) ?? [])
        {
            if (tag == Os2Tag && length >= 64)
            {
                var os2 = data.AsSpan(offset);
                var selection = BinaryPrimitives.ReadUInt16BigEndian(os2[62..]);
                return (BinaryPrimitives.ReadUInt16BigEndian(os2[4..]), BinaryPrimitives.ReadUInt16BigEndian(os2[6..]), (selection & 1) != 0);
            }
        }
        return null;
    }

    /// <summary>A face's table directory, or null when any table lies outside the file.</summary>
    private static List<(uint Tag, int Offset, int Length)>? Tables(byte[] data, int faceStart)
    {
        if (faceStart < 0 || faceStart > data.Length - 12)
        {
            return null;
        }
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(faceStart + 4));
        if (faceStart + 12 + (16L * count) > data.Length)
        {
            return null;
        }
        var tables = new List<(uint, int, int)>(count);
        for (var i = 0; i < count; i++)
        {
            var record = data.AsSpan(faceStart + 12 + (16 * i));
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > data.Length)
            {
                return null;
            }
            tables.Add((BinaryPrimitives.ReadUInt32BigEndian(record), (int)offset, (int)length));
        }
        return tables;
    }

    private static byte[]? Extract(byte[] data, int faceStart)
    {
        if (Tables(data, faceStart) is not { } tables)
        {
            return null;
        }
        var header = 12 + (16 * tables.Count);
        var size = header + tables.Sum(t => Padded(t.Length));
        var face = new byte[size];
        // The face's own header (version, table count and search fields) stays as it is.
        data.AsSpan(faceStart, 12).CopyTo(face);
        var at = header;
        for (var i = 0; i < tables.Count; i++)
        {
            var (_, offset, length) = tables[i];
            var record = face.AsSpan(12 + (16 * i));
            data.AsSpan(faceStart + 12 + (16 * i), 16).CopyTo(record);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            data.AsSpan(offset, length).CopyTo(face.AsSpan(at));
            at += Padded(length);
        }
        return face;
    }

    private static int Padded(int length) => (length + 3) & ~3;
}
