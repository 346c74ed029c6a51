using ShortOrder.Desktop.Rendering;

namespace ShortOrder.Tests.Desktop;

/// <summary>The part of a picture that hides what is beneath it: opaque in every texel it or its filtering reads.</summary>
public sealed class OpaqueCoreTests
{
    private const int Side = 40;

    // A disc, a square with a see-through line across it below the middle, and a frame with a see-through middle.
    public static TheoryData<string, double> Pictures => new()
    {
        { "disc", 0.3 },
        { "lined", 0.44 },
        { "frame", 0.0 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_core_lies_two_texels_inside_opaque_pixels_and_covers_a_fair_share_of_them(string picture, double leastShare)
    {
        var pixels = new byte[(Side + 4) * (Side + 4) * 4];
        var page = new AtlasPage(Side + 4, Side + 4, pixels);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                pixels[((y + 2) * page.Width * 4) + ((x + 2) * 4) + 3] = Opaque(picture, x, y) ? (byte)255 : (byte)128;
            }
        }

        var core = PaintedAtlas.OpaqueCore(page, 2, 2, Side, Side);

        Assert.InRange(core.Width * core.Height, leastShare, 1);
        for (var y = (int)MathF.Floor(core.Top * Side) - 2; y < MathF.Ceiling(core.Bottom * Side) + 2 && core.Width > 0; y++)
        {
            for (var x = (int)MathF.Floor(core.Left * Side) - 2; x < MathF.Ceiling(core.Right * Side) + 2; x++)
            {
                Assert.True(Opaque(picture, x, y), $"{picture}: ({x}, {y}) next to its core {core} is not opaque");
            }
        }
    }

    private static bool Opaque(string picture, int x, int y) => picture switch
    {
        "disc" => ((x - 19.5) * (x - 19.5)) + ((y - 19.5) * (y - 19.5)) <= 20 * 20,
        "lined" => y != 24,
        _ => x < 4 || y < 4 || x >= Side - 4 || y >= Side - 4,
    };
}
