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
        ["MenuMusic"] = MusicComposer.Menu,
        ["LevelMusic"] = MusicComposer.Kitchen,
        ["ButtonClick"] = Click,
        ["Tap"] = Tap,
        ["RecipeComplete"] = RecipeComplete,
        ["Sparkle"] = Sparkle,
        ["ItemTrash"] = Trash,
        ["Sizzle"] = Sizzle,
        ["Coin"] = Coin,
    };

    // Families for names the book does not know yet, tried in this order.
    private static readonly (string Word, Func<float[]> Make)[] Families =
    [
        ("menu", MusicComposer.Menu),
        ("music", MusicComposer.Kitchen),
        ("bg", MusicComposer.Kitchen),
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
    ];

    private readonly ILog _log;

    public SoundBook(ILog log) => _log = log;

    public static IReadOnlyCollection<string> KnownNames => Named.Keys;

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

    private static float[] Click() =>
        new Synth(0.09).Tone(0, 0.06, 1400, 900, 0.5, attack: 0.001, brightness: 0.1).Noise(0, 0.02, 5000, 2000, 0.15, 0.001).Finish(0.45);

    private static float[] Tap() =>
        new Synth(0.14).Tone(0, 0.12, 620, 880, 0.6, attack: 0.002, brightness: 0.3).Finish(0.5);

    private static float[] RecipeComplete() =>
        new Synth(0.7)
            .Tone(0, 0.25, Synth.Note(3), Synth.Note(3), 0.5, brightness: 0.4)
            .Tone(0.09, 0.25, Synth.Note(7), Synth.Note(7), 0.5, brightness: 0.4)
            .Tone(0.18, 0.5, Synth.Note(10), Synth.Note(10), 0.55, brightness: 0.4)
            .Tone(0.18, 0.5, Synth.Note(15), Synth.Note(15), 0.2, brightness: 0.2)
            .Finish(0.6);

    private static float[] Sparkle()
    {
        var synth = new Synth(0.8);
        int[] steps = [12, 16, 19, 24, 28];
        for (var i = 0; i < steps.Length; i++)
        {
            synth.Tone(i * 0.05, 0.45, Synth.Note(steps[i]), Synth.Note(steps[i]), 0.35, attack: 0.002, brightness: 0.15);
        }
        return synth.Finish(0.5);
    }

    private static float[] Trash() =>
        new Synth(0.45).Noise(0, 0.3, 3000, 400, 0.8, attack: 0.02).Tone(0.18, 0.2, 180, 90, 0.5, attack: 0.003, brightness: 0.2).Finish(0.55);

    private static float[] Sizzle()
    {
        var synth = new Synth(2.0);
        for (var i = 0; i < 20; i++)
        {
            synth.Noise(i * 0.1, 0.18, 7000, 4500, 0.18, attack: 0.02);
        }
        return synth.Finish(0.3, loop: true);
    }

    private static float[] Coin() =>
        new Synth(0.35).Tone(0, 0.08, Synth.Note(14), Synth.Note(14), 0.5, 0.001, 0.2).Tone(0.07, 0.28, Synth.Note(19), Synth.Note(19), 0.5, 0.001, 0.2).Finish(0.5);

    private static float[] Blip() =>
        new Synth(0.12).Tone(0, 0.1, 700, 700, 0.5, attack: 0.003, brightness: 0.2).Finish(0.4);
}
