using System.Numerics;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// In full screen on a display of another shape than the canvas, the free sides carry on the screen's own
/// background: a band of the bar beside the canvas looks like the band of the canvas inside its edge,
/// not like a dark bar.
/// </summary>
public sealed class LetterboxWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("shortorder-letterbox-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    // 4:3: bars above and below the canvas, 96 pixels each.
    [InlineData(1024, 768, "--levels")]
    [InlineData(1024, 768, "--level", "30", "--play")]
    // 21:9: bars beside the canvas, 440 pixels each.
    [InlineData(3440, 1440, "--levels")]
    [InlineData(3440, 1440, "--level", "30", "--play")]
    public void The_bars_carry_on_the_screens_background(int width, int height, params string[] start)
    {
        using var display = VirtualDisplay.OpenOwn(width, height);
        var shot = Path.Combine(_folder, $"{width}x{height}.png");
        string[] args = ["--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot, "--after", "1", "--fullscreen", .. start];
        var result = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(120), args);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Error}");
        var picture = PngFile.Read(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));

        var scale = Math.Min(width / 1280f, height / 720f);
        var sides = width > 1280 * scale + 1;
        var (left, top) = ((int)MathF.Round((width - (1280 * scale)) / 2), (int)MathF.Round((height - (720 * scale)) / 2));
        const int band = 24;
        // Each free side: the band of the bar next to the canvas against the band of the canvas inside that edge
        // (whose controls the bar does not repeat; a dark bar is 150 to 250 away).
        var edges = sides
            ? new[] { (Bar: (left - band, 0, band, height), Canvas: (left, 0, band, height)), (Bar: (width - left, 0, band, height), Canvas: (width - left - band, 0, band, height)) }
            : [(Bar: (0, top - band, width, band), Canvas: (0, top, width, band)), (Bar: (0, height - top, width, band), Canvas: (0, height - top - band, width, band))];
        foreach (var (bar, canvas) in edges)
        {
            var outside = Mean(picture, bar);
            var inside = Mean(picture, canvas);
            Assert.True(Vector3.Distance(outside, inside) < 64, $"the bar at {bar} is {outside}, the canvas beside it {inside}");
        }
    }

    private static Vector3 Mean(PngFile picture, (int X, int Y, int Width, int Height) area)
    {
        var sum = Vector3.Zero;
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                var pixel = picture.Pixels[(y * picture.Width) + x];
                sum += new Vector3((pixel >> 16) & 255, (pixel >> 8) & 255, pixel & 255);
            }
        }
        return sum / (area.Width * area.Height);
    }
}
