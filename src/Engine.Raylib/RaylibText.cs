using System.Numerics;
using System.Runtime.CompilerServices;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using Color = FiveDays.Engine.Graphics.Color;
using Text = FiveDays.Engine.Ui.Text;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Measures and draws text in one font. Glyphs are rasterised at the pixel size they are shown at,
/// into atlases that grow as new characters appear; layouts are kept per text component.
/// </summary>
internal sealed class RaylibText : IGlyphMetrics, IDisposable
{
    private const float LineHeightPerSize = 1.3f;

    /// <summary>Synthetic bold: a second pass this share of the size to the right, which the advance makes room for.</summary>
    private const float BoldShift = 1f / 28f;

    /// <summary>Synthetic italic: horizontal shift per pixel of height.</summary>
    private const float Slant = 0.2f;

    /// <summary>Beyond this, bitmaps are scaled up rather than rasterised bigger, so one glyph always fits a page.</summary>
    private const int MaxPixelSize = 512;

    /// <summary>Resizing the window makes new sizes; past this many atlases, the least recently used goes.</summary>
    private const int MaxAtlases = 12;

    private readonly FontFace face;
    private readonly Dictionary<int, GlyphAtlas> atlases = new();
    private readonly ConditionalWeakTable<Component, GlyphRun> runs = new();
    private long draws;

    /// <param name="fontFile">The font's bytes.</param>
    /// <param name="fontName">Names the font in messages.</param>
    /// <exception cref="InvalidDataException">The bytes are not a font raylib can read.</exception>
    public RaylibText(byte[] fontFile, string fontName, Log log)
    {
        face = new FontFace(fontFile, fontName, log);
    }

    /// <summary>The pixel sizes that have an atlas now.</summary>
    internal IReadOnlyCollection<int> AtlasSizes => atlases.Keys;

    public float Advance(int codepoint, float size, FontStyle style)
    {
        var advance = face.EmAdvance(codepoint) * size;
        return IsBold(style) && advance > 0f ? advance + size * BoldShift : advance;
    }

    public float LineHeight(float size) => size * LineHeightPerSize;

    internal int PageCount(int pixelSize) => atlases.TryGetValue(pixelSize, out var atlas) ? atlas.PageCount : 0;

    /// <summary>The side of each glyph page of a pixel size, in the order they were made.</summary>
    internal int[] PageSizes(int pixelSize) => atlases.TryGetValue(pixelSize, out var atlas) ? atlas.PageSizes : [];

    /// <summary>Draws a text command; <paramref name="localToTarget"/> maps its local space (y up) to target pixels (y down).</summary>
    public void Draw(in DrawCommand command, in Matrix3x2 localToTarget)
    {
        var rect = command.LocalRect;
        var (markup, settings, visible, unitsPerPixel) = Read(command.Source, rect.Width, rect.Height);
        if (markup.PlainText.Length == 0 || settings.Size <= 0f || visible == 0 || command.Color.A <= 0f)
        {
            return;
        }
        // Layout space is reference pixels from the rectangle's top left, y down.
        var toTarget = Matrix3x2.CreateScale(unitsPerPixel, -unitsPerPixel) * Matrix3x2.CreateTranslation(rect.Left, rect.Bottom) * localToTarget;
        var across = new Vector2(toTarget.M11, toTarget.M12);
        var down = new Vector2(toTarget.M21, toTarget.M22);
        var shown = MathF.Max(across.Length(), down.Length()) * settings.Size;
        if (shown < 1f)
        {
            return;
        }
        var pixelSize = Math.Min((int)MathF.Round(shown), MaxPixelSize);
        var run = runs.GetOrCreateValue(command.Source);
        run.Update(markup, settings, this);
        var slots = run.SlotsIn(Atlas(pixelSize));

        // From one bitmap pixel to target pixels.
        across *= settings.Size / pixelSize;
        down *= settings.Size / pixelSize;
        var upright = IsUpright(across, down, pixelSize);
        if (upright)
        {
            // Bitmaps land one to one on whole pixels: no resampling blur.
            across = Vector2.UnitX;
            down = Vector2.UnitY;
        }
        var bold = IsBold(settings.Style) ? MathF.Max(1f, pixelSize * BoldShift) : 0f;
        if (upright)
        {
            bold = MathF.Round(bold);
        }
        var slant = settings.Style is FontStyle.Italic or FontStyle.BoldItalic ? Slant : 0f;
        var emTop = (run.LineHeight - settings.Size) / 2f;
        var glyphs = run.Glyphs;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var glyph = glyphs[i];
            if (visible >= 0 && glyph.Index >= visible)
            {
                break;
            }
            var slot = slots[i];
            if (!slot.HasInk)
            {
                continue;
            }
            var origin = Vector2.Transform(new Vector2(glyph.X, glyph.Y + emTop), toTarget);
            if (upright)
            {
                origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            }
            var colour = glyph.Color is { } tint ? new Color(tint.R, tint.G, tint.B, tint.A * command.Color.A) : command.Color;
            var quad = new GlyphQuad(slot, origin, across, down, pixelSize, slant, colour);
            quad.Draw(0f);
            if (bold > 0f)
            {
                if (bold >= 2f)
                {
                    quad.Draw(bold / 2f);
                }
                quad.Draw(bold);
            }
        }
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
        {
            atlas.Dispose();
        }
        atlases.Clear();
    }

    private static (TextMarkup Markup, TextLayoutSettings Settings, int Visible, float UnitsPerPixel) Read(Component source, float width, float height)
    {
        switch (source)
        {
            case Text text:
                return (text.Markup, new TextLayoutSettings(text.FontSize, text.Style, text.Alignment, text.Wrap, width, height, text.LineSpacing), text.VisibleCharacters, 1f);
            case MeshText mesh:
                // World units: the font size is in reference pixels, as the camera shows them.
                var units = mesh.Object.Host.MainCamera.UnitsPerReferencePixel;
                return (mesh.Markup, new TextLayoutSettings(mesh.FontSize, mesh.Style, mesh.Alignment, true, width / units, height / units, mesh.LineSpacing), -1, units);
            default:
                throw new ArgumentException($"A text command must come from a Text or MeshText, not {source.GetType().Name}.", nameof(source));
        }
    }

    private static bool IsBold(FontStyle style) => style is FontStyle.Bold or FontStyle.BoldItalic;

    /// <summary>Unrotated and unmirrored, with a bitmap pixel within rounding of a target pixel.</summary>
    private static bool IsUpright(Vector2 across, Vector2 down, int pixelSize)
    {
        var tolerance = 0.5f / pixelSize + 1e-4f;
        return MathF.Abs(across.Y) < 1e-4f && MathF.Abs(down.X) < 1e-4f
            && MathF.Abs(across.X - 1f) <= tolerance && MathF.Abs(down.Y - 1f) <= tolerance;
    }

    private GlyphAtlas Atlas(int pixelSize)
    {
        draws++;
        if (!atlases.TryGetValue(pixelSize, out var atlas))
        {
            if (atlases.Count >= MaxAtlases)
            {
                DropLeastRecentlyUsed();
            }
            atlas = new GlyphAtlas(face, pixelSize);
            atlases.Add(pixelSize, atlas);
        }
        atlas.LastUsed = draws;
        return atlas;
    }

    private void DropLeastRecentlyUsed()
    {
        var oldest = atlases.Values.MinBy(atlas => atlas.LastUsed)!;
        atlases.Remove(oldest.PixelSize);
        oldest.Dispose();
    }
}
