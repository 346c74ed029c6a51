namespace ShortOrder.Game.Play;

/// <summary>What a level teaches with its hints: each is shown on the first level that has its station, until seen.</summary>
[Flags]
public enum Lesson
{
    None = 0,

    /// <summary>Drawer, grill, plate, customer, and the bin: the first level.</summary>
    Burger = 1,

    /// <summary>The topping buttons.</summary>
    Toppings = 2,

    /// <summary>Taco shells and the minced meat on the stove.</summary>
    Tacos = 4,

    /// <summary>The hot dog on the grill.</summary>
    HotDog = 8,

    /// <summary>A machine bought in the market: its drinks are served with a tap.</summary>
    Machine = 16,
}
