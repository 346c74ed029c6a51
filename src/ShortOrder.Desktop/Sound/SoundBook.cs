using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Sound;

/// <summary>
/// Makes the samples of a clip from its name. Known names have their own sound; a name that is not known
/// gets the sound of the family its name suggests (music, click, coin, ...), or a soft blip, and one log line.
/// </summary>
public sealed class SoundBook
{
    private static readonly Dictionary<string, Func<float[]>> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["music-menu"] = MusicComposer.Menu,
        ["music-level"] = MusicComposer.Kitchen,
        ["button-click"] = Click,
        ["tap"] = Tap,
        ["recipe-complete"] = RecipeComplete,
        ["sparkle"] = Sparkle,
        ["item-trash"] = Trash,
        ["refuse"] = Refuse,
        ["sizzle"] = Sizzle,
        ["done"] = Done,
        ["burned"] = Burned,
        ["coin"] = Coin,
        ["star"] = Star,
        ["level-up"] = LevelUp,
        ["level-pass"] = LevelPass,
        ["level-fail"] = LevelFail,
    };

    // Families for names the book does not know yet, tried in this order: short sounds before music, so a
    // "menu-click" clicks rather than plays a tune.
    private static readonly (string Word, Func<float[]> Make)[] Families =
    [
        ("click", Click),
        ("button", Click),
        ("trash", Trash),
        ("bin", Trash),
        ("complete", RecipeComplete),
        ("serve", RecipeComplete),
        ("sparkle", Sparkle),
        ("star", Sparkle),
        ("coin", Coin),
        ("sizzl", Sizzle),
        ("grill", Sizzle),
        ("tap", Tap),
        ("menu", MusicComposer.Menu),
        ("music", MusicComposer.Kitchen),
    ];

    private readonly ILog _log;

    public SoundBook(ILog log) => _log = log;

    public float[] Make(string clipName)
    {
        if (Named.TryGetValue(clipName, out var make))
        {
            return make();
        }
        foreach (var (word, family) in Families)
        {
            if (clipName.Contains(word, StringComparison.OrdinalIgnoreCase))
            {
                _log.Info($"Sound '{clipName}' has no sound of its own; it sounds like the '{word}' family.");
                return family();
            }
        }
        _log.Info($"Sound '{clipName}' has no sound of its own; it plays a soft blip.");
        return Blip();
    }

    // A soft wooden click that tips up in pitch as it ends.
    private static float[] Click() =>
        new Synth(0.12)
            .Tone(0, 0.035, 1150, 1100, 0.55, attack: 0.0008, brightness: 0.05)
            .Noise(0, 0.012, 4000, 2500, 0.12, 0.0005)
            .Tone(0.03, 0.06, 1500, 1900, 0.25, attack: 0.002, brightness: 0.05)
            .Finish(0.75);

    // A muted pop, like a finger on a plastic tray.
    private static float[] Tap() =>
        new Synth(0.08).Tone(0, 0.07, 520, 760, 0.6, attack: 0.0015, brightness: 0.15).Noise(0, 0.01, 2500, 1500, 0.1, 0.0005).Finish(0.5);

    // A cash register "cha-ching", then two rising chime notes.
    private static float[] RecipeComplete()
    {
        var synth = new Synth(0.9);
        synth.Noise(0, 0.05, 6000, 3000, 0.3, 0.001).Tone(0, 0.06, 2600, 2400, 0.12, 0.001, 0.1);
        synth.Noise(0.08, 0.09, 7000, 4000, 0.35, 0.001);
        foreach (var ring in new[] { 3200.0, 4100.0, 5300.0 })
        {
            synth.Tone(0.08, 0.4, ring, ring, 0.07, 0.001, 0);
        }
        synth.Tone(0.22, 0.35, Synth.Note(10), Synth.Note(10), 0.45, brightness: 0.3);
        synth.Tone(0.38, 0.5, Synth.Note(17), Synth.Note(17), 0.5, brightness: 0.3);
        return synth.Finish(0.6);
    }

    // A glittering run of high bell tones that fades away.
    private static float[] Sparkle()
    {
        var synth = new Synth(0.7);
        int[] steps = [19, 24, 28, 31, 36, 40];
        for (var i = 0; i < steps.Length; i++)
        {
            var gain = 0.32 * (1 - (i * 0.1));
            synth.Tone(i * 0.045, 0.4, Synth.Note(steps[i]), Synth.Note(steps[i]), gain, attack: 0.001, brightness: 0.1);
            synth.Tone(i * 0.045, 0.25, Synth.Note(steps[i]) * 2.76, Synth.Note(steps[i]) * 2.76, gain * 0.15, attack: 0.001, brightness: 0);
        }
        return synth.Finish(0.45);
    }

    // A soft thud, then the short swish of a lid closing.
    private static float[] Trash() =>
        new Synth(0.45)
            .Tone(0, 0.14, 140, 70, 0.7, attack: 0.002, brightness: 0.1)
            .Noise(0, 0.05, 1200, 500, 0.4, 0.001)
            .Noise(0.16, 0.2, 1500, 4500, 0.35, attack: 0.12)
            .Tone(0.35, 0.06, 300, 250, 0.2, attack: 0.001, brightness: 0.2)
            .Finish(0.45);

    // A soft, low "uh-uh": two short round notes falling a tone, no click at the start.
    private static float[] Refuse() =>
        new Synth(0.28)
            .Tone(0, 0.11, 300, 290, 0.6, attack: 0.008, brightness: 0.12)
            .Tone(0.12, 0.15, 262, 240, 0.6, attack: 0.008, brightness: 0.12)
            .Finish(0.4);

    // Fat crackling on a hot plate: a low bed of filtered noise with many tiny pops scattered over it.
    private static float[] Sizzle()
    {
        var synth = new Synth(2.0);
        synth.Noise(0, 2.0, 3000, 3000, 0.05, attack: 0.3);
        var seed = 12345u;
        for (var i = 0; i < 70; i++)
        {
            seed = (seed * 1103515245) + 12345;
            var at = (seed >> 8) % 1900 / 1000.0;
            var gain = 0.06 + ((seed >> 4) % 7 * 0.012);
            synth.Noise(at, 0.02 + ((seed >> 12) % 3 * 0.01), 7000, 4000, gain, attack: 0.001);
        }
        return synth.Finish(0.55, loop: true);
    }

    // A kitchen timer's bell: a bright ding and its fifth above, ringing out.
    private static float[] Done() =>
        new Synth(0.5)
            .Tone(0, 0.45, Synth.Note(19), Synth.Note(19), 0.5, attack: 0.001, brightness: 0.1)
            .Tone(0, 0.3, Synth.Note(19) * 2.76, Synth.Note(19) * 2.76, 0.08, attack: 0.001, brightness: 0)
            .Tone(0.09, 0.4, Synth.Note(26), Synth.Note(26), 0.45, attack: 0.001, brightness: 0.1)
            .Finish(0.5);

    // A dull puff of smoke and a low buzz falling away.
    private static float[] Burned() =>
        new Synth(0.55)
            .Noise(0, 0.25, 1200, 400, 0.5, attack: 0.01)
            .Tone(0.02, 0.5, 180, 110, 0.35, attack: 0.01, brightness: 0.6)
            .Finish(0.5);

    // A small bright metallic tink: a high partial pair that dies fast.
    private static float[] Coin() =>
        new Synth(0.3)
            .Tone(0, 0.25, Synth.Note(31), Synth.Note(31), 0.5, attack: 0.0008, brightness: 0.05)
            .Tone(0, 0.12, Synth.Note(31) * 2.4, Synth.Note(31) * 2.4, 0.15, attack: 0.0008, brightness: 0)
            .Tone(0.05, 0.22, Synth.Note(36), Synth.Note(36), 0.35, attack: 0.0008, brightness: 0.05)
            .Finish(0.4);

    // A rising bell arpeggio of the major chord with a shimmer on top.
    private static float[] Star()
    {
        var synth = new Synth(0.6);
        int[] steps = [15, 19, 22, 27];
        for (var i = 0; i < steps.Length; i++)
        {
            synth.Tone(i * 0.06, 0.4, Synth.Note(steps[i]), Synth.Note(steps[i]), 0.4, attack: 0.001, brightness: 0.1);
        }
        synth.Noise(0.18, 0.35, 9000, 7000, 0.04, attack: 0.05);
        return synth.Finish(0.5);
    }

    // Three rising notes, the last held, over a soft chord: a short fanfare.
    private static float[] LevelUp()
    {
        var synth = new Synth(0.8);
        int[] notes = [3, 7, 10];
        for (var i = 0; i < notes.Length; i++)
        {
            synth.Tone(i * 0.1, i == 2 ? 0.65 : 0.18, Synth.Note(notes[i] + 12), Synth.Note(notes[i] + 12), 0.45, attack: 0.004, brightness: 0.35);
        }
        foreach (var note in notes)
        {
            synth.Organ(0.2, 0.55, Synth.Note(note), 0.08);
        }
        return synth.Finish(0.42);
    }

    // A happy major jingle: a run up the chord, then the chord held with a sparkle.
    private static float[] LevelPass()
    {
        var synth = new Synth(1.6);
        int[] run = [3, 7, 10, 15];
        for (var i = 0; i < run.Length; i++)
        {
            synth.Marimba(i * 0.11, 0.5, Synth.Note(run[i]), 0.5);
        }
        foreach (var note in new[] { 3, 7, 10, 15 })
        {
            synth.Organ(0.45, 1.1, Synth.Note(note), 0.1);
        }
        synth.Tone(0.45, 1.0, Synth.Note(19), Synth.Note(19), 0.3, attack: 0.002, brightness: 0.1);
        synth.Pluck(0.45, 1.1, Synth.Note(-21), 0.5, damping: 0.998);
        return synth.Finish(0.6);
    }

    // A gentle falling minor phrase, sorry rather than harsh, ending on a soft low chord.
    private static float[] LevelFail()
    {
        var synth = new Synth(1.5);
        int[] fall = [7, 3, 0, -2];
        for (var i = 0; i < fall.Length; i++)
        {
            synth.Marimba(i * 0.18, 0.6, Synth.Note(fall[i]), 0.45);
        }
        foreach (var note in new[] { -9, -5, -2 })
        {
            synth.Organ(0.72, 0.75, Synth.Note(note), 0.09);
        }
        synth.Pluck(0.72, 0.75, Synth.Note(-33), 0.45, damping: 0.997);
        return synth.Finish(0.5);
    }

    private static float[] Blip() =>
        new Synth(0.12).Tone(0, 0.1, 700, 700, 0.5, attack: 0.003, brightness: 0.2).Finish(0.4);
}
