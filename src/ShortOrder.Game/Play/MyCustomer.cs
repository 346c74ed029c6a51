namespace ShortOrder.Game.Play;

/// <summary>One generated customer of a level: the recipe type and up to three item indices.</summary>
public sealed class MyCustomer
{
    /// <summary>Recipe type: 1, 2 or 3 items.</summary>
    public int type;
    public int FirstOrder;
    public int SecoundOrder;
    public int TrirdOrder;
}
