using ShortOrder.Game.Core;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// A food drawer. Patties and hot dogs go onto the first free burner, minced meat onto the first free
/// stove place, buns, bread and taco shells onto the first free unlocked plate. Capacities are read
/// from the preferences on every tap, so an upgrade bought mid-level counts at once.
/// </summary>
public sealed class PattyInDraw : Behaviour
{
    /// <summary>The stove places follow the six burners in the minced-meat drawer's place list.</summary>
    public const int FirstStovePlace = 6;

    private static readonly StaticSlot<PattyInDraw> _instance = new();

    /// <summary>The drawer created last; the upgrade shop reaches the drawers through it.</summary>
    public static PattyInDraw? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>Burners (patty, hot dog), burners then stove places (minced meat), or the six plates.</summary>
    public List<SceneObject> PattyPlaceOnGrill = new();

    /// <summary>Lock overlays of the patty drawer's burners; the drawer that checks plates unlocks its plates themselves.</summary>
    public List<SceneObject> Locks = new();

    public bool IsPatty;
    public bool IsHotDog;
    public bool IsMeat;
    public bool Isbun;

    /// <summary>Scene data only: every drawer without another kind flag lays bread.</summary>
    public bool IsBread;

    public bool IsTacos;
    public bool IsCheckForUnlockPlates;

    protected override void OnCreated() => instance = this;

    protected override void OnStarted()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.currentPattyOnBurner = 0;
            manager.currentPattyOnMeat = 0;
        }
        RemoveAllowedLocks();
    }

    /// <summary>Tap on the drawer.</summary>
    public void OnClick()
    {
        if (IsPatty)
        {
            PutOnBurner(CookingPlace.PattySlot);
        }
        else if (IsHotDog)
        {
            PutOnBurner(CookingPlace.HotDogSlot);
        }
        else if (IsMeat)
        {
            PutOnStove();
        }
        else
        {
            LayOnPlate();
        }
    }

    /// <summary>
    /// After an upgrade: removes, on every drawer of this kitchen, the lock overlays the capacities now allow.
    /// </summary>
    /// <remarks>
    /// Each overlay list is trimmed by its own capacity (burners by "PattyOnBurner", plates by
    /// "B_or_BOnTray", the stove by "PattyOnStove"): applying the burner count to the plate overlays
    /// would hand out plates nobody bought, and the burner overlays would stay up.
    /// </remarks>
    public void UnlockStoveAndGrill()
    {
        foreach (var drawer in Object.Root.GetComponentsInChildren<PattyInDraw>(includeHidden: true))
        {
            drawer.RemoveAllowedLocks();
        }
    }

    private void RemoveAllowedLocks()
    {
        if (IsPatty)
        {
            HideFirst(Locks, PrefKeys.PattyOnBurner.Get());
        }
        if (IsCheckForUnlockPlates)
        {
            UnlockFirstPlates(PrefKeys.BunOrBreadOnTray.Get());
        }
        // The stove of this drawer's own kitchen, not the one created last.
        if (Object.Root.GetComponentsInChildren<unlockStove>(includeHidden: true).FirstOrDefault() is { } stove)
        {
            // NOTE: as many stove places as may be used, so the one usable place before any upgrade shows no padlock.
            HideFirst(stove.locksStove, PrefKeys.PattyOnStoveCapacity.Get());
        }
    }

    private static void HideFirst(List<SceneObject> overlays, int count)
    {
        for (var i = 0; i < Math.Min(count, overlays.Count); i++)
        {
            overlays[i].Hide();
        }
    }

    // The plate drawer's places are the plates, in plate-index order.
    private void UnlockFirstPlates(int count)
    {
        for (var i = 0; i < Math.Min(count, PattyPlaceOnGrill.Count); i++)
        {
            PattyPlaceOnGrill[i].GetComponent<ServingPlate>()?.Unlock();
        }
    }

    private void PutOnBurner(int slot)
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }
        var place = manager.currentPattyOnBurner < PrefKeys.PattyOnBurner.Get()
            ? PattyPlaceOnGrill.FirstOrDefault(p => CookingPlace.IsFree(p, CookingPlace.BurnerSlots))
            : null;
        if (place is null)
        {
            KitchenSound.No(Object);
            return;
        }
        manager.currentPattyOnBurner++;
        KitchenSound.Tap(Object);
        place.Child(slot).Show();
    }

    private void PutOnStove()
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }
        var place = manager.currentPattyOnMeat < PrefKeys.PattyOnStoveCapacity.Get()
            ? PattyPlaceOnGrill.Skip(FirstStovePlace).FirstOrDefault(p => CookingPlace.IsFree(p, CookingPlace.StoveSlots))
            : null;
        if (place is null)
        {
            KitchenSound.No(Object);
            return;
        }
        manager.currentPattyOnMeat++;
        KitchenSound.Tap(Object);
        place.Child(CookingPlace.StoveMeatSlot).Show();
    }

    private void LayOnPlate()
    {
        var plate = PattyPlaceOnGrill.FirstOrDefault(PlateParts.IsFreeForNewDish);
        if (plate is null)
        {
            KitchenSound.No(Object);
            return;
        }
        KitchenSound.Tap(Object);
        if (Isbun)
        {
            PlateParts.Put(plate, PlateParts.Bun);
            PlateParts.Put(plate, PlateParts.BunTop);
        }
        else if (IsTacos)
        {
            PlateParts.Put(plate, PlateParts.Tacos);
        }
        else
        {
            PlateParts.Put(plate, PlateParts.Bread);
        }
    }
}
