using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Game.Levels;
using ShortOrder.TestKit.Playing;

namespace ShortOrder.TestKit;

/// <summary>
/// Plays the game from a fresh install the way a sensible player does, through the menus alone: play on
/// the start screen, the highest open tile of the level grid, the level, then next (or, after a fail,
/// levels) back to the grid, and the same level again until it is passed. It spends its coins as the
/// <see cref="Shopper"/> says: in each level's market right after play, and in the shop between levels.
/// </summary>
public sealed class CampaignPlayer
{
    /// <summary>Attempts at one level before the campaign counts it as a wall and stops.</summary>
    public const int MaxAttempts = 8;

    private readonly int _seed;
    private readonly Shopper _shopper;

    public CampaignPlayer(int seed)
    {
        _seed = seed;
        Driver = new GameDriver(seed);
        _shopper = new Shopper(Driver);
    }

    public GameDriver Driver { get; }

    /// <summary>Plays levels 1 to <paramref name="lastLevel"/> in order; stops early at a level it cannot pass.</summary>
    public IReadOnlyList<CampaignLevel> Play(int lastLevel = LevelSettings.LastLevel)
    {
        var rows = new List<CampaignLevel>();
        Driver.OpenMenus();
        Driver.Tap("Root/MainMenu/Play");
        Driver.Step();
        for (var level = LevelSettings.FirstLevel; level <= lastLevel; level++)
        {
            var row = PlayUntilPassed(level);
            rows.Add(row);
            if (!row.Passed)
            {
                break;
            }
        }
        return rows;
    }

    private CampaignLevel PlayUntilPassed(int level)
    {
        var attempts = 0;
        var seconds = 0.0;
        var begun = Driver.World.Clock.RealTime;
        var bought = new List<string>();
        LevelOutcome outcome;
        do
        {
            attempts++;
            Choose(level);
            outcome = ScriptedPlayer.PlayOpenLevel(Driver, _seed, afterPlay: gameplay => bought.AddRange(_shopper.BuyInMarket(gameplay)));
            seconds += outcome.GameSeconds;
            if (outcome.Level != level)
            {
                throw new InvalidOperationException($"The grid's tile {level} opened level {outcome.Level}");
            }
            LeaveToGrid(outcome.Passed);
            bought.AddRange(_shopper.BuyInShop());
        }
        while (!outcome.Passed && attempts < MaxAttempts);
        return new CampaignLevel(level, attempts, outcome.Passed, outcome.Stars, PrefKeys.TotalCoins.Get(), bought, seconds, Driver.World.Clock.RealTime - begun);
    }

    // The tile is tapped where it is drawn, as the pointer would; the level opens after the loading card.
    private void Choose(int level)
    {
        var tile = Driver.Find("Root/LevelSelection/Levels/Level" + level);
        if (!tile.FindChild("Unlock")!.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Level {level} is not open on the grid");
        }
        Driver.Tap(tile);
    }

    private void LeaveToGrid(bool passed)
    {
        var gameplay = Gameplay.instance!;
        var panel = passed ? gameplay.levelPass : gameplay.levelFail;
        Driver.RunUntil(() => panel.ActiveInHierarchy, 10, ScriptedPlayer.TapInterval);
        Driver.Tap(panel.FindChild(passed ? "NextButton" : "ReplayButton")!);
        Driver.RunUntil(() => Driver.IsShown("Root/LevelSelection/Levels"), 10, ScriptedPlayer.TapInterval);
    }
}
