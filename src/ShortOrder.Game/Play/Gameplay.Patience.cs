/*
 * Gives the level parameterless entry points for customer patience and blinking faces, each
 * passing straight to the method of the same name on Arrivals. Nothing is computed or stored here,
 * so a change in behaviour belongs in Arrivals. The per-frame patience display does not come
 * through here: OnFrame calls ShowPatience on the arrivals part itself.
 */
namespace ShortOrder.Game.Play;

// The windows' patience and the customers' blinking faces, handed on to the arrivals part.
public sealed partial class Gameplay
{
    public void RightCustomerProgressBar() => Arrivals.RightCustomerProgressBar();

    public void MiddleCustomerProgressBar() => Arrivals.MiddleCustomerProgressBar();

    public void LeftCustomerProgressBar() => Arrivals.LeftCustomerProgressBar();

    /// <summary>
    /// The twelve blink methods cover three C_ prefixes times four characters; with no parameters,
    /// the caller's choice of method alone selects the pair.
    /// </summary>
    public void C_one_EyesBlinkCharacterOne() => Arrivals.C_one_EyesBlinkCharacterOne();

    public void C_one_EyesBlinkCharacterTwo() => Arrivals.C_one_EyesBlinkCharacterTwo();

    public void C_one_EyesBlinkCharacterThree() => Arrivals.C_one_EyesBlinkCharacterThree();

    public void C_one_EyesBlinkCharacterFour() => Arrivals.C_one_EyesBlinkCharacterFour();

    public void C_two_EyesBlinkCharacterOne() => Arrivals.C_two_EyesBlinkCharacterOne();

    public void C_two_EyesBlinkCharacterTwo() => Arrivals.C_two_EyesBlinkCharacterTwo();

    public void C_two_EyesBlinkCharacterThree() => Arrivals.C_two_EyesBlinkCharacterThree();

    public void C_two_EyesBlinkCharacterFour() => Arrivals.C_two_EyesBlinkCharacterFour();

    public void C_three_EyesBlinkCharacterOne() => Arrivals.C_three_EyesBlinkCharacterOne();

    public void C_three_EyesBlinkCharacterTwo() => Arrivals.C_three_EyesBlinkCharacterTwo();

    public void C_three_EyesBlinkCharacterThree() => Arrivals.C_three_EyesBlinkCharacterThree();

    public void C_three_EyesBlinkCharacterFour() => Arrivals.C_three_EyesBlinkCharacterFour();
}
