/*
 * Checks that the title made from the desktop assembly ends at a three-part version.
 */
using ShortOrder.Desktop.Hosting;

namespace ShortOrder.Tests.Desktop;

public sealed class WindowTitleTests
{
    [Fact]
    public void The_title_names_the_game_and_its_release_without_the_build_commit()
    {
        Assert.Matches(@"^ShortOrder \d+\.\d+\.\d+$", WindowTitle.Of(typeof(DesktopHost).Assembly));
    }
}
