/*
 * Builds four drink machines through one local function and the fryer by hand, all driven by the
 * same ColaAndJuice component with a different machine kind. Each machine gets a gauge that starts
 * empty, a hidden picture for its working state and hidden products carrying the item code they
 * are served as. Machines and products are gathered into two lists in build order, which the
 * caller receives together.
 */
using ShortOrder.Game.Frame;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Game.Scenes.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Scenes.Kitchen;

/// <summary>
/// The drink machines and the fryer. Each machine is named after its product followed by "Machine"
/// and is a direct child of the kitchen root, which is where serving looks for it to restart it.
/// </summary>
internal static class KitchenMachinesBuilder
{
    private const float MachineWidth = 100;
    private const float MachineHeight = 150;

    public sealed record Result(IReadOnlyList<SceneObject> Machines, IReadOnlyList<SceneObject> Items);

    /// <summary>A 2×2 block of drink machines centred at (<paramref name="x"/>, <paramref name="y"/>) and the fryer with its tray.</summary>
    public static Result Build(SceneObject root, float x, float y, float friesX, float friesY)
    {
        var machines = new List<SceneObject>();
        var items = new List<SceneObject>();
        // Adds to both lists above on every call, so the order of the calls fixes the indices:
        // glasses take 0 to 3 and the fries portions 4 to 6.
        void Drink(string item, string code, Machine kind, float dx, float dy, Sprite body, Sprite product, Rgba colour, bool owned)
        {
            // Offsets of 58 and 80 either side of the centre leave gaps of 16 across and 10 down
            // between machines of 100 by 150.
            var machine = KitchenNodes.Picture(item + "Machine", root, x + dx, y + dy, MachineWidth, MachineHeight, body);
            var gauge = KitchenNodes.Picture("InnerImage", machine, 0, -56, 70, 10, KitchenSprites.Gauge).Require<Image>();
            gauge.FillMethod = FillMethod.Horizontal;
            gauge.Tint = colour;
            gauge.FillAmount = 0f;
            var pouring = KitchenNodes.Hidden(KitchenNodes.Picture("BackGround", machine, 0, 30, 46, 70, KitchenSprites.Pouring));
            pouring.Require<Image>().Tint = colour;
            var glass = KitchenNodes.Hidden(KitchenNodes.Picture(item, machine, 0, 36, 46, 64, product));
            glass.AddComponent<MyRecipe>().myRecipe = code;
            KitchenNodes.Tappable(glass);
            var cola = machine.AddComponent<ColaAndJuice>();
            cola.currentMachine = kind;
            cola.InnerImage = gauge.Object;
            cola.BackGround = pouring;
            cola.Products = glass;
            // A machine that is not owned is still built and listed, only inactive, so indices
            // stay the same whatever the player has bought and the machine can be switched on
            // later.
            machine.SetActive(owned);
            machines.Add(machine);
            items.Add(glass);
        }

        var colaBrown = new Rgba(120, 62, 30);
        Drink("cola", ItemCodes.Cola, Machine.Cola, -58, -80, KitchenSprites.ColaDispenser, KitchenSprites.ColaGlass, colaBrown, owned: true);
        // The second dispenser needs its own node name but pours the same item code, so a glass
        // from either one counts as cola.
        Drink("juice2", ItemCodes.Cola, Machine.Cola, 58, -80, KitchenSprites.ColaDispenserNew, KitchenSprites.ColaGlass, colaBrown, PrefKeys.ColaDispenserUpgrade.Get() != 0);
        // Coffee runs as the Cola machine kind; only its item code, pictures and colour set it
        // apart.
        Drink("coffee", ItemCodes.Coffee, Machine.Cola, -58, 80, KitchenSprites.CoffeeMachine, KitchenSprites.CoffeeCup, new Rgba(92, 56, 36), owned: true);
        Drink("juice", ItemCodes.Juice, Machine.Juice, 58, 80, KitchenSprites.Juicer, KitchenSprites.JuiceGlass, new Rgba(255, 160, 30), PrefKeys.Juicer.Get() != 0);

        var fryer = KitchenNodes.Picture("FriesMachine", root, friesX, friesY, 150, 110, KitchenSprites.Fryer);
        var fill = KitchenNodes.Picture("InnerImage", fryer, 0, -46, 90, 10, KitchenSprites.Gauge).Require<Image>();
        fill.FillMethod = FillMethod.Horizontal;
        fill.Tint = new Rgba(250, 200, 40);
        fill.FillAmount = 0f;
        var frying = KitchenNodes.Hidden(KitchenNodes.Picture("BackGround", fryer, 0, 6, 110, 36, KitchenSprites.Frying));
        var tray = KitchenNodes.Picture("FriesTray", fryer, 0, 92, 160, 40, KitchenSprites.FriesTray);
        var portions = new List<SceneObject>();
        // Portions stand at x -50, 0 and 50 on the tray and all bear the same name, so tell them
        // apart by their place in the list.
        for (var i = 0; i < 3; i++)
        {
            var portion = KitchenNodes.Hidden(KitchenNodes.Picture("Fries", tray, (i - 1) * 50f, -16, 44, 60, KitchenSprites.FriesPortion));
            portion.AddComponent<MyRecipe>().myRecipe = ItemCodes.Fries;
            KitchenNodes.Tappable(portion);
            portions.Add(portion);
        }
        // Unlike the drink machines, which hand over a single glass through Products, the fryer
        // hands over its three portions through Fries.
        var fries = fryer.AddComponent<ColaAndJuice>();
        fries.currentMachine = Machine.Fries;
        fries.InnerImage = fill.Object;
        fries.BackGround = frying;
        fries.Fries = portions;
        // Comes last, after the four drink machines, so the fryer is at index 4.
        machines.Add(fryer);
        items.AddRange(portions);
        return new Result(machines, items);
    }
}
