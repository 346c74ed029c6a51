using BenchmarkDotNet.Attributes;
using ShortOrder.TestKit;

namespace ShortOrder.Bench;

/// <summary>
/// A whole level played by the scripted player, from loading the menus to the end panel: the cost of one
/// campaign play, with the level screen, the kitchen and the player's reading of the screen.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkScriptedLevel
{
    [Params(5, 25, 50)]
    public int Level { get; set; }

    /// <summary>Returns the coins earned, a plain number: the benchmark's generated host sees only this project's types.</summary>
    [Benchmark]
    public int Play() => new ScriptedPlayer(Level, seed: 1, ScriptedPlayer.StoreJustUnlocked(Level)).Play().Coins;
}
