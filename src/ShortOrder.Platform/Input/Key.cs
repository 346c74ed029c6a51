namespace ShortOrder.Platform.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    /// <summary>The device back key: Escape on the desktop.</summary>
    Escape,
    Enter,
    Backspace,
}
