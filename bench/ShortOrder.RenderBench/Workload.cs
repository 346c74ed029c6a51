using System.Globalization;

namespace ShortOrder.RenderBench;

/// <summary>
/// What one frame of the game drew, in drawing order and window pixels: a quad of each size and each text at
/// its size. The bare loop draws the same list the plain way, so the two frames do the same work.
/// </summary>
public sealed class Workload
{
    public List<(float Width, float Height, string? Text, int PixelSize)> Items { get; } = new();

    public int Quads => Items.Count(i => i.Text is null);

    public int Texts => Items.Count - Quads;

    public void AddQuad(float width, float height) => Items.Add((width, height, null, 0));

    public void AddText(string text, int pixelSize) => Items.Add((0, 0, text, pixelSize));

    public void Save(string path) => File.WriteAllLines(path, Items.Select(i => i.Text is null
        ? FormattableString.Invariant($"Q {i.Width} {i.Height}")
        : FormattableString.Invariant($"T {i.PixelSize} {Uri.EscapeDataString(i.Text)}")));

    public static Workload Load(string path)
    {
        var workload = new Workload();
        foreach (var line in File.ReadAllLines(path))
        {
            var parts = line.Split(' ');
            if (parts[0] == "Q")
            {
                workload.AddQuad(float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture));
            }
            else
            {
                workload.AddText(Uri.UnescapeDataString(parts[2]), int.Parse(parts[1], CultureInfo.InvariantCulture));
            }
        }
        return workload;
    }
}
