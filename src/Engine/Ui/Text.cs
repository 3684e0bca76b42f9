using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// Text in the widget's rectangle. The text may carry colour markup (see <see cref="TextMarkup"/>);
/// the backend lays it out by <see cref="FontSize"/>, <see cref="Style"/>, <see cref="Alignment"/>,
/// <see cref="Wrap"/> and <see cref="LineSpacing"/>.
/// </summary>
public sealed class Text : Widget
{
    private string text = "";
    private TextMarkup markup = TextMarkup.Empty;

    public Text()
    {
        Color = Color.Black;
    }

    /// <summary>The text as written, markup included.</summary>
    public string Content
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text)
            {
                return;
            }
            text = value;
            markup = TextMarkup.Parse(value);
        }
    }

    public TextMarkup Markup => markup;

    /// <summary>Reference pixels from one line's top to its baseline region; the em size.</summary>
    public int FontSize { get; set; } = 40;

    public FontStyle Style { get; set; } = FontStyle.Normal;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines that are wider than the rectangle.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>
    /// Shows only the first this many characters of the plain text, placed where the whole text puts
    /// them, so a text revealed bit by bit never reflows; below 0 shows everything.
    /// </summary>
    public int VisibleCharacters { get; set; } = -1;

    internal override void Emit(DrawList list, in RenderContext context)
    {
        if (markup.PlainText.Length == 0)
        {
            return;
        }
        list.Add(Command(DrawKind.Text, context, RectTransform.Rect, DrawColor(context)) with { Text = markup.PlainText });
    }
}
