/*
 * Drives levels and checks what the Hints component points at, what it says and when a lesson is
 * marked as seen through PrefKeys. The first tests use ServingFixture, tapping one station at a
 * time and asking Pointed for the next target. The last ones let a ScriptedPlayer play a whole
 * level and look at the hint from its Trace callback, either to compare a run with hints against
 * one without or to measure where the bubble and the arrow lie. Gap, Related and Overlap do that
 * measuring on world rectangles and scene paths.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Play;

/// <summary>The first level's hints point at the next useful tap, step aside once it is done, and never change the game.</summary>
public sealed class HintTests
{
    /// <summary>
    /// One array is one customer's order, given as recipe indexes, so passing it three times makes
    /// a level of three customers. Recipe 0 is met by a plate with just a bun and a patty.
    /// </summary>
    private static readonly int[] Burger = [0];

    private static Hints HintsOf(Gameplay level) => level.Object.FindChild("Hints")!.Require<Hints>();

    /// <summary>
    /// Steps one frame before reading, because the hint follows a tap only when a frame runs. Each
    /// call therefore moves the game on a little; the result is null while no hint is shown.
    /// </summary>
    private static string? Pointed(ServingFixture s)
    {
        s.Driver.Step();
        return HintsOf(s.Level).Current?.Target.Name;
    }

    [Fact]
    public void TheLevelOneHintsFollowTheCookFromDrawerToGrillToPlateToCustomer()
    {
        var s = ServingFixture.Play(1, Burger, Burger, Burger);
        var hints = HintsOf(s.Level);

        Assert.Equal("PattyDrawer", Pointed(s));
        Assert.Equal(Lesson.Burger, hints.Lessons);
        Assert.True(s.Driver.IsShown("Hints/Marker"));
        Assert.Equal("Tap the patties to start cooking", s.Driver.Text("Hints/Marker/Bubble/Caption"));

        Assert.True(s.Driver.Tap("PattyDrawer"));
        // Nothing more to do until the first order shows which bread it wants.
        Assert.Null(Pointed(s));
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.Equal("BunDrawer", Pointed(s));

        Assert.True(s.Driver.Tap("BunDrawer"));
        s.Driver.Step();
        // Single fails unless exactly one patty is active on the grill, so this also shows that
        // one tap on the drawer put down one patty.
        var patty = s.Level.kitchen!.Root.GetComponentsInChildren<PattyOnGrill>(includeHidden: false).Single();
        Assert.Same(patty.Object, hints.Current!.Target);
        Assert.StartsWith("Cooking", hints.Current.Caption, StringComparison.Ordinal);

        s.Driver.RunUntil(() => hints.Current?.Caption.StartsWith("Tap the cooked", StringComparison.Ordinal) == true, 10);
        Assert.Same(patty.Object, hints.Current!.Target);
        Assert.True(s.Driver.Tap(patty.Object));

        // The cooked patty has moved to the plate that got the bun, and that plate is found by its
        // part because the tap does not return it.
        var plate = s.Level.kitchen.Plates.Single(p => PlateParts.Has(p, PlateParts.Patty));
        s.Driver.Step();
        Assert.Same(plate, hints.Current!.Target);
        // Plating is not enough: the burger lesson counts as seen only once the dish is served, so
        // a player who stops here is taught again.
        Assert.Equal(0, PrefKeys.HintSeenBurger.Get());
        // The price is read while the order still stands at the window, since the next tap
        // completes it.
        var price = s.Fixture.Props(Gameplay.RightWindow).recipeValue;
        Assert.True(s.Driver.Tap(plate));

        Assert.Equal(price, s.Earned);
        Assert.Equal(1, PrefKeys.HintSeenBurger.Get());
        // Back to the start of the next burger: the lesson goes on to the end of this level.
        Assert.Equal("PattyDrawer", Pointed(s));
    }

    [Fact]
    public void NoHintAsksForCookingOnceTheLastCustomerIsServed()
    {
        var s = ServingFixture.Play(1, Burger);
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.True(s.Driver.Tap(s.MakeBurger()));
        s.Driver.Step();

        // The level runs on for the refill delay after its last customer. Without this check the
        // missing hint could be put down to the level having ended.
        Assert.False(s.Level.IsGameEnd);
        Assert.Null(Pointed(s));
    }

    [Fact]
    public void APlateChosenForTheBinShowsItAndTheHintPointsAtTheBinUntilItIsUsed()
    {
        var s = ServingFixture.Play(1, Burger, Burger, Burger);
        // The bun is plated before an order has come, so no waiting customer has a use for it, and
        // tapping the plate selects it.
        Assert.True(s.Driver.Tap("BunDrawer"));
        var plate = s.Level.kitchen!.Plates.First(p => PlateParts.Has(p, PlateParts.Bun));

        Assert.True(s.Driver.Tap(plate));
        Assert.Equal("DustBin", Pointed(s));
        Assert.Equal(0, PrefKeys.HintSeenBurger.Get());
        Assert.True(s.Driver.IsShown("Feel/SelectedPlate"));
        Assert.Equal(plate.WorldPosition, s.Driver.Find("Feel/SelectedPlate").WorldPosition);

        Assert.True(s.Driver.Tap("DustBin"));
        s.Driver.Step();
        Assert.True(PlateParts.IsEmpty(plate));
        Assert.False(s.Driver.IsShown("Feel/SelectedPlate"));
        Assert.Equal("PattyDrawer", Pointed(s));
    }

    // A bun is what the waiting burger is made on, so its plate is not for the bin; bread is no use to it.
    // The ring round the chosen plate follows the same rule as the hint.
    [Theory]
    [InlineData("BunDrawer", PlateParts.Bun, "PattyDrawer", false)]
    [InlineData("BreadDrawer", PlateParts.Bread, "DustBin", true)]
    public void TheBinIsSuggestedOnlyForAPlateNoWaitingOrderCanStillUse(string drawer, string part, string pointed, bool ringed)
    {
        var s = ServingFixture.Play(1, Burger, Burger, Burger);
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.True(s.Driver.Tap(drawer));
        var plate = s.Level.kitchen!.Plates.First(p => PlateParts.Has(p, part));

        s.Driver.Tap(plate);
        s.Driver.Step();

        // The plate is selected in both cases, so the different hint and ring come from the
        // waiting order and not from the tap.
        Assert.Same(plate, s.Level.FirstItem);
        Assert.Equal(pointed, Pointed(s));
        Assert.Equal(ringed, s.Driver.IsShown("Feel/SelectedPlate"));
    }

    [Fact]
    public void APlayerStuckOnALaterLevelIsShownTheBasicStepAgainUntilADishIsServed()
    {
        var s = ServingFixture.Play(5, Burger, Burger, Burger);
        s.AwaitCustomer(Gameplay.RightWindow);
        // The burger lesson is not among this level's lessons, so the hint that appears below can
        // come only from the player being stuck.
        Assert.False(HintsOf(s.Level).Lessons.HasFlag(Lesson.Burger));
        s.Driver.Advance(Hints.StuckSeconds - 1);
        Assert.Null(Pointed(s));

        // One second was left of the waiting time, so this ends half a second past it.
        s.Driver.Advance(1.5);
        Assert.Equal("PattyDrawer", Pointed(s));
        Assert.Equal("Tap the patties to start cooking", HintsOf(s.Level).Current!.Caption);

        var plate = s.MakeBurger();
        s.Driver.Step();
        Assert.Same(plate, HintsOf(s.Level).Current?.Target);
        Assert.True(s.Driver.Tap(plate));
        Assert.True(s.Earned > 0);
        // The help ends with the dish served and does not run on to the end of the level, as it
        // does on level 1.
        Assert.Null(Pointed(s));
    }

    [Fact]
    public void AToppingRefusedWithNothingPlatedBringsBackTheBasicStep()
    {
        var s = ServingFixture.Play(5, [ServingFixture.Index("BNPC")], Burger, Burger);
        // With the toppings lesson marked as seen, that lesson cannot be the source of the hint
        // below; only the refused tap can.
        PrefKeys.HintSeenToppings.Set(1);
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.Null(Pointed(s));

        s.Driver.Tap("CheeseSalad");

        Assert.Equal("PattyDrawer", Pointed(s));
    }

    [Fact]
    public void ALevelOneDrinkOrderIsPointedAtOnceTheDrinkStandsReady()
    {
        var s = ServingFixture.Play(1, [ServingFixture.Index(ItemCodes.Coffee)], Burger, Burger);
        s.AwaitCustomer(Gameplay.RightWindow);
        var coffee = s.Level.kitchen!.MachineItems.First(i => i.Name == "coffee");
        // The cup is in the kitchen from the start but hidden until the drink is ready, so its
        // becoming active is the signal to wait for.
        s.Driver.RunUntil(() => coffee.ActiveInHierarchy, 20);

        Assert.Equal("coffee", Pointed(s));
        Assert.Equal("Tap the coffee to serve it", HintsOf(s.Level).Current!.Caption);
        Assert.True(s.Driver.Tap(coffee));
        Assert.True(s.Earned > 0);
        Assert.Equal("PattyDrawer", Pointed(s));
    }

    [Fact]
    public void HintsTurnedOffOrAlreadySeenShowNothingAndAreNotMarkedSeen()
    {
        var off = ServingFixture.Play(1, Burger, Burger, Burger);
        // Switched off while the level is open, so the hints have to follow the setting during
        // play and not only when the level starts.
        PrefKeys.HintsEnabled.Set(0);
        Assert.Null(Pointed(off));
        Assert.False(off.Driver.IsShown("Hints/Marker"));
        var plate = off.MakeBurger();
        off.AwaitCustomer(Gameplay.RightWindow);
        Assert.True(off.Driver.Tap(plate));
        // Serving a burger with hints off leaves the lesson unseen, which is why the hints can
        // return when they are switched on again.
        Assert.Equal(0, PrefKeys.HintSeenBurger.Get());

        // Turned back on mid-level, they come back at once.
        PrefKeys.HintsEnabled.Set(1);
        Assert.Equal("PattyDrawer", Pointed(off));

        // The second level starts with the lesson already seen in its store, so it has no lesson
        // to give although hints are on.
        var seen = LevelFixture.Create(store: p => p.SetInt(PrefKeys.HintSeenBurger.Key, 1));
        seen.Play(1, 3);
        seen.Driver.Step();
        Assert.Equal(Lesson.None, HintsOf(seen.Level).Lessons);
        Assert.False(seen.Driver.IsShown("Hints/Marker"));
    }

    [Fact]
    public void TheFirstLevelWithToppingsTeachesThemAndLevelOneStationsNoMore()
    {
        var s = ServingFixture.Play(2, [ServingFixture.Index("BNPC")], [ServingFixture.Index("BNPC")], [ServingFixture.Index("BNPC")]);
        // Marking the burger as seen leaves toppings as the only lesson, so a missing hint below
        // means that the basic steps are not taught again.
        PrefKeys.HintSeenBurger.Set(1);
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.Equal(Lesson.Toppings, HintsOf(s.Level).Lessons);
        Assert.Null(Pointed(s));

        var plate = s.MakeBurger();
        Assert.Equal("CheeseSalad", Pointed(s));
        Assert.True(s.Driver.Tap("CheeseSalad"));
        // Unlike the burger, which waits for the dish to be served, this lesson is marked as seen
        // as soon as the topping goes on.
        Assert.Equal(1, PrefKeys.HintSeenToppings.Get());
        s.Driver.Step();
        Assert.Same(plate, HintsOf(s.Level).Current?.Target);
    }

    [Fact]
    public void TheFirstTacoLevelLeadsFromTheMeatToTheShellToTheStoveToTheCustomer()
    {
        var taco = new[] { ServingFixture.Index(ItemCodes.Tacos) };
        var s = ServingFixture.Play(15, taco, taco, taco);
        PrefKeys.HintSeenBurger.Set(1);
        s.AwaitCustomer(Gameplay.RightWindow);
        // Only the flag is tested, not equality, so the level may teach something else besides.
        Assert.True(HintsOf(s.Level).Lessons.HasFlag(Lesson.Tacos));

        Assert.Equal("MinchMeatDrawer", Pointed(s));
        Assert.True(s.Driver.Tap("MinchMeatDrawer"));
        Assert.Equal("TacoDrawer", Pointed(s));
        Assert.True(s.Driver.Tap("TacoDrawer"));
        var meat = s.Level.kitchen!.Root.GetComponentsInChildren<MinchMeatOnGrill>(includeHidden: false).Single();
        s.Driver.RunUntil(() => HintsOf(s.Level).Current?.Caption.StartsWith("Tap the cooked", StringComparison.Ordinal) == true, 15);
        Assert.Same(meat.Object, HintsOf(s.Level).Current!.Target);
        Assert.True(s.Driver.Tap(meat.Object));
        // The taco lesson is marked as seen when the cooked meat leaves the stove, yet the hint
        // goes on to point at the plate until it is served.
        Assert.Equal(1, PrefKeys.HintSeenTacos.Get());

        var plate = s.Level.kitchen.Plates.Single(p => PlateParts.Has(p, PlateParts.MinchMeat));
        Assert.Equal("Plate", Pointed(s));
        Assert.True(s.Driver.Tap(plate));
        Assert.True(s.Earned > 0);
    }

    /// <summary>A whole level played by the same taps with hints on and off: the same times, the same pay, the same end.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(1, 8)]
    public void HintsNeverChangeTimeOrPayment(int level, int seed)
    {
        var withHints = new List<string>();
        // Both runs use the same level and seed and each gets a store of its own, so the hint
        // setting is the only difference between them.
        var on = Run(level, seed, hints: 1, withHints);
        var off = Run(level, seed, hints: 0, new List<string>());

        Assert.Equal(off.Outcome, on.Outcome);
        Assert.Equal(off.Coins, on.Coins);
        // If no caption had been shown, the two runs would be alike anyway and the comparison
        // would prove nothing.
        Assert.Contains(withHints, h => h.Length > 0);
    }

    /// <summary>Every caption shown while a newcomer's first levels are played covers no station but the one its arrow points at.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    public void ACaptionCoversNoStationItDoesNotPointAt(int level, int seed)
    {
        var covered = new List<string>();
        var shown = 0;
        var player = new ScriptedPlayer(level, seed, ScriptedPlayer.StoreJustUnlocked(level));
        player.Trace = _ =>
        {
            // Skips the moments with no level in play, no current hint or a hidden bubble; shown
            // counts only those with something to measure.
            if (Gameplay.instance is not { kitchen: { } kitchen } play || HintsOf(play) is not { Current: { } hint, Bubble: { } bubble } || !bubble.Object.ActiveInHierarchy)
            {
                return;
            }
            shown++;
            // The kitchen's stations (its pictures but the table and the layers as wide as the canvas) and the HUD's controls.
            var stations = kitchen.Root.Children.Where(c => c.ActiveInHierarchy && c.GetComponent<ShortOrder.Platform.UI.Image>() is not null && c.WorldRect.Size.X < 1280)
                .Concat(play.Object.FindChild("Hud")!.GetComponentsInChildren<ShortOrder.Platform.UI.Button>(includeHidden: false).Select(b => b.Object));
            foreach (var station in stations)
            {
                // The target is left out together with its parents and children, because a hint
                // may cover the thing it points at.
                if (!Related(station, hint.Target) && Overlap(station, bubble.Object))
                {
                    covered.Add($"\"{hint.Caption}\" covers {station.Path}");
                }
                // Level 1's drawers stand in a column: the arrow must not lie on the one above its target.
                if (level == 1 && !Related(station, hint.Target) && Overlap(station, HintsOf(play)!.Arrow!))
                {
                    covered.Add($"the arrow for \"{hint.Caption}\" covers {station.Path}");
                }
            }
        };
        player.Play();

        // Guards against a pass in which no bubble was ever visible and so nothing was measured.
        Assert.True(shown > 0);
        // The same overlap is recorded each time the callback sees it, so duplicates are dropped
        // to keep the message readable.
        Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
    }

    /// <summary>
    /// However crowded the kitchen round the target, the caption touches its arrow, and the arrow and the
    /// caption leave every "New" badge and every other station's key cap readable.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    [InlineData(15, 2)]
    [InlineData(30, 4)]
    public void TheCaptionSitsBesideItsArrowAndNeitherCoversABadgeOrKeyCap(int level, int seed)
    {
        var faults = new List<string>();
        var shown = 0;
        var player = new ScriptedPlayer(level, seed, ScriptedPlayer.StoreJustUnlocked(level));
        player.Trace = _ =>
        {
            if (Gameplay.instance is not { kitchen: { } kitchen } play || HintsOf(play) is not { Current: { } hint, Bubble: { } bubble, Arrow: { } arrow } || !bubble.Object.ActiveInHierarchy)
            {
                return;
            }
            shown++;
            if (Gap(bubble.Object, arrow) > 8)
            {
                faults.Add($"\"{hint.Caption}\" stands {Gap(bubble.Object, arrow):0} px from its arrow");
            }
            // FindChild gives null for a station without a badge, and OfType drops those.
            var badges = kitchen.Root.Children.Select(c => c.FindChild("New")).OfType<SceneObject>();
            var caps = kitchen.Root.FindChild("KeyCaps")!.Children;
            // Marks that lie over the target itself are passed over, since the arrow has to come
            // close to what it points at.
            foreach (var mark in badges.Concat(caps).Where(m => m.ActiveInHierarchy && !Overlap(m, hint.Target)))
            {
                if (Overlap(mark, arrow))
                {
                    faults.Add($"the arrow for \"{hint.Caption}\" covers {mark.Path}");
                }
                if (Overlap(mark, bubble.Object))
                {
                    faults.Add($"the caption \"{hint.Caption}\" covers {mark.Path}");
                }
            }
        };
        player.Play();

        Assert.True(shown > 0);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    // The distance between two rectangles; 0 when they touch or overlap.
    private static float Gap(SceneObject a, SceneObject b)
    {
        var (at, asize) = a.WorldRect;
        var (bt, bsize) = b.WorldRect;
        // On each axis at most one of the two differences is positive; when the spans overlap both
        // are negative and 0 wins. A box ending at x = 10 and another starting at 13 give dx = 3,
        // and with dy = 4 the distance is 5.
        var dx = Math.Max(0, Math.Max(at.X - (bt.X + bsize.X), bt.X - (at.X + asize.X)));
        var dy = Math.Max(0, Math.Max(at.Y - (bt.Y + bsize.Y), bt.Y - (at.Y + asize.Y)));
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }

    /// <summary>
    /// True for the same object or when one contains the other. The added slash keeps a path ending
    /// in Plate from matching a sibling whose name merely starts with Plate.
    /// </summary>
    private static bool Related(SceneObject a, SceneObject b) => a == b || a.Path.StartsWith(b.Path + "/", StringComparison.Ordinal) || b.Path.StartsWith(a.Path + "/", StringComparison.Ordinal);

    private static bool Overlap(SceneObject a, SceneObject b)
    {
        var (at, asize) = a.WorldRect;
        var (bt, bsize) = b.WorldRect;
        // The comparisons are strict, so boxes that only share an edge do not overlap: one ending
        // at 10 and one starting at 10 fail 10 < 10.
        return at.X < bt.X + bsize.X && bt.X < at.X + asize.X && at.Y < bt.Y + bsize.Y && bt.Y < at.Y + asize.Y;
    }

    /// <summary>
    /// Plays one whole level on a fresh store and returns how it ended and the coins in that store.
    /// The shown list is filled as a side effect, one entry for each Trace call.
    /// </summary>
    private static (LevelOutcome Outcome, int Coins) Run(int level, int seed, int hints, List<string> shown)
    {
        var store = ScriptedPlayer.StoreJustUnlocked(level);
        store.SetInt(PrefKeys.HintsEnabled.Key, hints);
        var player = new ScriptedPlayer(level, seed, store);
        // Adds an empty string when there is no level or no hint, so a caller looking for captions
        // has to test the length.
        player.Trace = _ => shown.Add(Gameplay.instance?.Object.FindChild("Hints")?.GetComponent<Hints>()?.Current?.Caption ?? "");
        var outcome = player.Play();
        return (outcome, store.GetInt(PrefKeys.TotalCoins.Key, 0));
    }
}
