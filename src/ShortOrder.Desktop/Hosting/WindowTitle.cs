using System.Reflection;

namespace ShortOrder.Desktop.Hosting;

/// <summary>The window's title: the product and its version, so a player's report says which build it was.</summary>
public static class WindowTitle
{
    public static string Of(Assembly program)
    {
        var product = Product.NameOf(program);
        var version = program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? program.GetName().Version?.ToString(3) ?? "";
        // The build's commit follows a '+': players see the release number alone.
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return $"{product} {(plus < 0 ? version : version[..plus])}".Trim();
    }
}
