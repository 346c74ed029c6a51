using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Scenes;

/// <summary>Builds the kitchen of the level screen: drawers, burners, stove, plates, toppings, machines and the dustbin.</summary>
public static class KitchenScene
{
    public static KitchenLayout Build(SceneObject parent)
    {
        var root = new SceneObject("Kitchen", parent);
        SceneObject Station(string name)
        {
            var o = new SceneObject(name, root);
            o.Hide();
            return o;
        }
        var plates = new List<SceneObject>();
        for (var i = 0; i < 6; i++)
        {
            plates.Add(new SceneObject("Plate", root));
        }
        return new KitchenLayout
        {
            Root = root,
            hotDog = Station("HotDogStation"),
            tacos = Station("TacoStation"),
            minchMeat = Station("MinchMeatStation"),
            CheeseSalad = Station("CheeseSalad"),
            TomatoSalad = Station("TomatoSalad"),
            LettuceSalad = Station("LettuceSalad"),
            DustBin = new SceneObject("DustBin", root),
            Plates = plates,
            MachineItems = Array.Empty<SceneObject>(),
        };
    }
}
