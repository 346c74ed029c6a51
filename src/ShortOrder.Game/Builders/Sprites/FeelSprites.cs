using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Sprites;

/// <summary>Pictures of the hints and of the level's answers to the player's taps.</summary>
public static class FeelSprites
{
    /// <summary>Hint arrow: a chunky arrow pointing straight down, bright yellow with a dark brown outline, 36×44.</summary>
    public static readonly Sprite HintArrow = new("hint-arrow");

    /// <summary>Hint caption: a dark brown rounded pill with a thin yellow border, stretched to the caption, 120×40.</summary>
    public static readonly Sprite HintBubble = new("hint-bubble");

    /// <summary>The soft "no": a small round grey-red sign with a white bar across it, 30×30.</summary>
    public static readonly Sprite NoMark = new("feel-no-mark");

    /// <summary>A plate chosen for the bin: a glowing yellow rounded ring round the plate, 104×84.</summary>
    public static readonly Sprite SelectedRing = new("feel-selected-ring");

    /// <summary>Toast: a wide green rounded pill with a gold border for short news, 420×56.</summary>
    public static readonly Sprite Toast = new("feel-toast");
}
