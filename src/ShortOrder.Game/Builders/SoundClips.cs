using ShortOrder.Platform.Audio;

namespace ShortOrder.Game.Builders;

/// <summary>Every sound the game plays, by name and length in seconds; the host synthesizes each by its name.</summary>
public static class SoundClips
{
    /// <summary>Menu music, looped: a bouncy, relaxed diner tune in a major key around 110 bpm, plucked bass, soft marimba melody and light brushed drums; the end leads back into the start.</summary>
    public static readonly AudioClip MusicMenu = new("music-menu", 32);

    /// <summary>Level music, looped: a livelier kitchen-rush tune around 132 bpm, walking bass, bright organ chords and a snappy snare, busy but not stressful.</summary>
    public static readonly AudioClip MusicLevel = new("music-level", 48);

    /// <summary>A button press: a short soft wooden click with a tiny pitch-up at the end.</summary>
    public static readonly AudioClip ButtonClick = new("button-click", 0.12);

    /// <summary>A tap on a kitchen item: a light, muted pop, like a finger on a plastic tray.</summary>
    public static readonly AudioClip Tap = new("tap", 0.08);

    /// <summary>A tap that cannot do anything: a soft, low two-note "uh-uh", falling, felt more than heard.</summary>
    public static readonly AudioClip Refuse = new("refuse", 0.28);

    /// <summary>Food cooking on the grill, looped while anything cooks: a gentle crackle of fat, never hissing loud.</summary>
    public static readonly AudioClip Sizzle = new("sizzle", 2.0);

    /// <summary>Food on the grill is cooked: a bright little two-note "ding" like a kitchen timer's bell.</summary>
    public static readonly AudioClip Done = new("done", 0.5);

    /// <summary>Food on the grill has burned: a short dull puff and a low falling buzz.</summary>
    public static readonly AudioClip Burned = new("burned", 0.55);

    /// <summary>A coin lands on the earned-coins display: a small bright metallic "tink".</summary>
    public static readonly AudioClip Coin = new("coin", 0.3);

    /// <summary>A star lights on the progress bar: a rising bell arpeggio with a shimmer.</summary>
    public static readonly AudioClip Star = new("star", 0.6);

    /// <summary>The experience level goes up: a short bright fanfare of three rising notes.</summary>
    public static readonly AudioClip LevelUp = new("level-up", 0.8);

    /// <summary>The level is passed: a happy major jingle rising to a held chord.</summary>
    public static readonly AudioClip LevelPass = new("level-pass", 1.6);

    /// <summary>The level is lost: a gentle descending minor phrase, sorry rather than harsh.</summary>
    public static readonly AudioClip LevelFail = new("level-fail", 1.5);

    /// <summary>A customer's order is complete: a cheerful cash-register "cha-ching" with a two-note rising chime.</summary>
    public static readonly AudioClip RecipeComplete = new("recipe-complete", 0.9);

    /// <summary>A star lights up or an upgrade is bought: a glittering run of high bell tones that fades out.</summary>
    public static readonly AudioClip Sparkle = new("sparkle", 0.7);

    /// <summary>Food goes into the dustbin: a soft thud followed by a short swish of a lid closing.</summary>
    public static readonly AudioClip ItemTrash = new("item-trash", 0.45);
}
