/*
 * Keeps an on/off state whose changes, set directly or through Flip, all pass the IsOn setter,
 * which raises ValueChanged.
 */
using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>An on/off switch; a tap flips it.</summary>
public sealed class Toggle : Behaviour
{
    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }
            // Stored before the event is raised, so a listener reading IsOn sees the new value.
            _isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    public bool Interactable { get; set; } = true;

    public event Action<bool>? ValueChanged;

    public void Flip()
    {
        if (Interactable)
        {
            IsOn = !IsOn;
        }
    }
}
