using ShortOrder.Game.Core;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// The little key caps beside the stations. They live apart from the stations (a plate reads what it
/// holds from its children) and show while their station shows and the settings want them, from the
/// moment either changes. While the pad was the last thing used, the caps speak the pad's buttons
/// instead: A on the station the focus ring is on, and the shoulder buttons on the stations they would
/// jump to; the other caps step aside, since the pad has no button of their own. The cap of a padlocked
/// place fades with it, so the keys a player can use stand out.
/// </summary>
public sealed class KeyCaps : Behaviour
{
    public const string PadPress = "A";
    public const string PadNext = "RB";
    public const string PadPrevious = "LB";

    private readonly List<Cap> _caps = new();

    /// <summary>The colour of a key's letter, and of the pad's A (the colour of the button on most pads).</summary>
    public Rgba KeyInk { get; set; } = Rgba.White;

    public Rgba PressInk { get; set; } = Rgba.White;

    /// <summary>How much of its face and letter a padlocked place's cap keeps.</summary>
    public const float LockedStrength = 0.4f;

    /// <summary>Binds a cap to its station; <paramref name="padlock"/> is the place's lock, shown while it cannot be used.</summary>
    public void Add(SceneObject cap, SceneObject station, Label caption, SceneObject? padlock = null)
    {
        var face = cap.GetComponent<Image>();
        _caps.Add(new Cap(cap, station, caption, caption.Text, face, face?.Tint ?? Rgba.White, padlock));
        cap.SetActive(PlayerSettings.KeyCapsShown && station.ActiveInHierarchy);
    }

    protected override void OnFrame()
    {
        var wanted = PlayerSettings.KeyCapsShown;
        var pad = wanted && World.Input.LastDevice == InputDevice.Pad;
        var focus = World.KeyFocus;
        var ring = pad ? focus.Ring : null;
        var next = pad ? focus.JumpTarget(1) : null;
        var previous = pad ? focus.JumpTarget(-1) : null;
        foreach (var cap in _caps)
        {
            var station = cap.Station;
            var glyph = !pad ? cap.Key
                : ReferenceEquals(station, ring) ? PadPress
                : ReferenceEquals(station, next) ? PadNext
                : ReferenceEquals(station, previous) ? PadPrevious
                : null;
            var shown = wanted && glyph is not null && station.ActiveInHierarchy;
            if (shown)
            {
                var strength = cap.Padlock is { ActiveInHierarchy: true } ? LockedStrength : 1f;
                cap.Caption.Text = glyph!;
                cap.Caption.Color = Faded(pad && glyph == PadPress ? PressInk : KeyInk, strength);
                if (cap.Face is { } face)
                {
                    face.Tint = Faded(cap.FaceTint, strength);
                }
            }
            if (cap.Object.ActiveSelf != shown)
            {
                cap.Object.SetActive(shown);
            }
        }
    }

    private static Rgba Faded(Rgba c, float strength) => c with { A = (byte)MathF.Round(c.A * strength) };

    private sealed record Cap(SceneObject Object, SceneObject Station, Label Caption, string Key, Image? Face, Rgba FaceTint, SceneObject? Padlock);
}
