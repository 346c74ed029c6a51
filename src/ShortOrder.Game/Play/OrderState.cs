namespace ShortOrder.Game.Play;

/// <summary>Where a window's order stands; its recipe bubble is up in every state but <see cref="None"/>.</summary>
public enum OrderState
{
    /// <summary>No order at the window: the bubble is down.</summary>
    None,

    /// <summary>The customer stands at the window and takes the items its recipe still lacks.</summary>
    Waiting,

    /// <summary>The recipe is complete; the bubble stays up a moment with its ticks before it goes down.</summary>
    Served,
}
