using System.Text;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Replays;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Replays;

/// <summary>A replay file is outside input: another build's is refused in one line saying so, a damaged one is refused, never thrown.</summary>
public sealed class ReplayFileTests
{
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
        Assert.Equal(bytes, ReplayCodec.Write(read.Replay));
        Assert.True(bytes.Length < 64 * 1024, $"{bytes.Length} bytes");
    }

    [Fact]
    public void A_replay_of_another_build_is_refused_in_one_line_naming_both()
    {
        var read = ReplayCodec.Read(Recorded.Value, "0.9.0+abcdef1, rules 12345678");

        Assert.Null(read.Replay);
        Assert.StartsWith("The replay was made by another version of the game", read.Problem);
        Assert.Contains(LevelRecording.Build, read.Problem);
        Assert.Contains("0.9.0+abcdef1", read.Problem);
        Assert.DoesNotContain('\n', read.Problem!);
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "not a replay", _ => Encoding.UTF8.GetBytes("{\"level\": 3}") },
        { "cut short", b => b[..(b.Length / 2)] },
        { "header only", b => b[..60] },
        { "body scrambled", b => b.Select((x, i) => i > 60 ? (byte)(x ^ 0x5A) : x).ToArray() },
        { "too large", b => new byte[ReplayCodec.MaxFileBytes + 1] },
    };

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
