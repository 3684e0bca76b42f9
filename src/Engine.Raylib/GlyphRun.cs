using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>One text component's layout and where its glyphs sit in the atlas it was last drawn from.</summary>
internal sealed class GlyphRun
{
    private TextMarkup? markup;
    private TextLayoutSettings settings;
    private PlacedGlyph[] glyphs = [];
    private GlyphSlot[] slots = [];
    private GlyphAtlas? atlas;

    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs;

    public float LineHeight { get; private set; }

    /// <summary>Lays the text out again only when what it depends on changed.</summary>
    public void Update(TextMarkup markup, in TextLayoutSettings settings, IGlyphMetrics metrics)
    {
        if (ReferenceEquals(markup, this.markup) && settings == this.settings)
        {
            return;
        }
        var layout = TextLayout.Build(markup, settings, metrics);
        glyphs = [.. layout.Glyphs];
        slots = new GlyphSlot[glyphs.Length];
        atlas = null;
        LineHeight = layout.LineHeight;
        this.markup = markup;
        this.settings = settings;
    }

    /// <summary>The glyphs' places in <paramref name="current"/>, looked up again only when the atlas changed.</summary>
    public ReadOnlySpan<GlyphSlot> SlotsIn(GlyphAtlas current)
    {
        if (current != atlas)
        {
            current.Resolve(glyphs, slots);
            atlas = current;
        }
        return slots;
    }
}
