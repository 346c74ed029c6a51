using System.Security.Cryptography;
using System.Text;

namespace ShortOrder.Desktop.Caching;

/// <summary>
/// What a cached file was made from: the source files that make it, each with a hash of its contents (the
/// build lists them in <see cref="MadeFrom"/>), and the values it was made with. A file whose key differs is
/// stale. The game's version and the build itself are not part of it, so an update that changes no painter
/// or synthesizer keeps every cache.
/// </summary>
public static class CacheKey
{
    public const int Length = 32;

    /// <summary>The key of <paramref name="sources"/> ("path=hash" entries separated by '|', as the build writes them, in any order) and the values.</summary>
    public static byte[] Of(string sources, params string[] values)
    {
        var text = new StringBuilder();
        // The same files hash alike on every system, whatever separator its paths use or the order they were found in.
        foreach (var entry in sources.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Replace('\\', '/')).Order(StringComparer.Ordinal))
        {
            text.Append(entry).Append('\n');
        }
        text.Append('\n');
        foreach (var value in values)
        {
            text.Append(value).Append('\n');
        }
        return SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
    }
}
