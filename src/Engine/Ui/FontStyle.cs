/*
 * Picks the face text is measured in; advances depend on it, line height does not.
 */
namespace FiveDays.Engine.Ui;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldItalic,
}
