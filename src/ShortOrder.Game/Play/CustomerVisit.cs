using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;

namespace ShortOrder.Game.Play;

/// <summary>
/// A window customer's comings and goings as the scene sees them. The walk-in brings the customer into
/// view; once it stands at the window it joins the waiting list and its recipe bubble and patience bar
/// come up. When the walk-out starts it leaves the list, served or not, and once out of sight it is hidden.
/// </summary>
public sealed class CustomerVisit : Component
{
    /// <summary>The customer's number in the waiting list: 1 right, 2 middle, 3 left.</summary>
    public int customerNumber;

    /// <summary>The object that holds the window's patience bar.</summary>
    public SceneObject? patienceBar;

    /// <summary>The level the customer comes to; its recipe goes up there.</summary>
    public Gameplay? level;

    /// <summary>The level's list of waiting customers.</summary>
    public customerOrder? waitingList;

    /// <summary>The reaction pictures that pop up when the customer is served.</summary>
    public List<ScaleTween> reactions = new();

    /// <summary>Follows the customer's walks; bound by the scene when it is built.</summary>
    public void Follow(PositionTween walkIn, PositionTween walkOut)
    {
        walkIn.Played += Appear;
        walkIn.Finished += Arrive;
        walkOut.Played += Leave;
        walkOut.Finished += Object.Hide;
    }

    private void Appear()
    {
        Object.Show();
        foreach (var reaction in reactions)
        {
            reaction.ResetToBeginning();
        }
    }

    private void Arrive()
    {
        patienceBar?.Show();
        level?.RecipeUp(customerNumber - 1);
        waitingList?.addCustomer(customerNumber);
    }

    private void Leave() => waitingList?.DoneCustomer(customerNumber);
}
