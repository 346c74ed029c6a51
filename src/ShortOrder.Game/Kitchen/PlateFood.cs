namespace ShortOrder.Game.Kitchen;

/// <summary>The foods a serving plate can hold, as a set.</summary>
[Flags]
public enum PlateFood
{
    None = 0,
    Bun = 1 << 0,
    BunTop = 1 << 1,
    Bread = 1 << 2,
    Tacos = 1 << 3,
    HotDog = 1 << 4,
    Patty = 1 << 5,
    MinchMeat = 1 << 6,
    Cheese = 1 << 7,
    Tomato = 1 << 8,
    Lettuce = 1 << 9,
}
