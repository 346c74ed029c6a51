/*
 * Plays one short level a single time and feeds its bytes to ReplayCodec.Read whole, under another
 * build's name, or damaged, expecting either a replay or a problem text in return. The bytes sit
 * in a static lazy field that the tests share, so a test that changes them has to work on a copy.
 * One test goes past the codec and plays a replay with absurd numbers, to see that playback still
 * ends.
 */
using System.Text;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Replays;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Replays;

/// <summary>A replay file is outside input: another build's is refused in one line saying so, a damaged one is refused, never thrown.</summary>
public sealed class ReplayFileTests
{
    /// <summary>
    /// The level is played when a test first asks for Value, and later tests get the same array.
    /// </summary>
    private static readonly Lazy<byte[]> Recorded = new(() =>
    {
        var driver = new GameDriver(seed: 2, ScriptedPlayer.StoreJustUnlocked(1));
        LevelLauncher.Open(driver.World, 1);
        ScriptedPlayer.PlayOpenLevel(driver, 2);
        return ReplayCodec.Write(driver.World.Replays.Current!.Copy());
    });

    [Fact]
    public void A_replay_reads_back_whole_and_small()
    {
        var bytes = Recorded.Value;
        var read = ReplayCodec.Read(bytes, LevelRecording.Build);

        Assert.Null(read.Problem);
        Assert.Equal(1, read.Replay!.Level);
        Assert.True(read.Replay.Frames.Count > 20);
        // Writing the replay that was read must give the same bytes, which checks the whole
        // content without comparing it field by field.
        Assert.Equal(bytes, ReplayCodec.Write(read.Replay));
        Assert.True(bytes.Length < 64 * 1024, $"{bytes.Length} bytes");
    }

    [Fact]
    public void A_replay_of_another_build_is_refused_in_one_line_naming_both()
    {
        // The second argument is the build that does the reading, so here the file carries the
        // current build and the made-up text is the reader's.
        var read = ReplayCodec.Read(Recorded.Value, "0.9.0+abcdef1, rules 12345678");

        Assert.Null(read.Replay);
        Assert.StartsWith("The replay was made by another version of the game", read.Problem);
        Assert.Contains(LevelRecording.Build, read.Problem);
        Assert.Contains("0.9.0+abcdef1", read.Problem);
        Assert.DoesNotContain('\n', read.Problem!);
    }

    // A file that reads whole may still say anything: a start a month into the session, a card up since its first second.
    [Fact]
    public async Task A_replay_whose_numbers_make_no_sense_plays_without_hanging()
    {
        var good = ReplayCodec.Read(Recorded.Value, LevelRecording.Build).Replay!;
        // The leading 30L makes the whole product a long: 2,592,000 seconds times 1,000,000 is far
        // beyond an int.
        var month = 30L * 24 * 3600 * 1_000_000;
        var odd = new Replay
        {
            Build = good.Build,
            Level = 77,
            Start = good.Start with { Ticks = month, RealTicks = month, FrameTicks = month, FrameRealTicks = month },
            Save = good.Save,
            Session = new Dictionary<string, long> { [LevelRecording.CardShownAt] = 0, [LevelRecording.AdTurn] = long.MaxValue },
            Frames = good.Frames,
            Inputs = good.Inputs,
            TimeReads = good.TimeReads,
        };

        // Played on another thread, because a hang on the test's own thread could not be timed
        // out; the await below also rethrows whatever the play throws.
        var played = Task.Run(() => ReplayFixture.Play(odd));

        await played.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(played.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Each case builds a new array, so the shared recording stays whole. The scrambled one keeps
    /// indexes 0 to 60 and changes the bytes from 61 on.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "not a replay", _ => Encoding.UTF8.GetBytes("{\"level\": 3}") },
        { "cut short", b => b[..(b.Length / 2)] },
        { "header only", b => b[..60] },
        { "body scrambled", b => b.Select((x, i) => i > 60 ? (byte)(x ^ 0x5A) : x).ToArray() },
        { "too large", b => new byte[ReplayCodec.MaxFileBytes + 1] },
    };

    [Fact]
    public void Bytes_changed_anywhere_never_make_the_reader_throw()
    {
        var good = Recorded.Value;
        // The fixed seed makes the same 400 rounds on each run, so a failure can be repeated.
        var random = new Random(19);
        for (var round = 0; round < 400; round++)
        {
            var bytes = (byte[])good.Clone();
            // One to five bytes are overwritten. A byte may get its old value back, so a round can
            // leave the file good, and a replay is then a proper answer.
            for (var flips = random.Next(1, 6); flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            var read = ReplayCodec.Read(bytes, LevelRecording.Build);

            // The exclusive or asks for exactly one of the two: never both, never neither.
            Assert.True(read.Replay is not null ^ read.Problem is not null);
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_refused_with_a_reason(string what, Func<byte[], byte[]> damage)
    {
        var read = ReplayCodec.Read(damage(Recorded.Value), LevelRecording.Build);

        Assert.True(read.Replay is null, what);
        Assert.False(string.IsNullOrWhiteSpace(read.Problem));
        Assert.DoesNotContain('\n', read.Problem!);
    }
}
