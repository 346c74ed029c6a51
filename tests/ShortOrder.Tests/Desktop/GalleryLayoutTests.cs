using ShortOrder.Desktop.Gallery;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// Every screen of the gallery, set up headless, read as a player on a laptop would: every text shown is
/// at least 18 px tall on the canvas, and everything that takes a tap is at least 44 px each way.
/// </summary>
public sealed class GalleryLayoutTests
{
    private const float SmallestText = 18;
    private const float SmallestTarget = 44;

    public static TheoryData<string> Screens => new(GalleryScreens.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Screens))]
    public void Texts_are_readable_and_targets_big_enough(string screen)
    {
        var stage = GalleryStage.Fresh();
        var world = stage.World;
        GalleryScreens.All.Single(s => s.Name == screen).Open(stage);

        var problems = new List<string>();
        foreach (var o in Shown(world))
        {
            var (_, size) = o.WorldRect;
            if (o.GetComponent<Label>() is { Text.Length: > 0 } label && label.FontSize * Math.Abs(o.WorldScale.Y) < SmallestText)
            {
                problems.Add($"{o.Path}: \"{label.Text}\" at {label.FontSize * Math.Abs(o.WorldScale.Y):0.#} px");
            }
            if (o.GetComponent<Button>() is { Interactable: true, Enabled: true } && (size.X < SmallestTarget || size.Y < SmallestTarget))
            {
                problems.Add($"{o.Path}: a target of {size.X:0}×{size.Y:0} px");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>A level's panels are shown themselves, with no advertisement card over them (the card has its own entry).</summary>
    [Theory]
    [InlineData("level-pass")]
    [InlineData("rate-us")]
    [InlineData("level-fail")]
    [InlineData("extra-customer")]
    [InlineData("pause")]
    [InlineData("market")]
    public void A_level_panel_is_shown_on_top(string screen)
    {
        var stage = GalleryStage.Fresh();
        var entry = GalleryScreens.All.Single(s => s.Name == screen);
        entry.Open(stage);
        var main = stage.FindShown(entry.MainElements[0]);
        Assert.NotNull(main);
        Assert.Null(stage.World.Find("HouseCard"));

        stage.World.CollectDrawn();
        stage.World.Pointer.Move(main.WorldPosition);
        var top = stage.World.Pointer.Hovered;

        Assert.True(top is not null && (top == main || top.Path.StartsWith(main.Path + "/", StringComparison.Ordinal)), $"{top?.Path ?? "nothing"} lies over {main.Path}");
    }

    private static IEnumerable<SceneObject> Shown(World world)
    {
        var stack = new Stack<SceneObject>(world.AllRoots());
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            yield return o;
            foreach (var child in o.Children)
            {
                stack.Push(child);
            }
        }
    }
}
