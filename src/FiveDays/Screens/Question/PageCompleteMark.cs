using System.Numerics;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// Shows <see cref="Mark"/> just after the last character of its text once the whole text shows, and
/// lets it bob gently; hidden while the text is empty or still being revealed. The bob moves in
/// whole window pixels, so a page at rest is drawn again only when the mark has moved a pixel.
/// </summary>
internal sealed class PageCompleteMark : Component
{
    private const float BobHeight = 6f;
    private const float BobSeconds = 0.9f;

    private Text text = null!;
    private int placedRevision = -1;
    private Vector2 place;
    private float shownFor;

    public SceneObject Mark { get; set; } = null!;

    protected override void Awake() => text = GetComponent<Text>()!;

    protected override void LateUpdate()
    {
        var length = text.Markup.PlainText.Length;
        var complete = length > 0 && (text.VisibleCharacters < 0 || text.VisibleCharacters >= length);
        if (!complete)
        {
            Mark.SetActive(false);
            shownFor = 0f;
            return;
        }
        if (placedRevision != text.Revision)
        {
            place = EndOfText();
            placedRevision = text.Revision;
        }
        Mark.SetActive(true);
        shownFor += Time.DeltaTime;
        var pixel = 1f / Host.Screen.Scale;
        var bob = MathF.Round(MathF.Abs(MathF.Sin(MathF.PI * shownFor / BobSeconds)) * BobHeight / pixel) * pixel;
        Mark.RectTransform.AnchoredPosition = place + new Vector2(0f, bob);
    }

    /// <summary>Right of the last glyph, on its line's middle, in the text's own space (from its centre, y up).</summary>
    private Vector2 EndOfText()
    {
        var layout = text.Layout();
        var rect = text.RectTransform.Rect;
        if (layout.Glyphs.Count == 0)
        {
            return Vector2.Zero;
        }
        var last = layout.Glyphs[^1];
        var size = Mark.RectTransform.SizeDelta;
        var x = rect.Left + last.X + last.Advance + size.X * 0.5f;
        var y = rect.Bottom - last.Y - text.FontSize * 0.8f;
        return new Vector2(x - (rect.Left + rect.Width / 2f), y - (rect.Top + rect.Height / 2f));
    }
}
