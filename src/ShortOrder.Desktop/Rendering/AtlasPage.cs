using System.IO.Compression;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// One page of an atlas: premultiplied RGBA bytes, row by row from the top, either in memory (just painted)
/// or in a file from <see cref="FileOffset"/> on, as they are or deflated (<see cref="Compressed"/>), read a
/// band at a time as the page is uploaded, so a start from a file never holds a whole page in memory.
/// </summary>
public sealed class AtlasPage
{
    public AtlasPage(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public AtlasPage(int width, int height, string file, long fileOffset, bool compressed = false)
    {
        Width = width;
        Height = height;
        File = file;
        FileOffset = fileOffset;
        Compressed = compressed;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels of a page in memory; null for one in a cache file.</summary>
    public byte[]? Pixels { get; }

    public string? File { get; }

    public long FileOffset { get; }

    /// <summary>Whether the pixels in the file are a zlib stream rather than the bytes themselves.</summary>
    public bool Compressed { get; }

    public delegate void RowsHandler(int firstRow, int rowCount, ReadOnlySpan<byte> pixels);

    /// <summary>
    /// Hands the page over in bands of rows. A file that has changed or shrunk since it was checked gives
    /// what it holds and transparent rows after, never an error.
    /// </summary>
    public void ReadRows(int bandRows, RowsHandler band)
    {
        var stride = Width * 4;
        if (Pixels is not null)
        {
            for (var row = 0; row < Height; row += bandRows)
            {
                var rows = Math.Min(bandRows, Height - row);
                band(row, rows, Pixels.AsSpan(row * stride, rows * stride));
            }
            return;
        }
        var buffer = new byte[Math.Min(bandRows, Height) * stride];
        Stream? stream = null;
        try
        {
            // The cache file was checked when its atlas was read; it is checked again, as it may have been swapped since.
            stream = SafeFiles.OpenRead(File!, FileRule.Cache(long.MaxValue), out _) ?? throw new IOException("the cache file is gone or is no longer a plain file");
            stream.Position = FileOffset;
            if (Compressed)
            {
                stream = new ZLibStream(stream, CompressionMode.Decompress);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            stream = null;
        }
        var readable = stream is not null;
        try
        {
            for (var row = 0; row < Height; row += bandRows)
            {
                var rows = Math.Min(bandRows, Height - row);
                var span = buffer.AsSpan(0, rows * stride);
                span.Clear();
                if (readable)
                {
                    try
                    {
                        stream!.ReadAtLeast(span, span.Length, throwOnEndOfStream: false);
                    }
                    catch (Exception e) when (e is IOException or InvalidDataException)
                    {
                        readable = false;
                    }
                }
                band(row, rows, span);
            }
        }
        finally
        {
            stream?.Dispose();
        }
    }
}
