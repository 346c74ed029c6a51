/*
 * Judges the synthesized sounds by their samples, without playing them. SoundBook makes a clip's
 * samples from its name and reports an unknown name to the log it was given, so the tests read a
 * MemoryLog to tell a clip's own sound from a substitute. The music loop and the wave encoder are
 * tested directly.
 */
using ShortOrder.Desktop.Sound;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Services;

namespace ShortOrder.Tests.Desktop;

/// <summary>The synthesized sounds: every clip of the game has its own, audible and never clipped.</summary>
public sealed class SoundBookTests
{
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        // Reflection finds the clips, so a new public static AudioClip field becomes a case by
        // itself.
        foreach (var clip in typeof(SoundClips).GetFields().Select(f => f.GetValue(null)).OfType<AudioClip>())
        {
            data.Add(clip.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_has_its_own_audible_sound(string clip)
    {
        var log = new MemoryLog();

        var samples = new SoundBook(log).Make(clip);

        Assert.Empty(log.Lines);
        var peak = samples.Max(Math.Abs);
        Assert.InRange(peak, 0.2f, 0.95f);
        // Sample count over sample rate gives seconds.
        Assert.InRange(samples.Length / (double)Synth.SampleRate, 0.03, 60);
    }

    [Fact]
    public void A_music_loop_joins_its_end_to_its_start_without_a_jump()
    {
        var loop = MusicComposer.Menu();

        // Neighbouring samples inside the loop differ by far less than half the range; the seam must too.
        Assert.True(Math.Abs(loop[0] - loop[^1]) < 0.1f, $"seam jumps by {Math.Abs(loop[0] - loop[^1])}");
    }

    [Fact]
    public void An_unknown_clip_sounds_like_its_family_and_says_so_once()
    {
        var log = new MemoryLog();

        var samples = new SoundBook(log).Make("door-click");

        Assert.NotEmpty(samples);
        Assert.Contains(log.Lines, l => l.Message.Contains("door-click", StringComparison.Ordinal));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_wave_file_carries_its_rate_and_every_sample()
    {
        var bytes = WaveFile.Encode([0f, 0.5f, -1f, 2f], 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        // 0.5 scales to 16383.5 and rounds to 16384, while 2 is held at full scale. Samples start
        // at byte 44, two bytes each.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, Enumerable.Range(0, 4).Select(i => BitConverter.ToInt16(bytes, 44 + (2 * i))));
    }
}
