using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Desktop;

/// <summary>The renderer collects the draw list every frame; on a busy level screen that must not allocate.</summary>
public sealed class DrawListAllocationTests
{
    [Fact]
    public void Collecting_a_level_screen_into_a_reused_list_allocates_nothing()
    {
        var driver = new GameDriver();
        GameScenes.Register(driver.World);
        LevelLauncher.Open(driver.World, 25);
        driver.Advance(1);
        var items = new List<DrawItem>();
        DrawList.Collect(driver.World, items);

        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawList.Collect(driver.World, items);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(items.Count > 100, $"only {items.Count} objects shown");
        Assert.Equal(0, allocated);
    }
}
