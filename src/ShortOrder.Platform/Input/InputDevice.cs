namespace ShortOrder.Platform.Input;

/// <summary>What the player used last: the key caps show the keyboard's keys or the pad's buttons by it.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Pad,
}
