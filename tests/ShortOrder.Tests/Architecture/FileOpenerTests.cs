/*
 * Reads the C# files under src as text, leaves out the platform's Storage folder, and tries one
 * regular expression on each line. A hit becomes an entry with path, line number and matched text,
 * and a single entry fails the test. The two theories hold the same expression to sample lines,
 * one set it must match and one it must not, so a change to the pattern has to satisfy both.
 */
using System.Text.RegularExpressions;

namespace ShortOrder.Tests.Architecture;

/// <summary>
/// Every file is outside input, so every file is opened, written, moved or removed by the platform's file
/// layer (Storage/) alone: a call that does so anywhere else in the game or the host is named here.
/// </summary>
public sealed partial class FileOpenerTests
{
    [Fact]
    public void No_code_outside_the_file_layer_opens_writes_moves_or_removes_a_file()
    {
        // The closing separator limits the exemption to the folder itself: without it, a sibling
        // whose name merely begins with Storage would be left out of the scan too.
        var layer = Path.Combine(SourceTree.Root, "src", "ShortOrder.Platform", "Storage") + Path.DirectorySeparatorChar;
        var found = new List<string>();
        foreach (var file in SourceTree.SourceFiles(Path.Combine(SourceTree.Root, "src")).Where(f => !f.StartsWith(layer, StringComparison.Ordinal)))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var code = lines[i].TrimStart();
                // Lines that start as a comment, doc comments included, are passed over; a comment
                // after code on the same line is still searched. Match gives the first hit, so a
                // line adds one entry at most.
                if (!code.StartsWith("//", StringComparison.Ordinal) && FileCall().Match(code) is { Success: true } call)
                {
                    found.Add($"{Path.GetRelativePath(SourceTree.Root, file)}:{i + 1}: {call.Value}");
                }
            }
        }

        Assert.True(found.Count == 0, "Files opened outside Platform/Storage:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("var text = File.ReadAllText(path);")]
    [InlineData("using var s = new FileStream(path, FileMode.Open);")]
    [InlineData("System.IO.File.Move(a, b);")]
    [InlineData("new FileInfo(path).OpenRead()")]
    [InlineData("using var w = new StreamWriter(path);")]
    [InlineData("Raylib.ExportImage(image, path);")]
    [InlineData("Raylib.LoadTexture(path);")]
    [InlineData("var h = File.OpenHandle(path);")]
    public void The_check_knows_each_way_of_opening_a_file(string code) => Assert.Matches(FileCall(), code);

    [Theory]
    [InlineData("if (File.Exists(path))")]
    [InlineData("Raylib.LoadImageFromScreen();")]
    [InlineData("new StreamWriter(stream)")]
    [InlineData("SafeFiles.Read(path, FileRule.Save)")]
    [InlineData("SafeFiles.OpenRead(path, rule, out _)")]
    public void Looking_at_a_path_or_a_stream_is_no_opening(string code) => Assert.DoesNotMatch(FileCall(), code);

    /// <summary>
    /// The bracket after the Raylib names keeps LoadImageFromScreen from matching as LoadImage. A
    /// stream reader or writer counts only when its argument looks like a path, so
    /// StreamWriter(path) matches and StreamWriter(stream) does not.
    /// </summary>
    [GeneratedRegex("""\bFile\.(Open\w*|Create\w*|Read\w*|Write\w*|Append\w*|Move|Copy|Replace|Delete|Encrypt|Decrypt)\b|\bnew\s+FileStream\b|\bnew\s+Stream(Reader|Writer)\(\s*(path|file|@?"|[A-Za-z_.]*(Path|File|Name))|(?<!SafeFiles)\.(OpenRead|OpenWrite|OpenText|AppendText|CreateText|MoveTo)\(|\bDirectory\.(Move|Delete)\b|\bRaylib\.(ExportImage|ExportWave|ExportImageAsCode|LoadImage|LoadImageAnim|LoadImageRaw|LoadTexture|LoadFont|LoadFontEx|LoadSound|LoadWave|LoadMusicStream|LoadModel|LoadShader|LoadFileData|LoadFileText|SaveFileData|SaveFileText|TakeScreenshot)\(""")]
    private static partial Regex FileCall();
}
