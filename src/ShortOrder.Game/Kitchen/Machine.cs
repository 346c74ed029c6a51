namespace ShortOrder.Game.Kitchen;

/// <summary>What a self-filling machine makes.</summary>
public enum Machine
{
    Cola = 0,
    Fries = 1,
    Juice = 2,
}
