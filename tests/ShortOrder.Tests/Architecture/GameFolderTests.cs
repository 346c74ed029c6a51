/*
 * Treats each source file of the game project as text and checks its namespace against its path,
 * and the folders it mentions against the order written in docs/ARCHITECTURE.md. GameFile takes
 * the folder, namespace and references out of the text; DownwardReferences compares positions in
 * the documented order, and FindCycle walks the folder graph depth first without needing that
 * order. Tests with made-up files and a made-up graph show that both checks do report what they
 * should, since on a clean tree they would have nothing to find.
 */
using System.Text.RegularExpressions;

namespace ShortOrder.Tests.Architecture;

/// <summary>
/// The folders of the game project form layers: each file's namespace is its folder, and a folder's
/// references (usings, qualified names, doc references) only go to the folders documented before it, so
/// they can never run in a loop.
/// </summary>
public sealed partial class GameFolderTests
{
    [Fact]
    public void EveryNamespaceIsItsFolder()
    {
        var wrong = GameFiles()
            .Where(f => f.Namespace != f.ExpectedNamespace)
            .Select(f => $"{f.RelativePath}: namespace {f.Namespace ?? "(none)"}, expected {f.ExpectedNamespace}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void NoFolderReachesBackToItself()
    {
        var files = GameFiles();
        var folders = files.Select(f => f.Folder).Where(f => f.Length > 0).ToHashSet();
        // Each folder gets an entry even when it refers to nothing, so the indexing by file.Folder
        // below cannot miss. The sorted inner map makes the walk, and so the reported loop, the
        // same on each run.
        var edges = folders.ToDictionary(f => f, _ => new SortedDictionary<string, string>(StringComparer.Ordinal));
        foreach (var file in files.Where(f => f.Folder.Length > 0))
        {
            foreach (var target in file.ReferencedFolders(folders))
            {
                // TryAdd keeps the first file seen for an edge, so the message names one example
                // file per pair of folders, not all of them.
                edges[file.Folder].TryAdd(target, file.RelativePath);
            }
        }

        var cycle = FindCycle(edges);
        // The message is built before the assertion runs, hence the null test inside it. Zipping
        // the loop with itself shifted by one turns Kitchen, Play, Kitchen into the edges Kitchen
        // -> Play and Play -> Kitchen.
        Assert.True(cycle is null, cycle is null ? "" :
            "Game folders import each other in a loop:\n" + string.Join("\n",
                cycle.Zip(cycle.Skip(1), (from, to) => $"  {from} -> {to} (in {edges[from][to]})")));
    }

    [Fact]
    public void EveryFolderHasItsPlaceInTheDocumentedOrder()
    {
        var order = DocumentedOrder();
        var folders = GameFiles().Select(f => f.Folder).Where(f => f.Length > 0).Distinct().Order(StringComparer.Ordinal);
        // Comparing both sides sorted checks membership only, in both directions: a folder missing
        // from the document fails, and so does a documented folder that has no files. The
        // documented side is not made distinct, so a row listed twice fails as well.
        Assert.Equal(folders, order.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void NoFolderReachesAFolderDocumentedAfterIt()
    {
        var wrong = DownwardReferences(GameFiles(), DocumentedOrder());
        Assert.True(wrong.Count == 0, "Game folders reaching a folder documented after them:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void TheOrderCheckNamesTheFileOfAnyDownwardReference()
    {
        // Positions are 0 to 3. Kitchen (3) naming Items (2) is allowed; Items (2) naming Kitchen
        // (3) and Levels (0) naming Core (1) are not. The result is sorted by text, which puts
        // Items first although its file comes last.
        var order = new List<string> { "Levels", "Core", "Items", "Kitchen" };
        var files = new List<GameFile>
        {
            new("Levels/Band.cs", "namespace ShortOrder.Game.Levels;\nclass Band { Core.PrefKeys? _keys; }"),
            new("Kitchen/Grill.cs", "using ShortOrder.Game.Items;\nnamespace ShortOrder.Game.Kitchen;"),
            new("Items/Code.cs", "namespace ShortOrder.Game.Items;\n/// <see cref=\"ShortOrder.Game.Kitchen.Grill\"/>\nclass Code { }"),
        };

        Assert.Equal(["Items/Code.cs: Items -> Kitchen", "Levels/Band.cs: Levels -> Core"], DownwardReferences(files, order));
    }

    [Fact]
    public void TheCheckSeesEveryKindOfReference()
    {
        // One probe holds a using, a static using, a doc reference, a fully qualified name and a
        // name relative to the parent namespace, each leading to a different folder. Menus appears
        // only in a plain comment, and Kitchen is the probe's own folder, so neither may be in the
        // result.
        var file = new GameFile("Kitchen/Probe.cs", """
            using ShortOrder.Game.Core;
            using static ShortOrder.Game.Levels.LevelSettings;
            namespace ShortOrder.Game.Kitchen;
            /// <summary>Uses <see cref="ShortOrder.Game.Items.ItemCodes"/>.</summary>
            public sealed class Probe
            {
                // A comment naming ShortOrder.Game.Menus is no reference.
                private ShortOrder.Game.Play.Gameplay? _rules;
                private Economy.TotalCoins? _coins;
            }
            """);
        var folders = new HashSet<string> { "Core", "Levels", "Items", "Kitchen", "Menus", "Play", "Economy" };

        Assert.Equal(["Core", "Economy", "Items", "Levels", "Play"], file.ReferencedFolders(folders).Order().ToArray());
        Assert.Equal("ShortOrder.Game.Kitchen", file.Namespace);

        // The walk starts at Items, which ends without a loop, then goes from Kitchen to Play and
        // back to Kitchen. Taking out the edge from Kitchen to Play leaves a chain, which must
        // give null.
        var loop = new Dictionary<string, SortedDictionary<string, string>>
        {
            ["Play"] = new() { ["Kitchen"] = "a" },
            ["Kitchen"] = new() { ["Items"] = "b", ["Play"] = "c" },
            ["Items"] = new(),
        };
        Assert.Equal(["Kitchen", "Play", "Kitchen"], FindCycle(loop));
        loop["Kitchen"].Remove("Play");
        Assert.Null(FindCycle(loop));
    }

    // Every file's references to a folder that stands after its own in the order, as "file: from -> to".
    private static List<string> DownwardReferences(IReadOnlyList<GameFile> files, List<string> order)
    {
        // Files at the project root and in undocumented folders are skipped, and undocumented
        // targets are filtered out. IndexOf therefore never returns -1 here; folders absent from
        // the list are caught by the test that compares the two sets.
        var known = order.ToHashSet();
        return files
            .Where(f => known.Contains(f.Folder))
            .SelectMany(f => f.ReferencedFolders(known)
                .Where(target => order.IndexOf(target) > order.IndexOf(f.Folder))
                .Select(target => $"{f.RelativePath}: {f.Folder} -> {target}"))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    // The folders as the architecture document lists them, from the bottom up: the first column of the
    // table under its heading on the game folders.
    private static List<string> DocumentedOrder()
    {
        var lines = File.ReadAllLines(Path.Combine(SourceTree.Root, "docs", "ARCHITECTURE.md"));
        // The heading must match exactly. If it is renamed, SkipWhile runs through to the end and
        // the list is empty, which shows up as a mismatch in
        // EveryFolderHasItsPlaceInTheDocumentedOrder.
        return lines
            .SkipWhile(l => l != "## The Game folders")
            .Skip(1)
            .TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal))
            .Select(l => TableFolder().Match(l))
            .Where(m => m.Success)
            .Select(m => m.Groups[1].Value)
            .ToList();
    }

    /// <summary>
    /// A row such as "| `Core/` | ..." yields Core. The table's header and divider rows have no
    /// backticked folder in the first cell and drop out.
    /// </summary>
    [GeneratedRegex(@"^\| `(\w+)/` \|")]
    private static partial Regex TableFolder();

    /// <summary>
    /// Separators are turned into forward slashes because GameFile splits the path on that
    /// character, whatever the platform uses.
    /// </summary>
    private static List<GameFile> GameFiles() =>
        SourceTree.SourceFiles(SourceTree.GameFolder)
            .Select(path => new GameFile(
                Path.GetRelativePath(SourceTree.GameFolder, path).Replace(Path.DirectorySeparatorChar, '/'),
                File.ReadAllText(path)))
            .ToList();

    /// <summary>A loop in the folder graph as the folders walked, first folder repeated at the end; none when there is no loop.</summary>
    private static List<string>? FindCycle(IReadOnlyDictionary<string, SortedDictionary<string, string>> edges)
    {
        var done = new HashSet<string>();
        var path = new List<string>();
        List<string>? Visit(string folder)
        {
            // This test has to come before the one on done: a folder on the current path is in
            // done as well, and checking done first would return null for every loop. Skipping to
            // its position drops the folders that only led into the loop.
            var at = path.IndexOf(folder);
            if (at >= 0)
            {
                return [.. path.Skip(at), folder];
            }
            // A folder already walked to its end without a loop cannot give one when reached by
            // another way, so each is expanded only once.
            if (!done.Add(folder))
            {
                return null;
            }
            path.Add(folder);
            foreach (var next in edges.TryGetValue(folder, out var targets) ? targets.Keys : Enumerable.Empty<string>())
            {
                if (Visit(next) is { } cycle)
                {
                    return cycle;
                }
            }
            path.RemoveAt(path.Count - 1);
            return null;
        }
        // Starting from each folder covers parts of the graph that are not connected. The sequence
        // is lazy and stops at the first loop, so a path left filled by that find is not used
        // again.
        return edges.Keys.Order(StringComparer.Ordinal).Select(Visit).FirstOrDefault(c => c is not null);
    }

    private sealed partial class GameFile(string relativePath, string text)
    {
        public string RelativePath { get; } = relativePath;

        /// <summary>The top folder under the game project; empty for a file at its root.</summary>
        public string Folder { get; } = relativePath.Contains('/') ? relativePath[..relativePath.IndexOf('/')] : "";

        /// <summary>
        /// The file name is dropped and the folders are appended: Items/Sub/Code.cs expects
        /// ShortOrder.Game.Items.Sub, and a file at the root expects ShortOrder.Game.
        /// </summary>
        public string ExpectedNamespace { get; } = string.Join('.',
            new[] { "ShortOrder", "Game" }.Concat(relativePath.Split('/').SkipLast(1)));

        /// <summary>
        /// Only a file-scoped declaration at the start of a line is recognised. Anything else
        /// leaves null, which EveryNamespaceIsItsFolder reports as "(none)".
        /// </summary>
        public string? Namespace { get; } = NamespaceLine().Match(text) is { Success: true } m ? m.Groups[1].Value : null;

        private readonly string _code = PlainComment().Replace(text, "");

        /// <summary>
        /// The patterns also catch ordinary calls such as Path.Combine, so only names in the given
        /// set of folders are kept. A folder naming itself is no reference.
        /// </summary>
        public IEnumerable<string> ReferencedFolders(IReadOnlySet<string> folders) =>
            QualifiedName().Matches(_code).Select(m => m.Groups[1].Value)
                .Concat(RelativeName().Matches(_code).Select(m => m.Groups[1].Value))
                .Where(f => f != Folder && folders.Contains(f))
                .Distinct();

        [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
        private static partial Regex NamespaceLine();

        // Doc comments (///) stay: their references are checked by the compiler too.
        [GeneratedRegex(@"(?<!/)//(?!/).*$", RegexOptions.Multiline)]
        private static partial Regex PlainComment();

        [GeneratedRegex(@"\bShortOrder\.Game\.(\w+)")]
        private static partial Regex QualifiedName();

        // A sibling namespace named from inside another, as in "Economy.TotalCoins".
        [GeneratedRegex(@"(?<![\w.])([A-Z]\w*)\.[A-Z]\w*")]
        private static partial Regex RelativeName();
    }
}
