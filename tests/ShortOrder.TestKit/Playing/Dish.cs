namespace ShortOrder.TestKit.Playing;

/// <summary>What lies at the bottom of a plate.</summary>
internal enum PlateBase
{
    None,
    Bun,
    Bread,
    Taco,
    HotDog,
}

/// <summary>The toppings of a burger, as flags.</summary>
[Flags]
internal enum Toppings
{
    None = 0,
    Cheese = 1,
    Tomato = 2,
    Lettuce = 4,
}

/// <summary>A dish a plate can become, read from an item code: its base and the toppings it needs.</summary>
internal readonly record struct Dish(PlateBase Base, Toppings Toppings)
{
    /// <summary>The plate dish an item code names, or none for a machine item.</summary>
    public static Dish? FromCode(string code)
    {
        switch (code)
        {
            case "HD":
                return new Dish(PlateBase.HotDog, Toppings.None);
            case "TC":
                return new Dish(PlateBase.Taco, Toppings.None);
        }
        if (code.Length < 3 || (code[..3] != "BNP" && code[..3] != "BRP"))
        {
            return null;
        }
        var toppings = Toppings.None;
        foreach (var c in code[3..])
        {
            toppings |= c switch
            {
                'C' => Toppings.Cheese,
                'T' => Toppings.Tomato,
                'L' => Toppings.Lettuce,
                _ => Toppings.None,
            };
        }
        return new Dish(code[1] == 'N' ? PlateBase.Bun : PlateBase.Bread, toppings);
    }

    public bool IsBurger => Base is PlateBase.Bun or PlateBase.Bread;
}
