using System.Reflection;

namespace ShortOrder.Desktop.Hosting;

/// <summary>The product as the program names itself (the Product of its project), which names the window and the data folder.</summary>
public static class Product
{
    public static string NameOf(Assembly program) =>
        program.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? program.GetName().Name ?? "";
}
