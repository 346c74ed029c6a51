/*
 * Compares the README's layout section with the directories on disk, in both directions.
 * LayoutSection cuts the section out, and Projects turns it into a set of quoted names per
 * project. The main test looks up those names on disk, then looks up the folders found on disk
 * among the names. It collects all mismatches before failing, so one run reports them together.
 * The second test checks the text parsing on a small sample.
 */
using System.Text.RegularExpressions;

namespace ShortOrder.Tests.Architecture;

/// <summary>
/// The README's layout section matches the tree: every folder and file it names exists in the project it
/// names them under, and it names every folder of each project (every folder at any depth of the game).
/// </summary>
public sealed partial class ReadmeLayoutTests
{
    [Fact]
    public void TheLayoutSectionNamesTheTreeAsItIs()
    {
        var faults = new List<string>();
        var projects = Projects(LayoutSection(File.ReadAllText(Path.Combine(SourceTree.Root, "README.md"))));
        // Without this, a section that yields no projects would pass, as the loop below would have
        // nothing to check.
        Assert.NotEmpty(projects);
        foreach (var (project, names) in projects)
        {
            var root = Path.Combine(SourceTree.Root, project);
            if (!Directory.Exists(root))
            {
                faults.Add($"{project}: no such project");
                // The checks below enumerate the project's directory, which would throw if it is
                // missing.
                continue;
            }
            foreach (var folder in names.Where(n => n.EndsWith('/')))
            {
                if (!Directory.Exists(Path.Combine(root, folder)))
                {
                    faults.Add($"{project}: the README names {folder}, which is not there");
                }
            }
            foreach (var file in names.Where(n => n.EndsWith(".cs", StringComparison.Ordinal)))
            {
                // A file may lie at any depth, since only the end of its path is compared. The
                // leading separator makes Two.cs match One/Two.cs but not NotTwo.cs.
                if (!SourceTree.SourceFiles(root).Any(f => f.EndsWith(Path.DirectorySeparatorChar + file.Replace('/', Path.DirectorySeparatorChar), StringComparison.Ordinal)))
                {
                    faults.Add($"{project}: the README names {file}, which is not there");
                }
            }
            foreach (var folder in Folders(root, allDepths: project == "src/ShortOrder.Game"))
            {
                // Nested folders must be named by their whole path from the project, as in
                // Outer/Inner/.
                if (!names.Contains(folder + "/"))
                {
                    faults.Add($"{project}: the README's layout does not name its folder {folder}/");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheSectionIsReadAsTheProjectsItLists()
    {
        var projects = Projects(LayoutSection("""
            # Game
            ## Layout
            Intro naming `elsewhere/`.

            - `src/A`: the first, `One/` and `Two.cs`,
              going on with `Three/`:
              - `Four/`: nested.
            - `src/B`: `Five/` and a command `dotnet run`.
            ## Next
            - `src/C`: `Six/`
            """));

        Assert.Equal(["src/A", "src/B"], projects.Keys.Order().ToArray());
        // The wrapped line and the nested bullet are both indented, so their names go to src/A.
        // The intro's elsewhere/ comes before any bullet and is dropped.
        Assert.Equal(["Four/", "One/", "Three/", "Two.cs"], projects["src/A"].Where(n => n != "src/A").Order().ToArray());
        Assert.Contains("Five/", projects["src/B"]);
        Assert.DoesNotContain("Six/", projects["src/B"]);
    }

    private static string LayoutSection(string readme)
    {
        var start = readme.IndexOf("\n## Layout\n", StringComparison.Ordinal);
        Assert.True(start >= 0, "README.md has no '## Layout' section");
        var body = readme[(start + "\n## Layout\n".Length)..];
        // The space after the two signs keeps deeper headings, such as ###, inside the section.
        var end = body.IndexOf("\n## ", StringComparison.Ordinal);
        return end < 0 ? body : body[..end];
    }

    /// <summary>Each top-level bullet's project (its first quoted name) and every quoted name of the bullet.</summary>
    private static Dictionary<string, HashSet<string>> Projects(string section)
    {
        var projects = new Dictionary<string, HashSet<string>>();
        HashSet<string>? current = null;
        foreach (var line in section.Split('\n'))
        {
            var quoted = Quoted().Matches(line).Select(m => m.Groups[1].Value).ToList();
            if (line.StartsWith("- ", StringComparison.Ordinal) && quoted.Count > 0)
            {
                // The set is stored and kept as current at once, so names added from later lines
                // land in the dictionary.
                current = projects[quoted[0]] = [];
            }
            else if (line.Length > 0 && !line.StartsWith(' '))
            {
                // Unindented text ends the bullet, and so does a top-level bullet with no quoted
                // name. Blank lines do not.
                current = null;
            }
            // The bullet's own line is added too, so each set also holds the project's name.
            current?.UnionWith(quoted);
        }
        return projects;
    }

    // Build and run output (ignored by git) is not part of the layout.
    private static IEnumerable<string> Folders(string root, bool allDepths) =>
        Directory.EnumerateDirectories(root, "*", allDepths ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly)
            .Select(d => Path.GetRelativePath(root, d).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(d => !d.Split('/').Any(part => part is "bin" or "obj" or "TestResults" or "BenchmarkDotNet.Artifacts" || part.StartsWith('.')))
            .Order(StringComparer.Ordinal);

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}
