/*
 * Checks when the drink machines and the fryer deliver, when they rest and how they start again,
 * and which machines and decoration a new level shows. Machines start with the level, so times
 * count from KitchenFixture.Open without any tap. A fill grows by one step per tick, and the tick
 * after the last step shows the product. A drink machine then rests until its glass is hidden and
 * MachineStart is called, while the fryer is restarted by Take, reached here through Serve.
 * Upgrades are stored before the level opens, and the boost is a static switch set afterwards.
 */
using ShortOrder.Game.Economy;
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.UI;

namespace ShortOrder.Tests.Kitchen;

/// <summary>Machines fill drinks and fry portions on their own; the owned machines and decoration show in every new level.</summary>
public sealed class MachineTests
{
    /// <summary>
    /// The first tick comes after 0.3 s, and later ones 0.3 s apart at level 0 or 0.15 s at level
    /// 1. Level 1 takes 0.3 + 51 * 0.15 = 7.95 s, or 0.3 + 25 * 0.15 = 4.05 s with the boost, whose
    /// double step needs 25 steps instead of 51.
    /// </summary>
    [Theory]
    [InlineData("cola", "ColaUpgrade", 0, false, 15.6)]
    [InlineData("cola", "ColaUpgrade", 1, false, 7.95)]
    [InlineData("cola", "ColaUpgrade", 0, true, 7.8)]
    [InlineData("cola", "ColaUpgrade", 1, true, 4.05)]
    [InlineData("juice", "JuicerUpgrade", 0, false, 15.6)]
    [InlineData("juice", "JuicerUpgrade", 1, true, 4.05)]
    [InlineData("coffee", "ColaUpgrade", 0, false, 15.6)]
    public void ADrinkIsReadyAfterTheTimeOfItsMachineLevel(string drink, string key, int level, bool boost, double readyAfter)
    {
        var k = KitchenFixture.Open(s =>
        {
            s.SetInt(key, level);
            // The juicer stands in the kitchen only when owned, so the juice rows need this key.
            s.SetInt(PrefKeys.Juicer.Key, 1);
        });
        SpeedBooster.SpeedUpProcess = boost;
        var machine = $"Kitchen/{drink}Machine";

        k.Advance(readyAfter - 0.001);
        Assert.False(k.Driver.IsShown($"{machine}/{drink}"));
        Assert.True(k.Driver.IsShown($"{machine}/BackGround"));
        k.Advance(0.001);
        Assert.True(k.Driver.IsShown($"{machine}/{drink}"));
        Assert.False(k.Driver.IsShown($"{machine}/BackGround"));
        Assert.Equal(0f, k.Driver.Fill($"{machine}/InnerImage"));

        // A ready drink blocks the next fill: a minute later the bar is still at 0.
        k.Advance(60);
        Assert.Equal(0f, k.Driver.Fill($"{machine}/InnerImage"));
    }

    [Fact]
    public void AServedDrinkRestartsItsMachineFromEmpty()
    {
        var k = KitchenFixture.Open();
        k.Advance(15.6);
        var glass = k.Driver.Find("Kitchen/colaMachine/cola");

        // Both steps of serving are done by hand, first hiding the glass and then starting the
        // machine. The second fill must take the whole 15.6 s again.
        glass.Hide();
        k.Driver.Find("Kitchen/colaMachine").Require<ColaAndJuice>().MachineStart();

        k.Advance(15.6 - 0.001);
        Assert.False(glass.ActiveSelf);
        k.Advance(0.001);
        Assert.True(glass.ActiveSelf);
    }

