using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit.Playing;

namespace ShortOrder.TestKit.Soak;

/// <summary>
/// Plays level after level through the menus in one world: mostly as the scripted player does, mixed
/// with taps anywhere, buttons at random, back presses, pauses and shopping in the market and the upgrade
/// shop, through to the pass or fail panel and its pay-out. Back on the level grid after each level, the kitchen, the order lists and the store must
/// hold together, and the world must have as many objects and pending calls as it had after the first.
/// </summary>
public sealed class SoakPlayer
{
    private const int TrailLength = 60;

    private readonly Random _random;
    private readonly Queue<string> _trail = new();
    private (int Objects, int Pending)? _baseline;

    public SoakPlayer(int seed, MemoryPreferences? store = null)
    {
        _random = new Random(seed);
        Driver = new GameDriver(seed, store);
    }

    public GameDriver Driver { get; }

    public SoakTally Tally { get; } = new();

    /// <summary>Plays that many levels; throws with the last steps when something does not hold.</summary>
    public void Play(int levels)
    {
        try
        {
            Driver.OpenMenus();
            Driver.Tap("Root/MainMenu/Play");
            Driver.RunUntil(OnGrid, 10);
            for (var i = 0; i < levels; i++)
            {
                PlayOneLevel();
                CheckBackOnGrid();
            }
        }
        catch (Exception e) when (e is not SoakFault)
        {
            throw new SoakFault($"{e.GetType().Name}: {e.Message}\nLast steps:\n{string.Join("\n", _trail)}", e);
        }
    }

    private bool OnGrid() => Driver.IsShown("Root/LevelSelection/Levels") && Gameplay.instance is null or { Object.IsDestroyed: true };

    private void PlayOneLevel()
    {
        var open = Math.Clamp(Driver.Store.GetInt(PrefKeys.UnlockedLevels.Key, 1), 1, 50);
        // Mostly the newest level, as a player pushing on does; now and then an old one again.
        var level = _random.NextDouble() < 0.7 ? open : 1 + _random.Next(open);
        Note($"level {level}");
        Driver.Tap(Driver.Find("Root/LevelSelection/Levels/Level" + level));
        Driver.RunUntil(() => Gameplay.instance is { Object.IsDestroyed: false, briefing.ActiveInHierarchy: true }, 10);
        var gameplay = Gameplay.instance!;
        Tally.Levels++;
        if (_random.NextDouble() < 0.1)
        {
            Back();
            if (gameplay.pauseDialog.ActiveInHierarchy)
            {
                TapButton(gameplay.pauseDialog, "ResumeButton");
            }
        }
        TapButton(gameplay.briefing, "PlayButton");
        var started = Driver.Time;
        var coinsBefore = Driver.Store.GetInt(PrefKeys.TotalCoins.Key, 0);
        // Some levels are played half-heartedly, so the fail panel comes up as well as the pass panel.
        var care = _random.NextDouble() < 0.2 ? 0.15 : 0.9;

        var customers = new CustomerEyes(gameplay);
        var kitchen = new KitchenEyes(gameplay);
        var planner = new Planner();
        while (!gameplay.IsGameEnd && Driver.Time - started < ScriptedPlayer.MaxGameSeconds)
        {
            var roll = _random.NextDouble();
            if (Covered(gameplay))
            {
                Shop();
            }
            else if (roll < care)
            {
                var snapshot = kitchen.Look(customers.Look());
                if (planner.Decide(snapshot) is { } target)
                {
                    Note($"plan {target.Path}");
                    Tally.PlannedTaps++;
                    Driver.Tap(target);
                }
            }
            else if (roll < 0.95)
            {
                var x = _random.Next(1280);
                var y = _random.Next(720);
                Note($"tap ({x},{y}) -> {Driver.TapAt(x, y)?.Path}");
                Tally.RandomTaps++;
            }
            else if (roll < 0.97)
            {
                Back();
            }
            else if (roll < 0.98)
            {
                TapButton(gameplay.Object, "PauseButton");
            }
            else if (roll < 0.99)
            {
                TapButton(gameplay.Object, "MarketButton");
            }
            else
            {
                TapAnyButton(gameplay);
            }
            if (gameplay.pauseDialog.ActiveInHierarchy && !PauseAWhile(gameplay))
            {
                Tally.Left++;
                Driver.RunUntil(OnGrid, 10);
                return;
            }
            Driver.Advance(ScriptedPlayer.TapInterval, ScriptedPlayer.TapInterval);
            Expect(SoakInvariants.OfLevel(Driver.Store), "during play");
        }
        Tally.GameSeconds += Driver.Time - started;
        // Time runs on while the market is open: the level may end below it.
        CloseCovers(gameplay);
        FinishLevel(gameplay, coinsBefore);
    }

    /// <summary>Waits in the pause dialog, then resumes; now and then leaves the level instead (false).</summary>
    private bool PauseAWhile(Gameplay gameplay)
    {
        Tally.Pauses++;
        Driver.Advance(_random.NextDouble() * 2);
        // The pause button stays in reach over the market: the market may lie over the pause dialog.
        CloseCovers(gameplay);
        if (_random.NextDouble() < 0.02)
        {
            TapButton(gameplay.pauseDialog, "HomeButton");
            return false;
        }
        TapButton(gameplay.pauseDialog, "ResumeButton");
        return true;
    }

