/*
 * Turns a recorded replay into bytes and back. Write puts a short uncompressed header first, then
 * sends WriteBody's output through gzip; Read checks size, mark, format and build before it
 * unpacks anything, then lets ReadBody rebuild the replay. The body carries no field names, so
 * ReadBody must read exactly the fields WriteBody wrote, in the same order and widths; a change to
 * one needs the same change in the other and a new format number. The small checking helpers throw
 * InvalidDataException, which Read turns into a refusal.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Platform.Replays;

/// <summary>
/// The replay file: a plain header (a mark, the format and the build that made it), then the rest
/// compressed. A file is outside input: reading it checks every count, kind and number, caps what it
/// unpacks, and says what is wrong in one line instead of throwing.
/// </summary>
public static class ReplayCodec
{
    /// <summary>The largest replay file read: an hour of play takes well under a megabyte.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>
    /// Read accepts this number only, so raising it refuses every replay written under the old
    /// layout.
    /// </summary>
    private const int Format = 1;
    private const long MaxUnpackedBytes = 64L * 1024 * 1024;
    // Ten hours of frames at 60 a second, and as many inputs.
    private const int MaxCount = 2_200_000;
    /// <summary>
    /// Counted in chars after decoding, not in bytes.
    /// </summary>
    private const int MaxText = 64 * 1024;

    // The longest frame a host hands over (it counts a longer one as this long), with room to spare.
    private const long MaxFrameTicks = 10_000_000;

    /// <summary>
    /// Written raw with no length before it, so the reader takes exactly this many bytes.
    /// </summary>
    private static readonly byte[] Mark = "SORPLAY"u8.ToArray();

    public static byte[] Write(Replay replay)
    {
        using var file = new MemoryStream();
        // The header writer is closed before compression starts, so its bytes are in the file
        // ahead of the gzip data; leaveOpen keeps the memory stream usable for that.
        using (var header = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            header.Write(Mark);
            header.Write7BitEncodedInt(Format);
            header.Write(replay.Build);
        }
        // Gzip writes its last block and trailer only when closed, so both usings must end before
        // ToArray; otherwise the file would be cut short.
        using (var zip = new GZipStream(file, CompressionLevel.Optimal, leaveOpen: true))
        using (var body = new BinaryWriter(zip, Encoding.UTF8))
        {
            WriteBody(body, replay);
        }
        return file.ToArray();
    }

    /// <summary>Reads a replay made by <paramref name="build"/>; another build's replay is refused, saying which made it.</summary>
    public static ReplayReading Read(ReadOnlySpan<byte> data, string build)
    {
        // Checked first, because the bytes are copied into an array below.
        if (data.Length > MaxFileBytes)
        {
            return ReplayReading.Refused($"The replay file is larger than {MaxFileBytes / (1024 * 1024)} MB, so it is not a replay of this game.");
        }
        try
        {
            using var file = new MemoryStream(data.ToArray(), writable: false);
            using var header = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
            // ReadBytes returns fewer bytes when the data runs out, so an empty or very short file
            // fails the comparison here instead of throwing.
            if (!header.ReadBytes(Mark.Length).AsSpan().SequenceEqual(Mark))
            {
                return ReplayReading.Refused("The file is not a replay of this game.");
            }
            var format = header.Read7BitEncodedInt();
            // Read before the format is judged, so the refusal can name the build. That works for
            // other formats only while the header keeps this shape.
            var made = ReadText(header);
            if (format != Format || made != build)
            {
                return ReplayReading.Refused($"The replay was made by another version of the game ({OneLine(made)}); this is {build}, so it cannot be played.");
            }
            // BinaryReader takes no more bytes than it needs, so the file now stands at the first
            // compressed byte.
            using var zip = new GZipStream(file, CompressionMode.Decompress);
            // The cap sits on the unpacked side: the file size limit alone does not bound what
            // gzip data expands to.
            using var capped = new CappedStream(zip, MaxUnpackedBytes);
            using var body = new BinaryReader(capped, Encoding.UTF8);
            return new ReplayReading(ReadBody(body, made), null);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or FormatException
                                      or ArgumentException or OverflowException or DecoderFallbackException)
        {
            return ReplayReading.Refused($"The replay file is damaged ({OneLine(e.Message)}).");
        }
    }

    private static void WriteBody(BinaryWriter w, Replay replay)
    {
        w.Write7BitEncodedInt(replay.Level);
        var s = replay.Start;
        w.Write(s.Ticks);
        w.Write(s.RealTicks);
        w.Write(s.InFrame);
        w.Write(s.FrameTicks);
        w.Write(s.FrameRealTicks);
        w.Write(s.FrameLength);
        w.Write(s.FrameTimeScale);
        w.Write(s.Seed);
        w.Write(s.Draws);
        // The flag is followed by both floats even without a pointer (as zeros), so this block has
        // the same size either way.
        w.Write(s.Pointer is not null);
        w.Write(s.Pointer?.X ?? 0);
        w.Write(s.Pointer?.Y ?? 0);
        w.Write((byte)s.LastDevice);

        w.Write7BitEncodedInt(replay.Save.Count);
        // Sorted by ordinal key, so equal saves give the same bytes whatever order the dictionary
        // yields.
        foreach (var (key, value) in replay.Save.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.Write(key);
            w.Write((byte)value.Type);
            switch (value.Type)
            {
                case PreferenceType.Int:
                    w.Write(value.Int);
                    break;
                case PreferenceType.Float:
                    w.Write(value.Float);
                    break;
                default:
                    // A null text is stored as an empty one and comes back empty, not null.
                    w.Write(value.Text ?? "");
                    break;
            }
        }
        w.Write7BitEncodedInt(replay.Session.Count);
        foreach (var (key, value) in replay.Session.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.Write(key);
            w.Write(value);
        }

        w.Write7BitEncodedInt(replay.Frames.Count);
        foreach (var frame in replay.Frames)
        {
            // Small numbers take few bytes: a frame of 16,667 ticks takes three instead of eight.
            w.Write7BitEncodedInt64(frame);
        }
        w.Write7BitEncodedInt(replay.Inputs.Count);
        var last = 0;
        foreach (var input in replay.Inputs)
        {
            // Only the gap from the previous input is stored: frames 3, 3, 10 are written as 3, 0,
            // 7. Inputs must be in frame order, since a step back gives a negative gap, which
            // ReadBody refuses.
            w.Write7BitEncodedInt(input.Frame - last);
            last = input.Frame;
            w.Write((byte)input.Kind);
            if (HasPoint(input.Kind))
            {
                w.Write(input.X);
                w.Write(input.Y);
            }
            if (HasCode(input.Kind))
            {
                w.Write7BitEncodedInt(input.Code);
            }
        }
        w.Write7BitEncodedInt(replay.TimeReads.Count);
        // Starts at -1, so a first reading may carry frame -1: frames -1, 0, 4 are written as 0,
        // 1, 4. ReadBody must start from the same number.
        var lastRead = -1;
        foreach (var (frame, ticks) in replay.TimeReads)
        {
            w.Write7BitEncodedInt(frame - lastRead);
            lastRead = frame;
            w.Write(ticks);
        }
        w.Write7BitEncodedInt(replay.Outcome.Count);
        // Kept in list order, unlike the save and session, because the order belongs to the
        // outcome.
        foreach (var (name, value) in replay.Outcome)
        {
            w.Write(name);
            w.Write(value);
        }
    }

    private static Replay ReadBody(BinaryReader r, string build)
    {
        var level = r.Read7BitEncodedInt();
        // Initializers run from top to bottom, so the order of these lines is the read order;
        // moving one would misread everything after it.
        var start = new ReplayStart
        {
            Ticks = NonNegative(r.ReadInt64(), "start time"),
            RealTicks = NonNegative(r.ReadInt64(), "start time"),
            InFrame = r.ReadBoolean(),
            FrameTicks = NonNegative(r.ReadInt64(), "frame start"),
            FrameRealTicks = NonNegative(r.ReadInt64(), "frame start"),
            FrameLength = FrameLength(r.ReadInt64()),
            FrameTimeScale = Finite(r.ReadDouble(), "time scale", allowNegative: false),
            Seed = r.ReadInt32(),
            Draws = NonNegative(r.ReadInt64(), "draw count"),
            Pointer = ReadPointer(r),
            LastDevice = Device((InputDevice)r.ReadByte()),
        };
        // One number in the file can claim any amount, so the file's size does not limit it; the
        // bound is 220,000,000 draws.
        if (start.Draws > MaxCount * 100L)
        {
            throw new InvalidDataException("too many random draws");
        }

        var save = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        for (var i = Count(r); i > 0; i--)
        {
            var key = ReadText(r);
            var type = (PreferenceType)r.ReadByte();
            // A key given twice keeps its last value.
            save[key] = type switch
            {
                PreferenceType.Int => PreferenceValue.Of(r.ReadInt32()),
                PreferenceType.Float => PreferenceValue.Of(r.ReadSingle()),
                PreferenceType.Text => PreferenceValue.Of(ReadText(r)),
                _ => throw new InvalidDataException($"a saved value of unknown type {(int)type}"),
            };
        }
        var session = new Dictionary<string, long>(StringComparer.Ordinal);
        for (var i = Count(r); i > 0; i--)
        {
            // The index is evaluated before the right-hand side, so the key is read before its
            // value, as written.
            session[ReadText(r)] = r.ReadInt64();
        }

        // Grown as items arrive, not sized from the count, so a false count reserves no memory and
        // fails when the data runs out.
        var frames = new List<long>();
        for (var i = Count(r); i > 0; i--)
        {
            frames.Add(FrameLength(r.Read7BitEncodedInt64()));
        }
        var inputs = new List<ReplayInput>();
        var frame = 0;
        for (var i = Count(r); i > 0; i--)
        {
            // A gap that would overflow the sum throws OverflowException, which Read reports as
            // damage.
            frame = checked(frame + NonNegative(r.Read7BitEncodedInt(), "input frame"));
            // Equal to the count is allowed: with 100 frames, numbered 0 to 99, an input at 100
            // came after the last recorded frame.
            if (frame > frames.Count)
            {
                throw new InvalidDataException("an input after the last frame");
            }
            var kind = (ReplayInputKind)r.ReadByte();
            if (!Enum.IsDefined(kind))
            {
                throw new InvalidDataException($"an input of unknown kind {(int)kind}");
            }
            var (x, y) = HasPoint(kind) ? (Coordinate(r.ReadSingle()), Coordinate(r.ReadSingle())) : (0f, 0f);
            var code = HasCode(kind) ? r.Read7BitEncodedInt() : 0;
            // Only key and pad codes are matched to an enum; a Background code may be any int.
            if ((kind == ReplayInputKind.Key && !Enum.IsDefined((Key)code)) || (kind == ReplayInputKind.Pad && !Enum.IsDefined((PadButton)code)))
            {
                throw new InvalidDataException($"an unknown key or button {code}");
            }
            inputs.Add(new ReplayInput(frame, kind, x, y, code));
        }
        var reads = new List<(int, long)>();
        var readFrame = -1;
        for (var i = Count(r); i > 0; i--)
        {
            readFrame = checked(readFrame + NonNegative(r.Read7BitEncodedInt(), "clock reading frame"));
            var ticks = r.ReadInt64();
            // Outside this range no DateTime can be made from the ticks.
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            {
                throw new InvalidDataException("a clock reading out of range");
            }
            reads.Add((readFrame, ticks));
        }
        var outcome = new List<(string, string)>();
        for (var i = Count(r); i > 0; i--)
        {
            outcome.Add((ReadText(r), ReadText(r)));
        }
        return new Replay
        {
            Build = build,
            Level = level,
            Start = start,
            Save = save,
            Session = session,
            Frames = frames,
            Inputs = inputs,
            TimeReads = reads,
            Outcome = outcome,
        };
    }

    /// <summary>
    /// Writer and reader both ask this which kinds carry coordinates, so changing the answer
    /// changes the file layout.
    /// </summary>
    private static bool HasPoint(ReplayInputKind kind) => kind is ReplayInputKind.Move or ReplayInputKind.Press or ReplayInputKind.Release;

    /// <summary>
    /// Decides the layout for both sides, as HasPoint does.
    /// </summary>
    private static bool HasCode(ReplayInputKind kind) => kind is ReplayInputKind.Key or ReplayInputKind.Background or ReplayInputKind.Pad;

    private static Vector2? ReadPointer(BinaryReader r)
    {
        // Both floats are read and checked even when the flag is false, to keep step with
        // WriteBody.
        var shown = r.ReadBoolean();
        var x = Coordinate(r.ReadSingle());
        var y = Coordinate(r.ReadSingle());
        return shown ? new Vector2(x, y) : null;
    }

    /// <summary>
    /// Casting a byte to an enum accepts any number, so the check has to be made here.
    /// </summary>
    private static InputDevice Device(InputDevice device) =>
        Enum.IsDefined(device) ? device : throw new InvalidDataException($"an unknown input device {(int)device}");

    private static int Count(BinaryReader r)
    {
        var count = r.Read7BitEncodedInt();
        // A 7-bit encoded int can decode to a negative number, hence the lower bound.
        return count is >= 0 and <= MaxCount ? count : throw new InvalidDataException($"a count of {count}");
    }

    private static string ReadText(BinaryReader r)
    {
        // The length is known only after decoding, so until then the file and unpacking limits
        // bound a long text. Invalid UTF-8 becomes replacement characters and does not throw.
        var text = r.ReadString();
        return text.Length <= MaxText ? text : throw new InvalidDataException("a text too long");
    }

    private static long FrameLength(long ticks) =>
        ticks is >= 0 and <= MaxFrameTicks ? ticks : throw new InvalidDataException($"a frame of {ticks} ticks");

    private static T NonNegative<T>(T value, string what) where T : INumber<T> =>
        value >= T.Zero ? value : throw new InvalidDataException($"a negative {what}");

    private static double Finite(double value, string what, bool allowNegative) =>
        double.IsFinite(value) && (allowNegative || value >= 0) ? value : throw new InvalidDataException($"a {what} of {value}");

    /// <summary>
    /// NaN and infinities are refused along with anything beyond a million either way.
    /// </summary>
    private static float Coordinate(float value) =>
        float.IsFinite(value) && Math.Abs(value) <= 1_000_000 ? value : throw new InvalidDataException("a point off any canvas");

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    /// <summary>Reads at most a given number of bytes from the stream under it, so a small file cannot unpack without end.</summary>
    private sealed class CappedStream(Stream inner, long limit) : Stream
    {
        /// <summary>
        /// Unpacked bytes handed out so far.
        /// </summary>
        private long _read;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => _read;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // Counted after the read, so the total may pass the limit by up to one buffer before
            // this throws; exactly the limit is still accepted. The base class routes its span and
            // single-byte reads through this overload, so they are counted too.
            var n = inner.Read(buffer, offset, count);
            _read += n;
            return _read <= limit ? n : throw new InvalidDataException("the replay unpacks to more than a replay can hold");
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
