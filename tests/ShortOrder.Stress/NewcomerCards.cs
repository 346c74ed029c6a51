using System.Globalization;
using ShortOrder.Desktop.Gallery;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Play;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Stress;

/// <summary>
/// A newcomer's first half hour, headless, on the ad network the game ships with: a fresh save, the
/// consent question, Play, six level attempts (one of them a fail, tried again), NEXT after each pass,
/// a pause and a minimised window in the middle of a level, and the quit panel. The player reads each
/// panel for a while before going on, as someone new to the game does. Every full-screen card is
/// counted, with the moment it came and what it covered; a card over a star reveal is a fault.
/// </summary>
public static class NewcomerCards
{
    /// <summary>Seconds a newcomer spends on a screen before the next press.</summary>
    private const double Reading = 75;

    /// <summary>Seconds a newcomer thinks before each tap in the kitchen, on top of the scripted player's own pace.</summary>
    private const double Hesitation = 1.2;

    private const string Grid = "Root/LevelSelection/Levels";

    public static int Run(int seed, TextWriter output)
    {
        var shipped = GameSettings.Shipped;
        var clock = new GalleryTimeOfDay();
        var driver = new GameDriver(seed, new MemoryPreferences(), new WorldServices
        {
            AdNetwork = new AdNetworkSettings
            {
                LoadSeconds = shipped.AdNetwork.LoadSeconds,
                FailingIds = shipped.AdNetwork.FailingIds.ToHashSet(),
                FullScreenCapSeconds = shipped.AdNetwork.FullScreenCapSeconds,
            },
            TimeOfDay = clock,
        });
        clock.World = driver.World;
        GameScenes.Register(driver.World);
        var session = new Session(driver, output);
        session.Play(seed);

        var minutes = driver.World.Clock.RealTime / 60;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{session.Cards.Count} full-screen cards in {minutes:0.0} minutes of play, {session.Attempts} level attempts (cap {shipped.AdNetwork.FullScreenCapSeconds:0} s)"));
        var overStars = session.Cards.Count(c => c.OverStarReveal);
        if (overStars > 0)
        {
            output.WriteLine($"FAULT: {overStars} card(s) covered a star reveal");
            return 1;
        }
        return 0;
    }

    private sealed record Card(double At, AdFormat Format, string Over, bool OverStarReveal);

    private sealed class Session(GameDriver driver, TextWriter output)
    {
        private HouseCard? _seen;

        public List<Card> Cards { get; } = new();

        public int Attempts { get; private set; }

        public void Play(int seed)
        {
            driver.World.Scenes.LoadNow(GameScenes.ConsentBuildIndex);
            Wait(4);
            Tap("TermsPanel/Dialog/Yes");
            WaitUntil(() => driver.World.Scenes.ActiveBuildIndex == GameScenes.MenusBuildIndex, 60);
            Wait(Reading / 2);
            Tap("Root/MainMenu/Play");
            Wait(Reading / 2);

            PlayLevel(1, seed, Leave.Next);
            PlayLevel(2, seed, Leave.Next);
            // The third level goes wrong: the newcomer watches the customers walk out, then tries again.
            Choose(3);
            Attempts++;
            Tap("Briefing/PlayButton");
            WaitUntil(() => Gameplay.instance is { levelFail.ActiveInHierarchy: true }, 900);
            output.WriteLine($"  attempt {Attempts}: level 3 failed at {driver.World.Clock.RealTime / 60:0.0} min");
            Wait(Reading);
            Tap("LevelFail/TryAgainButton");
            WaitUntil(() => Gameplay.instance is { briefing.ActiveInHierarchy: true }, 10);
            PlayBriefedLevel(seed, Leave.Next, interrupt: false);
            PlayLevel(4, seed, Leave.Next, interrupt: true);
            PlayLevel(5, seed, Leave.Levels);

            // Back to the start screen, and the quit panel, which the newcomer declines.
            Tap("Root/LevelSelection/Back");
            Wait(Reading / 2);
            Tap("Root/MainMenu/Quit");
            Wait(Reading / 2);
            Tap("Root/MainMenu/ExitDialog/No");
            Wait(Reading / 2);
        }

        private enum Leave
        {
            Next,
            Levels,
        }

        private void PlayLevel(int level, int seed, Leave leave, bool interrupt = false)
        {
            Choose(level);
            PlayBriefedLevel(seed, leave, interrupt);
        }

