using FiveDays.Engine.Ui;

namespace GodTouches;

/// <summary>The typewriter step shared by the prologue and the questions.</summary>
internal static class TextReveal
{
    /// <summary>Frames of the game's loop each character takes to appear.</summary>
    public const int FramesPerCharacter = 3;

    /// <summary>Lays out the whole text and shows its first <paramref name="count"/> characters, so it never reflows.</summary>
    public static void Show(Text window, string text, int count)
    {
        window.Content = text;
        window.VisibleCharacters = count;
    }
}
