namespace ShortOrder.Tests.Desktop;

/// <summary>
/// In full screen on a 2560×1440 display the game draws at the display's own resolution: its edges and letters
/// are as steep, pixel for pixel, as in the 1280×720 window, where a picture scaled up from 720p is soft.
/// </summary>
public sealed class SharpnessWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("shortorder-sharp-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData("--level", "30", "--play")]
    public void A_1440p_full_screen_is_as_crisp_as_the_720p_window(params string[] start)
    {
        var small = Shot(1280, 720, "720p", start);
        var large = Shot(2560, 1440, "1440p", [.. start, "--fullscreen"]);

        Assert.Equal((2560, 1440), (large.Width, large.Height));
        var reference = Steepness(small);
        var upscaled = Steepness(Upscaled(small));
        var shown = Steepness(large);
        // The measure tells soft from sharp: 720p scaled up to 1440p loses much of its steepness.
        Assert.True(upscaled < 0.75 * reference, $"720p {reference:0.0}, scaled up {upscaled:0.0}");
        Assert.True(shown > 0.85 * reference, $"1440p {shown:0.0} against 720p {reference:0.0} (scaled up: {upscaled:0.0})");
    }

    private PngFile Shot(int width, int height, string name, string[] start)
    {
        using var display = VirtualDisplay.OpenOwn(width, height);
        var shot = Path.Combine(_folder, name + ".png");
        string[] args = ["--data-dir", Path.Combine(_folder, "data-" + name), "--screenshot", shot, "--after", "1", .. start];
        var result = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(120), args);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Error}");
        return PngFile.Read(shot);
    }

    /// <summary>How steep the picture's edges are: the 99th percentile of the brightness step between neighbouring pixels.</summary>
    private static double Steepness(PngFile picture) => Steepness(picture.Width, picture.Height, i => Luma(picture.Pixels[i]));

    private static double Steepness(int width, int height, Func<int, double> luma)
    {
        var steps = new List<double>(width * height);
        for (var y = 0; y + 1 < height; y++)
        {
            for (var x = 0; x + 1 < width; x++)
            {
                var here = luma((y * width) + x);
                var step = Math.Max(Math.Abs(luma((y * width) + x + 1) - here), Math.Abs(luma(((y + 1) * width) + x) - here));
                if (step > 2)
                {
                    steps.Add(step);
                }
            }
        }
        steps.Sort();
        return steps.Count == 0 ? 0 : steps[(int)(steps.Count * 0.99)];
    }

    private static double Luma(uint rgb) => (0.299 * ((rgb >> 16) & 0xFF)) + (0.587 * ((rgb >> 8) & 0xFF)) + (0.114 * (rgb & 0xFF));

    /// <summary>The picture scaled to twice its size with bilinear filtering, as a 720p frame stretched to a 1440p screen.</summary>
    private static PngFile Upscaled(PngFile picture) => picture.Scaled(2);
}
