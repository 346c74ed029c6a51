using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>
/// What the level screen needs to know of the kitchen it holds: the stations it shows and hides, the
/// six plates in plate order, the items a tap serves, and the dustbin.
/// </summary>
/// <remarks>
/// The kitchen owns the canvas rectangle y 380..720 across the full width (x 0..1280); the serving
/// windows' counters end at its top edge. Its root is drawn on a layer above the windows, so nothing
/// there is covered by them. The root must be the first child of the level screen's first child:
/// serving finds each machine there as the child named after its product followed by "Machine"
/// ("FriesMachine", "colaMachine", "juiceMachine", "juice2Machine", "coffeeMachine") and restarts it
/// with <see cref="ShortOrder.Game.Kitchen.ColaAndJuice.MachineStart"/>. The plates keep the plate
/// order list (<see cref="ShortOrder.Game.Kitchen.RecipeOrder"/>) themselves.
/// </remarks>
public sealed class KitchenLayout
{
    public required SceneObject Root { get; init; }

    /// <summary>The level's plate order list, which the plates, the patties and the toppings go by.</summary>
    public required RecipeOrder PlateOrder { get; init; }

    public required SceneObject hotDog { get; init; }

    public required SceneObject tacos { get; init; }

    public required SceneObject minchMeat { get; init; }

    public required SceneObject CheeseSalad { get; init; }

    public required SceneObject TomatoSalad { get; init; }

    public required SceneObject LettuceSalad { get; init; }

    public required SceneObject DustBin { get; init; }

    /// <summary>The six serving plates, each named "Plate", in plate-index order.</summary>
    public required IReadOnlyList<SceneObject> Plates { get; init; }

    /// <summary>Machine products a tap serves: drinks and fries portions.</summary>
    public required IReadOnlyList<SceneObject> MachineItems { get; init; }

    /// <summary>The restaurant wall behind the serving windows for the "environment" level owned.</summary>
    public required Sprite Wall { get; init; }
}
