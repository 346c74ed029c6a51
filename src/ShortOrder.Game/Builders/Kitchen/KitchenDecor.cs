using ShortOrder.Game.Core;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Kitchen;

/// <summary>The pictures that follow the decoration upgrades: the restaurant wall and the kitchen worktop.</summary>
internal static class KitchenDecor
{
    private static readonly Sprite[] Walls = { LevelSprites.Wall, KitchenSprites.Environment1, KitchenSprites.Environment2 };
    private static readonly Sprite[] Tables = { KitchenSprites.Table0, KitchenSprites.Table1, KitchenSprites.Table2 };

    /// <summary>The wall for the "environment" level bought, read now.</summary>
    public static Sprite Wall() => Walls[Math.Clamp(PrefKeys.Environment.Get(), 0, Walls.Length - 1)];

    /// <summary>The worktop for the "table" level bought, read now.</summary>
    public static Sprite Table() => Tables[Math.Clamp(PrefKeys.Table.Get(), 0, Tables.Length - 1)];
}
