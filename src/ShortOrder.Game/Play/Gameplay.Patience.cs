/*
 * Runs two self-rescheduling step chains for the customer windows: one drains a patience bar, the
 * other swaps the pictures on a customer's face. Each public method is both the way to start a
 * chain and the step it repeats: it passes its own cached delegate to DrainPatience or Blink,
 * which cancels any pending call and then books the next. A patience chain ends when the customer
 * is lost or when PayAndSendAway cancels it; a blink chain ends when the face shows none of the
 * expected pictures.
 */
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

// Patience bars that drain while a customer waits, and the customers' blinking faces.
public sealed partial class Gameplay
{
    /// <summary>
    /// Fill lost per step: at one step every 0.1 s a bar falls by 0.025 a second, so a fill of 1
    /// lasts about 400 steps, or 40 s.
    /// </summary>
    private const float PatienceDrain = 0.0025f;
    private const double PatienceStep = 0.1;
    private const float RightAngryBelow = 0.11f;
    private const float AngryBelow = 0.1f;
    private const double EyesClosedFor = 0.2;
    private const double EyesOpenFor = 2;
    private const double AngryFaceFor = 3;

    public void RightCustomerProgressBar() => DrainPatience(RightWindow, PatienceRoutine(RightWindow));

    public void MiddleCustomerProgressBar() => DrainPatience(MiddleWindow, PatienceRoutine(MiddleWindow));

    public void LeftCustomerProgressBar() => DrainPatience(LeftWindow, PatienceRoutine(LeftWindow));

    // The steps as delegates made once per window (and character): a step schedules the next ten times a second.
    private readonly Action?[] _patienceRoutines = new Action?[3];
    private readonly Action?[] _blinkRoutines = new Action?[3 * 4];

    /// <summary>
    /// PayAndSendAway cancels through this same lookup, so the delegate returned here must be the
    /// one DrainPatience schedules.
    /// </summary>
    private Action PatienceRoutine(int window) => _patienceRoutines[window] ??= window switch
    {
        RightWindow => RightCustomerProgressBar,
        MiddleWindow => MiddleCustomerProgressBar,
        _ => LeftCustomerProgressBar,
    };

    // One step of a window's patience: drain and reschedule, or, on the step that finds the bar empty,
    // the customer is lost and walks out.
    private void DrainPatience(int window, Action routine)
    {
        // Leaves at most one pending step per window, so starting a running bar again does not
        // double its speed.
        CancelInvoke(routine);
        var bar = Timer(window);
        var customer = customers[window];
        // The test is for exactly 0 and comes before the drain, so the step that empties the bar
        // still books one more, and the loss follows 0.1 s later.
        if (bar.FillAmount != 0)
        {
            bar.FillAmount -= PatienceDrain;
            // The right window turns angry 0.01 of fill sooner, which is four steps or about 0.4
            // s.
            if (bar.FillAmount < (window == RightWindow ? RightAngryBelow : AngryBelow))
            {
                customer.FindChild("Angry")?.Show();
            }
            Invoke(routine, PatienceStep);
            return;
        }
        // Counts customers not lost; OnGameEnd passes the level only while this equals the total,
        // so one loss fails it.
        inLevelServedCustomers--;
        Play(Walk(customer, 1));
        WindowRecipe(window).Hide();
        ResetCustomer(customer);
    }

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
    /// Slots run window * 4 + character, so window 2 with character 3 uses slot 11, the last. A
    /// character above 3 shares slot 3 of its window, matching the switch's fallback arms.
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
        CancelInvoke(routine);
        if (customers[window].FindChild("Face")?.GetComponent<Image>() is not { } face)
        {
            return;
        }
        var pictures = Character(character);
        // The current sprite is the only blink state: picture 1 gives way to 2 for 0.2 s, then 1
        // returns for 2 s.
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
            // Picture 3 is replaced at once, and the 3 s delay then holds picture 1 before the
            // usual blinking resumes.
            face.Sprite = pictures[1];
            Invoke(routine, AngryFaceFor);
        }
    }
}
