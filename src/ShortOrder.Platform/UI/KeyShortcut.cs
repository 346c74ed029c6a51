using ShortOrder.Platform.Input;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>
/// A key that taps a control: when it goes down, the first of the targets that a tap would reach now
/// (on top in the frame on screen, usable) is worked through <see cref="Pointer.Activate"/>, so a key can
/// do exactly what a tap can and nothing more. Runs while its object is shown.
/// </summary>
public sealed class KeyShortcut : Behaviour
{
    public Key Key { get; set; }

    /// <summary>The controls the key works, the first usable one taken: a place's foods, a tray's portions.</summary>
    public List<SceneObject> Targets { get; } = new();

    protected internal override void OnFrame()
    {
        if (World.Input.IsPressed(Key) && Work())
        {
            World.Input.Take(Key);
        }
    }

    /// <summary>Works the first of the targets a tap would reach now, as the key does; whether one acted.</summary>
    public bool Work()
    {
        foreach (var target in Targets)
        {
            if (World.Pointer.Activate(target))
            {
                return true;
            }
        }
        return false;
    }
}
