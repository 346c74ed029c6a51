using ShortOrder.Game.Items;
using ShortOrder.Game.Levels;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

// When windows receive customers, how arrivals are dressed and how a window is freed again.
public sealed partial class Gameplay
{
    private const double MiddleArrivalDelay = 6;
    private const double LeftArrivalDelay = 8;
    private const double RefillDelay = 1.2;
    private const double BlinkStartDelay = 2;
    private const double PatienceStartDelay = 1.7;

    /// <summary>Brings customers to the free windows the level uses, or ends the level once all have come and gone.</summary>
    public void RandomCustomerSelector()
    {
        var level = Game.currentLevel;
        if (level is < LevelSettings.FirstLevel or > LevelSettings.LastLevel)
        {
            return;
        }
        if (!Model.AllBrought)
        {
            if (!Game.rightWindowEngaged)
            {
                Game.rightWindowEngaged = true;
                windowsCounter = RightWindow;
                AssignRecipeToCustomerToRightWindow();
                AssignCustomerOnRight();
                Model.Brought++;
            }
            // NOTE: these schedule even when the right window has just taken the last customer; the
            // delayed arrival itself checks the count again.
            if (!Game.middleWindowEngaged && UsesWindow(level, MiddleWindow) && !isExtraCustomer)
            {
                Invoke(CustomerAppearenceAfterInterval, MiddleArrivalDelay);
            }
            if (!Game.leftWindowEngaged && UsesWindow(level, LeftWindow) && !isExtraCustomer)
            {
                Invoke(CustomerAppearenceAfterInterval2, LeftArrivalDelay);
            }
        }
        else if (!Game.rightWindowEngaged && !Game.middleWindowEngaged && !Game.leftWindowEngaged)
        {
            OnGameEnd();
        }
    }

    public void CustomerAppearenceAfterInterval() => DelayedArrival(MiddleWindow, CustomerAppearenceAfterInterval, AssignCustomerOnMiddle);

    public void CustomerAppearenceAfterInterval2() => DelayedArrival(LeftWindow, CustomerAppearenceAfterInterval2, AssignCustomerOnLeft);

    private void DelayedArrival(int window, Action routine, Action assign)
    {
        if (Model.AllBrought)
        {
            return;
        }
        CancelInvoke(routine);
        SetEngaged(window, true);
        windowsCounter = window;
        AssignRecipeToCustomerToRightWindow();
        assign();
        Model.Brought++;
    }

    public void AssignCustomerOnRight() => AssignCustomer(RightWindow);

    public void AssignCustomerOnMiddle() => AssignCustomer(MiddleWindow);

    public void AssignCustomerOnLeft() => AssignCustomer(LeftWindow);

    private void AssignCustomer(int window)
    {
        var customer = customers[window];
        var turn = customerTurn;
        var pictures = Character(turn);
        customer.Require<Image>().Sprite = pictures[0];
        if (customer.FindChild("Angry") is { } angry)
        {
            angry.Hide();
            angry.Require<Image>().Sprite = pictures[3];
        }
        if (customer.FindChild("Face") is { } face)
        {
            face.Require<Image>().Sprite = pictures[1];
        }
        Invoke(BlinkRoutine(window, turn), BlinkStartDelay);
        Play(Walk(customer, 0));
        if (customer.GetComponent<CustomerProperties>() is { } props)
        {
            props.recipeTypeTwoCount = 0;
            props.recipeTypeThreeCount = 0;
        }
        customerTurn = turn < 3 ? turn + 1 : 0;
        StartPatience(window);
    }

    /// <summary>A customer leaves, served or not: the window's bar goes away full, the recipe is cleared and the window is freed 1.2 s later.</summary>
    public void ResetCustomer(SceneObject customer)
    {
        var window = WindowOf(customer);
        if (window >= 0)
        {
            Model.Patience[window].Stop();
            var bar = Timer(window);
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
            Invoke(FreeWindowRoutine(window), RefillDelay);
        }
    }

    public void CallRandomCustomerOnRight() => FreeWindow(RightWindow, CallRandomCustomerOnRight);

    public void CallRandomCustomerOnMiddle() => FreeWindow(MiddleWindow, CallRandomCustomerOnMiddle);

    public void CallRandomCustomerOnLeft() => FreeWindow(LeftWindow, CallRandomCustomerOnLeft);

    private void FreeWindow(int window, Action routine)
    {
        CancelInvoke(routine);
        if (Props(window) is { } props)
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
}
