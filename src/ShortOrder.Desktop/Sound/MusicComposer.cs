namespace ShortOrder.Desktop.Sound;

/// <summary>
/// The two music loops, written note by note. The menu tune is a relaxed diner tune: plucked bass,
/// a soft marimba melody and brushed drums. The kitchen tune is livelier: a walking bass, bright organ
/// chords and a snappy snare. Both join seamlessly at their ends.
/// </summary>
public static class MusicComposer
{
    // Chords as semitones from A4 (root, third, fifth). Menu: C - Am - F - G, then F - G - Em - Am, twice.
    private static readonly int[][] MenuChords =
    [
        [-9, -5, -2], [-12, -9, -5], [-16, -12, -9], [-14, -10, -7],
        [-16, -12, -9], [-14, -10, -7], [-5, -2, 2], [-12, -9, -5],
    ];

    // Kitchen: F - Dm - Bb - C, F - Am - Bb - C, Gm - C - F - F.
    private static readonly int[][] KitchenChords =
    [
        [-4, 0, 3], [-7, -4, 0], [-11, -7, -4], [-9, -5, -2],
        [-4, 0, 3], [-12, -9, -5], [-11, -7, -4], [-9, -5, -2],
        [-14, -11, -7], [-9, -5, -2], [-4, 0, 3], [-4, 0, 3],
    ];

    // Melody as chord-tone steps per eighth note (0..2 the chord, 3..5 an octave up, -1 rest).
    private static readonly int[] MenuMelody = [3, -1, 4, 5, 4, -1, 3, 1, 2, -1, 4, -1, 3, -1, -1, -1];
    private static readonly int[] KitchenMelody = [5, 4, 3, 4, 5, -1, 5, -1, 4, 3, 4, 5, 3, -1, 1, 2];

    public static float[] Menu()
    {
        const double bpm = 110;
        var beat = 60 / bpm;
        var bars = MenuChords.Length * 2;
        var score = new Synth((bars * 4 * beat) + 3);
        for (var b = 0; b < bars; b++)
        {
            var chord = MenuChords[b % MenuChords.Length];
            var bar = b * 4 * beat;
            // Plucked bass: root on one, fifth on three, a pick-up on the last off-beat.
            score.Pluck(bar, beat * 1.8, Synth.Note(chord[0] - 24), 0.5, damping: 0.998);
            score.Pluck(bar + (2 * beat), beat * 1.4, Synth.Note(chord[2] - 24), 0.42, damping: 0.998);
            score.Pluck(bar + (3.5 * beat), beat * 0.5, Synth.Note(chord[0] - 12), 0.25, damping: 0.997);
            // Soft chord bed on the off-beats.
            for (var q = 0; q < 4; q++)
            {
                foreach (var note in chord)
                {
                    score.Tone(bar + ((q + 0.5) * beat), beat * 0.45, Synth.Note(note), Synth.Note(note), 0.05, attack: 0.01, brightness: 0.1);
                }
            }
            // Marimba melody, a little different each time round.
            var turn = b / MenuChords.Length;
            for (var e = 0; e < 8; e++)
            {
                var step = MenuMelody[((b % 2) * 8) + e];
                if (step < 0 || (turn == 1 && e == 7))
                {
                    continue;
                }
                var pitch = chord[(step + turn) % 3] + (12 * (step / 3));
                score.Marimba(bar + (e * beat / 2), beat * 1.2, Synth.Note(pitch), 0.3);
            }
            // Brushed kit: soft kick on one and three, brush swishes on two and four.
            score.Kick(bar, 0.35).Kick(bar + (2 * beat), 0.3);
            score.Brush(bar + beat, 0.12).Brush(bar + (3 * beat), 0.12);
            for (var e = 0; e < 8; e++)
            {
                score.Hat(bar + (e * beat / 2), e % 2 == 0 ? 0.025 : 0.04);
            }
        }
        return Loop(score, bars * 4 * beat);
    }

    public static float[] Kitchen()
    {
        const double bpm = 132;
        var beat = 60 / bpm;
        var bars = KitchenChords.Length * 2;
        var score = new Synth((bars * 4 * beat) + 3);
        for (var b = 0; b < bars; b++)
        {
            var chord = KitchenChords[b % KitchenChords.Length];
            var next = KitchenChords[(b + 1) % KitchenChords.Length];
            var bar = b * 4 * beat;
            // Walking bass: root, third, fifth, then a step towards the next chord's root.
            int[] walk = [chord[0], chord[1], chord[2], next[0] + (next[0] > chord[2] ? -1 : 1)];
            for (var q = 0; q < 4; q++)
            {
                score.Pluck(bar + (q * beat), beat * 0.95, Synth.Note(walk[q] - 24), 0.45, damping: 0.997);
            }
            // Organ stabs on the off-beats of two and four, held a little.
            foreach (var note in chord)
            {
                score.Organ(bar + (1.5 * beat), beat * 0.4, Synth.Note(note), 0.07);
                score.Organ(bar + (3.5 * beat), beat * 0.4, Synth.Note(note), 0.07);
            }
            // Melody in the second half of each round, marimba over organ.
            var round = b / KitchenChords.Length;
            if (b % KitchenChords.Length >= 4 || round == 1)
            {
                for (var e = 0; e < 8; e++)
                {
                    var step = KitchenMelody[((b % 2) * 8) + e];
                    if (step < 0)
                    {
                        continue;
                    }
                    var pitch = chord[step % 3] + (12 * (1 + (step / 3)));
                    score.Marimba(bar + (e * beat / 2), beat * 0.8, Synth.Note(pitch), 0.22);
                }
            }
            // Drums: kick on one and three (and the and of three), snare on two and four, hats in eighths.
            score.Kick(bar, 0.4).Kick(bar + (2 * beat), 0.38).Kick(bar + (2.5 * beat), 0.22);
            score.Snare(bar + beat, 0.2).Snare(bar + (3 * beat), 0.2);
            for (var e = 0; e < 8; e++)
            {
                score.Hat(bar + (e * beat / 2), e % 2 == 0 ? 0.035 : 0.055);
            }
        }
        return Loop(score, bars * 4 * beat);
    }

    private static float[] Loop(Synth score, double length) => score.WrapInto(new Synth(length)).Finish(peak: 0.53, loop: true);
}
