using ShortOrder.Desktop.Art;
using ShortOrder.Desktop.Gallery;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.UI;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// Text on every button of every gallery screen reads at 4.5:1 or better against its face: WCAG relative
/// luminance of the text's colour against the face's dominant colour (the commonest colour of the opaque
/// pixels of the painted picture behind the text's box, or the panel's colour).
/// </summary>
public sealed class ButtonContrastTests
{
    private static readonly ButtonContrast Contrast = new(ArtBook.CreateDefault());

    public static TheoryData<string> Screens => new(GalleryScreens.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_text_reads_against_its_face(string screen)
    {
        var stage = GalleryStage.Fresh();
        GalleryScreens.All.Single(s => s.Name == screen).Open(stage);
        var measured = Contrast.Measure(stage.World).ToList();
        Assert.NotEmpty(measured);
        var problems = Contrast.Problems(stage.World).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    // White on the mustard button, the old start screen's look: the checker must catch it.
    [InlineData(255, 255, 255, false)]
    // The dark brown the light buttons now carry.
    [InlineData(0x4A, 0x2A, 0x1A, true)]
    public void A_planted_button_is_judged_by_its_texts_contrast(byte r, byte g, byte b, bool reads)
    {
        var stage = GalleryStage.Fresh().Menus();
        var root = stage.World.Find("MainMenu")!;
        var planted = CanvasBuilder.TapButton(root, "Planted", MenuSprites.ButtonSecondary, 640, 300, 240, 76, "Planted", () => { });
        planted.Object.FindDescendant("Caption")!.GetComponent<Label>()!.Color = new Rgba(r, g, b);

        var problems = Contrast.Problems(stage.World).Where(p => p.Contains("Planted", StringComparison.Ordinal)).ToList();

        Assert.Equal(reads, problems.Count == 0);
    }

    [Fact]
    public void The_ratio_follows_the_guidelines_figures()
    {
        Assert.Equal(21, ButtonContrast.Ratio(Rgba.Black, Rgba.White), 2);
        Assert.Equal(1, ButtonContrast.Ratio(Palette.Red, Palette.Red), 2);
        // #767676 on white is the guidelines' own example of the least grey that passes 4.5:1.
        Assert.Equal(4.54, ButtonContrast.Ratio(new Rgba(0x76, 0x76, 0x76), Rgba.White), 2);
    }
}
