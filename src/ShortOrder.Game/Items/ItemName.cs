using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Items;

/// <summary>One item picture of a recipe container: its item code and its coin value.</summary>
public sealed class ItemName : Component
{
    public string recipeName = "";
    public int value;
}
