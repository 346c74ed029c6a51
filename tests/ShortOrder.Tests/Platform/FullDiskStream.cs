/*
 * Wraps a stream with a byte budget so that a test can make a write fail part-way through its
 * output. It is write-only: reading, seeking and resizing throw. Disposing it leaves the inner
 * stream open, so the caller still has to dispose that one.
 */
namespace ShortOrder.Tests.Platform;

/// <summary>Passes writes on until a number of bytes, then fails every write the way a full disk does.</summary>
internal sealed class FullDiskStream(Stream inner, long room) : Stream
{
    /// <summary>
    /// Counts bytes that reached the inner stream and serves as both Length and Position.
    /// </summary>
    private long _written;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => _written;

    public override long Position { get => _written; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count)
    {
        // A write is passed on whole or not at all. With room for 10 and 8 written, a write of 4
        // throws and leaves the count at 8, while one of 2 still fits.
        if (_written + count > room)
        {
            throw new IOException("No space left on device");
        }
        inner.Write(buffer, offset, count);
        _written += count;
    }

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
