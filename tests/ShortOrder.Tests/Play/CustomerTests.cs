/*
 * Plays levels on the driver's clock and checks when customers reach each window, which character
 * they are dressed as, and how their patience runs out. Each test opens a level through
 * LevelFixture, with that level unlocked in the store, then advances time or completes recipes and
 * reads the scene, the Gameplay fields and customerOrder.instance. Arrival times are checked with
 * Present; Waiting comes later and is awaited before a customer is served. Expected times add up
 * the delays drawn above the tests, so changing a delay in the game means changing the sums here.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.UI;

namespace ShortOrder.Tests.Play;

/// <summary>When customers come to which window, how they are dressed, and how their patience runs out.</summary>
public sealed class CustomerTests
{
    //  play ─┬─ right at once
    //        ├─ 6 s ── middle (levels 3..20)
    //        └─ 8 s ── left   (levels 21..50)
    [Theory]
    [InlineData(5, Gameplay.MiddleWindow, 6.0)]
    [InlineData(25, Gameplay.LeftWindow, 8.0)]
    public void TheSecondWindowsFirstCustomerComesAfterItsDelay(int levelNumber, int window, double after)
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, levelNumber));
        level.Play(levelNumber, 6);
        Assert.True(level.Present(Gameplay.RightWindow));

        level.Driver.RunUntil(() => level.Present(window), 10);
        // Both sides are rounded to one decimal, so an arrival noticed a frame late, at 6.02 s,
        // still counts as 6.0.
        Assert.Equal(after, level.Driver.Time, 1);
        level.Driver.RunUntil(() => level.Waiting(window), 1);
        var unused = window == Gameplay.MiddleWindow ? Gameplay.LeftWindow : Gameplay.MiddleWindow;
        level.Driver.Advance(10);
        Assert.False(level.Waiting(unused));
        // The order list holds window index plus one in order of arrival, so the right window is 1
        // and 0 marks an empty place.
        Assert.Equal(new[] { 1, window + 1, 0 }, ShortOrder.Game.Play.customerOrder.instance!.Order);
        Assert.True(level.Driver.IsShown(window == Gameplay.MiddleWindow ? "MiddleWindow/PatienceBar" : "LeftWindow/PatienceBar"));
    }

    //  both leave ─┬─ 1.2 s ── right refilled
    //              └─ 1.2 s ── middle freed ── 6 s ── middle refilled
    [Fact]
    public void AFreedWindowTakesItsNextCustomerAfterTheRefillDelayAndItsOwnArrivalDelay()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 5));
        var gameplay = level.Play(5, 6);
        level.Driver.RunUntil(() => level.Waiting(Gameplay.MiddleWindow), 8);
        var left = level.Driver.Time;
        level.CompleteRecipe(Gameplay.MiddleWindow);
        level.CompleteRecipe(Gameplay.RightWindow);

        // The text counts customers who have come, not dishes served: two have left by now, and it
        // turns to 3 when the third arrives.
        level.Driver.RunUntil(() => gameplay.customersServed.Text == "3", 2);
        Assert.Equal(left + 1.2, level.Driver.Time, 2);
        Assert.True(level.Present(Gameplay.RightWindow));
        level.Driver.RunUntil(() => gameplay.customersServed.Text == "4", 7);
        // The middle window needs 1.2 s to be freed and then its own 6 s arrival delay, 7.2 s in
        // all, while the right one is refilled after the 1.2 s alone.
        Assert.Equal(left + 7.2, level.Driver.Time, 2);
        Assert.True(level.Present(Gameplay.MiddleWindow));
    }

    [Fact]
    public void CharactersRotateAcrossWindowsAndTheFifthIsCharacterOneAgain()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 5));
        level.Play(5, 6);
        var dressed = new List<string>();
        var seen = new bool[3];
        // The condition also plays the level. A customer is first recorded, and served only on a
        // later check, when seen is already set; serving clears the flag so that the window's next
        // customer is recorded in turn. Swapping the two branches would serve customers whose
        // sprite was never noted.
        level.Driver.RunUntil(() =>
        {
            for (var w = 0; w < 2; w++)
            {
                if (level.Waiting(w) && !seen[w])
                {
                    seen[w] = true;
                    dressed.Add(level.Customer(w).Require<Image>().Sprite!.Name);
                }
                else if (level.Waiting(w) && level.Driver.Time > 0.5)
                {
                    level.CompleteRecipe(w);
                    seen[w] = false;
                }
            }
            return dressed.Count == 5;
        }, 60);

        var one = LevelSprites.CharacterOneBody.Name;
        Assert.Equal(new[] { one, LevelSprites.CharacterTwoBody.Name, LevelSprites.CharacterThreeBody.Name, LevelSprites.CharacterFourBody.Name, one }, dressed);
    }

    [Fact]
    public void AFaceBlinksShutForAFifthOfASecondEveryTwoSeconds()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 1));
        level.Play(1, 3);
        var face = level.Customer(Gameplay.RightWindow).FindChild("Face")!.Require<Image>();

        // The checks fall 1.95, 2.05, 2.25 and 4.25 s after the start. The last finds the eyes
        // shut, so the two seconds run from the reopening at about 2.2 s; counted from shutting to
        // shutting, the eyes would be open again by 4.2 s.
        level.Driver.Advance(1.95);
        Assert.Equal(LevelSprites.CharacterOneFace, face.Sprite);
        level.Driver.Advance(0.1);
        Assert.Equal(LevelSprites.CharacterOneBlink, face.Sprite);
        level.Driver.Advance(0.2);
        Assert.Equal(LevelSprites.CharacterOneFace, face.Sprite);
        level.Driver.Advance(2);
        Assert.Equal(LevelSprites.CharacterOneBlink, face.Sprite);
    }

    [Fact]
    public void ABlinkStopsOnceItsWindowsFaceBelongsToTheNextCharacter()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 1));
        var gameplay = level.Play(1, 3);
        var face = level.Customer(Gameplay.RightWindow).FindChild("Face")!.Require<Image>();
        level.Driver.RunUntil(() => level.Waiting(Gameplay.RightWindow), 2);
        level.Driver.Advance(2);
        // The first character's blink must be scheduled here, or its absence after the change
        // would prove nothing.
        Assert.True(gameplay.IsInvoking(gameplay.C_one_EyesBlinkCharacterOne));

        level.CompleteRecipe(Gameplay.RightWindow);
        level.Driver.RunUntil(() => level.Waiting(Gameplay.RightWindow), 3);
        level.Driver.Advance(2.5);

        Assert.False(gameplay.IsInvoking(gameplay.C_one_EyesBlinkCharacterOne));
        Assert.True(gameplay.IsInvoking(gameplay.C_one_EyesBlinkCharacterTwo));
        // Either sprite will do, because the wait does not fix where in the blink the check falls.
        Assert.Contains(face.Sprite, new[] { LevelSprites.CharacterTwoFace, LevelSprites.CharacterTwoBlink });
    }

    // Patience steps run every 0.1 s from 1.7 s after the arrival; step k is due at 1.7 + 0.1 (k - 1).
    [Theory]
    [InlineData(Gameplay.RightWindow, 0.0, 357)]
    [InlineData(Gameplay.MiddleWindow, 6.0, 361)]
    public void TheAngryFaceShowsFromItsStepAndTheCustomerLeavesAfterTheBarIsEmpty(int window, double arrival, int angryStep)
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 5));
        var gameplay = level.Play(5, 2);
        var angry = level.Customer(window).FindChild("Angry")!;
        var bar = window == Gameplay.RightWindow ? gameplay.rightCustomerTimer : gameplay.middleCustomerTimer;
        // Advance takes a duration, so the present time is subtracted and calls must go up in k.
        // The extra 0.05 s stops halfway between two steps, with step k done and k + 1 still to
        // come: for the right window, step 357 gives 0 + 1.7 + 35.6 + 0.05 = 37.35 s.
        void AfterStep(int k) => level.Driver.Advance(arrival + 1.7 + (0.1 * (k - 1)) + 0.05 - level.Driver.Time, 0.1);

        AfterStep(angryStep - 1);
        Assert.False(angry.ActiveSelf);
        AfterStep(angryStep);
        Assert.True(angry.ActiveSelf);

        AfterStep(400);
        Assert.True(bar.FillAmount > 0);
        AfterStep(401);
        Assert.Equal(0f, bar.FillAmount);
        // Taken here and not assumed to be 2, because in the middle window's case the right
        // customer has already been lost, about six seconds earlier.
        var notLost = gameplay.inLevelServedCustomers;
        Assert.True(level.Waiting(window));

        AfterStep(402);
        Assert.Equal(notLost - 1, gameplay.inLevelServedCustomers);
        Assert.False(level.Waiting(window));
        // The bar is filled again and hidden as the customer goes, so the window is ready for
        // another.
        Assert.Equal(1f, bar.FillAmount);
        Assert.False(bar.Object.Parent!.ActiveSelf);
        Assert.DoesNotContain(window + 1, ShortOrder.Game.Play.customerOrder.instance!.Order);
    }

    // The angry step (357) and the step that finds the bar empty (402) keep their times in long frames.
    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(0.7)]
    public void PatienceKeepsItsTimesWhateverTheFrameLength(double frame)
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 1));
        var gameplay = level.Play(1, 2);
        var angry = level.Customer(Gameplay.RightWindow).FindChild("Angry")!;
        var arrival = level.Driver.Time;

        // Step 357 is due 0.1 × 356 = 35.6 s after the first one. The checks lie 1 ms before that
        // moment and on it, so a 0.7 s frame, which spans seven steps, may not shift it.
        level.Driver.Advance(arrival + 1.7 + 35.6 - 0.001 - level.Driver.Time, frame);
        Assert.False(angry.ActiveSelf);
        level.Driver.Advance(0.001, frame);
        Assert.True(angry.ActiveSelf);

        // Step 402 is due 0.1 × 401 = 40.1 s after the first, and it is the one that takes the
        // customer off the count.
        level.Driver.Advance(arrival + 1.7 + 40.1 - 0.001 - level.Driver.Time, frame);
        Assert.Equal(2, gameplay.inLevelServedCustomers);
        level.Driver.Advance(0.001, frame);
        Assert.Equal(1, gameplay.inLevelServedCustomers);
    }

    [Fact]
    public void WhenEveryoneHasComeAndGoneTheLevelEndsAfterTheLastRefillDelay()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 3));
        var gameplay = level.Play(3, 2);
        level.Driver.RunUntil(() => level.Waiting(Gameplay.MiddleWindow), 7);
        level.CompleteRecipe(Gameplay.RightWindow);
        // Three seconds is well past the 1.2 s refill delay. Both customers have already come, so
        // the window stays empty and the count stays at 2.
        level.Driver.Advance(3);
        Assert.False(level.Waiting(Gameplay.RightWindow));
        Assert.Equal("2", gameplay.customersServed.Text);

        level.CompleteRecipe(Gameplay.MiddleWindow);
        // 1.15 s falls just short of the 1.2 s refill delay and the next 0.1 s passes it, so the
        // level ends with that delay and not with the last dish.
        level.Driver.Advance(1.15);
        Assert.False(gameplay.IsGameEnd);
        level.Driver.Advance(0.1);
        Assert.True(gameplay.IsGameEnd);
        Assert.True(level.Driver.IsShown("LevelPass"));
    }
}
