/*
 * Plays the kitchen and menus through pad presses on a GameDriver, then tests PadReader by itself
 * with a VirtualGamepad and an InputState. The driver tests borrow Open and Play from
 * KeyboardPlayTests, which leave a level on its briefing or already started. The reader tests feed
 * one reading per frame of a sixtieth of a second, because what counts as a press depends on the
 * frames before it.
 */
using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Input;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Controls;

/// <summary>
/// The game played with a gamepad only: the focus ring over menus and stations, A, B, Start and the
/// shoulders (the first level from the start screen is played beside the keyboard's, in <see cref="KeyboardPlayTests"/>).
/// </summary>
public sealed class GamepadPlayTests
{
    [Fact]
    public void ALevelOfFifteenWithToppingsFriesAndDrinksIsPlayedWithThePadOnly()
    {
        // The toppings are unlocked in the store before the level opens, so that salads can be
        // among the things the player has to reach.
        var driver = KeyboardPlayTests.Open(15, store =>
        {
            store.SetInt(PrefKeys.UnlockCheese.Key, 1);
            store.SetInt(PrefKeys.UnlockTomato.Key, 1);
            store.SetInt(PrefKeys.UnlockLettuce.Key, 1);
        }, seed: 5);
        var tapped = new List<string>();
        // Each log line is cut to what follows its last arrow, the 3 being the length of "-> ".
        // The assertions below then look at the target alone, to prove that each kind of station
        // was used and not merely that the level was passed.
        var outcome = ScriptedPlayer.PlayOpenLevelByPad(driver, seed: 5, line => tapped.Add(line[(line.LastIndexOf("-> ", StringComparison.Ordinal) + 3)..]));

        Assert.True(outcome.Passed, $"{outcome.Lost} of {outcome.Customers} customers walked out");
        Assert.Contains(tapped, t => t.Contains("Salad", StringComparison.Ordinal));
        Assert.Contains(tapped, t => t.EndsWith("FriesTray/Fries", StringComparison.Ordinal));
        Assert.Contains(tapped, t => t.EndsWith("/cola", StringComparison.Ordinal));
        Assert.Contains(tapped, t => t.EndsWith("/coffee", StringComparison.Ordinal));
        Assert.Contains(tapped, t => t.EndsWith("/MinchMeat", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShouldersJumpBetweenTheGrillThePlatesAndTheDrinksAndTheCapsFollow()
    {
        var level = KeyboardPlayTests.Play(15);
        var kitchen = Gameplay.instance!.kitchen!;

        // The first shoulder press puts the ring on the grill. The caps then tell what the pad
        // would do from there: press on the ringed burner, next on the plates, previous on the
        // drinks. The patty drawer's keyboard cap is hidden meanwhile.
        level.PressPad(PadButton.RightShoulder);
        Assert.Equal("Burner1", level.World.KeyFocus.Ring?.Name);
        Assert.Equal(KeyCaps.PadPress, level.Text("Kitchen/KeyCaps/Burner1Key/Key"));
        Assert.Equal(KeyCaps.PadNext, level.Text("Kitchen/KeyCaps/PlateKey/Key"));
        Assert.Equal(KeyCaps.PadPrevious, level.Text("Kitchen/KeyCaps/colaMachineKey/Key"));
        Assert.False(level.IsShown("Kitchen/KeyCaps/PattyDrawerKey"));

        // Moving to the second burner first makes the return tell something: a ring that simply
        // restarted its group would land on Burner1 again.
        level.PressPad(PadButton.Right);
        level.PressPad(PadButton.RightShoulder);
        Assert.Same(kitchen.Plates[0], level.World.KeyFocus.Ring);
        level.PressPad(PadButton.RightShoulder);
        Assert.Equal("colaMachine", level.World.KeyFocus.Ring?.Name);
        // Back to the grill, on the burner the ring left it at.
        level.PressPad(PadButton.RightShoulder);
        Assert.Equal("Burner2", level.World.KeyFocus.Ring?.Name);
        level.PressPad(PadButton.LeftShoulder);
        Assert.Equal("colaMachine", level.World.KeyFocus.Ring?.Name);

        // A key puts the keyboard's caps back.
        level.PressKey(Key.Q);
        Assert.True(level.IsShown("Kitchen/KeyCaps/PattyDrawerKey"));
        Assert.Equal("2", level.Text("Kitchen/KeyCaps/Burner2Key/Key"));
    }

    [Fact]
    public void AOnAStationDoesWhatItsKeyDoesStartPausesAndTheRingLeavesTheKitchenUnderTheDialog()
    {
        var level = KeyboardPlayTests.Play(1);
        var drawer = level.Find("Kitchen/PattyDrawer");

        // The ring must be on the drawer before A is pressed, since A acts on whatever the ring is
        // on.
        level.FocusWithPad(drawer);
        level.PressPad(PadButton.A);
        Assert.True(level.IsShown("Kitchen/Grill/Burner1/Patty"));

        level.PressPad(PadButton.Start);
        Assert.True(level.IsShown("PauseDialog"));
        Assert.Equal(0, level.World.Clock.TimeScale);
        level.PressPad(PadButton.Left);
        Assert.Equal("PauseDialog", level.World.KeyFocus.Ring?.Parent?.Name);
        // Down and the shoulder are the two ways that could carry the ring out to the stations
        // behind, so both are tried repeatedly and the ring's parent is checked after each round.
        for (var i = 0; i < 4; i++)
        {
            level.PressPad(PadButton.Down);
            level.PressPad(PadButton.RightShoulder);
            Assert.Equal("PauseDialog", level.World.KeyFocus.Ring?.Parent?.Name);
        }
        level.PressPad(PadButton.Start);
        Assert.False(level.IsShown("PauseDialog"));
        Assert.Equal(1, level.World.Clock.TimeScale);
    }

    [Fact]
    public void BIsTheBackKey()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        driver.Tap("Play");
        driver.Step();
        Assert.Equal(GameState.LevelSelection, MenuManager.Instance!.NavigationStackPeek());
        driver.PressPad(PadButton.B);
        driver.Step();
        Assert.Equal(GameState.MainMenu, MenuManager.Instance!.NavigationStackPeek());
    }

    /// <summary>
    /// Together the cases pin two limits: a lean of 0.45 from rest does not press but 0.6 does, and
    /// once pressed a fall to 0.4 does not let go but 0.1 does. A single limit would turn the
    /// wavering case into several presses.
    /// </summary>
    public static TheoryData<string, float[], int> Leans => new()
    {
        // The stick's lean along x, a frame each, and how many presses of Right it gives.
        { "resting drift presses nothing", [0.2f, 0.45f, 0.3f, 0.45f], 0 },
        { "a firm push presses once", [0.6f, 0.7f, 0.6f], 1 },
        { "wavering at the threshold stays one press", [0.6f, 0.45f, 0.55f, 0.4f, 0.6f], 1 },
        { "let back and pushed again is two", [0.6f, 0.1f, 0.6f], 2 },
    };

    [Theory]
    [MemberData(nameof(Leans))]
    public void TheStickPressesADirectionOnlyWhenItLeansWellOver(string why, float[] leans, int presses)
    {
        // The reader remembers the last lean between frames, so each case needs its own. At most
        // five frames are read, under a tenth of a second, so no held-direction repeat can add to
        // the count.
        var pad = new VirtualGamepad();
        var reader = new PadReader();
        var input = new InputState();
        var count = 0;
        foreach (var x in leans)
        {
            pad.LeftStick = new Vector2(x, 0.1f);
            reader.Read(pad, input, 1.0 / 60);
            count += input.TakePad(PadButton.Right) ? 1 : 0;
        }
        Assert.True(presses == count, $"{why}: {count} presses");
    }

    [Fact]
    public void AHeldDirectionRepeatsAfterAPauseAndAButtonDoesNot()
    {
        var pad = new VirtualGamepad();
        var reader = new PadReader();
        var input = new InputState();
        pad.Hold(PadButton.Down);
        pad.Hold(PadButton.A);
        var at = new List<int>();
        var aPresses = 0;
        // Sixty frames make one second. The first repeat is due at 0.4 × 60 = 24, and 0.12 s is
        // 7.2 frames, so the next fall due at 31.2, 38.4, 45.6 and 52.8 and are seen on frames 32,
        // 39, 46 and 53. The one after would be frame 60, just past the loop.
        for (var frame = 0; frame < 60; frame++)
        {
            reader.Read(pad, input, 1.0 / 60);
            if (input.TakePad(PadButton.Down))
            {
                at.Add(frame);
            }
            aPresses += input.TakePad(PadButton.A) ? 1 : 0;
        }
        Assert.Equal(1, aPresses);
        // At once, after 0.4 s, then every 0.12 s on average: each on the first frame due.
        Assert.Equal([0, 24, 32, 39, 46, 53], at);

        // A pad unplugged lets go of everything, so nothing repeats from before.
        pad.IsConnected = false;
        // The unplugged pad has to be read once for the reader to let go. Both buttons stay held
        // on the virtual pad throughout, so after replugging they count as new presses; A is the
        // clearer proof, as it does not repeat while held.
        reader.Read(pad, input, 1.0 / 60);
        pad.IsConnected = true;
        reader.Read(pad, input, 1.0 / 60);
        Assert.True(input.TakePad(PadButton.Down));
        Assert.True(input.TakePad(PadButton.A));
    }
}
