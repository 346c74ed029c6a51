using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>The three serving windows of the level screen, each list by window: [0] right, [1] middle, [2] left.</summary>
public sealed class WindowsLayout
{
    /// <summary>The window customers: "CustomerOne", "CustomerTwo", "CustomerThree".</summary>
    public required IReadOnlyList<SceneObject> customers { get; init; }

    /// <summary>The recipe bubbles; customer number n owns <c>customersRecipe[n - 1]</c>.</summary>
    public required IReadOnlyList<SceneObject> customersRecipe { get; init; }

    /// <summary>The fills of the patience bars.</summary>
    public required IReadOnlyList<Image> timers { get; init; }

    /// <summary>The signs that close a window the level does not use.</summary>
    public required IReadOnlyList<SceneObject> closedSigns { get; init; }

    /// <summary>The level's list of waiting customers, earliest arrival first.</summary>
    public required customerOrder Waiting { get; init; }

    /// <summary>The four characters' pictures, in turn order: [0] body, [1] face with open eyes, [2] eyes closed, [3] angry.</summary>
    public required IReadOnlyList<IReadOnlyList<Sprite>> characters { get; init; }
}
