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
            .Finish(0.45);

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
            .Finish(0.55);

    // Fat crackling on a hot plate: many short bright bursts.
    private static float[] Sizzle()
    {
        var synth = new Synth(2.0);
        for (var i = 0; i < 40; i++)
        {
            synth.Noise(i * 0.05, 0.09, 7500, 5000, 0.12 + ((i * 7 % 5) * 0.02), attack: 0.005);
        }
        return synth.Finish(0.25, loop: true);
    }

    private static float[] Coin() =>
        new Synth(0.35).Tone(0, 0.08, Synth.Note(14), Synth.Note(14), 0.5, 0.001, 0.2).Tone(0.07, 0.28, Synth.Note(19), Synth.Note(19), 0.5, 0.001, 0.2).Finish(0.5);

    private static float[] Blip() =>
        new Synth(0.12).Tone(0, 0.1, 700, 700, 0.5, attack: 0.003, brightness: 0.2).Finish(0.4);
}
