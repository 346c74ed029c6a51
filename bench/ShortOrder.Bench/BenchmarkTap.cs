using BenchmarkDotNet.Attributes;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit;

namespace ShortOrder.Bench;

/// <summary>
/// A tap of the test driver on a busy level screen (level 25, two seconds into play) beside running the
/// tapped button's handlers directly: the driver's tap also collects the frame on screen, hit-tests it
/// and presses and releases, and the scripted player and the soak tests tap a lot.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkTap
{
    private GameDriver _driver = null!;
    private SceneObject _plate = null!;

    [GlobalSetup]
    public void OpenAndPlay()
    {
        _driver = new GameDriver();
        LevelLauncher.Open(_driver.World, 25);
        _driver.Step();
        LevelLauncher.PressPlay(_driver.World);
        _driver.Advance(2);
        _plate = Gameplay.instance!.kitchen!.Plates[0];
    }

    /// <summary>An empty plate: a tap selects it for the dustbin and changes nothing else.</summary>
    [Benchmark(Baseline = true)]
    public void HandlersOnly() => _plate.Require<Button>().Click();

    [Benchmark]
    public bool TapThroughTheHitTest() => _driver.Tap(_plate);
}
