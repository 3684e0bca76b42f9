using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>Text in the world: laid out in a box of <see cref="AreaSize"/> world units centred on the object.</summary>
public sealed class MeshText : WorldRenderer
{
    private string text = "";
    private TextMarkup markup = TextMarkup.Empty;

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

    /// <summary>Reference pixels, as for a canvas text; the backend scales it with the camera.</summary>
    public int FontSize { get; set; } = 40;

    public FontStyle Style { get; set; } = FontStyle.Normal;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public float LineSpacing { get; set; } = 1f;

    public Vector2 AreaSize { get; set; } = new(4f, 1f);

    internal override void Emit(DrawList list, Matrix3x2 worldToWindow, float alpha)
    {
        if (markup.PlainText.Length == 0)
        {
            return;
        }
        var local = new RectangleF(-AreaSize.X / 2f, -AreaSize.Y / 2f, AreaSize.X, AreaSize.Y);
        list.Add(Command(DrawKind.Text, worldToWindow, local, alpha) with { Text = markup.PlainText });
    }
}
