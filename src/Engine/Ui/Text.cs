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
    private int fontSize = 40;
    private FontStyle style = FontStyle.Normal;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool wrap = true;
    private float lineSpacing = 1f;
    private int visibleCharacters = -1;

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
            Revision++;
        }
    }

    public TextMarkup Markup => markup;

    /// <summary>The em size in reference pixels.</summary>
    public int FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, value);
    }

    public FontStyle Style
    {
        get => style;
        set => Change(ref style, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    /// <summary>Breaks lines that are wider than the rectangle.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Change(ref wrap, value);
    }

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    /// <summary>
    /// Shows only the first this many characters of the plain text, placed where the whole text puts
    /// them, so a text revealed bit by bit never reflows; below 0 shows everything.
    /// </summary>
    public int VisibleCharacters
    {
        get => visibleCharacters;
        set => Change(ref visibleCharacters, value);
    }

    /// <summary>The text broken into lines and placed in its rectangle, as the backend draws it (glyph places are from the top left, y down).</summary>
    public TextLayout Layout()
    {
        var rect = RectTransform.Rect;
        return TextLayout.Build(markup, new TextLayoutSettings(fontSize, style, alignment, wrap, rect.Width, rect.Height, lineSpacing), Host.Backend.TextMetrics);
    }

    /// <summary>Grows with every change of how the text looks, so a backend can tell a still text from a changed one.</summary>
    public int Revision { get; private set; }

    internal override void Emit(DrawList list, in RenderContext context)
    {
        if (markup.PlainText.Length == 0)
        {
            return;
        }
        list.Add(Command(DrawKind.Text, context, RectTransform.Rect, DrawColor(context)) with { Text = markup.PlainText, SourceRevision = Revision });
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Revision++;
        }
    }
}
