using ShortOrder.Game.Builders;
using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;

namespace ShortOrder.Desktop.Gallery;

/// <summary>
/// Every screen and dialog of the game in a state a player meets it in. A new screen is one more line:
/// its file name, the moves that bring a fresh game to it, and the objects it must show.
/// </summary>
public static class GalleryScreens
{
    public static IReadOnlyList<GalleryScreen> All { get; } =
    [
        new("start", s => s.Menus().Wait(1.5), "Play", "Quit"),
        new("start-quit", s => s.Menus().Wait(1).Tap("Quit").Wait(1), "ExitDialog", "Yes", "No"),
        new("level-selection", s => OpenLevelSelection(s).Wait(1.5), "Levels", "Back", "Level1"),
        new("level-loading", s => OpenLevelSelection(s).Wait(1).Tap("Level1").Wait(0.3), "Loading"),
        new("level-briefing", s => s.Level(1, play: false).Wait(1.5), "Briefing", "PlayButton", "Hud"),
        // A full kitchen well into a busy level, with the drinks already served ticked in their orders.
        new("level-play", s => FullKitchen(s).Level(30, play: true).Wait(6).ServeReadyItems(count: 3).Wait(0.5), "Hud", "PauseButton", "Kitchen", "LeftWindow", "RightWindow"),
        new("pause", s => s.Level(3, play: true).Wait(3).Tap("PauseButton").Wait(1), "PauseDialog", "ResumeButton", "HomeButton"),
        new("level-pass", s => Passed(s, rateUsBefore: false).Wait(3), "LevelPass", "NextButton", "ReplayButton"),
        new("rate-us", s => Passed(s, rateUsBefore: true).Wait(1.5), "RateUsDialog", "RateButton", "LaterButton"),
        new("level-fail", s => Failed(s).Wait(1.5), "LevelFail", "ReplayButton"),
        new("extra-customer", s => Failed(s).Wait(1).Tap("ExtraCustomerButton").Wait(1.5), "ExtraCustomerDialog", "VideoBtn", "CloseButton"),
        new("level-unavailable", s => s.Level(LevelSettings.LastLevel + 1, play: false).Wait(1.5), "LevelUnavailable", "BackButton"),
    ];

    private static GalleryStage OpenLevelSelection(GalleryStage s)
    {
        LevelLauncher.OpenLevelSelection(s.World);
        return s;
    }

    private static GalleryStage FullKitchen(GalleryStage s)
    {
        PrefKeys.UnlockCheese.Set(1);
        PrefKeys.UnlockTomato.Set(1);
        PrefKeys.UnlockLettuce.Set(1);
        PrefKeys.UnlockedLevels.Set(30);
        return s;
    }

    // Level 1 left alone: its customers run out of patience and walk out.
    private static GalleryStage Failed(GalleryStage s) =>
        s.Level(1, play: true).WaitFor(() => s.Play.levelFail.ActiveInHierarchy, limit: 600);

    // Level 1 judged as a run that served every customer reaches its end.
    private static GalleryStage Passed(GalleryStage s, bool rateUsBefore)
    {
        s.Level(1, play: true).Wait(1);
        var level = s.Play;
        level.inLevelServedCustomers = LevelSettings.TotalCustomers(1);
        if (rateUsBefore)
        {
            GameManager.Instance!.rateUsCount = 2;
        }
        else
        {
            PrefKeys.RateUs.Set(1);
        }
        level.OnGameEnd();
        return s;
    }
}
