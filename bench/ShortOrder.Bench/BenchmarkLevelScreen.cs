using BenchmarkDotNet.Attributes;
using ShortOrder.Game.Builders;
using ShortOrder.TestKit;

namespace ShortOrder.Bench;

/// <summary>
/// The level screen: building a fresh copy and setting level 25 up (what every level start costs), and
/// ten seconds of that level in play with two windows busy, at 60 frames a second.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkLevelScreen
{
    private GameDriver _driver = null!;

    [Benchmark]
    public void OpenLevel()
    {
        var driver = new GameDriver();
        LevelLauncher.Open(driver.World, 25);
        driver.Step();
    }

    [IterationSetup(Target = nameof(PlayTenSeconds))]
    public void OpenAndPlay()
    {
        _driver = new GameDriver();
        LevelLauncher.Open(_driver.World, 25);
        _driver.Step();
        LevelLauncher.PressPlay(_driver.World);
    }

    [Benchmark]
    public void PlayTenSeconds() => _driver.Advance(10);
}
