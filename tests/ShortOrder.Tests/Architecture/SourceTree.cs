namespace ShortOrder.Tests.Architecture;

/// <summary>The project's own source tree, found from the test's build output upwards.</summary>
internal static class SourceTree
{
    public static string Root { get; } = FindRoot();

    public static string GameFolder => Path.Combine(Root, "src", "ShortOrder.Game");

    /// <summary>The C# files under <paramref name="folder"/>, without the build output.</summary>
    public static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(folder, f).Split(Path.DirectorySeparatorChar)
                .Any(part => part is "obj" or "bin"))
            .Order(StringComparer.Ordinal);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ShortOrder.sln")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException($"No ShortOrder.sln above {AppContext.BaseDirectory}");
    }
}
