/*
 * Draws 24 randomly composed heroines as cards in a grid and returns the PNG together with the
 * names the pack could not supply. Compose first draws the parts of every heroine, then measures
 * the tallest name plate and comment so that one Card size fits them all, and only then paints.
 * DrawCard stacks the figure through Layer and Face, sets the plate and comment below it through
 * Centred, and ends with two caption lines. The lookups share one PackPictures, which caches and
 * owns the decoded images and collects the missing names, so it has to live until painting is
 * over.
 */
using FiveDays.Assets.Heroine;
using FiveDays.Assets.Pipeline;
using FiveDays.Engine.Content;
using FiveDays.Engine.Core;
using SkiaSharp;

namespace FiveDays.Assets.Review;

/// <summary>
/// Twenty-four composed heroines on one picture, for reviewing how the parts go together. Each is
/// read from a pack exactly as the game reads it and drawn at the size the default window shows
/// (half the reference canvas), with her name plate, her comment and the codes of her parts.
/// Pictures the pack lacks are drawn as marked boxes and listed, so one gap does not hide the rest.
/// </summary>
internal static class ContactSheet
{
    public const int Count = 24;

    private const int Columns = 6;
    private const float Scale = 0.5f;
    private const int Pad = 16;
    private const int CaptionLine = 20;
    /// <summary>
    /// Height reserved for a plate or comment that is missing, so its marked box still gets room on
    /// the card.
    /// </summary>
    private const int MissingHeight = 40;

    private static readonly SKColor Paper = new(0xFB, 0xF4, 0xE8);
    private static readonly SKColor CardColour = new(0xFF, 0xFD, 0xF8);
    private static readonly SKColor Ink = new(0x5A, 0x46, 0x4C);
    private static readonly SKColor Missing = new(0xE0, 0x30, 0x50);

