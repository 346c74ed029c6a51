/*
 * Tests how one bold upright face is picked out of a font collection and turned into a font file
 * of its own. The fonts are built in memory with just two tables: OS/2, which holds the weight,
 * width and style, and glyf, which holds a short text naming the face. Single and Collection lay
 * out the bytes using the same directory writer, and Table reads a table back so a test can tell
 * which face was chosen. All numbers are big-endian, as the font format requires.
 */
using System.Buffers.Binary;
using System.Text;
using ShortOrder.Desktop.Fonts;

namespace ShortOrder.Tests.Desktop.Fonts;

/// <summary>Reading a face out of a font collection, as macOS ships Helvetica Neue, built here from small made-up faces.</summary>
public sealed class FontFileTests
{
    /// <summary>
    /// Glyphs is not outline data but a label, so it must differ between the faces of one
    /// collection for the result to be recognisable.
    /// </summary>
    public sealed record FakeFace(int Weight, int Width, bool Italic, string Glyphs);

    private static readonly FakeFace Regular = new(400, 5, false, "regular");
    private static readonly FakeFace Bold = new(700, 5, false, "bold outlines");
    private static readonly FakeFace BoldItalic = new(700, 5, true, "bold italic");
    private static readonly FakeFace CondensedBold = new(700, 3, false, "condensed");
    private static readonly FakeFace Heavy = new(900, 5, false, "heavy");
    private static readonly FakeFace SemiBold = new(600, 5, false, "semibold");

    /// <summary>
    /// Bold at normal width wins over heavy, condensed and italic faces. Without a 700 face, 600 is
    /// taken before 900. When the only bold faces are italic or condensed, the answer is null.
    /// </summary>
    public static TheoryData<FakeFace[], string?> Collections => new()
    {
        { [Regular, BoldItalic, CondensedBold, Bold, Heavy], "bold outlines" },
        { [Regular, Heavy, SemiBold], "semibold" },
        { [Regular, BoldItalic, CondensedBold], null },
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public void A_collection_gives_its_bold_upright_face_as_a_font_of_its_own(FakeFace[] faces, string? glyphs)
    {
        var face = FontFile.Face(Collection(faces));

        if (glyphs is null)
        {
            Assert.Null(face);
            return;
        }
        Assert.NotNull(face);
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(face));
        Assert.Equal(glyphs, Encoding.ASCII.GetString(Table(face, "glyf")));
        // Byte for byte the same as the face built alone, so table offsets must count from the
        // start of the new font and no longer from the start of the collection.
        Assert.Equal(FontFile.Face(Single(faces.First(f => f.Glyphs == glyphs))), face);
    }

    [Fact]
    public void A_single_face_is_read_as_it_is_and_a_broken_collection_not_at_all()
    {
        var single = Single(Bold);
        // A file that is not a collection comes back as the same array, not as a copy.
        Assert.Same(single, FontFile.Face(single));

        // The last table holds 13 bytes padded to 16. Cutting 8 leaves it running past the end of
        // the file.
        var truncated = Collection([Regular, Bold])[..^8];
        Assert.Null(FontFile.Face(truncated));
        Assert.Null(FontFile.Face([0x74, 0x74, 0x63, 0x66]));
    }

    private static byte[] Single(FakeFace face)
    {
        var tables = Tables(face);
        // A directory takes 12 bytes plus 16 for each table, so two tables start at byte 44.
        var header = 12 + (16 * tables.Count);
        var data = new List<byte>(new byte[header]);
        WriteDirectory(data, 0, tables, header);
        foreach (var (_, bytes) in tables)
        {
            data.AddRange(Padded(bytes));
        }
        return [.. data];
    }

    /// <summary>
    /// Puts the header and all directories first, then the tables of each face in turn. With two
    /// faces the directories lie at 20 and 64, and the table data begins at 108.
    /// </summary>
    private static byte[] Collection(FakeFace[] faces)
    {
        var tables = faces.Select(Tables).ToList();
        var directories = tables.Sum(t => 12 + (16 * t.Count));
        var data = new List<byte>(new byte[12 + (4 * faces.Length) + directories]);
        Put(data, 0, 0x74746366);
        Put(data, 4, 0x00010000);
        Put(data, 8, (uint)faces.Length);
        var directory = 12 + (4 * faces.Length);
        for (var i = 0; i < faces.Length; i++)
        {
            Put(data, 12 + (4 * i), (uint)directory);
            // The current end of the data is where this face's first table will land, so its
            // tables must be appended straight after, in the same order.
            WriteDirectory(data, directory, tables[i], data.Count);
            foreach (var (_, bytes) in tables[i])
            {
                data.AddRange(Padded(bytes));
            }
            directory += 12 + (16 * tables[i].Count);
        }
        return [.. data];
    }

    private static List<(string Tag, byte[] Bytes)> Tables(FakeFace face)
    {
        var os2 = new byte[96];
        BinaryPrimitives.WriteUInt16BigEndian(os2.AsSpan(4), (ushort)face.Weight);
        BinaryPrimitives.WriteUInt16BigEndian(os2.AsSpan(6), (ushort)face.Width);
        // Bit 0 marks an italic face and 0x40 a regular one.
        BinaryPrimitives.WriteUInt16BigEndian(os2.AsSpan(62), (ushort)(face.Italic ? 1 : 0x40));
        return [("OS/2", os2), ("glyf", Encoding.ASCII.GetBytes(face.Glyphs))];
    }

    /// <summary>
    /// Fills in space the caller has already reserved. Checksums and search fields stay zero.
    /// </summary>
    private static void WriteDirectory(List<byte> data, int at, List<(string Tag, byte[] Bytes)> tables, int firstTable)
    {
        Put(data, at, 0x00010000);
        data[at + 4] = 0;
        data[at + 5] = (byte)tables.Count;
        var offset = firstTable;
        for (var i = 0; i < tables.Count; i++)
        {
            var record = at + 12 + (16 * i);
            Put(data, record, BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(tables[i].Tag)));
            Put(data, record + 8, (uint)offset);
            Put(data, record + 12, (uint)tables[i].Bytes.Length);
            // The record holds the true length, but the next table starts after the padding.
            offset += Padded(tables[i].Bytes).Length;
        }
    }

    private static byte[] Table(byte[] face, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = face.AsSpan(12 + (16 * i));
            if (Encoding.ASCII.GetString(record[..4]) == tag)
            {
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                return face.AsSpan(offset, (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..])).ToArray();
            }
        }
        throw new InvalidOperationException($"no {tag} table");
    }

    /// <summary>
    /// Rounds the length up to a multiple of four with zeros: 13 becomes 16, and 16 stays 16.
    /// </summary>
    private static byte[] Padded(byte[] bytes) => [.. bytes, .. new byte[((bytes.Length + 3) & ~3) - bytes.Length]];

    /// <summary>
    /// Overwrites four existing bytes and never lengthens the list, so the space must be there
    /// beforehand.
    /// </summary>
    private static void Put(List<byte> data, int at, uint value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        for (var i = 0; i < 4; i++)
        {
            data[at + i] = bytes[i];
        }
    }
}
