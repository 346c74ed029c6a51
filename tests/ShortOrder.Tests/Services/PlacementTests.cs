/*
 * Plays through the places where the game asks for ads and checks which format is requested, what
 * appears on the screen and when a reward is granted. A test starts the ads through AdsFixture,
 * opens the menus where it needs them, and lets LevelFixture drive levels in the same world.
 * Requests are counted by their log lines, while Ads.Card and Presenter.Banners tell what is
 * really showing. A card has to be closed before the test goes on to the controls behind it, and
 * rewards are checked one step after the close.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Play;
using ShortOrder.Game.Services;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
using ShortOrder.Tests.Play;

namespace ShortOrder.Tests.Services;

/// <summary>Where the game asks for ads: the level end panels, the countdown panel, the rewarded offers, and banners that stay off the controls.</summary>
public sealed class PlacementTests
{
    [Theory]
    [InlineData(19, 1)]
    [InlineData(20, 0)]
    public void Next_on_the_passed_panel_asks_for_an_interstitial_except_after_level_20(int level, int asked)
    {
        var ads = new AdsFixture().Start().OpenMenus();
        var levels = LevelFixture.With(ads.Driver);
        levels.Play(level, 1);
        levels.ServeAllAtRight();
        ads.Driver.RunUntil(() => ads.Driver.IsShown("LevelPass"), 10);
        ads.Driver.Advance(3);
        // Taken just before the tap, so requests made on the way to the panel do not count towards
        // the button's own.
        var before = ads.Count("Inter Show Called");

        Assert.True(ads.Driver.Tap("LevelPass/NextButton"));

        Assert.Equal(asked, ads.Count("Inter Show Called") - before);
        Assert.Equal(asked == 1, ads.Card is not null);
        Assert.Equal(GameState.LevelSelection, MenuManager.Instance!.NavigationStackPeek());
    }

    // The stars and the offers of the level's end are seen undisturbed; a break the player takes is the place for an ad.
    [Fact]
    public void The_end_panels_ask_for_no_ad_and_the_pause_dialog_brings_the_box_banner_and_takes_it_away()
    {
        var ads = new AdsFixture().Start().OpenMenus();
        var levels = LevelFixture.With(ads.Driver);
        levels.Play(3, 1);
        ads.Driver.Advance(1);
        Assert.True(ads.Driver.Tap("Hud/PauseButton"));
        ads.Driver.Advance(1);
        // The count runs from the start of the test: this one request belongs to the pause, and
        // the same total after the level's end proves that the end panel added none.
        Assert.Equal(1, ads.Count("Inter Show Called"));
        ads.CloseCardAfter(3);
        ads.Driver.Advance(1);
        var box = Assert.Single(ads.Presenter.Banners, b => b.View!.Position == AdPosition.BottomRight);
        Assert.True(box.Object.ActiveInHierarchy);
        Assert.True(ads.Driver.Tap("PauseDialog/ResumeButton"));
        ads.Driver.Step();
        Assert.DoesNotContain(ads.Presenter.Banners, b => b.View!.Position == AdPosition.BottomRight);

        levels.ServeAllAtRight();
        ads.Driver.RunUntil(() => ads.Driver.IsShown("LevelPass"), 10);
        // Gives a delayed request time to show up before the asserts rule it out.
        ads.Driver.Advance(3);
        Assert.Equal(1, ads.Count("Inter Show Called"));
        Assert.Null(ads.Card);
        Assert.DoesNotContain(ads.Presenter.Banners, b => b.View!.Position == AdPosition.BottomRight);
    }

    [Fact]
    public void A_panel_carrying_the_ads_script_asks_for_an_interstitial_each_time_it_is_shown_and_hides_the_box_when_hidden()
    {
        var ads = new AdsFixture().Start();
        var panel = new SceneObject("Panel");
        // Hidden before the script is added, so the first Show is what sets it off and the two
        // requests counted below match the two Shows.
        panel.Hide();
        panel.AddComponent<AdsenableingScript>();

        panel.Show();
        ads.CloseCardAfter(3);
        ads.Driver.Advance(1);
        panel.Hide();
        Assert.True(ads.Ads._rectBanner.AdHideCalled);
        panel.Show();

        Assert.Equal(2, ads.Count("Inter Show Called"));
        panel.Hide();
        Assert.True(ads.Ads._rectBanner.AdHideCalled);
    }

    //  0   1   2   3   4   5 s of real time, the game paused
    //  5   4   3   2   1   ad
    [Fact]
    public void The_countdown_panel_counts_on_real_time_while_the_game_is_paused_then_asks_for_the_rewarded_interstitial()
    {
        var ads = new AdsFixture().Start();
        // The answer is dropped: the call is made to get a rewarded interstitial requested, and
        // the second that follows is twice the network's LoadSeconds.
        ads.Ads._rewardInter.IsAvailable();
        ads.Driver.Advance(1);
        var granted = 0;

        ads.Ads.ShowRewardedInterStitialHandler(() => granted++, "One more customer", true);
        // Stops game time once the panel is up; a countdown on scaled time would stay at 5.
        ads.Driver.World.Clock.TimeScale = 0;
        var panel = ads.Ads.RewardPanel;
        Assert.Equal("Ads Starting in 5 sec", panel.msg.Text);
        Assert.Equal("One more customer", panel.RewardMsg.Text);
        // Four whole seconds have passed at 4.5 s, so 5 - 4 = 1 is shown. The next 0.6 s cross the
        // 5 s mark and bring the ad.
        ads.Driver.Advance(4.5);
        Assert.Equal("Ads Starting in 1 sec", panel.msg.Text);
        Assert.Null(ads.Card);
        ads.Driver.Advance(0.6);

        Assert.False(panel.Object.ActiveSelf);
        // The counter is back at its starting value, ready for the next offer.
        Assert.Equal(5, panel.i);
        Assert.Equal(AdFormat.RewardedInterstitial, ads.Card?.Showing?.Format);
        ads.CloseCardAfter(GameSettings.Shipped.HouseCards.RewardedSeconds + 0.1);
        ads.Driver.Step();
        Assert.Equal(1, granted);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Declining_the_countdown_asks_for_an_interstitial_only_when_told_to(bool noThanksAd, int asked)
    {
        var ads = new AdsFixture().Start();
        ads.Ads._rewardInter.IsAvailable();
        ads.Driver.Advance(1);
        ads.Ads.ShowRewardedInterStitialHandler(null, "Free coins", noThanksAd);
        // Declines in the middle of the count, so the 5 expected below shows a reset and not an
        // untouched counter.
        ads.Driver.Advance(2);

        Assert.True(ads.Driver.Tap("RewardPanel/Dialog/NoThanks"));

        Assert.Equal(asked, ads.Count("Inter Show Called"));
        Assert.False(ads.Ads.RewardPanel.Object.ActiveSelf);
        Assert.Equal(5, ads.Ads.RewardPanel.i);
        // As long as a full countdown: a declined panel that kept counting would have shown its ad
        // by now.
        ads.Driver.Advance(5);
        Assert.Equal(0, ads.Count("RewardInterStitial Showed"));
    }

    [Fact]
    public void One_more_customer_after_a_failed_level_comes_only_once_its_video_has_run_to_the_end()
    {
        var ads = new AdsFixture().Start().OpenMenus();
        var levels = LevelFixture.With(ads.Driver);
        var level = levels.Play(1, 2);
        // Serves only one customer, then lets the level run until it fails, since the offer is
        // reached from the fail panel.
        ads.Driver.RunUntil(() => levels.Waiting(Gameplay.RightWindow), 30);
        levels.CompleteRecipe(Gameplay.RightWindow);
        ads.Driver.RunUntil(() => ads.Driver.IsShown("LevelFail"), 200);
        ads.Driver.Advance(1);
        ads.Driver.Tap("LevelFail/ExtraCustomerButton");

        ads.Driver.Tap("ExtraCustomerDialog/VideoBtn");
        // Closed after 1 s, short of RewardedSeconds, so the video earns nothing; the dialog stays
        // usable for the second try.
        ads.CloseCardAfter(1);
        ads.Driver.Advance(1);
        Assert.False(level.isExtraCustomer);

        ads.Driver.Tap("ExtraCustomerDialog/VideoBtn");
        ads.CloseCardAfter(GameSettings.Shipped.HouseCards.RewardedSeconds + 0.1);
        ads.Driver.Step();
        Assert.True(level.isExtraCustomer);
    }

    [Fact]
    public void The_start_screen_s_banner_is_on_the_screen_and_covers_none_of_its_controls()
    {
        var ads = new AdsFixture().Start().OpenMenus();
        ads.Driver.Advance(1);

        var strip = Assert.Single(ads.Presenter.Banners);
        Assert.True(strip.Object.ActiveInHierarchy);
        var (at, size) = strip.Object.WorldRect;
        // Buttons under the ads' own root are left out, as they are no controls of the start
        // screen. Paths are collected so that a failure names the covered buttons.
        var overlapping = ads.Driver.World.FindAll<Button>()
            .Where(b => !b.Object.Path.StartsWith(nameof(AdsManagerWrapper), StringComparison.Ordinal))
            .Select(b => b.Object)
            .Where(o => Overlap(o.WorldRect, (at, size)))
            .Select(o => o.Path)
            .ToList();
        Assert.Empty(overlapping);
    }

    [Fact]
    public void A_banner_steps_aside_while_a_control_lies_beneath_it()
    {
        var ads = new AdsFixture().Start().OpenMenus();
        ads.Driver.Advance(1);
        var strip = Assert.Single(ads.Presenter.Banners);
        var button = new SceneObject("Beneath") { Size = new(200, 60) };
        // Shares the banner's position, so the two rectangles are sure to overlap.
        button.WorldPosition = strip.Object.WorldPosition;
        button.AddComponent<Button>();

        ads.Driver.Step();
        Assert.False(strip.Object.ActiveSelf);
        // The same banner object has to return once the control is hidden, so it may only be
        // hidden meanwhile, not removed.
        button.Hide();
        ads.Driver.Step();
        Assert.True(strip.Object.ActiveSelf);
    }

    [Fact]
    public void Play_asks_for_an_interstitial_and_a_level_button_for_another_one_and_the_end_of_the_top_banner()
    {
        var ads = new AdsFixture().Start().OpenMenus();
        ads.Driver.Advance(1);

        Assert.True(ads.Driver.Tap("Root/MainMenu/Play"));
        Assert.Equal(1, ads.Count("Inter Show Called"));
        Assert.True(ads.Driver.IsShown("Root/LevelSelection"));
        ads.CloseCardAfter(3);
        ads.Driver.Advance(1);
        // The banner outlives the first card and the change to the level list; only the level
        // button ends it.
        Assert.Single(ads.Presenter.Banners);

        ads.Driver.TapOnScreen("Root/LevelSelection/Levels/Level1");

        Assert.Equal(2, ads.Count("Inter Show Called"));
        Assert.Empty(ads.Presenter.Banners);
        ads.CloseCardAfter(3);
        ads.Driver.Advance(UILevelSelection.StartDelay);
        Assert.True(ads.Driver.IsShown("Briefing"));
    }

    [Fact]
    public void The_back_key_under_a_card_reaches_no_screen_and_closes_the_card_once_it_may_be_closed()
    {
        var ads = new AdsFixture().Start().OpenMenus();
        ads.Ads.ShowInterstitial();

        // Pressed at once, while the card may not be closed yet: the key must be swallowed,
        // neither closing the card nor opening the exit dialog. After 3 s the same key closes the
        // card, still without reaching the menu.
        ads.Driver.PressBack();
        Assert.NotNull(ads.Card);
        Assert.False(ads.Driver.IsShown("Root/MainMenu/ExitDialog"));
        ads.Driver.Advance(3);
        ads.Driver.PressBack();

        Assert.Null(ads.Card);
        Assert.False(ads.Driver.IsShown("Root/MainMenu/ExitDialog"));
    }

    [Fact]
    public void A_rewarded_offer_with_no_video_to_give_says_so_and_grants_nothing()
    {
        // Every rewarded id fails, so going down the whole id list finds no video.
        var ads = new AdsFixture(AdsFixture.Failing([.. AdsFixture.Ids.Rewarded])).Start().OpenMenus();
        var coins = ads.Driver.Store.GetInt("TotalCoins", 0);

        Assert.True(ads.Driver.Tap("Root/MainMenu/FreeCoins"));
        ads.Driver.Advance(1);

        Assert.Null(ads.Card);
        Assert.Equal(AdsManagerWrapper.NoVideoNotice, ads.Driver.Text("Notice/Message"));
        Assert.Equal(coins, ads.Driver.Store.GetInt("TotalCoins", 0));
        ads.Driver.Advance(HousePresenter.NoticeSeconds);
        // TryFind gives null only when the object is gone, so a notice that was merely hidden
        // would not do.
        Assert.Null(ads.Driver.TryFind("Notice"));
    }

    [Fact]
    public void The_free_coins_come_once_their_video_has_run_to_the_end()
    {
        var ads = new AdsFixture().Start().OpenMenus();
        var coins = ads.Driver.Store.GetInt("TotalCoins", 0);

        Assert.True(ads.Driver.Tap("Root/MainMenu/FreeCoins"));
        ads.Driver.Step();
        // The card speaks of the reward asked for, with no promotion of something else beside it.
        Assert.Equal(("WATCH TO EARN", HouseCardContent.RewardedBody), (ads.Card!.heading.Text, ads.Card.body.Text));
        // Just past the full length, which makes the reward due. The coins are compared with the
        // amount read before the tap, so the test does not depend on the starting balance.
        ads.CloseCardAfter(GameSettings.Shipped.HouseCards.RewardedSeconds + 0.1);
        ads.Driver.Step();

        Assert.Equal(coins + CoinsOffer.Reward, ads.Driver.Store.GetInt("TotalCoins", 0));
        Assert.True(ads.Driver.IsShown("Root/MainMenu/CoinsAddedDialog"));
    }

    /// <summary>
    /// Takes At as the corner with the smallest X and Y. The comparisons are strict, so rectangles
    /// that only touch do not overlap: with one spanning X 0 to 100 and the other starting at 100,
    /// 100 &lt; 100 is false.
    /// </summary>
    private static bool Overlap((System.Numerics.Vector2 At, System.Numerics.Vector2 Size) a, (System.Numerics.Vector2 At, System.Numerics.Vector2 Size) b) =>
        a.At.X < b.At.X + b.Size.X && b.At.X < a.At.X + a.Size.X && a.At.Y < b.At.Y + b.Size.Y && b.At.Y < a.At.Y + a.Size.Y;
}