    /// <summary>The sheet's PNG and the pack paths (with sprite names) that could not be found.</summary>
    public static (byte[] Png, IReadOnlyList<string> Missing) Compose(string packFolder, int seed)
    {
        var random = new GameRandom(seed);
        var tables = HeroineParts.CommittedTables();
        // ToArray fixes the draw: measuring and painting must see the same heroines, and a lazy
        // sequence would take new random numbers on each pass.
        var heroines = Enumerable.Range(0, Count).Select(_ => HeroineParts.Draw(random, tables)).ToArray();
        using var pictures = new PackPictures(new Resources(packFolder));
        var width = (int)(HeroineCanvas.Width * Scale) + Pad;
        var figure = (int)(HeroineCanvas.Height * Scale);
        // Measuring already looks the pictures up, so an absent plate is recorded as missing here;
        // the tallest one sets the height for all cards and keeps the grid even.
        var plate = heroines.Max(h => Height(pictures.Picture(h.NamePlate), width));
        var comment = heroines.Max(h => Height(pictures.Picture(h.Comment), width));
        // Adds up what DrawCard places from top to bottom: five pads and two caption lines take 5
        // * 16 + 2 * 20 = 120 pixels besides figure, plate and comment. Anything added to DrawCard
        // needs its space added here.
        var card = new Card(width, Pad + figure + Pad + plate + Pad + comment + Pad + 2 * CaptionLine + Pad, figure, plate, comment);
        var cellWidth = width + Pad;
        var cellHeight = card.Height + Pad;
        // Rounds up so a part-filled last row still gets space: 24 cards give (24 + 5) / 6 = 4
        // rows, and 25 would give 5.
        var rows = (Count + Columns - 1) / Columns;
        using var typeface = SKTypeface.FromFile(GeneratorData.File("fonts/MTLmr3m.ttf")) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 15);
        var png = Pipeline.Png.Draw(Columns * cellWidth + Pad, rows * cellHeight + Pad, canvas =>
        {
            canvas.Clear(Paper);
            for (var i = 0; i < heroines.Length; i++)
            {
                canvas.Save();
                // Cards fill row by row: i = 8 lands in column 8 % 6 = 2 and row 8 / 6 = 1, both
                // counted from 0.
                canvas.Translate(Pad + i % Columns * cellWidth, Pad + i / Columns * cellHeight);
                DrawCard(canvas, pictures, heroines[i], card, font);
                canvas.Restore();
            }
        });
        // The missing names are read only after painting, because Layer and Face look up their
        // pictures while the cards are drawn.
        return (png, pictures.MissingNames);
    }

    private static void DrawCard(SKCanvas canvas, PackPictures pictures, HeroineParts heroine, Card card, SKFont font)
    {
        using (var paper = new SKPaint { Color = CardColour, IsAntialias = true })
        {
            canvas.DrawRoundRect(new SKRect(0, 0, card.Width, card.Height), 14, 14, paper);
        }
        // The card is one Pad wider than the scaled canvas, so half a Pad on the left centres the
        // figure.
        var figure = new SKRect(Pad / 2f, Pad, Pad / 2f + HeroineCanvas.Width * Scale, Pad + card.Figure);
        // The game's stacking order: back hair, body, clothes, eyes, brows, mouth, front hair, accessory.
        Layer(canvas, pictures, heroine.BackHair, figure);
        Layer(canvas, pictures, heroine.Body, figure);
        Layer(canvas, pictures, heroine.Clothes, figure);
        Face(canvas, pictures, heroine.Eyes, HeroineCanvas.Eyes, figure);
        Face(canvas, pictures, heroine.Brows, HeroineCanvas.Brows, figure);
        Face(canvas, pictures, heroine.Mouth, HeroineCanvas.Mouth, figure);
        Layer(canvas, pictures, heroine.FrontHair, figure);
        // A null accessory means she wears none, so nothing is drawn; a path the pack lacks still
        // gets a marked box from Layer.
        if (heroine.Accessory is { } accessory)
        {
            Layer(canvas, pictures, accessory, figure);
        }
        var plateTop = figure.Bottom + Pad;
        Centred(canvas, pictures.Picture(heroine.NamePlate), card.Width, plateTop, card.Plate);
        Centred(canvas, pictures.Picture(heroine.Comment), card.Width, plateTop + card.Plate + Pad, card.Comment);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        // Baseline of the upper caption line, 8 + 20 + 5 = 33 pixels above the card's bottom edge;
        // the second line sits 20 lower.
        var baseline = card.Height - Pad / 2f - CaptionLine - 5;
        var acce = heroine.Accessory is { } a ? Short(a) : "no acce";
        canvas.DrawText($"answers {heroine.Answers}  {Short(heroine.Body)}  {Short(heroine.Clothes)}  {acce}", Pad / 2f, baseline, SKTextAlign.Left, font, ink);
        canvas.DrawText($"{Short(heroine.BackHair)}  {Sprite(heroine.Eyes)}  {Sprite(heroine.Brows)}  {Sprite(heroine.Mouth)}", Pad / 2f, baseline + CaptionLine, SKTextAlign.Left, font, ink);
    }

    private static void Layer(SKCanvas canvas, PackPictures pictures, string path, SKRect figure)
    {
        if (pictures.Picture(path) is { } image)
        {
            Draw(canvas, image, new SKRect(0, 0, image.Width, image.Height), figure);
        }
        else
        {
            MissingBox(canvas, figure);
        }
    }

    private static void Face(SKCanvas canvas, PackPictures pictures, (string Sheet, string Sprite) part, System.Drawing.Rectangle place, SKRect figure)
    {
        // The place is given in full canvas pixels, so it is halved and moved to the figure's
        // corner: X = 100 lands 50 pixels right of figure.Left. The sprite is stretched to this
        // rectangle whatever its own size.
        var target = SKRect.Create(figure.Left + place.X * Scale, figure.Top + place.Y * Scale, place.Width * Scale, place.Height * Scale);
        if (pictures.SheetSprite(part.Sheet, part.Sprite) is { } found)
        {
            Draw(canvas, found.Image, found.Source, target);
        }
        else
        {
            MissingBox(canvas, target);
        }
    }

    /// <summary>Draws a picture at half size (smaller if too wide), centred across the card.</summary>
    private static void Centred(SKCanvas canvas, SKImage? image, int width, float top, int height)
    {
        if (image is null)
        {
            MissingBox(canvas, SKRect.Create(Pad, top, width - 2 * Pad, height));
            return;
        }
        var scale = Fit(image, width);
        var shown = new SKSize(image.Width * scale, image.Height * scale);
        Draw(canvas, image, new SKRect(0, 0, image.Width, image.Height), SKRect.Create((width - shown.Width) / 2f, top, shown.Width, shown.Height));
    }

    /// <summary>
    /// Rounds up so a fractional pixel row is not cut from the space reserved for the picture.
    /// </summary>
    private static int Height(SKImage? image, int width) => image is null ? MissingHeight : (int)Math.Ceiling(image.Height * Fit(image, width));

    /// <summary>
    /// Keeps a Pad free on both sides: on a card 400 wide, a picture 1000 wide is scaled by 368 /
    /// 1000 = 0.368, while one 600 wide stays at 0.5.
    /// </summary>
    private static float Fit(SKImage image, int width) => Math.Min(Scale, (width - 2f * Pad) / image.Width);

    private static void Draw(SKCanvas canvas, SKImage image, SKRect source, SKRect target)
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, source, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private static void MissingBox(SKCanvas canvas, SKRect rect)
    {
        using var pen = new SKPaint { Color = Missing, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        canvas.DrawRect(rect, pen);
        canvas.DrawLine(rect.Left, rect.Top, rect.Right, rect.Bottom, pen);
        canvas.DrawLine(rect.Right, rect.Top, rect.Left, rect.Bottom, pen);
    }

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole string.
    /// </summary>
    private static string Short(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Marks the sprite with the last character of its sheet path, which must not be empty: sprite
    /// "x" on sheet "a/b2" becomes "x@2".
    /// </summary>
    private static string Sprite((string Sheet, string Sprite) part) => $"{part.Sprite}@{part.Sheet[^1]}";

    /// <summary>The sizes of one card: its outline and the heights of its figure, name plate and comment.</summary>
    private sealed record Card(int Width, int Height, int Figure, int Plate, int Comment);
}
