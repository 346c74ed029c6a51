using ShortOrder.Platform;

namespace ShortOrder.Game.Core;

/// <summary>
/// The player's settings: each is stored under its own key and applied to the world the moment it
/// changes (the mixer's levels and mute, the window's full screen and frame rate). Hints, reduced
/// motion, the key caps and the text size are read by what shows them.
/// </summary>
public static class PlayerSettings
{
    /// <summary>The frame rates the settings offer, in their order; 0 is in step with the display.</summary>
    public static readonly IReadOnlyList<int> FrameRates = [0, 30, 60, 120, 144];

    /// <summary>How much larger the text of the HUD, bubbles and dialogs is drawn at each text size step.</summary>
    public static readonly IReadOnlyList<float> TextScales = [1f, 1.15f, 1.3f];

    /// <summary>How each text size step reads in the settings.</summary>
    public static readonly IReadOnlyList<string> TextSizeNames = ["NORMAL", "LARGE", "LARGER"];

    /// <summary>A volume step of the settings' minus and plus, in percent.</summary>
    public const int VolumeStep = 10;

    /// <summary>Applies what is stored, at start-up. A window already in full screen (asked for on the command line) stays so.</summary>
    public static void ApplyStored(World world)
    {
        ApplySound(world);
        if (PrefKeys.FullScreen.Get() != 0)
        {
            world.Display.FullScreen = true;
        }
        world.Display.FrameRate = FrameRate;
    }

    public static int MusicVolume => Math.Clamp(PrefKeys.MusicVolume.Get(), 0, 100);

    public static int SoundVolume => Math.Clamp(PrefKeys.SoundVolume.Get(), 0, 100);

    public static bool Muted => PrefKeys.Muted.Get() != 0;

    public static bool FullScreen => World.Current.Display.FullScreen;

    /// <summary>The stored frame rate if it is one the settings offer, else in step with the display.</summary>
    public static int FrameRate => FrameRates.Contains(PrefKeys.FrameRate.Get()) ? PrefKeys.FrameRate.Get() : 0;

    public static bool HintsOn => PrefKeys.HintsEnabled.Get() != 0;

    public static bool ReducedMotion => PrefKeys.ReducedMotion.Get() != 0;

    public static bool KeyCapsShown => PrefKeys.KeyCapsShown.Get() != 0;

    /// <summary>The text size step; a stored value out of range reads as normal.</summary>
    public static int TextSize => PrefKeys.TextSize.Get() is var step && step >= 0 && step < TextScales.Count ? step : 0;

    public static float TextScale => TextScales[TextSize];

    public static void SetMusicVolume(int percent) => Store(PrefKeys.MusicVolume, Math.Clamp(percent, 0, 100), ApplySound);

    public static void SetSoundVolume(int percent) => Store(PrefKeys.SoundVolume, Math.Clamp(percent, 0, 100), ApplySound);

    public static void SetMuted(bool muted) => Store(PrefKeys.Muted, muted ? 1 : 0, ApplySound);

    public static void SetFullScreen(bool on) => Store(PrefKeys.FullScreen, on ? 1 : 0, w => w.Display.FullScreen = on);

    /// <summary>The next frame rate of <see cref="FrameRates"/>, after the last the first again.</summary>
    public static void NextFrameRate()
    {
        var next = FrameRates[(IndexOf(FrameRate) + 1) % FrameRates.Count];
        Store(PrefKeys.FrameRate, next, w => w.Display.FrameRate = next);
    }

    public static void SetHints(bool on) => Store(PrefKeys.HintsEnabled, on ? 1 : 0, _ => { });

    public static void SetReducedMotion(bool on) => Store(PrefKeys.ReducedMotion, on ? 1 : 0, _ => { });

    public static void SetKeyCaps(bool shown) => Store(PrefKeys.KeyCapsShown, shown ? 1 : 0, _ => { });

    /// <summary>The next text size step, after the largest normal again.</summary>
    public static void NextTextSize() => Store(PrefKeys.TextSize, (TextSize + 1) % TextScales.Count, _ => { });

    /// <summary>How the frame rate reads in the settings.</summary>
    public static string FrameRateText(int rate) => rate == 0 ? "VSync" : rate + " FPS";

    private static int IndexOf(int rate)
    {
        for (var i = 0; i < FrameRates.Count; i++)
        {
            if (FrameRates[i] == rate)
            {
                return i;
            }
        }
        return 0;
    }

    private static void ApplySound(World world)
    {
        world.Mixer.MusicVolume = MusicVolume / 100f;
        world.Mixer.SoundVolume = SoundVolume / 100f;
        world.Mixer.Muted = Muted;
    }

    // Written through at once: a setting is a choice the player expects to find again after a crash.
    private static void Store(IntKey key, int value, Action<World> apply)
    {
        var world = World.Current;
        key.Set(value);
        apply(world);
        world.Preferences.Save();
    }
}
