using System.Reflection;

namespace FiveDays;

/// <summary>The game's version, as the build stamps it from the one place it is set (Directory.Build.props).</summary>
public static class ProductVersion
{
    public static string Text { get; } =
        typeof(ProductVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
