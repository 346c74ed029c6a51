namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The gallery drawn by the real program at each larger text size: every screen still reached and drawn,
/// with every text fitting its box and running into no other (the gallery's own checks, which set the exit code).
/// </summary>
public sealed class GalleryTextSizeWindowTests
{
    [WindowTheory]
    [InlineData("large")]
    [InlineData("larger")]
    public void Every_screen_passes_the_text_checks_at_a_larger_text_size(string size)
    {
        var root = Directory.CreateTempSubdirectory("shortorder-gallery-text-").FullName;
        try
        {
            var data = Path.Combine(root, "data");
            using var display = VirtualDisplay.Open();
            var result = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(120),
                "--data-dir", data, "--gallery", Path.Combine(root, "gallery"), "--text-size", size);

            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {File.ReadAllText(Path.Combine(data, "shortorder.log"))}");
            Assert.True(File.Exists(Path.Combine(root, "gallery", "level-pass.png")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
