/*
 * Pins down that scheduled calls are found, counted and cancelled by method name on the behaviour
 * that scheduled them, not by the object the method belongs to. Two Station objects share the same
 * method names, and one schedules calls that run on the other. The counters show which calls
 * survived once the clock has passed their delay of 1.
 */
using ShortOrder.Platform.Scene;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Platform;

/// <summary>A delayed call is known by the name of the method it runs, however often it is scheduled and on whatever target.</summary>
public sealed class DelayedCallNameTests
{
    /// <summary>
    /// Gives each method its own counter, so a call that ran under the wrong name or on the wrong
    /// object shows up in the totals.
    /// </summary>
    private sealed class Station : Behaviour
    {
        public int Cooked;
        public int Fried;

        public void Cook() => Cooked++;

        public void Fry() => Fried++;
    }

    [Fact]
    public void EachMethodKeepsItsOwnNameAcrossReschedulesAndTargets()
    {
        var driver = new GameDriver();
        var grill = new SceneObject("Grill").AddComponent<Station>();
        var fryer = new SceneObject("Fryer").AddComponent<Station>();

        for (var i = 0; i < 3; i++)
        {
            grill.Invoke(grill.Cook, 1);
            grill.Invoke(grill.Fry, 1);
        }
        grill.Invoke(fryer.Cook, 1);
        // A lambda carries no Fry name: the pending count below stays at 3 instead of 4, yet the
        // call still runs and gives the fryer its one Fried.
        grill.Invoke(() => fryer.Fry(), 1);
        // Removes four calls, the grill's three and the one aimed at fryer.Cook, since they share
        // a name and were all scheduled on grill.
        grill.CancelInvoke(nameof(Station.Cook));

        Assert.False(grill.IsInvoking(nameof(Station.Cook)));
        Assert.Equal(3, grill.PendingCallCount(nameof(Station.Fry)));
        driver.Advance(1.5);
        Assert.Equal((0, 3), (grill.Cooked, grill.Fried));
        Assert.Equal((0, 1), (fryer.Cooked, fryer.Fried));
    }

    [Fact]
    public void AnOperationCancelsAndFindsTheCallsOfItsMethodName()
    {
        var driver = new GameDriver();
        var grill = new SceneObject("Grill").AddComponent<Station>();
        var fryer = new SceneObject("Fryer").AddComponent<Station>();
        grill.Invoke(grill.Cook, 1);
        // Here the name is given outright, so the call is filed under Cook together with the
        // grill's own.
        grill.Invoke(nameof(Station.Cook), fryer.Cook, 1);
        grill.Invoke(grill.Fry, 1);

        Assert.True(grill.IsInvoking(grill.Fry));
        // Passing the method is shorthand for its name. Although grill.Cook is given, the call to
        // fryer.Cook goes too, which is why fryer.Cooked ends at 0.
        grill.CancelInvoke(grill.Cook);

        Assert.False(grill.IsInvoking(grill.Cook));
        Assert.True(grill.IsInvoking(grill.Fry));
        driver.Advance(1.5);
        Assert.Equal((0, 1), (grill.Cooked, grill.Fried));
        Assert.Equal(0, fryer.Cooked);
    }
}
