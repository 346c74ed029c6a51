namespace ShortOrder.Game.Kitchen;

/// <summary>Where the food on a burner or stove place stands.</summary>
public enum CookingPhase
{
    /// <summary>Nothing lies there.</summary>
    Empty,

    /// <summary>Raw food is cooking.</summary>
    Raw,

    /// <summary>Done: ready to serve, with the burn warning running.</summary>
    Cooked,

    /// <summary>Burned: only the dustbin takes it.</summary>
    Burned,
}
