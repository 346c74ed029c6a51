using ShortOrder.Game.Economy;
using ShortOrder.Game.Items;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Builders;

/// <summary>Puts the price table on a screen, its groups gathered from every recipe container of that screen.</summary>
public static class PriceManageBuilder
{
    /// <summary>
    /// Adds a <see cref="PriceManage"/> to <paramref name="host"/>. The burgers (indices 0..15) go to the
    /// group of their index, cola to 16, fries and coffee to the fixed 5 of group 17, juice to 18; the
    /// hot dog and tacos keep their screen values, raised once their upgrades are bought; the donut keeps its own.
    /// </summary>
    public static PriceManage Attach(SceneObject host, IEnumerable<SceneObject> containers)
    {
        var table = host.AddComponent<PriceManage>();
        for (var k = 0; k < PriceManage.GroupCount; k++)
        {
            table.myItems.Add(new SetPrice());
        }
        foreach (var container in containers)
        {
            for (var index = 0; index < container.Children.Count; index++)
            {
                if (container.Child(index).GetComponent<ItemName>() is not { } item)
                {
                    continue;
                }
                if (GroupOf(index) is { } group)
                {
                    table.myItems[group].myItems.Add(item);
                }
                else if (item.recipeName == ItemCodes.Tacos)
                {
                    table.tacosItems.Add(item);
                }
                else if (item.recipeName == ItemCodes.HotDog)
                {
                    table.hotDogItems.Add(item);
                }
            }
        }
        return table;
    }

    /// <summary>The price group of an item index, or none for an item that keeps its screen value.</summary>
    public static int? GroupOf(int index)
    {
        if (index < 16)
        {
            return index;
        }
        return index < ItemCodes.ByIndex.Count
            ? ItemCodes.ByIndex[index] switch
            {
                ItemCodes.Cola => 16,
                ItemCodes.Fries or ItemCodes.Coffee => 17,
                ItemCodes.Juice => 18,
                _ => null,
            }
            : null;
    }
}
