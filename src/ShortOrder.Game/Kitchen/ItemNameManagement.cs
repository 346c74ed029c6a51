using ShortOrder.Game.Items;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// On each food child of a plate: every time the food is shown the plate's item code is worked out
/// again from what lies on it, and the plate's place in the order list is kept up to date.
/// </summary>
public sealed class ItemNameManagement : Behaviour
{
    /// <summary>The item code holder of the parent plate.</summary>
    public MyRecipe? m_MyRecipe;

    private ServingPlate? _plate;

    protected override void OnCreated()
    {
        m_MyRecipe = Object.Parent?.GetComponent<MyRecipe>();
        _plate = Object.Parent?.GetComponent<ServingPlate>();
    }

    protected override void OnShown()
    {
        if (m_MyRecipe is not null && Object.Parent is { } plate)
        {
            m_MyRecipe.myRecipe = CodeOf(plate, m_MyRecipe.myRecipe);
        }
        _plate?.FoodShown(Object.Name);
    }

    protected override void OnHidden()
    {
        // Hidden with the whole screen, the food is still on the plate.
        if (!Object.ActiveSelf)
        {
            _plate?.FoodHidden();
        }
    }

    /// <summary>
    /// The item code of a plate, counting its shown children other than the top half of the bun. A
    /// count that names no dish leaves <paramref name="current"/> as it is, except that a shown hot dog
    /// always reads "HD".
    /// </summary>
    public static string CodeOf(SceneObject plate, string current)
    {
        var code = current;
        var count = 0;
        var hotDog = Shown(plate, PlateParts.HotDog);
        foreach (var child in plate.Children)
        {
            if (child.ActiveInHierarchy && child.Name != PlateParts.BunTop)
            {
                count++;
                if (hotDog)
                {
                    code = ItemCodes.HotDog;
                }
            }
        }
        var family = Shown(plate, PlateParts.Bun) ? "BNP" : Shown(plate, PlateParts.Bread) ? "BRP" : null;
        var cheese = Shown(plate, PlateParts.Cheese);
        var tomato = Shown(plate, PlateParts.Tomato);
        var lettuce = Shown(plate, PlateParts.Lettuce);
        return count switch
        {
            2 when family is not null => family,
            2 when Shown(plate, PlateParts.MinchMeat) => ItemCodes.Tacos,
            3 when family is not null && cheese => family + "C",
            3 when family is not null && tomato => family + "T",
            3 when family is not null && lettuce => family + "L",
            4 when family is not null && cheese && lettuce => family + "CL",
            4 when family is not null && cheese && tomato => family + "CT",
            4 when family is not null && lettuce && tomato => family + "TL",
            5 when family is not null => family + "CTL",
            _ => code,
        };
    }

    private static bool Shown(SceneObject plate, string part) => plate.FindChild(part) is { ActiveInHierarchy: true };
}
