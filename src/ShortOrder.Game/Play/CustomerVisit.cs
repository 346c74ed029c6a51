using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;

namespace ShortOrder.Game.Play;

/// <summary>
/// A window customer's comings and goings as the scene sees them: when the walk-in starts the customer
/// joins the waiting list and its recipe bubble and patience bar come up; when the walk-out starts it
/// leaves the list, served or not.
/// </summary>
public sealed class CustomerVisit : Behaviour
{
    /// <summary>The customer's number in the waiting list: 1 right, 2 middle, 3 left.</summary>
    public int customerNumber;

    /// <summary>The object that holds the window's patience bar.</summary>
    public SceneObject? patienceBar;

    /// <summary>The customer's recipe bubble.</summary>
    public SceneObject? recipeBubble;

    /// <summary>The reaction pictures (children 2..4) that pop up when the customer is served.</summary>
    public List<ScaleTween> reactions = new();

    private PositionTween? _walkIn;
    private PositionTween? _walkOut;

    protected override void OnCreated()
    {
        var walks = Object.Components.OfType<PositionTween>().ToList();
        if (walks.Count < 2)
        {
            World.Log.Error($"[CustomerVisit] '{Object.Path}' needs a walk-in and a walk-out tween");
            return;
        }
        _walkIn = walks[0];
        _walkOut = walks[1];
        _walkIn.Played += Arrive;
        _walkOut.Played += Leave;
    }

    protected override void OnDestroyed()
    {
        if (_walkIn is not null)
        {
            _walkIn.Played -= Arrive;
        }
        if (_walkOut is not null)
        {
            _walkOut.Played -= Leave;
        }
    }

    private void Arrive()
    {
        foreach (var reaction in reactions)
        {
            reaction.ResetToBeginning();
        }
        patienceBar?.Show();
        recipeBubble?.Show();
        customerOrder.instance?.addCustomer(customerNumber);
    }

    private void Leave() => customerOrder.instance?.DoneCustomer(customerNumber);
}
