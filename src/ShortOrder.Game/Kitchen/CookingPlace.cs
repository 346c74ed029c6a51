using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// A burner or stove place. Its numbered children are the grill slots it can hold; the drawers show
/// the slot of their food on the first free place.
/// </summary>
public static class CookingPlace
{
    public const int PattySlot = 0;
    public const int HotDogSlot = 1;
    public const int GrillMeatSlot = 2;
    public const int StoveMeatSlot = 3;

    /// <summary>Slots that must all be empty for a burner to take a patty or a hot dog.</summary>
    public static readonly IReadOnlyList<int> BurnerSlots = new[] { PattySlot, HotDogSlot, GrillMeatSlot };

    /// <summary>Slots that must all be empty for a stove place to take minced meat.</summary>
    public static readonly IReadOnlyList<int> StoveSlots = new[] { StoveMeatSlot, HotDogSlot, GrillMeatSlot };

    /// <summary>Nothing lies in any of the slots: each slot's cooking state is empty.</summary>
    public static bool IsFree(SceneObject place, IReadOnlyList<int> slots) =>
        slots.All(i => place.Child(i).GetComponent<GrillSlot>() is not { State.Phase: not CookingPhase.Empty });
}
