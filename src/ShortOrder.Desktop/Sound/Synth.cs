namespace ShortOrder.Desktop.Sound;

/// <summary>
/// Small building blocks for the game's sounds: soft tones with a quick attack and a gentle decay, plucked
/// strings, filtered noise, all written into a mono sample buffer.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = 44100;

    private readonly float[] _samples;
    private uint _noise = 0x9E3779B9;

    public Synth(double seconds) => _samples = new float[Math.Max(1, (int)(seconds * SampleRate))];

    public static double Note(int semitonesFromA4) => 440.0 * Math.Pow(2, semitonesFromA4 / 12.0);

    /// <summary>A round bell-like tone: a sine with a touch of its octave, sliding from one pitch to another.</summary>
    public Synth Tone(double at, double length, double fromHz, double toHz, double gain, double attack = 0.005, double brightness = 0.25)
    {
        var phase = 0.0;
        return Write(at, length, (i, count) =>
        {
            var t = i / (double)SampleRate;
            var progress = i / (double)count;
            phase += 2 * Math.PI * fromHz * Math.Pow(toHz / fromHz, progress) / SampleRate;
            var envelope = Math.Min(1, t / attack) * Math.Pow(1 - progress, 2.2);
            var wave = Math.Sin(phase) + (brightness * Math.Sin(2 * phase)) + (brightness * 0.3 * Math.Sin(3 * phase));
            return wave * envelope * gain / (1 + (1.3 * brightness));
        });
    }

    /// <summary>A marimba-like bar: a sine with a quickly fading overtone two octaves up, and a soft decay.</summary>
    public Synth Marimba(double at, double length, double hz, double gain) =>
        Write(at, length, (i, count) =>
        {
            var t = i / (double)SampleRate;
            var body = Math.Exp(-t * 5) * Math.Sin(2 * Math.PI * hz * t);
            var knock = Math.Exp(-t * 30) * 0.35 * Math.Sin(2 * Math.PI * hz * 3.93 * t);
            return (body + knock) * Math.Min(1, t / 0.002) * FadeOut(i, count, 256) * gain;
        });

    /// <summary>A held organ chord tone: a few even harmonics with a gentle tremolo, a soft attack and release.</summary>
    public Synth Organ(double at, double length, double hz, double gain) =>
        Write(at, length, (i, count) =>
        {
            var t = i / (double)SampleRate;
            var phase = 2 * Math.PI * hz * t;
            var wave = Math.Sin(phase) + (0.5 * Math.Sin(2 * phase)) + (0.25 * Math.Sin(3 * phase)) + (0.12 * Math.Sin(4 * phase));
            var tremolo = 1 + (0.08 * Math.Sin(2 * Math.PI * 5.5 * t));
            var envelope = Math.Min(1, t / 0.02) * FadeOut(i, count, (int)(0.05 * SampleRate));
            return wave * tremolo * envelope * gain / 1.9;
        });

    /// <summary>A soft kick drum: a sine falling quickly in pitch.</summary>
    public Synth Kick(double at, double gain) => Tone(at, 0.18, 130, 45, gain, attack: 0.002, brightness: 0);

    /// <summary>A snare: a burst of bright noise over a short low tone.</summary>
    public Synth Snare(double at, double gain) =>
        Noise(at, 0.14, 5000, 1800, gain, attack: 0.001).Tone(at, 0.08, 220, 160, gain * 0.5, attack: 0.001, brightness: 0);

    /// <summary>A brushed drum: a soft, slow swish of noise.</summary>
    public Synth Brush(double at, double gain) => Noise(at, 0.16, 3500, 2500, gain, attack: 0.03);

    /// <summary>A closed hi-hat tick.</summary>
    public Synth Hat(double at, double gain) => Noise(at, 0.035, 9000, 7000, gain, attack: 0.001);

    /// <summary>
    /// A plucked string (Karplus-Strong): warm, quick to fade, never harsh. The string starts from a smoothed
    /// mix of noise and its own sine, and its output goes through a gentle low-pass, so low notes do not buzz.
    /// </summary>
    public Synth Pluck(double at, double length, double hz, double gain, double damping = 0.996)
    {
        var period = Math.Max(2, (int)(SampleRate / hz));
        var line = new float[period];
        for (var i = 0; i < period; i++)
        {
            line[i] = (float)((NextNoise() * 0.35) + (0.65 * Math.Sin(2 * Math.PI * i / period)));
        }
        for (var pass = 0; pass < 3; pass++)
        {
            var first = line[0];
            for (var i = 0; i < period; i++)
            {
                line[i] = 0.5f * (line[i] + (i + 1 < period ? line[i + 1] : first));
            }
        }
        var smoothing = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(hz * 8, 1500, 9000) / SampleRate);
        var previous = 0f;
        var output = 0.0;
        return Write(at, length, (i, count) =>
        {
            var k = i % period;
            var current = line[k];
            line[k] = (float)(damping * 0.5 * (current + previous));
            previous = current;
            output += smoothing * (current - output);
            return output * gain * FadeOut(i, count, 512);
        });
    }

    /// <summary>Noise through a low-pass filter whose cut-off glides, with a soft rise and fall: swishes and sizzles.</summary>
    public Synth Noise(double at, double length, double fromCutoffHz, double toCutoffHz, double gain, double attack = 0.01)
    {
        var low = 0.0;
        var low2 = 0.0;
        return Write(at, length, (i, count) =>
        {
            var progress = i / (double)count;
            var cutoff = fromCutoffHz + ((toCutoffHz - fromCutoffHz) * progress);
            var a = 1 - Math.Exp(-2 * Math.PI * cutoff / SampleRate);
            low += a * (NextNoise() - low);
            low2 += a * (low - low2);
            var envelope = Math.Min(1, i / (double)SampleRate / attack) * (1 - progress);
            return low2 * envelope * gain * 2.5;
        });
    }

    /// <summary>
    /// Keeps the loudest sample at <paramref name="peak"/> and fades the very ends to avoid clicks: a few
    /// samples at the start (each sound's own attack does the rest) and a little longer at the end.
    /// A loop is left whole, since its end runs on into its start.
    /// </summary>
    public float[] Finish(double peak = 0.7, bool loop = false)
    {
        var max = 1e-6f;
        foreach (var s in _samples)
        {
            max = Math.Max(max, Math.Abs(s));
        }
        var scale = (float)(peak / max);
        var head = loop ? 0 : Math.Min(16, _samples.Length / 2);
        var tail = loop ? 0 : Math.Min(256, _samples.Length / 2);
        for (var i = 0; i < _samples.Length; i++)
        {
            var fade = 1f;
            if (i < head)
            {
                fade = i / (float)head;
            }
            else if (_samples.Length - i <= tail)
            {
                fade = (_samples.Length - i) / (float)tail;
            }
            _samples[i] *= scale * fade;
        }
        return _samples;
    }

    /// <summary>Adds what was written past the end back onto the start, so a loop joins without a seam.</summary>
    public Synth WrapInto(Synth loop)
    {
        for (var i = 0; i < _samples.Length; i++)
        {
            loop._samples[i % loop._samples.Length] += _samples[i];
        }
        return loop;
    }

    /// <summary>1 until the last <paramref name="samples"/> of a sound, then falling to 0 at its end.</summary>
    private static double FadeOut(int i, int count, int samples) => i > count - samples ? (count - i) / (double)samples : 1;

    /// <summary>Adds a sound of <paramref name="length"/> seconds from <paramref name="at"/>, one sample at a time.</summary>
    private Synth Write(double at, double length, Func<int, int, double> sample)
    {
        var start = (int)(at * SampleRate);
        var count = (int)(length * SampleRate);
        var end = Math.Min(count, _samples.Length - start);
        for (var i = 0; i < end; i++)
        {
            _samples[start + i] += (float)sample(i, count);
        }
        return this;
    }

    private double NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (double)uint.MaxValue * 2) - 1;
    }
}
