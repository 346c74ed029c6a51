using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace ShortOrder.Desktop.Caching;

/// <summary>
/// What a cached file was made from: the game's version, the build of the code that made it (each assembly's
/// module id, which a deterministic build changes exactly when the code changes) and the values it was made
/// with. A file whose key differs is stale.
/// </summary>
public static class CacheKey
{
    public const int Length = 32;

    public static byte[] Of(IEnumerable<Assembly> code, params string[] values)
    {
        var text = new StringBuilder();
        var program = typeof(CacheKey).Assembly;
        text.Append(program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? program.GetName().Version?.ToString() ?? "").Append('\n');
        foreach (var assembly in code.Distinct().OrderBy(a => a.FullName, StringComparer.Ordinal))
        {
            text.Append(assembly.GetName().Name).Append(' ').Append(assembly.ManifestModule.ModuleVersionId).Append('\n');
        }
        foreach (var value in values)
        {
            text.Append(value).Append('\n');
        }
        return SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
    }

    /// <summary>Our own assemblies a piece of code is built from: its own and those of ours it references.</summary>
    public static IEnumerable<Assembly> CodeOf(Type type)
    {
        var own = type.Assembly;
        yield return own;
        foreach (var name in own.GetReferencedAssemblies())
        {
            if (name.Name is { } n && n.StartsWith("ShortOrder.", StringComparison.Ordinal))
            {
                yield return Assembly.Load(name);
            }
        }
    }
}
