namespace FiveDays.Engine.Storage;

/// <summary>The type a preference value was stored with.</summary>
public enum PrefsKind
{
    String,
    Int,
}
