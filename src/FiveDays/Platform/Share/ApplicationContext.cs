namespace FiveDays.Platform.Share;

/// <summary>What the picture provider needs of the application: its package name and its saved-data folder.</summary>
public sealed record ApplicationContext(string PackageName, string DataFolder);