    private void FinishLevel(Gameplay gameplay, int coinsBefore)
    {
        Driver.RunUntil(() => gameplay.RateUsDialog.ActiveSelf || gameplay.levelPass.ActiveSelf || gameplay.levelFail.ActiveSelf
            || gameplay.levelFailExtraCustomerDialog.ActiveSelf, 10);
        if (gameplay.RateUsDialog.ActiveSelf)
        {
            Tally.RateDialogs++;
            Back();
            TapButton(gameplay.RateUsDialog, _random.NextDouble() < 0.5 ? "LaterButton" : "RateButton");
        }
        if (gameplay.levelFailExtraCustomerDialog.ActiveSelf)
        {
            Tally.ExtraCustomerOffers++;
            TapButton(gameplay.levelFailExtraCustomerDialog, "CloseButton");
        }
        Driver.RunUntil(() => gameplay.levelPass.ActiveSelf || gameplay.levelFail.ActiveSelf, 10);
        // The stars come up one after another on the panel: let them, as a player watches them.
        Driver.Advance(3);
        Back();
        Expect(SoakInvariants.OfLevel(Driver.Store), "on the end panel");
        var passed = gameplay.levelPass.ActiveSelf;
        if (passed)
        {
            Tally.Passed++;
        }
        else
        {
            Tally.Failed++;
        }
        Tally.PaidOut += Driver.Store.GetInt(PrefKeys.TotalCoins.Key, 0) - coinsBefore;
        var panel = passed ? gameplay.levelPass : gameplay.levelFail;
        TapButton(panel, passed && _random.NextDouble() < 0.7 ? "NextButton" : "ReplayButton");
        Driver.RunUntil(OnGrid, 10);
    }

    private void CheckBackOnGrid()
    {
        // Let what the grid starts as it opens run its course.
        Driver.Advance(2);
        Expect(SoakInvariants.OfStore(Driver.Store), "back on the level grid");
        var counts = (Objects: Driver.World.AllRoots().Sum(CountObjects), Pending: Driver.World.Scheduler.PendingCount);
        if (_baseline is not { } baseline)
        {
            _baseline = counts;
            return;
        }
        Expect(counts == baseline ? [] : [$"{counts.Objects} objects and {counts.Pending} pending calls, against {baseline.Objects} and {baseline.Pending} after the first level"], "back on the level grid");
    }

    /// <summary>A market, an upgrade dialog or the upgrade shop covers the kitchen.</summary>
    private static bool Covered(Gameplay gameplay) =>
        gameplay.Market.ActiveSelf || gameplay.upgradeDialog.ActiveSelf || gameplay.GetCoinPanel.ActiveSelf
        || MenuManager.Instance?.NavigationStackPeek() == GameState.UpgradeShop;

    private void CloseCovers(Gameplay gameplay)
    {
        for (var i = 0; i < 10 && Covered(gameplay); i++)
        {
            if (gameplay.upgradeDialog.ActiveSelf)
            {
                TapButton(gameplay.upgradeDialog, "CloseButton");
            }
            else if (gameplay.GetCoinPanel.ActiveSelf)
            {
                TapButton(gameplay.GetCoinPanel, "OkButton");
            }
            else
            {
                Back();
            }
            Driver.Advance(1);
        }
    }

    /// <summary>
    /// One step of shopping: mostly the buy button when one is offered, otherwise any button that can be
    /// tapped where it is, or the back key.
    /// </summary>
    private void Shop()
    {
        var buttons = Driver.World.AllRoots().SelectMany(Shown)
            .Where(o => o.GetComponent<Button>() is { Interactable: true } && ReferenceEquals(Driver.TopAt(o.WorldPosition), o))
            .ToList();
        var buy = buttons.FirstOrDefault(b => b.Name == "UpgradeButton");
        if (buttons.Count == 0 || _random.NextDouble() < 0.15)
        {
            Back();
            return;
        }
        var button = buy is not null && _random.NextDouble() < 0.6 ? buy : buttons[_random.Next(buttons.Count)];
        var coins = Driver.Store.GetInt(PrefKeys.TotalCoins.Key, 0);
        Note($"shop {button.Path}");
        Tally.ButtonTaps++;
        Driver.Tap(button);
        if (Driver.Store.GetInt(PrefKeys.TotalCoins.Key, 0) < coins)
        {
            Tally.Purchases++;
        }
    }

    private void Back()
    {
        Note("back");
        Tally.BackPresses++;
        Driver.PressBack();
    }

    private void TapButton(SceneObject parent, string name)
    {
        var button = parent.FindDescendant(name) ?? throw new InvalidOperationException($"no {name} under {parent.Path}");
        Note($"tap {button.Path}");
        Driver.Tap(button);
    }

    /// <summary>Any button the level shows, as a curious player tries them.</summary>
    private void TapAnyButton(Gameplay gameplay)
    {
        var buttons = Shown(gameplay.Object).Where(o => o.GetComponent<Button>() is { Interactable: true }).ToList();
        if (buttons.Count == 0)
        {
            return;
        }
        var button = buttons[_random.Next(buttons.Count)];
        Note($"button {button.Path}");
        Tally.ButtonTaps++;
        Driver.Tap(button);
    }

    private void Expect(IEnumerable<string> faults, string when)
    {
        var list = faults.ToList();
        if (list.Count > 0)
        {
            throw new SoakFault($"Level {Tally.Levels}, {when}: {string.Join("; ", list)}\nLast steps:\n{string.Join("\n", _trail)}");
        }
    }

    private void Note(string line)
    {
        _trail.Enqueue($"{Driver.Time:0.00} {line}");
        if (_trail.Count > TrailLength)
        {
            _trail.Dequeue();
        }
    }

    private static int CountObjects(SceneObject node)
    {
        var count = 1;
        foreach (var child in node.Children)
        {
            count += CountObjects(child);
        }
        return count;
    }

    private static IEnumerable<SceneObject> Shown(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            yield break;
        }
        yield return node;
        foreach (var child in node.Children.ToArray())
        {
            foreach (var shown in Shown(child))
            {
                yield return shown;
            }
        }
    }
}
