using System.Globalization;

namespace FiveDays.Engine.Storage;

/// <summary>One stored value with the type it was stored as; <see cref="Text"/> is empty for an int.</summary>
internal readonly record struct PrefsValue(PrefsKind Kind, string Text, int Number)
{
    public static PrefsValue Of(string text) => new(PrefsKind.String, text, 0);

    public static PrefsValue Of(int number) => new(PrefsKind.Int, "", number);

    /// <summary>The value as a file or a listing writes it: the string itself, or the int in invariant decimal.</summary>
    public string Written => Kind == PrefsKind.Int ? Number.ToString(CultureInfo.InvariantCulture) : Text;
}
