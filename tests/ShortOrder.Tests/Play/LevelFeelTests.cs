/*
 * Plays short burger levels through ServingFixture and checks what the LevelFeel component on the
 * "Feel" object shows and sounds in reply. Money, tips and stars are read from the level, the
 * moving display from children of "Feel", and sounds as counts by clip name. Sounds are mostly
 * compared with a count taken just before the action. Many checks come one Step after an action,
 * which gives the feel a frame to notice the change. Longer advances let an effect run out, to
 * show that it cleans up after itself.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Platform.UI;

namespace ShortOrder.Tests.Play;

/// <summary>
/// The level's answers to the player: pops, the soft "no", coins flying to a display that counts up while
/// the rule's own number is exact at once, the tip, the level-up toast, stars and cues; frozen with time
/// and still under reduced motion.
/// </summary>
public sealed class LevelFeelTests
{
    /// <summary>
    /// One customer's order, a single item with index 0. Passing it three times makes a level of
    /// three customers.
    /// </summary>
    private static readonly int[] Burger = [0];

    private static LevelFeel FeelOf(Gameplay level) => level.Object.FindChild("Feel")!.Require<LevelFeel>();

    /// <summary>
    /// Coins are counted by name among the children, so a landed coin has to leave "Feel" for the
    /// count to reach 0.
    /// </summary>
    private static int FlyingCoins(ServingFixture s) => s.Driver.Find("Feel").Children.Count(c => c.Name == "FlyingCoin");

    private static ServingFixture ServeOne(bool reduced = false)
    {
        var s = ServingFixture.Play(1, Burger, Burger, Burger);
        // The setting is written once the level is open but before the burger is made, so the taps
        // on the drawers fall under it too.
        PrefKeys.ReducedMotion.Set(reduced ? 1 : 0);
        var plate = s.MakeBurger();
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.True(s.Driver.Tap(plate));
        return s;
    }

    [Fact]
    public void CoinsFlyToTheEarnedDisplayWhichCountsUpWhileTheRulesNumberIsExactAtOnce()
    {
        var s = ServeOne();
        var feel = FeelOf(s.Level);
        var paid = s.Earned;

        Assert.True(paid > 0);
        Assert.Equal(paid, feel.CoinsInFlight);
        // CoinsInFlight is an amount of money, while the flying objects are only its picture: five
        // at most, however much was paid.
        Assert.InRange(FlyingCoins(s), 1, 5);
        Assert.Equal("0", s.Driver.Text("Feel/EarnedCoinsShown"));
        // The level's own label already holds the exact sum, so it is made transparent and the
        // counting label is seen in its place.
        Assert.Equal(0, s.Level.EarnedCoins.Color.A);

        // Time stands still with the pause: so do the coins and the count.
        Assert.True(s.Driver.Tap("Hud/PauseButton"));
        var before = s.Driver.Find("Feel").Children.First(c => c.Name == "FlyingCoin").WorldPosition;
        s.Driver.Advance(1);
        Assert.Equal(before, s.Driver.Find("Feel").Children.First(c => c.Name == "FlyingCoin").WorldPosition);
        Assert.Equal(paid, feel.CoinsInFlight);
        Assert.True(s.Driver.Tap("PauseDialog/ResumeButton"));

        var coinSounds = s.Driver.Audio.CountOf(SoundClips.Coin.Name);
        s.Driver.Advance(1.5);
        Assert.Equal(0, FlyingCoins(s));
        Assert.Equal(0, feel.CoinsInFlight);
        Assert.Equal(paid.ToString(), s.Driver.Text("Feel/EarnedCoinsShown"));
        Assert.True(s.Driver.Audio.CountOf(SoundClips.Coin.Name) > coinSounds);
        // Landing coins only move the display; the earned sum must not grow a second time.
        Assert.Equal(paid, s.Earned);
    }

    [Fact]
    public void UnderReducedMotionNothingFliesOrPopsAndTheDisplayShowsTheNumberAtOnce()
    {
        var s = ServeOne(reduced: true);
        s.Driver.Step();

        Assert.Equal(0, FlyingCoins(s));
        Assert.Equal(s.Earned.ToString(), s.Driver.Text("Feel/EarnedCoinsShown"));
        // The tween component must be missing altogether, not merely finished, which shows that no
        // pop was started on the drawers.
        Assert.Null(s.Driver.Find("BunDrawer").GetComponent<PopTween>());
        Assert.Null(s.Driver.Find("PattyDrawer").GetComponent<PopTween>());
    }

    [Fact]
    public void ATapThatDoesSomethingPopsAndOneThatCannotSaysNo()
    {
        var s = ServingFixture.Play(1, Burger, Burger, Burger);
        var drawer = s.Driver.Find("PattyDrawer");

        Assert.True(s.Driver.Tap(drawer));
        s.Driver.Advance(0.05);
        // The pop is caught 0.05 s in, while the drawer is enlarged, and must be back at scale 1
        // by 0.35 s.
        Assert.True(drawer.LocalScale.X > 1.01f);
        s.Driver.Advance(0.3);
        Assert.Equal(1f, drawer.LocalScale.X, 3);

        // Two burners are open at first: the third patty has nowhere to go.
        Assert.True(s.Driver.Tap(drawer));
        // The refusal shakes the position while a pop changes the scale, so the resting position
        // can be read straight after the second patty's tap.
        var rest = drawer.LocalPosition;
        var refusals = s.Driver.Audio.CountOf(SoundClips.Refuse.Name);
        // Tap still returns true here: the drawer receives the tap, and the refusal is the level's
        // answer to it.
        Assert.True(s.Driver.Tap(drawer));
        Assert.Equal(refusals + 1, s.Driver.Audio.CountOf(SoundClips.Refuse.Name));
        Assert.True(s.Driver.IsShown("Feel/NoMark"));
        s.Driver.Advance(0.03);
        Assert.NotEqual(rest, drawer.LocalPosition);
        s.Driver.Advance(0.6);
        Assert.Equal(rest, drawer.LocalPosition);
        Assert.False(s.Driver.IsShown("Feel/NoMark"));

        // A locked burner and a locked plate answer no as well.
        Assert.True(s.Driver.Tap("Grill/BurnerLock3"));
        Assert.True(s.Driver.Tap(s.Level.kitchen!.Plates[2]));
        // The count starts before the third patty, so drawer, burner and plate make three
        // refusals.
        Assert.Equal(refusals + 3, s.Driver.Audio.CountOf(SoundClips.Refuse.Name));
    }

    [Fact]
    public void TheTipShowsAtTheWindowAndALevelUpShowsItsToast()
    {
        var s = ServingFixture.Play(1, Burger, Burger, Burger);
        // One point short of the next rank: the burger's five points raise it.
        XpManage.instance!.AddXp(24);
        var plate = s.MakeBurger();
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.True(s.Driver.Tap(plate));
        s.Driver.Step();

        Assert.True(s.Tips > 0);
        Assert.True(s.Driver.IsShown("Feel/Tip"));
        Assert.Equal($"+{s.Tips} TIP", s.Driver.Text("Feel/Tip"));
        Assert.True(s.Driver.IsShown("Feel/LevelUpToast"));
        // The experience rank has its own word, on the toast and on the badge whose number it raises.
        Assert.Equal("RANK UP!  You are now rank 2", s.Driver.Text("Feel/LevelUpToast/Caption"));
        Assert.Equal(("2", "RANK"), (s.Driver.Text("Hud/Experience/XpBadge/XpText"), s.Driver.Text("Hud/Experience/XpCaption")));
        // The rank rises once, from 1 to 2, so the sound must be heard once and not again on later
        // frames.
        Assert.Equal(1, s.Driver.Audio.CountOf(SoundClips.LevelUp.Name));

        s.Driver.Advance(2.5);
        Assert.False(s.Driver.IsShown("Feel/Tip"));
        Assert.False(s.Driver.IsShown("Feel/LevelUpToast"));
    }

    [Fact]
    public void TheGrillSizzlesWhileFoodCooksAndRingsWhenItIsDoneAndWhenItBurns()
    {
        var s = ServingFixture.Play(1, Burger, Burger, Burger);
        Assert.True(s.Driver.Tap("PattyDrawer"));
        s.Driver.Step();
        // The sizzle is a source of its own on "Feel", so it can be asked whether it is still
        // playing, unlike the cues that are counted.
        var sizzle = s.Driver.Find("Feel").Require<ShortOrder.Platform.Audio.AudioSource>();
        Assert.True(sizzle.IsPlaying);

        var patty = s.Level.kitchen!.Root.GetComponentsInChildren<PattyOnGrill>(includeHidden: false).Single();
        // A patty's button becomes usable when it is cooked, which serves here as the sign that it
        // is done. Left on the grill, the same patty then burns.
        s.Driver.RunUntil(() => patty.Object.GetComponent<Button>()!.Interactable, 10);
        s.Driver.Step();
        Assert.Equal(1, s.Driver.Audio.CountOf(SoundClips.Done.Name));
        s.Driver.RunUntil(() => patty.IsBurn, 20);
        s.Driver.Step();
        Assert.Equal(1, s.Driver.Audio.CountOf(SoundClips.Burned.Name));
        // The only patty is burned, so nothing cooks any longer and the sizzle has to stop.
        Assert.False(sizzle.IsPlaying);
    }

    [Fact]
    public void TheLevelsButtonsClickOnceEach()
    {
        var s = ServingFixture.Play(1, Burger, Burger, Burger);
        var clicks = s.Driver.Audio.CountOf(SoundClips.ButtonClick.Name);

        Assert.True(s.Driver.Tap("Hud/PauseButton"));
        // The wait lets the pause card finish its 0.45 s slide before its button is tapped.
        s.Driver.Advance(0.6);
        Assert.True(s.Driver.Tap("PauseDialog/ResumeButton"));

        Assert.Equal(clicks + 2, s.Driver.Audio.CountOf(SoundClips.ButtonClick.Name));
    }

    [Fact]
    public void EachStarLitPlaysTheStarSound()
    {
        var s = ServingFixture.Play(1, Burger, Burger, Burger);
        // Progress starts high enough for one burger to light at least two stars at once. The
        // sounds must then match the stars lit, not the number of customers served.
        s.Level.Model.Progress = 0.59f;
        var plate = s.MakeBurger();
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.True(s.Driver.Tap(plate));
        s.Driver.Step();

        Assert.Equal(s.StarsLit, s.Driver.Audio.CountOf(SoundClips.Star.Name));
        Assert.True(s.StarsLit >= 2);
    }
}
