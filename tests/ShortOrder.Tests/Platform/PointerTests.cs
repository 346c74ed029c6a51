/*
 * Builds small scenes in a GameDriver and sends taps through them in two ways. The driver's Tap
 * goes to a named or given object and throws when something stops a player from reaching it, while
 * World.Pointer takes raw presses, moves and releases at canvas positions. Tests that use the
 * pointer directly call CollectDrawn first, because hits are looked up in the frame last drawn.
 * Clicks are gathered in a list, which shows both which controls fired and how often. The last
 * test follows a press on into the keyboard focus.
 */
using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Platform;

/// <summary>Taps go one way: raw pointer events, the hit test of the frame on screen, then the control on top.</summary>
public sealed class PointerTests
{
    /// <summary>
    /// The control is 100 by 60 around its centre, so one at (300, 200) covers x 250 to 350 and y
    /// 170 to 230; the positions in the tests are chosen against these edges. Controls given the
    /// same list write their names into it in the order they fire.
    /// </summary>
    private static (SceneObject Object, List<string> Clicks) Control(string name, Vector2 centre, List<string> clicks, bool onPress = false)
    {
        var o = new SceneObject(name) { LocalPosition = centre, Size = new Vector2(100, 60) };
        var button = o.AddComponent<Button>();
        button.ActOnPress = onPress;
        button.AddHandler(() => clicks.Add(name));
        return (o, clicks);
    }

    [Fact]
    public void AnOverlayThatCoversAButtonTakesTheTapAndTheDriverSaysWhatIsOnTop()
    {
        var driver = new GameDriver();
        var clicks = new List<string>();
        var (button, _) = Control("Play", new Vector2(300, 200), clicks);
        // Centred at (640, 360), this covers x 0 to 1280 and y 0 to 720, button included. It is
        // created after the button and so lies on top.
        var overlay = new SceneObject("Overlay") { LocalPosition = new Vector2(640, 360), Size = new Vector2(1280, 720) };
        overlay.AddComponent<Image>().BlocksPointer = true;

        var refused = Assert.Throws<InvalidOperationException>(() => driver.Tap("Play"));
        Assert.Equal("Cannot tap 'Play': 'Overlay' is on top of it at (300, 200)", refused.Message);
        // Unlike Tap, TapOnScreen does not refuse: it taps the place and returns the object that
        // took the tap, here the overlay, so Play stays unclicked.
        Assert.Same(overlay, driver.TapOnScreen("Play"));
        Assert.Empty(clicks);

        overlay.Hide();
        Assert.True(driver.Tap(button));
        Assert.Equal(["Play"], clicks);
    }

