namespace ShortOrder.Game.Levels;

/// <summary>
/// The tuning of level play in one place: how many customers each level brings, the tip multiplier and
/// the difficulty that scales the star target.
/// </summary>
public static class LevelSettings
{
    public const int FirstLevel = 1;
    public const int LastLevel = 50;

    /// <summary>The middle window has customers in these levels, the left from <see cref="LeftWindowFrom"/> to the last.</summary>
    public const int MiddleWindowFrom = 3;
    public const int MiddleWindowTo = 20;
    public const int LeftWindowFrom = 21;

    /// <summary>Recipes of up to two items from this level, of up to three from <see cref="ThreeItemRecipesFrom"/>.</summary>
    public const int TwoItemRecipesFrom = 6;
    public const int ThreeItemRecipesFrom = 21;

    /// <summary>Coins of tip per unit of patience left, times 50; also scales the star target.</summary>
    public const float TipValue = 0.2f;

    /// <summary>Multiplier of the star target per customer.</summary>
    public const int DifficultyLevel = 35;

    // Customers per level. Each band starts a little easier than the one before ended, since it opens a
    // window or makes recipes longer: 1..2 the right window alone; 3..5 the middle window as well;
    // 6..20 two-item recipes too; 21..50 the right and left windows with recipes of up to three items.
    private static readonly int[] CustomersByLevel =
    {
        //  1   2   3   4   5   6   7   8   9  10
            3,  3,  4,  4,  5,  5,  5,  6,  6,  6,
        // 11  12  13  14  15  16  17  18  19  20
            7,  7,  7,  8,  8,  8,  9,  9,  9, 10,
        // 21  22  23  24  25  26  27  28  29  30
            7,  7,  8,  8,  8,  9,  9,  9, 10, 10,
        // 31  32  33  34  35  36  37  38  39  40
           10, 11, 11, 11, 12, 12, 12, 13, 13, 13,
        // 41  42  43  44  45  46  47  48  49  50
           14, 14, 14, 15, 15, 15, 15, 16, 16, 16,
    };

    /// <summary>The most items a recipe of level <paramref name="level"/> asks for; 0 for a level that does not exist.</summary>
    public static int RecipeItems(int level) => level switch
    {
        < FirstLevel or > LastLevel => 0,
        < TwoItemRecipesFrom => 1,
        < ThreeItemRecipesFrom => 2,
        _ => 3,
    };

    /// <summary>The customers level <paramref name="level"/> brings; 0 for a level that does not exist.</summary>
    public static int TotalCustomers(int level) =>
        level is >= FirstLevel and <= LastLevel ? CustomersByLevel[level - 1] : 0;
}
