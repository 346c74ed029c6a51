using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Economy;

/// <summary>
/// The upgrade shop's small kitchen, which shows what is owned, and the pictures the shop previews its
/// options with. The shop's builder fills the fields; the shop shows what the store holds through it.
/// </summary>
public sealed class ShopPreview
{
    // The objects standing for each item.
    public SceneObject? ColaDispenser;
    public SceneObject? ColaDispenserOld;
    public SceneObject? glassToBeFilled;
    public SceneObject? Stove;
    public SceneObject? Grill;
    public SceneObject? Burger;
    public SceneObject? lettuce;
    public SceneObject? juicer;
    public SceneObject? juiceToBeFilled;
    public SceneObject? environment;
    public SceneObject? fries;
    public SceneObject? tomato;
    public SceneObject? bread;
    public SceneObject? plates;
    public SceneObject? cheese;
    public SceneObject? hotDog;
    public SceneObject? tacos;
    public SceneObject? table;

    public Sprite? StoveSprite;
    public Sprite? GrillSprite;
    public Sprite? BurgerSprite;

    /// <summary>The decoration pictures of levels 1 and 2.</summary>
    public List<Sprite> environmentSprite = new();

    public Sprite? friesSprite;
    public Sprite? tomatoSprite;
    public Sprite? breadSprite;
    public Sprite? lettuceSprite;
    public Sprite? juicerSprite;
    public Sprite? ColaDispenserSprite;
    public Sprite? platesSprite;
    public Sprite? cheeseSprite;
    public Sprite? hotDogSprite;
    public Sprite? tacosSprite;

    /// <summary>The table pictures of levels 1 and 2.</summary>
    public List<Sprite> tableSprite = new();

    /// <summary>The tint the old dispenser's picture takes once the new one is owned; its alpha is forced to 0.</summary>
    public Rgba temp = Rgba.White;

    /// <summary>The kitchen as the store holds it when the shop starts.</summary>
    public void ShowOwned()
    {
        if (PrefKeys.ColaDispenserUpgrade.Get() == 1)
        {
            ShowMachine(ShopCatalogue.ColaDispenser);
        }
        SetSprite(Stove, StoveSprite);
        SetSprite(Grill, GrillSprite);
        switch (PrefKeys.Environment.Get())
        {
            case 1:
                SetSprite(environment, Entry(environmentSprite, 0));
                break;
            case 2:
                SetSprite(environment, Entry(environmentSprite, 1));
                break;
        }
        if (PrefKeys.Table.Get() is 1 or 2)
        {
            SetSprite(table, Entry(tableSprite, 0));
        }
        if (PrefKeys.Juicer.Get() == 1)
        {
            ShowMachine(ShopCatalogue.Juicer);
        }
        SetSprite(fries, friesSprite);
        SetSprite(tomato, tomatoSprite);
        SetSprite(bread, breadSprite);
        SetSprite(Burger, BurgerSprite);
        SetSprite(lettuce, lettuceSprite);
        SetSprite(juicer, juicerSprite);
        SetSprite(plates, platesSprite);
        SetSprite(cheese, cheeseSprite);
        SetSprite(hotDog, hotDogSprite);
        SetSprite(tacos, tacosSprite);
    }

    /// <summary>A machine owned: the second cola dispenser with its glass, the old one made transparent; or the juicer with its glass.</summary>
    public void ShowMachine(string option)
    {
        if (option == ShopCatalogue.Juicer)
        {
            juicer?.Show();
            juiceToBeFilled?.Show();
            return;
        }
        ColaDispenser?.Show();
        glassToBeFilled?.Show();
        if (ColaDispenserOld?.GetComponent<Image>() is { } old)
        {
            old.Tint = temp with { A = 0 };
        }
    }

    /// <summary>The picture the shop previews an option with; a decoration's are <see cref="Decorations"/>.</summary>
    public Sprite? PictureOf(string option) => option switch
    {
        ShopCatalogue.ColaDispenser => ColaDispenserSprite,
        ShopCatalogue.Stove => StoveSprite,
        ShopCatalogue.Grill => GrillSprite,
        ShopCatalogue.Burger => BurgerSprite,
        ShopCatalogue.Fries => friesSprite,
        ShopCatalogue.Bread => breadSprite,
        ShopCatalogue.Plates => platesSprite,
        ShopCatalogue.Juicer => juicerSprite,
        ShopCatalogue.HotDog => hotDogSprite,
        ShopCatalogue.Tacos => tacosSprite,
        ShopCatalogue.Tomato => tomatoSprite,
        ShopCatalogue.Lettuce => lettuceSprite,
        ShopCatalogue.Cheese => cheeseSprite,
        _ => null,
    };

    /// <summary>The object standing for an option in the small kitchen.</summary>
    public SceneObject? ItemOf(string option) => option switch
    {
        ShopCatalogue.Stove => Stove,
        ShopCatalogue.Grill => Grill,
        ShopCatalogue.Burger => Burger,
        ShopCatalogue.Fries => fries,
        ShopCatalogue.Bread => bread,
        ShopCatalogue.Plates => plates,
        ShopCatalogue.Table => table,
        ShopCatalogue.Environment => environment,
        ShopCatalogue.Juicer => juicer,
        ShopCatalogue.HotDog => hotDog,
        ShopCatalogue.Tacos => tacos,
        ShopCatalogue.Tomato => tomato,
        ShopCatalogue.Lettuce => lettuce,
        ShopCatalogue.Cheese => cheese,
        _ => null,
    };

    /// <summary>A decoration's pictures of levels 1 and 2, the table's or the background's.</summary>
    public IReadOnlyList<Sprite> Decorations(string option) => option == ShopCatalogue.Table ? tableSprite : environmentSprite;

    /// <summary>The entry of a picture list, or none past its end.</summary>
    public static Sprite? Entry(IReadOnlyList<Sprite> pictures, int index) => index < pictures.Count ? pictures[index] : null;

    /// <summary>Gives an object's image a picture, when there are both.</summary>
    public static void SetSprite(SceneObject? target, Sprite? picture)
    {
        if (picture is not null && target?.GetComponent<Image>() is { } image)
        {
            image.Sprite = picture;
        }
    }
}
