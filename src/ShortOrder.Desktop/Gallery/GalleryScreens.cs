using ShortOrder.Game.Core;
using ShortOrder.Platform.Input;

namespace ShortOrder.Desktop.Gallery;

/// <summary>
/// Every screen and dialog of the game in a state a player meets it in. A new screen is one more line:
/// its file name, the moves that bring a fresh game to it, and the objects it must show.
/// </summary>
public static class GalleryScreens
{
    public static IReadOnlyList<GalleryScreen> All { get; } =
    [
        new("consent", s => s.Consent().Wait(1.5), "TermsPanel/Dialog", "Yes", "No"),
        new("start", s => s.Menus().Wait(1.5), "Play", "Quit"),
        new("free-coins", s => s.Menus().Wait(1).Tap("FreeCoins").Wait(1), "HouseCard/Panel", "Countdown"),
        new("upgrade-shop", s => s.Menus().Wait(1).Tap("Shop").Wait(1.5), "Selection", "InfoAboutUpdate", "CloseButton"),
        new("settings", s => s.Menus().Wait(1).Tap("SettingsButton").Wait(1), "Settings/Panel", "Music/Up", "KeyCaps/Switch", "DoneButton"),
        // The start screen worked from the keyboard: the first arrow shows the focus ring, the next moves it.
        new("start-keyboard", s => s.Menus().Wait(1).Press(Key.Down).Press(Key.Right).Wait(0.3), "Play", "FreeCoins"),
        // M pressed: the muted speaker beside the balance.
        new("start-muted", s => s.Menus().Wait(1).Press(Key.M).Wait(0.3), "Muted/Speaker", "Play"),
        new("privacy", s => s.Menus().Wait(1).Tap("PrivacyButton").Wait(1.5), "Yes", "No"),
        new("start-quit", s => s.Menus().Wait(1).Tap("Quit").DismissHouseAd().Wait(1), "ExitDialog", "Yes", "No"),
        new("level-selection", s => s.LevelSelection().Wait(1.5), "Levels", "Back", "Level1"),
        // A level chosen on the grid: the loading card, with the advertisement the start shows over it.
        new("level-loading", s => s.LevelSelection().Wait(1).Tap("Level1").Wait(0.3), "Loading", "HouseCard/Panel"),
        new("unlock-next", s => s.LevelSelection().Wait(1).Tap("UnlockNext").Wait(1.5), "HouseCard/Panel", "Countdown"),
        new("level-briefing", s => s.Level(1, play: false).Wait(1.5), "Briefing", "PlayButton", "Hud"),
        // The first level's first hint, and a plate chosen for the bin with the hint that goes with it.
        new("level-hint", s => s.Level(1, play: true).Wait(0.3), "Hints/Marker", "PattyDrawer"),
        new("level-selected-plate", s => s.Level(1, play: true).Wait(1).Tap("BunDrawer").Tap("Plate").Wait(0.5), "Feel/SelectedPlate", "Hints/Marker", "DustBin"),
        // A full kitchen well into a busy level, with the drinks already served ticked in their orders.
        new("level-play", s => FullKitchen(s).Level(30, play: true).Wait(6).ServeReadyItems(count: 3).Wait(0.5), "Hud", "PauseButton", "Kitchen", "LeftWindow", "RightWindow"),
        // The kitchen played with a pad: the ring on a burner, its cap the pad's A, the shoulders' caps on the groups they jump to.
        new("level-pad", s => FullKitchen(s).Level(15, play: true).Wait(2).PressPad(PadButton.RightShoulder).PressPad(PadButton.Right).Wait(0.3), "Burner2Key", "PlateKey", "colaMachineKey"),
        new("pause-settings", s => s.Level(3, play: true).Wait(3).Tap("PauseButton").Wait(1).DismissHouseAd().Tap("PauseDialog/SettingsButton").Wait(1), "Settings/Panel", "FrameRate/Choice"),
        new("market", s => s.Level(3, play: true).Wait(2).Tap("MarketButton").Wait(1.5), "Market"),
        new("market-upgrade", s => Rich(s).Level(3, play: true).Wait(2).Tap("MarketButton").Wait(1.5).Tap("Market/Bread").Wait(1.5), "UpgradeDialog"),
        new("market-free-coins", s => s.Level(3, play: true).Wait(2).Tap("MarketButton").Wait(1.5).Tap("Market/RewardedVideo").Wait(6).DismissHouseAd().Wait(1.5), "GetCoinPanel", "OkButton"),
        new("pause", s => s.Level(3, play: true).Wait(3).Tap("PauseButton").Wait(1).DismissHouseAd().Wait(1), "PauseDialog", "ResumeButton", "HomeButton"),
        new("level-pass", s => Passed(s, rateUsBefore: false).Wait(3), "LevelPass", "NextButton", "ReplayButton"),
        // NEXT on the pass panel: the grid with the next level framed and the keyboard's ring on it.
        new("level-next", s => Passed(FirstLevelOpen(s), rateUsBefore: false).Wait(3).Tap("NextButton").DismissHouseAd().Wait(1.5), "Levels", "Level2/NextMark"),
        new("rate-us", s => Passed(s, rateUsBefore: true).Wait(1.5), "RateUsDialog", "RateButton", "LaterButton"),
        // The pause dialog is where the level asks for a card.
        new("house-ad", s => s.Level(3, play: true).Wait(3).Tap("PauseButton").Wait(1), "HouseCard/Panel", "Countdown"),
        new("level-fail", s => Failed(s).Wait(1), "LevelFail", "ReplayButton", "TryAgainButton"),
        // A fail after a customer was served: the offer of one more between the rows and the two ways on.
        new("level-fail-offer", s => FailedAfterOneServed(s).Wait(1), "LevelFail", "ExtraCustomerButton", "TryAgainButton"),
        new("extra-customer", s => FailedAfterOneServed(s).Wait(1).Tap("ExtraCustomerButton").Wait(1.5), "ExtraCustomerDialog", "VideoBtn", "CloseButton"),
        // A level whose button lost its customers: the level is refused, its number still on the HUD.
        new("level-unavailable", s => BrokenLevel(s, BrokenLevelNumber).Wait(1.5), "LevelUnavailable", "BackButton")
        {
            StagedFault = $"[Gameplay] Level {BrokenLevelNumber} ",
        },
    ];

