using ShortOrder.Desktop.Gallery;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// A screen that is only shown allocates nothing per frame: the menus, the grid, the shop, the settings, the
/// market, a card (its countdown's seconds too), every dialog and the levels. Frames where something happens
/// may: in a level, and behind its market, which leaves the level running, a customer walking in (the level's
/// own tests count those).
/// </summary>
public sealed class ScreenAllocationTests
{
    public static TheoryData<string> Screens => [.. GalleryScreens.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_second_on_a_screen_allocates_in_few_frames(string name)
    {
        var bytes = ScreenAllocations.Measure(GalleryScreens.All.Single(s => s.Name == name), 60);

        var allocating = bytes.Count(b => b > 0);
        var most = name.StartsWith("level-", StringComparison.Ordinal) ? 30 : name.StartsWith("market", StringComparison.Ordinal) ? 2 : 0;
        Assert.True(allocating <= most, $"{allocating} of 60 frames allocated on '{name}': {string.Join(", ", bytes)}");
    }
}