    /// <summary>
    /// The fryer's first tick comes after 0.1 s, with the later ones 0.3, 0.2 or 0.1 s apart by
    /// level. Level 0 gives 0.1 + 51 * 0.3 = 15.4 s.
    /// </summary>
    [Theory]
    [InlineData(0, 15.4)]
    [InlineData(1, 10.3)]
    [InlineData(2, 5.2)]
    public void WithATrayOfOneTheFryerMakesOnePortionThenOneForEachServed(int friesLevel, double portionAfter)
    {
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.FiresUpgrade.Key, friesLevel));
        var fryer = k.Driver.Find("Kitchen/FriesMachine").Require<ColaAndJuice>();

        k.Advance(portionAfter - 0.001);
        Assert.Equal(0, Portions(k));
        k.Advance(0.001);
        Assert.Equal(1, Portions(k));
        k.Advance(60);
        Assert.Equal(1, Portions(k));
        // A full tray leaves no call booked, so the fryer really rests and does not just tick
        // without effect.
        Assert.False(fryer.IsInvoking(nameof(ColaAndJuice.ChipsMaking)));

        Serve(k, 0);
        k.Advance(portionAfter);
        Assert.Equal(1, Portions(k));
        k.Advance(60);
        Assert.Equal(1, Portions(k));
        // The count goes up with each portion made and does not go down on serving: two were made,
        // although one lies on the tray.
        Assert.Equal(2, k.Manager.currentFriesOnBoard);
    }

    [Fact]
    public void ServingTheFirstOfTwoPortionsWhileTheSecondFriesStartsItAgainFromEmpty()
    {
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.FriesOnTray.Key, 2));
        // The first portion is ready at 15.4 s, and the fryer goes on to the second by itself, 5 s
        // into it here.
        k.Advance(15.4 + 5);
        Assert.Equal(1, Portions(k));

        Serve(k, 0);
        // Serving throws those 5 s away: the next portion takes the full 15.4 s from the moment of
        // serving.
        k.Advance(15.4 - 0.001);
        Assert.Equal(0, Portions(k));
        k.Advance(0.001);
        Assert.Equal(1, Portions(k));
        k.Advance(60);
        Assert.Equal(1, Portions(k));

        Serve(k, 0);
        k.Advance(60);
        Assert.Equal(1, Portions(k));
        // Three portions were made in all: the first and one after each serving.
        Assert.Equal(3, k.Manager.currentFriesOnBoard);
    }

    [Fact]
    public void AfterTheLevelEndsEveryMachineStopsAtItsNextTickAndAReadyDrinkStays()
    {
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.Juicer.Key, 1));
        k.Advance(15.6);
        // Restarting the coffee gives one machine that is filling when the level ends, beside a
        // cola that stands ready.
        k.Driver.Find("Kitchen/coffeeMachine/coffee").Hide();
        k.Driver.Find("Kitchen/coffeeMachine").Require<ColaAndJuice>().MachineStart();
        k.Advance(1);

        k.Gameplay.OnGameEnd();
        // One second is longer than the 0.3 s between ticks, so each machine has passed the tick
        // at which it notices the end.
        k.Advance(1);

        foreach (var machine in k.Driver.World.FindAll<ColaAndJuice>())
        {
            // The sum over the three making methods is 0 only if none of them is booked, whichever
            // one this machine uses.
            Assert.Equal(0, machine.PendingCallCount(nameof(ColaAndJuice.ColaMaking)) + machine.PendingCallCount(nameof(ColaAndJuice.JuiceMaking)) + machine.PendingCallCount(nameof(ColaAndJuice.ChipsMaking)));
        }
        Assert.True(k.Driver.IsShown("Kitchen/colaMachine/cola"));
        Assert.False(k.Driver.IsShown("Kitchen/coffeeMachine/coffee"));
    }

    //  0 restarted ─ ticks at 0.3, 0.6, 0.9 ─ 1.05 level ends ─ 1.2 its next tick, the 4th step, and it rests
    //  ─ 3 play goes on: a tick at once, then every 0.3 s; full after 51 steps, ready at the tick after
    [Fact]
    public void AMachineRestingAtTheLevelEndKeepsItsFillAndGoesOnFromItWhenPlayGoesOn()
    {
        var k = KitchenFixture.Open();
        k.Advance(15.6);
        k.Driver.Find("Kitchen/colaMachine/cola").Hide();
        var machine = k.Driver.Find("Kitchen/colaMachine").Require<ColaAndJuice>();
        machine.MachineStart();
        k.Advance(1.05);

        k.Gameplay.OnGameEnd();
        k.Advance(3 - 1.05);
        // Four steps of 0.02 were taken, the last at 1.2 s, and the fill has stood still since.
        Assert.Equal(0.08f, k.Driver.Fill("Kitchen/colaMachine/InnerImage"), 5);

        // The end flag must be cleared before Resume, because a tick that finds the level ended
        // puts the machine to rest again.
        k.Gameplay.IsGameEnd = false;
        machine.Resume();
        // With 4 of 51 steps done, 47 are left. The first falls at the moment of Resume, so the
        // tick that finds the fill complete comes 47 intervals later.
        k.Advance((47 * 0.3) - 0.001);
        Assert.False(k.Driver.IsShown("Kitchen/colaMachine/cola"));
        k.Advance(0.001);
        Assert.True(k.Driver.IsShown("Kitchen/colaMachine/cola"));
    }

    // The boost comes between two ticks: the ticks after it take double steps.
    //  0 restarted ─ ticks of 0.02 at 0.3 .. 1.5 (5) ─ boost ─ ticks of 0.04 from 1.8: 23 fill it ─ 8.7 the tick that finds it full
    [Fact]
    public void TheBoostSpeedsADrinkUpFromItsNextTick()
    {
        var k = KitchenFixture.Open();
        k.Advance(15.6);
        k.Driver.Find("Kitchen/colaMachine/cola").Hide();
        k.Driver.Find("Kitchen/colaMachine").Require<ColaAndJuice>().MachineStart();
        k.Advance(1.6);

        // The five ticks so far filled 0.1. The other 0.9 needs 23 steps of 0.04, since 22 reach
        // only 0.98.
        SpeedBooster.SpeedUpProcess = true;

        k.Advance(8.7 - 1.6 - 0.001);
        Assert.False(k.Driver.IsShown("Kitchen/colaMachine/cola"));
        k.Advance(0.001);
        Assert.True(k.Driver.IsShown("Kitchen/colaMachine/cola"));
    }

    /// <summary>
    /// The ColaDispenserUpgrade key brings in the machine named juice2Machine and the Juicer key
    /// the one named juiceMachine. Cola and coffee stand there in all three cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    public void TheSecondColaDispenserAndTheJuicerStandInTheKitchenOnlyWhenOwned(int dispenser, int juicer, bool dispenserShown, bool juicerShown)
    {
        var k = KitchenFixture.Open(s =>
        {
            s.SetInt(PrefKeys.ColaDispenserUpgrade.Key, dispenser);
            s.SetInt(PrefKeys.Juicer.Key, juicer);
        });

        Assert.Equal(dispenserShown, k.Driver.IsShown("Kitchen/juice2Machine"));
        Assert.Equal(juicerShown, k.Driver.IsShown("Kitchen/juiceMachine"));
        Assert.True(k.Driver.IsShown("Kitchen/colaMachine"));
        Assert.True(k.Driver.IsShown("Kitchen/coffeeMachine"));
    }

    /// <summary>
    /// The undecorated wall uses the general level-wall picture, whereas the worktop has a numbered
    /// picture for level 0 too.
    /// </summary>
    [Theory]
    [InlineData(0, "level-wall", "kitchen/table-0")]
    [InlineData(1, "kitchen/environment-1", "kitchen/table-1")]
    [InlineData(2, "kitchen/environment-2", "kitchen/table-2")]
    public void TheWallAndTheWorktopShowTheDecorationLevelsOwned(int level, string wall, string table)
    {
        var k = KitchenFixture.Open(s =>
        {
            s.SetInt(PrefKeys.Environment.Key, level);
            s.SetInt(PrefKeys.Table.Key, level);
        });

        Assert.Equal(wall, k.Driver.Find("GamePlayScene/Level/Wall").Require<Image>().Sprite!.Name);
        Assert.Equal(table, k.Driver.Find("Kitchen/Table").Require<Image>().Sprite!.Name);
    }

    /// <summary>
    /// Counts the tray's shown children, since a served portion is hidden.
    /// </summary>
    private static int Portions(KitchenFixture k) => k.Driver.Find("Kitchen/FriesMachine/FriesTray").Children.Count(c => c.ActiveSelf);

    // What serving does with a portion: takes it off the tray and restarts the fryer.
    private static void Serve(KitchenFixture k, int portion) =>
        k.Driver.Find("Kitchen/FriesMachine").Require<ColaAndJuice>().Take(k.Driver.Find("Kitchen/FriesMachine/FriesTray").Child(portion));
}