    private const int BrokenLevelNumber = 12;

    private static GalleryStage BrokenLevel(GalleryStage s, int level)
    {
        PrefKeys.UnlockedLevels.Set(level);
        return s.Level(level, play: false, customers: 0);
    }

    private static GalleryStage FullKitchen(GalleryStage s)
    {
        PrefKeys.UnlockCheese.Set(1);
        PrefKeys.UnlockTomato.Set(1);
        PrefKeys.UnlockLettuce.Set(1);
        PrefKeys.UnlockedLevels.Set(30);
        return s;
    }

    // A fresh save as the grid leaves it: the first level open, so passing it opens the second.
    private static GalleryStage FirstLevelOpen(GalleryStage s)
    {
        PrefKeys.UnlockedLevels.Set(1);
        return s;
    }

    private static GalleryStage Rich(GalleryStage s)
    {
        PrefKeys.TotalCoins.Set(1000);
        return s;
    }

    // Level 1 left alone: its customers run out of patience and walk out.
    private static GalleryStage Failed(GalleryStage s) =>
        s.Level(1, play: true).WaitFor(() => s.Play.levelFail.ActiveInHierarchy, limit: 600);

    // Level 1 with its first order served and the others left to walk out: the fail that offers one more customer.
    private static GalleryStage FailedAfterOneServed(GalleryStage s) =>
        s.Level(1, play: true).ServeFirstOrder(limit: 120).WaitFor(() => s.Play.levelFail.ActiveInHierarchy, limit: 600);

    // Level 1 played through with every customer served at once: the pass, with all its stars.
    private static GalleryStage Passed(GalleryStage s, bool rateUsBefore)
    {
        if (rateUsBefore)
        {
            s.Level(1, play: true);
            GameManager.Instance!.rateUsCount = 2;
        }
        else
        {
            PrefKeys.RateUs.Set(1);
            s.Level(1, play: true);
        }
        s.ServeEveryone(limit: 300);
        return s;
    }
}
