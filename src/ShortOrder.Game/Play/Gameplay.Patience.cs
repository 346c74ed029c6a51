using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

// Patience that runs out while a customer waits, its bars, and the customers' blinking faces.
public sealed partial class Gameplay
{
    private const float RightAngryBelow = 0.11f;
    private const float AngryBelow = 0.1f;
    private const double EyesClosedFor = 0.2;
    private const double EyesOpenFor = 2;
    private const double AngryFaceFor = 3;

    public void RightCustomerProgressBar() => DrainPatience(RightWindow, PatienceRoutine(RightWindow));

    public void MiddleCustomerProgressBar() => DrainPatience(MiddleWindow, PatienceRoutine(MiddleWindow));

    public void LeftCustomerProgressBar() => DrainPatience(LeftWindow, PatienceRoutine(LeftWindow));

    // The calls as delegates made once per window (and character): every customer schedules them.
    private readonly Action?[] _patienceRoutines = new Action?[3];
    private readonly Action?[] _blinkRoutines = new Action?[3 * 4];

    private Action PatienceRoutine(int window) => _patienceRoutines[window] ??= window switch
    {
        RightWindow => RightCustomerProgressBar,
        MiddleWindow => MiddleCustomerProgressBar,
        _ => LeftCustomerProgressBar,
    };

    /// <summary>A customer starts waiting at the window: its patience runs from its first step, 1.7 s on.</summary>
    private void StartPatience(int window)
    {
        var first = World.Clock.Ticks + GameClock.ToTicks(PatienceStartDelay);
        Model.Patience[window].Start(first, window == RightWindow ? RightAngryBelow : AngryBelow);
        InvokeAt(PatienceRoutine(window), Math.Min(Model.Patience[window].Angry, Model.Patience[window].Out));
    }

    // The window's patience at one of its times: the customer turns angry, or, with no patience left,
    // is lost and walks out.
    private void DrainPatience(int window, Action routine)
    {
        CancelInvoke(routine);
        var patience = Model.Patience[window];
        var customer = customers[window];
        var now = World.Clock.Ticks;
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
        inLevelServedCustomers--;
        Play(Walk(customer, 1));
        WindowRecipe(window).Hide();
        ResetCustomer(customer);
    }

    // The bars are the view of the patience, written once a frame.
    private void ShowPatience()
    {
        var now = World.Clock.Ticks;
        for (var window = 0; window < Model.Patience.Count; window++)
        {
            if (Model.Patience[window].Waiting)
            {
                Timer(window).FillAmount = Model.Patience[window].Fill(now);
            }
        }
    }

    private void InvokeAt(Action call, long due) =>
        Invoke(call, Math.Max(0, due - World.Clock.Ticks) / (double)GameClock.TicksPerSecond);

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
        CancelInvoke(routine);
        if (customers[window].FindChild("Face")?.GetComponent<Image>() is not { } face)
        {
            return;
        }
        var pictures = Character(character);
        if (face.Sprite == pictures[1])
        {
            face.Sprite = pictures[2];
            Invoke(routine, EyesClosedFor);
        }
        else if (face.Sprite == pictures[2])
        {
            face.Sprite = pictures[1];
            Invoke(routine, EyesOpenFor);
        }
        else if (face.Sprite == pictures[3])
        {
            face.Sprite = pictures[1];
            Invoke(routine, AngryFaceFor);
        }
    }
}
