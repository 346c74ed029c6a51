using BenchmarkDotNet.Attributes;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Bench;

/// <summary>
/// One second (60 frames) of a level with the whole kitchen busy: six burners and three pans cooking,
/// six plates started, every drink machine and the fryer filling. Each run starts from a fresh level,
/// since a kitchen left alone burns its food and comes to rest.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class BenchmarkKitchen
{
    private GameDriver _driver = null!;

    [IterationSetup]
    public void Setup()
    {
        var store = new MemoryPreferences();
        foreach (var (key, value) in new[]
        {
            ("unlockedLevels", 30), ("PattyOnBurner", 6), ("B_or_BOnTray", 6), ("PattyOnStove", 3),
            ("juicer", 1), ("ColaDispenserUpgrade", 1), ("FriesOnTray", 3),
        })
        {
            store.SetInt(key, value);
        }
        _driver = new GameDriver(store: store);
        LevelLauncher.Open(_driver.World, 30);
        _driver.Step(0);
        _driver.Tap("Briefing/PlayButton");
        foreach (var drawer in new[] { "PattyDrawer", "PattyDrawer", "PattyDrawer", "HotDogDrawer", "HotDogDrawer", "HotDogDrawer", "MinchMeatDrawer", "MinchMeatDrawer", "MinchMeatDrawer", "BunDrawer", "BunDrawer", "BreadDrawer", "BreadDrawer", "TacoDrawer", "TacoDrawer" })
        {
            if (!_driver.Tap("Kitchen/" + drawer))
            {
                throw new InvalidOperationException($"The {drawer} did not take the tap");
            }
        }
    }

    [Benchmark]
    public void OneSecondOfCooking() => _driver.Advance(1);
}
