namespace ShortOrder.Game.Economy;

/// <summary>How the upgrade shop shows an option at the level its key holds.</summary>
public enum ShopOptionKind
{
    /// <summary>The cola dispenser and the juicer: owning it shows the machine in the kitchen preview.</summary>
    Machine,

    /// <summary>The stove, the grill and the plates: two levels, each opening more of the kitchen.</summary>
    Capacity,

    /// <summary>The fries: two levels of speed.</summary>
    Speed,

    /// <summary>The burger and the lettuce: one level; a stored value other than 0 and 1 changes nothing.</summary>
    Single,

    /// <summary>The bread, hot dog, tacos, tomato and cheese: one level, any stored value but 0 owning it.</summary>
    Ingredient,

    /// <summary>The table and the background: two levels of pictures.</summary>
    Decoration,
}
