namespace FiveDays.Engine.Storage;

/// <summary>
/// One stored preference as shown by debug listings. <see cref="Value"/> is the string itself,
/// or the int in invariant decimal.
/// </summary>
public sealed record PrefsEntry(string Key, PrefsKind Kind, string Value);
