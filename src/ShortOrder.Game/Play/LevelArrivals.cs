/*
 * Runs a level's serving windows as a loop of delayed calls on the screen behaviour.
 * RandomCustomerSelector fills free windows; an arrival marks its window engaged, gets its recipe,
 * and is then dressed by AssignCustomer, which also starts its blinking and patience. A customer
 * leaves when DrainPatience finds its time used up, or served, with StopPatience reading what is
 * left. ResetCustomer then schedules FreeWindow, which clears the engaged flag and calls
 * RandomCustomerSelector again, closing the loop. The engaged flags live in GameManager, the
 * counts and patience in the model, and the bars move only when ShowPatience is called.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Levels;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Play.LevelDialogs;

namespace ShortOrder.Game.Play;

/// <summary>
/// The windows and their customers: when a window receives a customer, how it is dressed, its patience
/// running out (the angry face, the walk-out), its blinking face, and the window freed again. Once
/// every customer has come and gone it hands the level to <paramref name="allGone"/>.
/// </summary>
public sealed class LevelArrivals(Behaviour screen, LevelModel model, WindowsLayout windows, LevelRecipes recipes, Action allGone)
{
    private const int RightWindow = Gameplay.RightWindow;
    private const int MiddleWindow = Gameplay.MiddleWindow;
    private const int LeftWindow = Gameplay.LeftWindow;

    private const double MiddleArrivalDelay = 6;
    private const double LeftArrivalDelay = 8;
    private const double RefillDelay = 1.2;
    private const double BlinkStartDelay = 2;
    private const double PatienceStartDelay = 1.7;
    /// <summary>
    /// The share of patience handed to Patience.Start as the angry mark: the right window's
    /// customer reaches it slightly sooner, at 0.11 of the bar instead of 0.1.
    /// </summary>
    private const float RightAngryBelow = 0.11f;
    private const float AngryBelow = 0.1f;
    private const double EyesClosedFor = 0.2;
    private const double EyesOpenFor = 2;
    /// <summary>
    /// Waited after an angry face has been put back to open eyes, before the next blink.
    /// </summary>
    private const double AngryFaceFor = 3;

    /// <summary>Which of the four characters the next customer is, shared by all windows.</summary>
    public int customerTurn;

    /// <summary>The window that receives the next recipe.</summary>
    public int windowsCounter;

    // The calls as delegates made once per window (and character): every customer schedules them.
    private readonly Action?[] _patienceRoutines = new Action?[3];
    /// <summary>
    /// Four slots for each window, one per character, found at window * 4 + character.
    /// </summary>
    private readonly Action?[] _blinkRoutines = new Action?[3 * 4];

    /// <summary>
    /// Read afresh on each use, so a missing manager fails here with a clear message and not as a
    /// null reference further on.
    /// </summary>
    private static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("The game manager is gone");

    private IReadOnlyList<SceneObject> Customers => windows.customers;

    // A character's pictures: [0] body, [1] face with open eyes, [2] eyes closed, [3] angry.
    private IReadOnlyList<Sprite> Character(int turn) => windows.characters[turn is >= 0 and <= 2 ? turn : 3];

    /// <summary>Brings customers to the free windows the level uses, or ends the level once all have come and gone.</summary>
    public void RandomCustomerSelector()
    {
        // A level number outside the settings' range brings nobody and does not end the level
        // either.
        var levelNumber = Game.currentLevel;
        if (levelNumber is < LevelSettings.FirstLevel or > LevelSettings.LastLevel)
        {
            return;
        }
        if (!model.AllBrought)
        {
            // The right window is filled at once and without asking UsesWindow, so a level that
            // still has customers to bring never waits with this window free.
            if (!Game.rightWindowEngaged)
            {
                Game.rightWindowEngaged = true;
                windowsCounter = RightWindow;
                recipes.AssignRecipe(windowsCounter);
                AssignCustomerOnRight();
                model.Brought++;
            }
            // NOTE: these schedule even when the right window has just taken the last customer; the
            // delayed arrival itself checks the count again.
            if (!Game.middleWindowEngaged && Gameplay.UsesWindow(levelNumber, MiddleWindow) && !model.ExtraCustomer)
            {
                // The window is not marked engaged until the delay is over, so another call to
                // this method in the meantime schedules the arrival again; DelayedArrival copes
                // with that by cancelling its own routine.
                screen.Invoke(CustomerAppearenceAfterInterval, MiddleArrivalDelay);
            }
            if (!Game.leftWindowEngaged && Gameplay.UsesWindow(levelNumber, LeftWindow) && !model.ExtraCustomer)
            {
                screen.Invoke(CustomerAppearenceAfterInterval2, LeftArrivalDelay);
            }
        }
        else if (!Game.rightWindowEngaged && !Game.middleWindowEngaged && !Game.leftWindowEngaged)
        {
            // Reached from the last FreeWindow: if two customers remain and one leaves, the
            // other's flag still blocks this, and only the second freed window ends the level.
            allGone();
        }
    }

    public void CustomerAppearenceAfterInterval() => DelayedArrival(MiddleWindow, CustomerAppearenceAfterInterval, AssignCustomerOnMiddle);

    public void CustomerAppearenceAfterInterval2() => DelayedArrival(LeftWindow, CustomerAppearenceAfterInterval2, AssignCustomerOnLeft);

    /// <summary>
    /// The count is checked on arrival, not on scheduling, because another window may have taken
    /// the last customer during the 6 or 8 seconds. In that case the window simply stays free.
    /// Otherwise pending repeats of the routine are cancelled first, so that one of them cannot put
    /// a second customer on an occupied window.
    /// </summary>
    private void DelayedArrival(int window, Action routine, Action assign)
    {
        if (model.AllBrought)
        {
            return;
        }
        screen.CancelInvoke(routine);
        SetEngaged(window, true);
        windowsCounter = window;
        recipes.AssignRecipe(windowsCounter);
        assign();
        model.Brought++;
    }

    public void AssignCustomerOnRight() => AssignCustomer(RightWindow);

    public void AssignCustomerOnMiddle() => AssignCustomer(MiddleWindow);

    public void AssignCustomerOnLeft() => AssignCustomer(LeftWindow);

    /// <summary>
    /// Expects the window to be marked engaged and its recipe assigned already. The turn is read
    /// once at the top, so the body, the face and the blink routine all belong to the same
    /// character even though customerTurn moves on before the end.
    /// </summary>
    private void AssignCustomer(int window)
    {
        var customer = Customers[window];
        var turn = customerTurn;
        var pictures = Character(turn);
        customer.Require<Image>().Sprite = pictures[0];
        if (customer.FindChild("Angry") is { } angry)
        {
            // The angry picture may still be showing from the window's previous customer, since
            // leaving does not hide it.
            angry.Hide();
            angry.Require<Image>().Sprite = pictures[3];
        }
        if (customer.FindChild("Face") is { } face)
        {
            face.Require<Image>().Sprite = pictures[1];
        }
        screen.Invoke(BlinkRoutine(window, turn), BlinkStartDelay);
        WalkIn(customer);
        if (customer.GetComponent<CustomerProperties>() is { } props)
        {
            // Runs after AssignRecipe, so both counts start at zero whatever that call left in
            // them.
            props.recipeTypeTwoCount = 0;
            props.recipeTypeThreeCount = 0;
        }
        // Cycles 0, 1, 2, 3, 0 over all windows together: if the right window gets character 3,
        // the next arrival, wherever it is, gets character 0.
        customerTurn = turn < 3 ? turn + 1 : 0;
        StartPatience(window);
    }

    /// <summary>A customer leaves, served or not: the window's bar goes away full, the recipe is cleared and the window is freed 1.2 s later.</summary>
    public void ResetCustomer(SceneObject customer)
    {
        // A negative index means the customer belongs to no window: its recipe is still cleared,
        // but no bar is touched and no window is freed.
        var window = Gameplay.WindowOf(customer);
        if (window >= 0)
        {
            model.Patience[window].Stop();
            var bar = windows.timers[window];
            bar.Object.Parent?.Hide();
            bar.FillAmount = 1;
        }
        if (customer.GetComponent<CustomerProperties>() is { } props)
        {
            props.ClearSelection();
            foreach (var container in props.Containers)
            {
                if (container is null)
                {
                    continue;
                }
                // Bounded by both counts, so a short container is not overrun and children beyond
                // the item codes keep their state.
                for (var i = 0; i < container.Children.Count && i < ItemCodes.ByIndex.Count; i++)
                {
                    container.Child(i).Hide();
                }
            }
            props.recipeValue = 0;
            props.recipeTypeTwoCount = 0;
        }
        if (window >= 0)
        {
            // The window stays engaged through this delay, which keeps both a new customer and the
            // end of the level from coming while this one leaves.
            screen.Invoke(FreeWindowRoutine(window), RefillDelay);
        }
    }

    /// <summary>A served customer walks out: its patience stops where it stands, and that is what it tips by.</summary>
    public float StopPatience(int window)
    {
        // Read before Stop, so the returned share is that of a patience still running. The pending
        // routine is cancelled too, or it could later count a served customer as lost.
        var patience = model.Patience[window].Fill(screen.World.Clock.Ticks);
        model.Patience[window].Stop();
        screen.CancelInvoke(PatienceRoutine(window));
        return patience;
    }

    public void CallRandomCustomerOnRight() => FreeWindow(RightWindow, CallRandomCustomerOnRight);

    public void CallRandomCustomerOnMiddle() => FreeWindow(MiddleWindow, CallRandomCustomerOnMiddle);

    public void CallRandomCustomerOnLeft() => FreeWindow(LeftWindow, CallRandomCustomerOnLeft);

    /// <summary>
    /// The flag must be cleared before RandomCustomerSelector runs, because that method reads it
    /// both to refill the window and to decide that the level is over. The matched ticks are hidden
    /// here and not in ResetCustomer.
    /// </summary>
    private void FreeWindow(int window, Action routine)
    {
        screen.CancelInvoke(routine);
        if (recipes.Props(window) is { } props)
        {
            foreach (var tick in props.MatchedTicks)
            {
                tick?.Hide();
            }
        }
        SetEngaged(window, false);
        RandomCustomerSelector();
    }

    private Action FreeWindowRoutine(int window) => window switch
    {
        RightWindow => CallRandomCustomerOnRight,
        MiddleWindow => CallRandomCustomerOnMiddle,
        _ => CallRandomCustomerOnLeft,
    };

    /// <summary>
    /// Any index other than the right or middle window counts as the left one.
    /// </summary>
    private static void SetEngaged(int window, bool engaged)
    {
        switch (window)
        {
            case RightWindow:
                Game.rightWindowEngaged = engaged;
                break;
            case MiddleWindow:
                Game.middleWindowEngaged = engaged;
                break;
            default:
                Game.leftWindowEngaged = engaged;
                break;
        }
    }

    public void RightCustomerProgressBar() => DrainPatience(RightWindow, PatienceRoutine(RightWindow));

    public void MiddleCustomerProgressBar() => DrainPatience(MiddleWindow, PatienceRoutine(MiddleWindow));

    public void LeftCustomerProgressBar() => DrainPatience(LeftWindow, PatienceRoutine(LeftWindow));

    private Action PatienceRoutine(int window) => _patienceRoutines[window] ??= window switch
    {
        RightWindow => RightCustomerProgressBar,
        MiddleWindow => MiddleCustomerProgressBar,
        _ => LeftCustomerProgressBar,
    };

    // A customer starts waiting at the window: its patience runs from its first step, 1.7 s on.
    private void StartPatience(int window)
    {
        var first = screen.World.Clock.Ticks + GameClock.ToTicks(PatienceStartDelay);
        var patience = model.Patience[window];
        patience.Start(first, window == RightWindow ? RightAngryBelow : AngryBelow);
        // Whichever time comes first is scheduled; DrainPatience then compares the clock with both
        // and works out which one it was.
        InvokeAt(PatienceRoutine(window), Math.Min(patience.Angry, patience.Out));
    }

    // The window's patience at one of its times: the customer turns angry, or, with no patience left,
    // is lost and walks out.
    private void DrainPatience(int window, Action routine)
    {
        screen.CancelInvoke(routine);
        var patience = model.Patience[window];
        var customer = Customers[window];
        var now = screen.World.Clock.Ticks;
        // Called before Angry, it only schedules itself again for that time; between Angry and Out
        // it shows the angry picture and schedules Out. So a call that comes a little early does
        // no harm, and a customer is lost only once the clock has reached Out.
        if (now < patience.Out)
        {
            if (now >= patience.Angry)
            {
                customer.FindChild("Angry")?.Show();
            }
            InvokeAt(routine, now < patience.Angry ? patience.Angry : patience.Out);
            return;
        }
        patience.Stop();
        model.NotLost--;
        WalkOut(customer);
        recipes.TakeDown(window);
        // Comes last because it wipes the recipe and starts the countdown to freeing the window.
        ResetCustomer(customer);
    }

    /// <summary>The bars are the view of the patience, written once a frame.</summary>
    public void ShowPatience()
    {
        var now = screen.World.Clock.Ticks;
        for (var window = 0; window < model.Patience.Count; window++)
        {
            // A window with nobody waiting is skipped, so its bar keeps the value last written to
            // it.
            if (model.Patience[window].Waiting)
            {
                windows.timers[window].FillAmount = model.Patience[window].Fill(now);
            }
        }
    }

    /// <summary>
    /// Turns an absolute clock time into the delay in seconds that Invoke takes. A time already
    /// past gives 0, not a negative delay, and the cast to double keeps fractions of a second.
    /// </summary>
    private void InvokeAt(Action call, long due) =>
        screen.Invoke(call, Math.Max(0, due - screen.World.Clock.Ticks) / (double)GameClock.TicksPerSecond);

    public void C_one_EyesBlinkCharacterOne() => Blink(RightWindow, 0, BlinkRoutine(RightWindow, 0));

    public void C_one_EyesBlinkCharacterTwo() => Blink(RightWindow, 1, BlinkRoutine(RightWindow, 1));

    public void C_one_EyesBlinkCharacterThree() => Blink(RightWindow, 2, BlinkRoutine(RightWindow, 2));

    public void C_one_EyesBlinkCharacterFour() => Blink(RightWindow, 3, BlinkRoutine(RightWindow, 3));

    public void C_two_EyesBlinkCharacterOne() => Blink(MiddleWindow, 0, BlinkRoutine(MiddleWindow, 0));

    public void C_two_EyesBlinkCharacterTwo() => Blink(MiddleWindow, 1, BlinkRoutine(MiddleWindow, 1));

    public void C_two_EyesBlinkCharacterThree() => Blink(MiddleWindow, 2, BlinkRoutine(MiddleWindow, 2));

    public void C_two_EyesBlinkCharacterFour() => Blink(MiddleWindow, 3, BlinkRoutine(MiddleWindow, 3));

    public void C_three_EyesBlinkCharacterOne() => Blink(LeftWindow, 0, BlinkRoutine(LeftWindow, 0));

    public void C_three_EyesBlinkCharacterTwo() => Blink(LeftWindow, 1, BlinkRoutine(LeftWindow, 1));

    public void C_three_EyesBlinkCharacterThree() => Blink(LeftWindow, 2, BlinkRoutine(LeftWindow, 2));

    public void C_three_EyesBlinkCharacterFour() => Blink(LeftWindow, 3, BlinkRoutine(LeftWindow, 3));

    /// <summary>
    /// Each pair of window and character has its own routine, so cancelling one blink leaves the
    /// others running. The clamp keeps the slot inside its window's four: window 2 with character 3
    /// gives 11, the last one.
    /// </summary>
    private Action BlinkRoutine(int window, int character) => _blinkRoutines[(window * 4) + Math.Clamp(character, 0, 3)] ??= (window, character) switch
    {
        (RightWindow, 0) => C_one_EyesBlinkCharacterOne,
        (RightWindow, 1) => C_one_EyesBlinkCharacterTwo,
        (RightWindow, 2) => C_one_EyesBlinkCharacterThree,
        (RightWindow, _) => C_one_EyesBlinkCharacterFour,
        (MiddleWindow, 0) => C_two_EyesBlinkCharacterOne,
        (MiddleWindow, 1) => C_two_EyesBlinkCharacterTwo,
        (MiddleWindow, 2) => C_two_EyesBlinkCharacterThree,
        (MiddleWindow, _) => C_two_EyesBlinkCharacterFour,
        (_, 0) => C_three_EyesBlinkCharacterOne,
        (_, 1) => C_three_EyesBlinkCharacterTwo,
        (_, 2) => C_three_EyesBlinkCharacterThree,
        _ => C_three_EyesBlinkCharacterFour,
    };

    // The blink keeps going only while the window's face still shows this character's pictures.
    private void Blink(int window, int character, Action routine)
    {
        // Cancelling first leaves one chain per routine, even if the same character returns to
        // this window while an old call is pending. If the face shows none of this character's
        // pictures, no branch matches, nothing is scheduled and the chain ends by itself.
        screen.CancelInvoke(routine);
        if (Customers[window].FindChild("Face")?.GetComponent<Image>() is not { } face)
        {
            return;
        }
        var pictures = Character(character);
        if (face.Sprite == pictures[1])
        {
            face.Sprite = pictures[2];
            screen.Invoke(routine, EyesClosedFor);
        }
        else if (face.Sprite == pictures[2])
        {
            face.Sprite = pictures[1];
            screen.Invoke(routine, EyesOpenFor);
        }
        else if (face.Sprite == pictures[3])
        {
            face.Sprite = pictures[1];
            screen.Invoke(routine, AngryFaceFor);
        }
    }
}
