using System.Globalization;
using System.Numerics;
using ShortOrder.Desktop.Gallery;
using ShortOrder.Desktop.Hosting;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The gallery drawn by the real program in a real window: every screen is a picture with plenty of
/// colour, and each of its main elements stands out from what lies around it, as a drawn thing does and
/// an element that failed to draw does not. Tolerant of any change of art: no pixel is compared.
/// </summary>
public sealed class GalleryWindowTests(GalleryWindowTests.Drawn gallery) : IClassFixture<GalleryWindowTests.Drawn>
{
    public static TheoryData<string> Screens => new(GalleryScreens.All.Select(s => s.Name));

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void Every_screen_is_drawn_with_its_main_elements_standing_out(string screen)
    {
        var result = gallery.Result;
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {File.ReadAllText(Path.Combine(gallery.Data, "shortorder.log"))}");
        var picture = PngFile.Read(Path.Combine(gallery.Folder, screen + ".png"));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Painted art, shading and text give thousands of colours; a blank or one-colour frame has a handful.
        Assert.True(picture.DistinctColours > 1500, $"only {picture.DistinctColours} colours");
        var elements = gallery.Elements.Where(e => e.Screen == screen).ToList();
        Assert.Equal(GalleryScreens.All.Single(s => s.Name == screen).MainElements, elements.Select(e => e.Name));
        foreach (var element in elements)
        {
            Assert.True(element.Width < picture.Width || element.Height < picture.Height, $"'{element.Name}' covers the whole screen: name a smaller element of it");
            var (inside, around, colours) = Compare(picture, element);
            Assert.True(colours >= 24, $"'{element.Name}' shows only {colours} colours");
            Assert.True(Distance(inside, around) >= 12, $"'{element.Name}' looks like what lies around it ({inside} against {around})");
        }
    }

    [WindowManagerFact]
    public void A_gallery_run_logs_no_error()
    {
        _ = gallery.Result;
        var log = File.ReadAllLines(Path.Combine(gallery.Data, "shortorder.log"));

        Assert.DoesNotContain(log, line => line.Contains(" error: ", StringComparison.Ordinal));
    }

    /// <summary>Mean colours inside the element and in a band around it, and the colours inside.</summary>
    private static (Vector3 Inside, Vector3 Around, int Colours) Compare(PngFile picture, Element e)
    {
        const int band = 16;
        Vector3 inside = default, around = default;
        int inCount = 0, outCount = 0;
        var colours = new HashSet<uint>();
        for (var y = Math.Max(0, e.Y - band); y < Math.Min(picture.Height, e.Y + e.Height + band); y++)
        {
            for (var x = Math.Max(0, e.X - band); x < Math.Min(picture.Width, e.X + e.Width + band); x++)
            {
                var pixel = picture.Pixels[(y * picture.Width) + x];
                var colour = new Vector3((pixel >> 16) & 255, (pixel >> 8) & 255, pixel & 255);
                if (x >= e.X && x < e.X + e.Width && y >= e.Y && y < e.Y + e.Height)
                {
                    inside += colour;
                    inCount++;
                    colours.Add(pixel);
                }
                else
                {
                    around += colour;
                    outCount++;
                }
            }
        }
        return (inside / Math.Max(1, inCount), outCount == 0 ? inside / Math.Max(1, inCount) : around / outCount, colours.Count);
    }

    private static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public sealed record Element(string Screen, string Name, int X, int Y, int Width, int Height);

    /// <summary>The gallery, drawn once for all the screens' cases on first use.</summary>
    public sealed class Drawn : IDisposable
    {
        private readonly string _root = Directory.CreateTempSubdirectory("shortorder-gallery-").FullName;
        private readonly Lazy<DesktopProgram.Result> _result;

        public Drawn() => _result = new Lazy<DesktopProgram.Result>(Draw);

        public string Folder => Path.Combine(_root, "gallery");

        public string Data => Path.Combine(_root, "data");

        public DesktopProgram.Result Result => _result.Value;

        public IReadOnlyList<Element> Elements => File.ReadAllLines(Path.Combine(Folder, GalleryRunner.ElementsFile)).Skip(1)
            .Select(line => line.Split('\t'))
            .Select(f => new Element(f[0], f[1], Int(f[2]), Int(f[3]), Int(f[4]), Int(f[5])))
            .ToList();

        public void Dispose() => Directory.Delete(_root, recursive: true);

        private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

        private DesktopProgram.Result Draw()
        {
            using var display = VirtualDisplay.Open();
            return DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(120), "--data-dir", Data, "--gallery", Folder);
        }
    }
}
