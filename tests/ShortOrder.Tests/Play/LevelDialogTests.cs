/*
 * Starts levels through LevelFixture on a seeded store and checks which dialogs are up, whether
 * the clock runs and what the balance holds. Customers are served by CompleteRecipe, directly or
 * through ServeAllAtRight, which changes the model without any cooking. Open stops at the waiting
 * briefing while Play also presses its button, so that choice decides whether a pause lies over
 * the briefing or over a running level. SavedValues tells what was persisted apart from what the
 * live store holds.
 */
using ShortOrder.Game.Core;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Tests.Play;

/// <summary>The level's dialogs as a player leaves them: the back key, resuming, and what the HUD and the save file hold afterwards.</summary>
public sealed class LevelDialogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHudBalanceShowsThePayOutOfTheEndPanel(bool pass)
    {
        var level = LevelFixture.Create(store: s =>
        {
            s.SetInt(PrefKeys.UnlockedLevels.Key, 1);
            s.SetInt(PrefKeys.TotalCoins.Key, 40);
        });
        level.Play(1, 2);
        Assert.Equal("40", level.Driver.Text("Hud/Coins/TotalCoins"));
        // One of the two customers is completed in both cases, so that a failed level also has
        // coins to pay out and the balance can rise above 40.
        level.Driver.RunUntil(() => level.Waiting(ShortOrder.Game.Play.Gameplay.RightWindow), 5);
        level.CompleteRecipe(ShortOrder.Game.Play.Gameplay.RightWindow);
        if (pass)
        {
            level.ServeAllAtRight();
        }
        else
        {
            // The second customer is left standing until its patience runs out, which ends the
            // level as a fail.
            level.Driver.RunUntil(() => level.Level.IsGameEnd, 60);
        }

        Assert.True(level.Driver.IsShown(pass ? "LevelPass" : "LevelFail"));
        var balance = level.Store.GetInt(PrefKeys.TotalCoins.Key, 0);
        Assert.True(balance > 40);
        Assert.Equal(balance.ToString(), level.Driver.Text("Hud/Coins/TotalCoins"));
    }

    [Fact]
    public void APassIsSavedWithItsStarsAndTheNextLevel()
    {
        // The store itself is the recorder, so values that were set but not saved would be absent
        // from Last.
        var saved = new SavedValues();
        var level = LevelFixture.Create(prefs: saved, store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 1));
        var gameplay = level.Play(1, 1);
        // CompleteRecipe adds coins but lights no star itself, so the count to be saved is set by
        // hand.
        gameplay.Model.StarsLit = 1;
        level.ServeAllAtRight();

        Assert.True(level.Driver.IsShown("LevelPass"));
        Assert.Equal(2, saved.Last[PrefKeys.UnlockedLevels.Key].Int);
        Assert.Equal(1, saved.Last[PrefKeys.Stars(1).Key].Int);
        Assert.Equal(level.Store.GetInt(PrefKeys.TotalCoins.Key, 0), saved.Last[PrefKeys.TotalCoins.Key].Int);
    }

    [Fact]
    public void TheBackKeyLeavesTheRateDialogUpAndItsButtonStillPaysOut()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 3));
        // Two passes earlier in this run: the rate dialog comes on every third.
        ShortOrder.Game.Core.GameManager.Instance!.rateUsCount = 2;
        level.Play(3, 1);
        level.ServeAllAtRight();
        Assert.True(level.Driver.IsShown("RateUsDialog"));

        level.Driver.PressBack();
        Assert.False(level.Driver.IsShown("PauseDialog"));
        Assert.True(level.Driver.IsShown("RateUsDialog"));

        level.Driver.Tap("RateUsDialog/LaterButton");
        Assert.True(level.Driver.IsShown("LevelPass"));
        // The unlock from 3 to 4 is read after the button, since the pass panel and its pay-out
        // wait behind the rate dialog.
        Assert.Equal(4, level.Store.GetInt(PrefKeys.UnlockedLevels.Key, 0));
    }

    [Fact]
    public void ResumingAPauseOpenedOnTheBriefingReturnsToTheWaitingBriefing()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 1));
        var gameplay = level.Open(1, 3);
        level.Driver.PressBack();
        Assert.True(level.Driver.IsShown("PauseDialog"));

        level.Driver.Tap("PauseDialog/ResumeButton");
        Assert.False(level.Driver.IsShown("PauseDialog"));
        Assert.True(level.Driver.IsShown("Briefing"));
        Assert.True(level.Driver.IsShown("BlackBG"));
        // Closing the pause must not set the clock going, because the briefing beneath it holds
        // the time at 0 until its own button is pressed.
        Assert.Equal(0, level.Driver.World.Clock.TimeScale);

        Assert.True(level.Driver.Tap("Briefing/PlayButton"));
        Assert.Equal(1, level.Driver.World.Clock.TimeScale);
        Assert.True(level.Present(ShortOrder.Game.Play.Gameplay.RightWindow));
        // The label reads 1 as soon as the first customer is on its way, before anybody has been
        // served.
        Assert.Equal("1", gameplay.customersServed.Text);
    }

    // The pause card slides in over the briefing for 0.45 s: a tap on the briefing's play button before
    // it arrives, or on the card between its buttons after, must not start the level under the pause.
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    public void ThePlayButtonBeneathAPauseDialogDoesNotStartTheLevel(double tapAfter)
    {
        var level = LevelFixture.Create(store: s => s.SetInt("unlockedLevels", 1));
        var gameplay = level.Open(1, 3);
        level.Driver.PressBack();
        level.Driver.Advance(tapAfter);
        // The tap is made by coordinates, so it goes to whatever lies on top at that point, be it
        // the briefing or the card.
        var play = level.Driver.Find("Briefing/PlayButton").WorldPosition;

        level.Driver.TapAt(play.X, play.Y);
        level.Driver.Advance(1);

        Assert.True(level.Driver.IsShown("PauseDialog"));
        Assert.Equal(0, level.Driver.World.Clock.TimeScale);
        Assert.Equal("0", gameplay.customersServed.Text);
    }

    [Fact]
    public void TheBackKeyOnAnOpenPauseDialogLeavesItInPlace()
    {
        var level = LevelFixture.Create(store: s => s.SetInt("unlockedLevels", 1));
        level.Play(1, 3);
        level.Driver.PressBack();
        level.Driver.Advance(1);
        var card = level.Driver.Find("PauseDialog");
        // One second outlasts the 0.45 s slide, so this is the card's resting place. It is
        // compared right after the second press, before a restarted slide could bring the card
        // back to it.
        var settled = card.WorldPosition;

        level.Driver.PressBack();

        Assert.Equal(settled, card.WorldPosition);
        Assert.Equal(0, level.Driver.World.Clock.TimeScale);
    }

    /// <summary>A store that remembers the values it held at its last save.</summary>
    private sealed class SavedValues : MemoryPreferences
    {
        public Dictionary<string, PreferenceValue> Last { get; private set; } = new();

        /// <summary>
        /// Each save replaces Last with a copy, so later writes to the store don't show in it until
        /// the next save.
        /// </summary>
        protected override void Persist() => Last = new Dictionary<string, PreferenceValue>(Snapshot);
    }
}
