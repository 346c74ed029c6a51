using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Kitchen;

/// <summary>
/// A key for every station, shown as a small cap at its corner: the key taps the station through the
/// pointer (<see cref="KeyShortcut"/>), so it does what a tap there does. The keys follow the kitchen's
/// own shape: the drawers' two columns on Q W / A S / Z X, the drink machines' square on E R / D F,
/// the griddle's burners on 1 to 6 and the stove's pans on 7 to 9, the plates' two rows on Y U I /
/// H J K with the fryer on O beside them, the toppings on their initials C, T and L, and the bin on B.
/// M and P are the mute and pause keys, and are left out. For the pad's shoulder buttons the grill and
/// stove, the plates and the drink machines are the three groups of stations (<see cref="FocusGroup"/>).
/// </summary>
internal static class KeyCapsBuilder
{
    public const float CapSize = 30;

    private const int GrillGroup = 0;
    private const int PlatesGroup = 1;
    private const int DrinksGroup = 2;

    private static readonly Rgba CapFace = Rgba.Hex("#2B1A12E6");

    private static readonly Key[] DrawerKeys = [Key.Q, Key.A, Key.Z, Key.W, Key.S, Key.X];
    private static readonly Key[] DrinkKeys = [Key.E, Key.R, Key.D, Key.F];
    private static readonly Key[] PlaceKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6];
    private static readonly Key[] PanKeys = [Key.D7, Key.D8, Key.D9];
    private static readonly Key[] PlateKeys = [Key.Y, Key.U, Key.I, Key.H, Key.J, Key.K];
    private static readonly Key[] ToppingKeys = [Key.C, Key.T, Key.L];

    /// <summary>
    /// Binds the keys. <paramref name="drawers"/> in the order patty, hot dog, minced meat, bun, bread,
    /// taco shells; <paramref name="drinks"/> the cola, second cola, coffee and juice products and
    /// <paramref name="fries"/> the fryer's portions; <paramref name="toppings"/> cheese, tomato, lettuce.
    /// </summary>
    public static KeyCaps Build(
        SceneObject root,
        IReadOnlyList<SceneObject> drawers,
        KitchenGrillBuilder.Result grill,
        IReadOnlyList<SceneObject> plates,
        IReadOnlyList<SceneObject> toppings,
        IReadOnlyList<SceneObject> drinks,
        IReadOnlyList<SceneObject> fries,
        SceneObject dustbin)
    {
        var layer = CanvasBuilder.Node(root, "KeyCaps", root.WorldPosition.X, root.WorldPosition.Y, root.Size.X, root.Size.Y);
        var caps = layer.AddComponent<KeyCaps>();
        caps.KeyInk = Palette.Cream;
        caps.PressInk = Palette.Lettuce;
        for (var i = 0; i < drawers.Count; i++)
        {
            // Below the corner, where the "New" badge of the drawer to the left ends.
            Bind(caps, drawers[i], DrawerKeys[i], [drawers[i]], -32, -20);
        }
        for (var i = 0; i < grill.Burners.Count; i++)
        {
            Bind(caps, grill.Burners[i], PlaceKeys[i], grill.Burners[i].Children, -34, 26, GrillGroup, grill.BurnerLocks[i]);
        }
        for (var i = 0; i < grill.StovePlaces.Count; i++)
        {
            Bind(caps, grill.StovePlaces[i], PanKeys[i], grill.StovePlaces[i].Children, -34, 26, GrillGroup, grill.StoveLocks[i]);
        }
        for (var i = 0; i < plates.Count; i++)
        {
            Bind(caps, plates[i], PlateKeys[i], [plates[i]], -42, 24, PlatesGroup, plates[i].FindChild(PlateParts.Lock));
        }
        for (var i = 0; i < toppings.Count; i++)
        {
            Bind(caps, toppings[i], ToppingKeys[i], [toppings[i]], -36, -30);
        }
        for (var i = 0; i < drinks.Count; i++)
        {
            // On the machine, which shows while the product waits to be made.
            Bind(caps, drinks[i].Parent!, DrinkKeys[i], [drinks[i]], -38, -62, DrinksGroup);
        }
        var fryer = fries[0].Parent!.Parent!;
        Bind(caps, fryer, Key.O, fries, -62, -40);
        Bind(caps, dustbin, Key.B, [dustbin], -36, -42);
        return caps;
    }

    /// <summary>How a key reads on its cap: the letter, or the digit.</summary>
    public static string Caption(Key key) => key is >= Key.D0 and <= Key.D9 ? ((int)(key - Key.D0)).ToString() : key.ToString();

    private static void Bind(KeyCaps caps, SceneObject station, Key key, IEnumerable<SceneObject> targets, float dx, float dy, int? group = null, SceneObject? padlock = null)
    {
        var shortcut = station.AddComponent<KeyShortcut>();
        shortcut.Key = key;
        shortcut.Targets.AddRange(targets);
        if (group is { } order)
        {
            station.AddComponent<FocusGroup>().Order = order;
        }
        var at = station.WorldPosition;
        var cap = CanvasBuilder.Panel(caps.Object, station.Name + "Key", CapFace, at.X + dx, at.Y + dy, CapSize, CapSize, cornerRadius: 7).Object;
        var caption = CanvasBuilder.Text(cap, "Key", Caption(key), at.X + dx, at.Y + dy - 1, CapSize, CapSize, 18, Palette.Cream);
        caps.Add(cap, station, caption, padlock);
    }
}
