namespace FiveDays.Platform.Browser;

/// <summary>The game's own privacy-policy page, a local HTML file copied beside the program.</summary>
public static class PrivacyPolicyPage
{
    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "privacy", "privacy-policy.html");

    public static string Address => new Uri(FilePath).AbsoluteUri;

    /// <summary>Whether a file address names this page and nothing else.</summary>
    public static bool Is(Uri address) =>
        address.IsFile && string.Equals(Path.GetFullPath(address.LocalPath), FilePath, OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
}
