/*
 * Runs the consent and set-up scenes on simulated time and checks what is asked, stored, handed to
 * the ad network and loaded next. The stored preferences pick the path: with TermsShown set to 1
 * the question is skipped, and userConsent carries the answer. Open loads the consent scene over
 * such a store, and the tests then move time with Driver.Advance. Waits are checked from both
 * sides, with one assert just before the limit and one just after, so a wait that became shorter
 * or longer fails.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Tests.Services;

/// <summary>The game opens on the consent scene: the question on a first start only, then 18 seconds to the menus with the ads started on the answer.</summary>
public sealed class ConsentStartTests
{
    // 15 s to the app-open request, 3 s more to the menus: written out, so a changed wait fails here.
    private const double ToMenus = 15 + 3;

    [Fact]
    public void A_first_start_asks_and_waits_then_no_is_stored_and_the_menus_follow_18_seconds_later()
    {
        var ads = Open(new MemoryPreferences());

        Assert.True(ads.Driver.IsShown("TermsPanel"));
        // Nothing was answered yet, so no answer is shown.
        Assert.False(ads.Driver.IsShown("TermsPanel/Dialog/Current"));
        // More than twice the 18 s wait: the countdown has to begin with the answer, so an
        // unanswered question holds the scene and leaves the network uninitialised.
        ads.Driver.Advance(40);
        Assert.Equal(GameScenes.ConsentBuildIndex, ads.Driver.World.Scenes.ActiveBuildIndex);
        Assert.Equal(0, ads.Network.InitializeCount);

        Assert.True(ads.Driver.Tap("TermsPanel/Dialog/No"));

        // The default of -1 keeps a missing key apart from a stored No, which is 0.
        Assert.Equal((0, 1), (ads.Driver.Store.GetInt("userConsent", -1), ads.Driver.Store.GetInt("TermsShown", -1)));
        Assert.False(ads.Driver.IsShown("TermsPanel"));
        // Stops at 17.9 s after the answer, still in the consent scene; the next 0.2 s lead to
        // 18.1 s and the menus.
        ads.Driver.Advance(ToMenus - 0.1);
        Assert.Equal(GameScenes.ConsentBuildIndex, ads.Driver.World.Scenes.ActiveBuildIndex);
        Assert.Equal(false, ads.Network.UserConsent);
        ads.Driver.Advance(0.2);
        Assert.Equal(GameScenes.MenusBuildIndex, ads.Driver.World.Scenes.ActiveBuildIndex);
        Assert.True(ads.Driver.IsShown("MainMenu"));
    }

    [Fact]
    public void A_second_start_asks_nothing_hands_the_stored_answer_to_the_ads_and_reaches_the_menus_after_18_seconds()
    {
        var store = new MemoryPreferences();
        store.SetInt("TermsShown", 1);
        store.SetInt("userConsent", 1);

        var ads = Open(store);

        Assert.False(ads.Driver.IsShown("TermsPanel"));
        Assert.Equal(1, ads.Network.InitializeCount);
        Assert.True(ads.Driver.Log.Contains("User consent: true"));
        // The steps add up to 14.9 s with no app-open card, 15.1 s with one, 17.9 s still in the
        // consent scene and 18.1 s in the menus.
        ads.Driver.Advance(15 - 0.1);
        Assert.Equal(0, ads.Count("Open Ad Showed"));
        ads.Driver.Advance(0.2);
        Assert.Equal(1, ads.Count("Open Ad Showed"));
        Assert.True(ads.Network.UserConsent);
        ads.Driver.Advance(3 - 0.2);
        Assert.Equal(GameScenes.ConsentBuildIndex, ads.Driver.World.Scenes.ActiveBuildIndex);
        ads.Driver.Advance(0.2);
        Assert.Equal(GameScenes.MenusBuildIndex, ads.Driver.World.Scenes.ActiveBuildIndex);
        // The app-open card and the ads live on across the load.
        Assert.NotNull(ads.Card);
        Assert.True(ads.Ads.InitSucceded);
    }

    [Fact]
    public void The_loading_bar_fills_over_the_wait()
    {
        var store = new MemoryPreferences();
        store.SetInt("TermsShown", 1);
        var ads = Open(store);

        // Half of 18 s is 9 s, so the bar should be about half full; the range leaves room for
        // frame steps.
        ads.Driver.Advance(ToMenus / 2);

        Assert.InRange(ads.Driver.Fill("UserConsentManager/Front/Loading/Bar"), 0.45f, 0.55f);
        Assert.Contains("%", ads.Driver.Text("UserConsentManager/Front/LoadingCaption"));
    }

    [Fact]
    public void Answering_again_behind_the_privacy_button_of_the_menus_stores_the_answer_and_loads_no_scene()
    {
        var store = new MemoryPreferences();
        store.SetInt("TermsShown", 1);
        store.SetInt("userConsent", 1);
        var ads = Open(store);
        ads.Driver.Advance(ToMenus + 0.5);
        // The app-open card came at 15 s and time now stands at 18.5 s, so it can be closed
        // without a further wait.
        ads.CloseCardAfter(0);
        var initialised = ads.Network.InitializeCount;

        Assert.True(ads.Driver.Tap("UserConsentManager/PrivacyButton"));
        Assert.Equal("Your answer now: Yes", ads.Driver.Text("UserConsentManager/TermsPanel/Dialog/Current"));
        Assert.True(ads.Driver.Tap("UserConsentManager/TermsPanel/Dialog/No"));
        // Longer than the 18 s wait, so a countdown set off by the new answer would have run out
        // before the asserts.
        ads.Driver.Advance(30);

        Assert.Equal(0, ads.Driver.Store.GetInt("userConsent", -1));
        // Counted from after the start-up, so exactly one further initialisation has to carry the
        // changed answer to the network.
        Assert.Equal(initialised + 1, ads.Network.InitializeCount);
        Assert.Equal(GameScenes.MenusBuildIndex, ads.Driver.World.Scenes.ActiveBuildIndex);
        Assert.True(ads.Driver.IsShown("MainMenu"));
        Assert.True(ads.Driver.Tap("UserConsentManager/PrivacyButton"));
        Assert.Equal("Your answer now: No", ads.Driver.Text("UserConsentManager/TermsPanel/Dialog/Current"));
    }

    [Fact]
    public void The_remote_values_are_set_up_in_the_consent_scene()
    {
        var ads = Open(new MemoryPreferences());

        Assert.True(RemoteValues.Instance!.is_initialized);
        Assert.Equal(1, ads.Count("RemoteConfig::Fetching data..."));
    }

    /// <summary>
    /// "abc" cannot be parsed and leaves the 3 s the field started with; "1.5" replaces it.
    /// </summary>
    [Theory]
    [InlineData("abc", 3)]
    [InlineData("1.5", 1.5)]
    public void The_set_up_screen_keeps_its_wait_when_the_entry_is_no_number_and_then_opens_the_menus(string entry, double wait)
    {
        var ads = new AdsFixture();
        ads.Driver.World.Scenes.LoadNow(GameScenes.SetupBuildIndex);
        ads.Driver.Step();
        var splash = ads.Driver.Find("Splash").Require<Splash>();
        Assert.Equal("3", splash.waitTimeField.Text);

        splash.waitTimeField.Text = entry;
        Assert.True(ads.Driver.Tap("Splash/InitButton"));

        Assert.Equal(wait, splash.WAIT_TIME, 5);
        Assert.False(splash.initButton.Interactable);
        Assert.False(splash.UserConsentToggle.Interactable);
        ads.Driver.Advance(wait - 0.1);
        Assert.Equal(GameScenes.SetupBuildIndex, ads.Driver.World.Scenes.ActiveBuildIndex);
        ads.Driver.Advance(0.2);
        Assert.Equal(GameScenes.MenusBuildIndex, ads.Driver.World.Scenes.ActiveBuildIndex);
    }

    /// <summary>
    /// Leaves out AdsFixture.Start on purpose: the consent scene has to start the services itself.
    /// The single step lets the loaded scene run a frame before the first assert.
    /// </summary>
    private static AdsFixture Open(MemoryPreferences store)
    {
        var ads = new AdsFixture(store: store);
        ads.Driver.World.Scenes.LoadNow(GameScenes.ConsentBuildIndex);
        ads.Driver.Step();
        return ads;
    }
}
