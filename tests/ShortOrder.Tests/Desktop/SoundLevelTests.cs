using ShortOrder.Desktop.Sound;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Services;
using Xunit.Abstractions;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The sounds' levels, measured since they cannot be listened to here: each clip's peak, and its loudness
/// as the loudest 50 ms of it (a short effect is judged by its body, not by its fading tail), as played
/// at its source's volume. Effects sit in one band, so none jumps out or gets lost; the sizzle and the
/// music sit under them.
/// </summary>
public sealed class SoundLevelTests(ITestOutputHelper output)
{
    private const double Window = 0.05;

    // What plays each clip and at what volume: the one-shots at full volume, the music at the music
    // source's volume, the sizzle at its own.
    private static readonly Dictionary<string, float> SourceVolume = new()
    {
        [SoundClips.MusicMenu.Name] = 0.6f,
        [SoundClips.MusicLevel.Name] = 0.6f,
        [SoundClips.Sizzle.Name] = 0.7f,
    };

    [Fact]
    public void Effects_share_one_loudness_band_and_the_sizzle_and_music_sit_under_them()
    {
        var rows = new List<(string Name, double Peak, double Loudness)>();
        foreach (var clip in typeof(SoundClips).GetFields().Select(f => f.GetValue(null)).OfType<AudioClip>())
        {
            var samples = new SoundBook(new MemoryLog()).Make(clip.Name);
            var volume = SourceVolume.GetValueOrDefault(clip.Name, 1f);
            rows.Add((clip.Name, Db(samples.Max(Math.Abs) * volume), Db(LoudestWindow(samples) * volume)));
        }
        output.WriteLine($"{"clip",-16} {"peak dBFS",10} {"loudness dBFS",14}");
        foreach (var (name, peak, loudness) in rows.OrderByDescending(r => r.Loudness))
        {
            output.WriteLine($"{name,-16} {peak,10:0.0} {loudness,14:0.0}");
        }

        var under = SourceVolume.Keys.ToHashSet();
        var effects = rows.Where(r => !under.Contains(r.Name)).ToList();
        var background = rows.Where(r => under.Contains(r.Name)).ToList();
        Assert.All(rows, r => Assert.True(r.Peak <= -2, $"{r.Name} peaks at {r.Peak:0.0} dBFS"));
        var band = (Low: effects.Min(r => r.Loudness), High: effects.Max(r => r.Loudness));
        Assert.True(band.High - band.Low <= 6, $"effects spread over {band.High - band.Low:0.0} dB: {string.Join(", ", effects.Select(e => $"{e.Name} {e.Loudness:0.0}"))}");
        Assert.All(background, r => Assert.True(r.Loudness <= band.Low, $"{r.Name} at {r.Loudness:0.0} dBFS is above the quietest effect"));
        Assert.All(background, r => Assert.True(r.Loudness >= band.Low - 12, $"{r.Name} at {r.Loudness:0.0} dBFS is lost under the effects"));
    }

    private static double LoudestWindow(float[] samples)
    {
        var size = (int)(Window * Synth.SampleRate);
        var best = 0.0;
        for (var start = 0; start + size <= samples.Length; start += size / 2)
        {
            var sum = 0.0;
            for (var i = start; i < start + size; i++)
            {
                sum += samples[i] * (double)samples[i];
            }
            best = Math.Max(best, Math.Sqrt(sum / size));
        }
        return best;
    }

    private static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));
}
