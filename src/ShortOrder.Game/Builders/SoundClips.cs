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

    /// <summary>A customer's order is complete: a cheerful cash-register "cha-ching" with a two-note rising chime.</summary>
    public static readonly AudioClip RecipeComplete = new("recipe-complete", 0.9);

    /// <summary>A star lights up or an upgrade is bought: a glittering run of high bell tones that fades out.</summary>
    public static readonly AudioClip Sparkle = new("sparkle", 0.7);

    /// <summary>Food goes into the dustbin: a soft thud followed by a short swish of a lid closing.</summary>
    public static readonly AudioClip ItemTrash = new("item-trash", 0.45);
}