    [Theory]
    [InlineData("Hidden", "Cannot tap 'Hidden': it is not shown")]
    [InlineData("Label", "Cannot tap 'Label': nothing at its centre (900, 500) takes the pointer")]
    public void TheDriverRefusesWhatAPlayerCouldNotTap(string name, string message)
    {
        var driver = new GameDriver();
        var clicks = new List<string>();
        Control("Hidden", new Vector2(100, 100), clicks).Object.Hide();
        // The label is shown but takes no pointer, which separates this refusal from the one for a
        // hidden object.
        _ = new SceneObject("Label") { LocalPosition = new Vector2(900, 500), Size = new Vector2(50, 50) }.AddComponent<Label>();

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => driver.Tap(name)).Message);
        Assert.Empty(clicks);
    }

    //  Menu button: fires when the pointer comes up over it, not at all when the press slid off.
    //  Station (acts on press): fires as the pointer goes down, wherever it comes up.
    [Theory]
    [InlineData(false, 300f, "", "Menu")]
    [InlineData(false, 600f, "", "")]
    [InlineData(true, 300f, "Menu", "Menu")]
    [InlineData(true, 600f, "Menu", "Menu")]
    public void MenuButtonsFireOnReleaseOverThemAndStationsOnPress(bool onPress, float releaseX, string afterPress, string afterRelease)
    {
        var driver = new GameDriver();
        var clicks = new List<string>();
        var (button, _) = Control("Menu", new Vector2(300, 200), clicks, onPress);
        driver.World.CollectDrawn();
        var pointer = driver.World.Pointer;

        pointer.Press(new Vector2(310, 210));
        Assert.Same(button, pointer.Held);
        Assert.Equal(afterPress, string.Join(",", clicks));
        // At x 300 the pointer is still over the control; at 600 it is well past the right edge at
        // 350.
        pointer.Move(new Vector2(releaseX, 210));
        pointer.Release(new Vector2(releaseX, 210));

        Assert.Equal(afterRelease, string.Join(",", clicks));
        // The release ends the hold in every case, whether or not a click came of it.
        Assert.Null(pointer.Held);
    }

    [Fact]
    public void APressThatSlidesOffAndBackFiresAndALetGoOutsideTheCanvasCancels()
    {
        var driver = new GameDriver();
        var clicks = new List<string>();
        Control("Menu", new Vector2(300, 200), clicks);
        driver.World.CollectDrawn();
        var pointer = driver.World.Pointer;

        pointer.Press(new Vector2(300, 200));
        // Sliding off clears Hovered but does not give up the press: coming back over the button
        // before letting go still counts.
        pointer.Move(new Vector2(900, 200));
        Assert.Null(pointer.Hovered);
        // No Move leads back to 310, so Release has to look up for itself what lies under its
        // position.
        pointer.Release(new Vector2(310, 200));
        pointer.Press(new Vector2(300, 200));
        // A null position stands for letting go outside the canvas. This second press adds no
        // click, which leaves exactly one in the list.
        pointer.Release(null);

        Assert.Equal(["Menu"], clicks);
    }

    [Fact]
    public void AnObjectHiddenSinceTheFrameWasDrawnLetsTheTapThroughToWhatIsBelow()
    {
        var driver = new GameDriver();
        var clicks = new List<string>();
        Control("Below", new Vector2(300, 200), clicks);
        var (above, _) = Control("Above", new Vector2(300, 200), clicks);
        driver.World.CollectDrawn();

        // CollectDrawn is not called again, so the drawn frame still holds Above. The hit test
        // must also check that an object is still shown, or the tap would be lost on it.
        above.Hide();
        driver.World.Pointer.Tap(new Vector2(300, 200));

        Assert.Equal(["Below"], clicks);
    }

    [Fact]
    public void APressOnATextInputGivesItTheKeyboardUntilAPressElsewhere()
    {
        var driver = new GameDriver();
        var clicks = new List<string>();
        Control("Ok", new Vector2(300, 400), clicks);
        var name = new SceneObject("Name") { LocalPosition = new Vector2(300, 200), Size = new Vector2(200, 50) }.AddComponent<TextInput>();
        name.CharacterLimit = 8;
        var ended = new List<string>();
        name.EndEdit += ended.Add;
        var focus = driver.World.TextFocus;

        Assert.True(driver.Tap("Name"));
        Assert.Same(name, focus.Focused);
        focus.Type("Chef ");
        // This character takes two UTF-16 units. Erase has to remove both at once, or half a pair
        // would be left in the text.
        focus.Type("\U0001F354");
        focus.Type("!");
        focus.Erase();
        Assert.Equal("Chef \U0001F354", name.Text);
        focus.Erase();
        Assert.Equal("Chef ", name.Text);
        // "Chef " has 5 characters and the limit is 8, so only "Bob" of this text fits.
        focus.Type("Bob and more");
        Assert.Empty(ended);

        // One press does three things: it takes the focus away, raises EndEdit once with the final
        // text, and still clicks Ok.
        Assert.True(driver.Tap("Ok"));
        Assert.Null(focus.Focused);
        Assert.Equal(["Chef Bob"], ended);
        Assert.Equal(["Ok"], clicks);
    }
}