        // On the grid: the level's tile, its loading card, and the briefing read.
        private void Choose(int level)
        {
            WaitUntil(() => driver.IsShown($"{Grid}/Level{level}/Unlock"), 10);
            Tap($"{Grid}/Level{level}");
            WaitUntil(() => Gameplay.instance is { briefing.ActiveInHierarchy: true }, 10);
            Wait(Reading / 2);
        }

        private void PlayBriefedLevel(int seed, Leave leave, bool interrupt)
        {
            Attempts++;
            var broke = !interrupt;
            var started = driver.World.Clock.RealTime;
            var outcome = ScriptedPlayer.PlayOpenLevel(driver, seed + Attempts, trace: _ =>
            {
                Wait(Hesitation);
                if (broke || Gameplay.instance is not { } play || driver.World.Clock.RealTime - started < 20)
                {
                    return;
                }
                broke = true;
                TakeABreak(play);
            });
            output.WriteLine($"  attempt {Attempts}: level {outcome.Level} {(outcome.Passed ? "passed" : "failed")} at {driver.World.Clock.RealTime / 60:0.0} min");
            Wait(Reading);
            Tap(leave == Leave.Next ? "LevelPass/NextButton" : "LevelPass/ReplayButton");
            Wait(Reading / 2);
        }

        // In the middle of a level: P and a look at the pause dialog, then the window minimised a while.
        private void TakeABreak(Gameplay play)
        {
            output.WriteLine($"  a pause, then the window minimised for a minute, at {driver.World.Clock.RealTime / 60:0.0} min");
            driver.PressKey(Key.P);
            Wait(Reading);
            Tap("PauseDialog/ResumeButton");
            Wait(1);
            driver.World.NotifyApplicationPause(true);
            Wait(60);
            driver.World.NotifyApplicationPause(false);
            Wait(Reading / 2);
            if (play.pauseDialog.ActiveInHierarchy)
            {
                Tap("PauseDialog/ResumeButton");
            }
            Wait(0.5);
        }

        private void Tap(string path)
        {
            CloseCards();
            driver.Tap(path);
            Watch();
        }

        private void WaitUntil(Func<bool> done, double limit)
        {
            var end = driver.World.Clock.RealTime + limit;
            while (!done() && driver.World.Clock.RealTime < end)
            {
                Step();
            }
        }

        private void Wait(double seconds) => WaitUntil(() => false, seconds);

        private void Step()
        {
            driver.Step();
            Watch();
            CloseCards();
        }

        // A card the player closes a second after it lets them.
        private void CloseCards()
        {
            while (Presenter?.Card is { } card)
            {
                var closable = driver.World.Clock.RealTime + 60;
                while (!card.Closable && driver.World.Clock.RealTime < closable)
                {
                    driver.Step();
                }
                driver.Advance(1);
                driver.Tap(card.closeButton.Object);
                driver.World.Ads.WaitForRewardReports();
                driver.Step();
            }
        }

        private void Watch()
        {
            if (Presenter?.Card is not { } card || ReferenceEquals(card, _seen))
            {
                return;
            }
            _seen = card;
            var play = Gameplay.instance is { Object.IsDestroyed: false } level && level.Object.ActiveInHierarchy ? level : null;
            var revealing = play is not null && play.levelPass.ActiveInHierarchy
                && ((play.starOne.ActiveSelf && !play.levelPass_Star1.ActiveSelf) || (play.starTwo.ActiveSelf && !play.levelPass_Star2.ActiveSelf) || (play.starThree.ActiveSelf && !play.levelPass_Star3.ActiveSelf));
            var over = play is null ? "the menus" : play.levelPass.ActiveInHierarchy ? "the pass panel" : play.levelFail.ActiveInHierarchy ? "the fail panel" : play.pauseDialog.ActiveInHierarchy ? "the pause dialog" : "the level";
            var format = card.Showing?.Format ?? AdFormat.Interstitial;
            Cards.Add(new Card(driver.World.Clock.RealTime, format, over, revealing));
            output.WriteLine($"  card {Cards.Count}: {format} at {driver.World.Clock.RealTime / 60:0.0} min over {over}{(revealing ? " (a star reveal)" : "")}");
        }

        private HousePresenter? Presenter => AdsManagerWrapper.Instance?.Object.GetComponent<HousePresenter>();
    }
}
