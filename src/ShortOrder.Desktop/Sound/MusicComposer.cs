namespace ShortOrder.Desktop.Sound;

/// <summary>
/// The two music loops, written note by note: a relaxed one for the menus and a livelier one for the kitchen.
/// Both are built from plucked chords, a soft bass and a little melody, and join seamlessly at their ends.
/// </summary>
public static class MusicComposer
{
    // Chords as semitones from A4: C major - A minor - F major - G major, and the kitchen's F - D minor - B flat - C.
    private static readonly int[][] MenuChords = [[-9, -5, -2], [-12, -9, -5], [-16, -12, -9], [-14, -10, -7]];
    private static readonly int[][] KitchenChords = [[-4, 0, 3], [-7, -4, 0], [-11, -7, -4], [-9, -5, -2]];

    // Melody steps into the chord (0..2 chord tones, 3..5 the same an octave up, -1 a rest), one per eighth note.
    private static readonly int[] MenuMelody = [3, -1, 4, 5, 4, -1, 3, -1, 4, -1, 5, 4, 3, -1, 1, -1];
    private static readonly int[] KitchenMelody = [3, 4, 5, 4, 3, -1, 5, -1, 4, 3, 4, -1, 5, 4, 3, -1];

    public static float[] Menu() => Compose(MenuChords, MenuMelody, beatsPerMinute: 96, melodyGain: 0.22, bounce: false);

    public static float[] Kitchen() => Compose(KitchenChords, KitchenMelody, beatsPerMinute: 118, melodyGain: 0.2, bounce: true);

    private static float[] Compose(int[][] chords, int[] melody, double beatsPerMinute, double melodyGain, bool bounce)
    {
        var beat = 60.0 / beatsPerMinute;
        var bar = beat * 4;
        var bars = chords.Length * 2;
        var length = bar * bars;
        var score = new Synth(length + 3);
        for (var b = 0; b < bars; b++)
        {
            var chord = chords[b % chords.Length];
            var start = b * bar;
            // Bass on the root, an octave down, on the beats (and the off-beats when it should bounce).
            for (var q = 0; q < 4; q++)
            {
                var at = start + (q * beat);
                score.Tone(at, beat * 0.9, Synth.Note(chord[0] - 12), Synth.Note(chord[0] - 12), 0.32, attack: 0.01, brightness: 0.15);
                if (bounce)
                {
                    score.Tone(at + (beat / 2), beat * 0.4, Synth.Note(chord[0]), Synth.Note(chord[0]), 0.12, attack: 0.005, brightness: 0.1);
                }
            }
            // Broken chord in eighths.
            for (var e = 0; e < 8; e++)
            {
                var note = chord[e % 3] + (e % 6 >= 3 ? 12 : 0);
                score.Pluck(start + (e * beat / 2), beat * 1.5, Synth.Note(note), 0.16);
            }
            // Melody, answered differently in the second half of the loop.
            var phrase = b % 2 == 0 ? 0 : 8;
            for (var e = 0; e < 8; e++)
            {
                var step = melody[(phrase + e + (b / chords.Length * 3)) % melody.Length];
                if (step < 0)
                {
                    continue;
                }
                var pitch = chord[step % 3] + (12 * (1 + (step / 3)));
                score.Tone(start + (e * beat / 2), beat * 0.9, Synth.Note(pitch), Synth.Note(pitch), melodyGain, attack: 0.008, brightness: 0.35);
            }
            // A soft shaker on the off-beats.
            for (var q = 0; q < 4; q++)
            {
                score.Noise(start + (q * beat) + (beat / 2), 0.06, 6000, 3000, 0.05, attack: 0.003);
            }
        }
        var loop = score.WrapInto(new Synth(length));
        return loop.Finish(peak: 0.55, loop: true);
    }
}
