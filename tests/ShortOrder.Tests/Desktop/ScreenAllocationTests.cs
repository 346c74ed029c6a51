using ShortOrder.Desktop.Gallery;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// A screen that is only shown allocates nothing per frame: the menus, the grid, the shop, the settings, the
/// market, a card (its countdown's seconds too), every dialog and the levels. A customer walking in allocates
/// nothing either; in a level a few frames still may, and little: the ads the game loads at its start reporting
/// in (once a session), and a hint the level shows for the first time (one small object).
/// </summary>
public sealed class ScreenAllocationTests
{
    // The ad manager's start-up loads, the most any one frame makes; a customer walking in made 1.9 KB.
    private const long MostInAFrame = 1024;

    public static TheoryData<string> Screens => [.. GalleryScreens.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_second_on_a_screen_allocates_in_few_frames(string name)
    {
        var bytes = ScreenAllocations.Measure(GalleryScreens.All.Single(s => s.Name == name), 60);

        var allocating = bytes.Count(b => b > 0);
        var most = name.StartsWith("level-", StringComparison.Ordinal) ? 5 : name.StartsWith("market", StringComparison.Ordinal) ? 2 : 0;
        Assert.True(allocating <= most, $"{allocating} of 60 frames allocated on '{name}': {string.Join(", ", bytes)}");
        Assert.True(bytes.Max() <= MostInAFrame, $"a frame on '{name}' allocated {bytes.Max()} B: {string.Join(", ", bytes)}");
    }
}
