/*
 * Paints the separate pictures of the video advertisement, one per public method, on a canvas the
 * caller supplies. Each method works in pixels from the canvas's current origin, within the width
 * and height constants for its picture. No mutable state is shared, so the methods can be called
 * in any order, but inside a method the order of strokes matters because later paint covers
 * earlier paint. Text goes through Lettering, which turns a string into a path that is then
 * outlined and filled like any other shape. DrawBack is composed from DrawSun, DrawCloud and
 * DrawIsland, while DrawJelly and DrawMascot share DrawFace.
 */
using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>
/// The pieces of the house rewarded video, which advertises a made-up puzzle game of its own,
/// 「ころりんゼリー島」: a seaside sky, the game's logo, a board of jellies with faces, a jelly pet,
/// bubbles, sparkles, a tagline and a play button. Its colours (sea blue, lemon, orange) stay clear of
/// this game's dusk and rose, so the video never reads as the game itself. The game animates the pieces.
/// </summary>
public static class HouseAdVideo
{
    /// <summary>
    /// These sizes only partly drive the drawing: many coordinates below are literals chosen for
    /// them, such as the horizon near 1240 on the card. Changing a size therefore means checking
    /// the method that draws that picture.
    /// </summary>
    public const int CardWidth = 1080;
    public const int CardHeight = 1920;
    public const int LogoWidth = 900;
    public const int LogoHeight = 340;
    public const int BoardWidth = 740;
    public const int BoardHeight = 560;
    public const int JellySize = 150;
    public const int MascotWidth = 240;
    public const int MascotHeight = 230;
    public const int BubbleSize = 60;
    public const int SparkleSize = 96;
    public const int CopyWidth = 1000;
    public const int CopyHeight = 190;
    public const int ButtonWidth = 760;
    public const int ButtonHeight = 210;
    public const int TagWidth = 900;
    public const int TagHeight = 90;

    /// <summary>The board's cells: columns and rows, each cell this wide and tall.</summary>
    public const int BoardColumns = 4;
    public const int BoardRows = 3;
    /// <summary>
    /// The grid must fit inside the board: 4 × 170 = 680 of 740 across and 3 × 170 = 510 of 560
    /// down. The pitch also has to exceed JellySize, and at 150 a centred jelly keeps 10 pixels
    /// free on each side of its cell.
    /// </summary>
    public const int CellPitch = 170;

    /// <summary>How many colours of jelly the puzzle has.</summary>
    public const int JellyColours = 4;

    /// <summary>
    /// DrawLogo sets this name as two separate literals, one per line, so a change of name has to
    /// be made there too.
    /// </summary>
    public const string GameName = "ころりんゼリー島";

    /// <summary>
    /// Rims the logo, its sparkles, the copy and the tag, so a change here recolours all four; the
    /// shadows behind them have colours of their own.
    /// </summary>
    private static readonly SKColor Navy = new(0x1F, 0x5A, 0x86);
    private static readonly SKColor Sand = new(0xFF, 0xE4, 0xA6);

    private static readonly string[] Copy = ["ならべて、はじけて、ぷるんっ！", "3つそろえて島をそだてよう"];

    /// <summary>Each jelly's face from top to bottom and its rim.</summary>
    private static readonly (SKColor Top, SKColor Bottom, SKColor Rim)[] Jellies =
    [
        (new(0xFF, 0xA6, 0xB2), new(0xFF, 0x52, 0x6E), new(0xD0, 0x30, 0x52)),
        (new(0xFF, 0xF3, 0xA0), new(0xFF, 0xC4, 0x2E), new(0xD8, 0x92, 0x0A)),
        (new(0xCC, 0xF7, 0x90), new(0x6A, 0xCE, 0x48), new(0x3A, 0x98, 0x2A)),
        (new(0xD8, 0xC2, 0xFF), new(0x9A, 0x6C, 0xFF), new(0x68, 0x40, 0xD0)),
    ];

    /// <summary>The back: a bright sky over the sea, a sun with its rays, clouds and two small islands.</summary>
    public static void DrawBack(SKCanvas canvas)
    {
        // The sky runs down to 1260 although the sea begins at 1240. The 20 pixels of overlap keep
        // a gap from opening at the horizon.
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1260),
            [new SKColor(0x4F, 0xC4, 0xF4), new SKColor(0x9C, 0xE6, 0xF6), new SKColor(0xD8, 0xF8, 0xF0)], [0, 0.6f, 1], SKShaderTileMode.Clamp))
        using (var skyPaint = new SKPaint { Shader = sky })
        {
            canvas.DrawRect(0, 0, CardWidth, 1260, skyPaint);
        }
        // The sun comes before the clouds so that its long rays pass behind them, and before the
        // sea so that the water hides the rays below the horizon.
        DrawSun(canvas, 860, 250);
        DrawCloud(canvas, 170, 210, 1.1f);
        DrawCloud(canvas, 640, 420, 0.8f);
        DrawCloud(canvas, 950, 1080, 0.9f);
        DrawCloud(canvas, 90, 1010, 0.7f);

        using (var sea = SKShader.CreateLinearGradient(new SKPoint(0, 1240), new SKPoint(0, CardHeight),
            [new SKColor(0x3C, 0xC0, 0xDA), new SKColor(0x1C, 0x86, 0xC0), new SKColor(0x16, 0x5C, 0x9A)], [0, 0.45f, 1], SKShaderTileMode.Clamp))
        using (var seaPaint = new SKPaint { Shader = sea })
        {
            canvas.DrawRect(0, 1240, CardWidth, CardHeight - 1240, seaPaint);
        }
        // Islands follow the sea because their sand dips below the horizon: the first spans 1196
        // to 1286 and would lose its foot under the water. Both also run past a side of the card,
        // the first from x = -30 and the second to x = 1110.
        DrawIsland(canvas, 120, 1250, 300);
        DrawIsland(canvas, 1000, 1256, 220);
        using var wave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = SKColors.White.WithAlpha(0x60) };
        // Eight rows put the waves at 1300 to 1860, below the islands' sand and short of the
        // card's bottom at 1920.
        for (var row = 0; row < 8; row++)
        {
            var y = 1300 + row * 80;
            // Odd rows move 70 pixels to the right, so the waves are staggered instead of lining
            // up in columns.
            var shift = row % 2 * 70;
            // Each wave is 100 pixels long, so a step of 170 leaves gaps of 70. Even rows start
            // off the left edge at -40, and the last wave of an odd row starts at 1050 and is cut
            // by the right edge.
            for (var x = -40 + shift; x < CardWidth; x += 170)
            {
                using var builder = new SKPathBuilder();
                builder.MoveTo(x, y);
                // A quadratic curve reaches only halfway to its control point, so the 14 pixels
                // here give a crest of 7, and the next curve a trough of the same depth.
                builder.QuadTo(x + 25, y - 14, x + 50, y);
                builder.QuadTo(x + 75, y + 14, x + 100, y);
                using var path = builder.Detach();
                canvas.DrawPath(path, wave);
            }
        }
    }

    /// <summary>The advertised game's name: a small line over a big one, lemon letters in a navy and white rim.</summary>
    public static void DrawLogo(SKCanvas canvas, Lettering lettering)
    {
        using var small = lettering.Shape("ころりん", 118, LogoWidth / 2f - 120, 92, 4);
        using var big = lettering.Shape("ゼリー島", 196, LogoWidth / 2f + 20, 240, 6);
        // The small line is finished before the big one starts, so where their wide rims meet, the
        // big line lies on top.
        foreach (var path in new[] { small, big })
        {
            Strokes.Shadow(canvas, path, new SKColor(0x0E, 0x3A, 0x5E, 0x90), 10, 0, 10, 34);
            // Rims go from widest to narrowest, then the fill. The navy covers the inner part of
            // the white, leaving white only outside it; in the reverse order the white would bury
            // the navy.
            Strokes.Outline(canvas, path, SKColors.White, 46);
            Strokes.Outline(canvas, path, Navy, 22);
            Strokes.FillVertical(canvas, path, new SKColor(0xFF, 0xF8, 0xA8), new SKColor(0xFF, 0x94, 0x2A));
        }
        foreach (var (x, y, r) in new[] { (760f, 70f, 38f), (820f, 135f, 20f), (70f, 270f, 28f) })
        {
            using var sparkle = Motifs.Sparkle(x, y, r);
            Strokes.Outline(canvas, sparkle, Navy, 6);
            Strokes.Fill(canvas, sparkle, new SKColor(0xFF, 0xF4, 0x9A));
        }
    }

    /// <summary>The puzzle's board: a frosted plate with a soft well for every cell.</summary>
    public static void DrawBoard(SKCanvas canvas)
    {
        using var plate = Motifs.RoundRect(new SKRect(12, 12, BoardWidth - 12, BoardHeight - 12), 50);
        Strokes.Shadow(canvas, plate, new SKColor(0x0E, 0x3A, 0x5E, 0x70), 10, 0, 8);
        Strokes.FillVertical(canvas, plate, new SKColor(0xFF, 0xFF, 0xFF, 0xF0), new SKColor(0xDC, 0xF6, 0xFC, 0xE8));
        Strokes.Line(canvas, plate, new SKColor(0x4C, 0xBC, 0xE0), 8);
        // Centres the grid on the plate, with margins of (740 - 680) / 2 = 30 at the sides and
        // (560 - 510) / 2 = 25 above and below. Anything placed on the board has to use the same
        // offsets to land in a well.
        var left = (BoardWidth - BoardColumns * CellPitch) / 2f;
        var top = (BoardHeight - BoardRows * CellPitch) / 2f;
        for (var row = 0; row < BoardRows; row++)
        {
            for (var column = 0; column < BoardColumns; column++)
            {
                var x = left + column * CellPitch;
                var y = top + row * CellPitch;
                // Insetting every side by 6 makes a well 158 pixels square and leaves 12 pixels of
                // plate between neighbours.
                using var well = Motifs.RoundRect(new SKRect(x + 6, y + 6, x + CellPitch - 6, y + CellPitch - 6), 32);
                Strokes.Fill(canvas, well, new SKColor(0xB8, 0xE8, 0xF4, 0x90));
            }
        }
    }

    /// <summary>One jelly of the given colour: a round, glossy block with a small smiling face.</summary>
    public static void DrawJelly(SKCanvas canvas, int colour)
    {
        // The colour is an index into Jellies, from 0 to JellyColours - 1; any other value throws.
        // The constant and the table's length have to change together.
        var (top, bottom, rim) = Jellies[colour];
        using var body = Motifs.RoundRect(new SKRect(12, 18, JellySize - 12, JellySize - 10), 50);
        Strokes.Shadow(canvas, body, rim.WithAlpha(0x70), 5, 0, 5);
        Strokes.FillVertical(canvas, body, top, bottom);
        Strokes.Line(canvas, body, rim, 5);
        using var gloss = new SKPathBuilder();
        gloss.AddOval(new SKRect(30, 30, 80, 56));
        using var glossPath = gloss.Detach();
        Strokes.Fill(canvas, glossPath, SKColors.White.WithAlpha(0xB8));
        // The face goes on last, over the gloss, and its centre at 88 is a little below the middle
        // of the body, which spans 18 to 140.
        DrawFace(canvas, JellySize / 2f, 88, 1f);
    }

    /// <summary>The game's pet: a sea-blue jelly drop with a sprout on its head.</summary>
    public static void DrawMascot(SKCanvas canvas)
    {
        var cx = MascotWidth / 2f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx, 40);
        // The four curves run clockwise from the tip. Control points straight above and below the
        // sides, at cx ± 108, and level with the bottom at 222 keep those joins smooth, while the
        // slanted ones at the top leave a point. The right and left halves mirror each other, so
        // an edit to one needs its twin.
        builder.CubicTo(cx + 40, 70, cx + 108, 110, cx + 108, 160);
        builder.CubicTo(cx + 108, 205, cx + 60, 222, cx, 222);
        builder.CubicTo(cx - 60, 222, cx - 108, 205, cx - 108, 160);
        builder.CubicTo(cx - 108, 110, cx - 40, 70, cx, 40);
        builder.Close();
        using var body = builder.Detach();

        using var leaf = new SKPathBuilder();
        leaf.MoveTo(cx, 44);
        leaf.CubicTo(cx + 10, 20, cx + 40, 6, cx + 62, 12);
        leaf.CubicTo(cx + 52, 36, cx + 26, 46, cx, 44);
        leaf.Close();
        leaf.MoveTo(cx, 44);
        leaf.CubicTo(cx - 8, 26, cx - 30, 16, cx - 46, 22);
        leaf.CubicTo(cx - 38, 40, cx - 18, 46, cx, 44);
        leaf.Close();
        using var leaves = leaf.Detach();
        // The leaves are painted before the body, so their shared root at y = 44 is tucked behind
        // the drop's tip, which starts at 40.
        Strokes.Outline(canvas, leaves, new SKColor(0x2E, 0x86, 0x3A), 6);
        Strokes.FillVertical(canvas, leaves, new SKColor(0xB4, 0xF0, 0x7C), new SKColor(0x5C, 0xC2, 0x4A));

        Strokes.Shadow(canvas, body, new SKColor(0x0E, 0x3A, 0x5E, 0x80), 8, 0, 6);
        Strokes.FillVertical(canvas, body, new SKColor(0xB6, 0xF4, 0xFF), new SKColor(0x32, 0xB8, 0xE0));
        Strokes.Line(canvas, body, new SKColor(0x1C, 0x84, 0xB8), 6);
        using var gloss = new SKPathBuilder();
        gloss.AddOval(new SKRect(cx - 76, 104, cx - 38, 150));
        using var glossPath = gloss.Detach();
        Strokes.Fill(canvas, glossPath, SKColors.White.WithAlpha(0xC0));
        // At scale 1.5 the eyes sit at 168 - 9 = 159, almost exactly where the drop is widest.
        DrawFace(canvas, cx, 168, 1.5f);
    }

    /// <summary>A soap bubble rising through the picture.</summary>
    public static void DrawBubble(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        // The radius of 26 leaves 4 pixels to the edge, enough to keep the 3-pixel ring from being
        // cut off.
        builder.AddCircle(BubbleSize / 2f, BubbleSize / 2f, BubbleSize / 2f - 4);
        using var ring = builder.Detach();
        Strokes.Fill(canvas, ring, SKColors.White.WithAlpha(0x38));
        Strokes.Line(canvas, ring, SKColors.White.WithAlpha(0xD0), 3);
        using var shine = new SKPathBuilder();
        shine.AddOval(new SKRect(16, 14, 28, 24));
        using var shinePath = shine.Detach();
        Strokes.Fill(canvas, shinePath, SKColors.White.WithAlpha(0xE0));
    }

    /// <summary>The twinkle a popped row leaves behind.</summary>
    public static void DrawSparkle(SKCanvas canvas)
    {
        using var big = Motifs.Sparkle(SparkleSize / 2f, SparkleSize / 2f, SparkleSize / 2f - 6);
        Strokes.Shadow(canvas, big, new SKColor(0xFF, 0xC8, 0x3A, 0xB0), 6, 0, 0, 4);
        Strokes.FillVertical(canvas, big, SKColors.White, new SKColor(0xFF, 0xE8, 0x6A));
    }

    /// <summary>Two lines of copy in white on a navy outline.</summary>
    public static void DrawCopy(SKCanvas canvas, Lettering lettering)
    {
        for (var i = 0; i < Copy.Length; i++)
        {
            // Each line is fitted by itself to 940 pixels, so a longer line can come out smaller
            // than the other. The remaining 60 pixels leave room for the outline.
            var size = lettering.Fit(Copy[i], 64, CopyWidth - 60, 1);
            // Lines are centred at 52 and 140 in a picture 190 high. A third entry in Copy would
            // land at 228, outside it.
            using var path = lettering.Shape(Copy[i], size, CopyWidth / 2f, 52 + i * 88, 1);
            Strokes.Shadow(canvas, path, new SKColor(0x0A, 0x2A, 0x48, 0xA0), 8, 0, 4, 9);
            Strokes.Outline(canvas, path, Navy, 13);
            Strokes.Fill(canvas, path, SKColors.White);
        }
    }

    /// <summary>The call to play: a plump orange pill with a play mark.</summary>
    public static void DrawButton(SKCanvas canvas, Lettering lettering)
    {
        var rect = new SKRect(22, 18, ButtonWidth - 22, ButtonHeight - 30);
        using var pill = Motifs.RoundRect(rect, rect.Height / 2);
        // The foot is the pill moved down by 14. Painted first, it shows only as a darker lip
        // beneath the pill, which gives the button its thickness. The pill's rectangle stops 30
        // short of the picture's bottom to make room for it and its shadow.
        using var foot = Motifs.RoundRect(new SKRect(rect.Left, rect.Top + 14, rect.Right, rect.Bottom + 14), rect.Height / 2);
        Strokes.Shadow(canvas, foot, new SKColor(0x0E, 0x3A, 0x5E, 0x70), 8, 0, 4);
        Strokes.Fill(canvas, foot, new SKColor(0xC8, 0x5A, 0x08));
        Strokes.FillVertical(canvas, pill, new SKColor(0xFF, 0xDC, 0x58), new SKColor(0xFF, 0x88, 0x1E));
        Strokes.Line(canvas, pill, new SKColor(0xFF, 0xF4, 0xC0), 4);
        using var gloss = Motifs.RoundRect(new SKRect(rect.Left + 40, rect.Top + 12, rect.Right - 40, rect.MidY - 4), 30);
        Strokes.Fill(canvas, gloss, SKColors.White.WithAlpha(0x50));

        var markX = rect.Left + 100;
        using var disc = new SKPathBuilder();
        disc.AddCircle(markX, rect.MidY, 50);
        using var discPath = disc.Detach();
        Strokes.Fill(canvas, discPath, SKColors.White);
        using var triangle = new SKPathBuilder();
        // The triangle reaches 16 to the left of the disc's centre but 28 to the right. That puts
        // its centre of mass within about 1 pixel of the disc's, so it looks centred.
        triangle.MoveTo(markX - 16, rect.MidY - 26);
        triangle.LineTo(markX + 28, rect.MidY);
        triangle.LineTo(markX - 16, rect.MidY + 26);
        triangle.Close();
        using var trianglePath = triangle.Detach();
        Strokes.Outline(canvas, trianglePath, new SKColor(0xFF, 0x8A, 0x1E), 8);

        const string label = "いますぐプレイ";
        // Leaves the label 716 - 240 = 476 pixels. Centred at 436, it spans at most 198 to 674,
        // clear of the disc, which ends at 172. Moving the play mark or the label means checking
        // these numbers again.
        var size = lettering.Fit(label, 78, rect.Width - 240, 2);
        using var text = lettering.Shape(label, size, rect.MidX + 56, rect.MidY, 2);
        Strokes.Outline(canvas, text, new SKColor(0xB8, 0x4C, 0x00), 12);
        Strokes.Fill(canvas, text, SKColors.White);
    }

    /// <summary>
    /// The line has no plate of its own, so the navy outline, painted before the white fill, is
    /// what sets it off from a bright picture behind.
    /// </summary>
    public static void DrawTag(SKCanvas canvas, Lettering lettering)
    {
        const string line = "基本プレイ無料 ・ かんたん3分パズル";
        var size = lettering.Fit(line, 44, TagWidth - 40);
        using var tag = lettering.Shape(line, size, TagWidth / 2f, TagHeight / 2f, 1);
        Strokes.Outline(canvas, tag, Navy, 10);
        Strokes.Fill(canvas, tag, SKColors.White);
    }

    /// <summary>Two dot eyes with a glint, pink cheeks and a small smile, <paramref name="scale"/> times the jelly's size.</summary>
    private static void DrawFace(SKCanvas canvas, float cx, float cy, float scale)
    {
        // Offsets, radii and the smile's line width are all multiplied by the scale, so the face
        // keeps its proportions. Its reach from the centre is 45 × scale to each side, at the
        // cheeks, and the body drawn beforehand must be wider than that.
        var ink = new SKColor(0x2A, 0x22, 0x40);
        foreach (var side in new[] { -1f, 1f })
        {
            using var cheek = new SKPathBuilder();
            cheek.AddOval(SKRect.Create(cx + side * 34 * scale - 11 * scale, cy + 8 * scale, 22 * scale, 12 * scale));
            using var cheekPath = cheek.Detach();
            Strokes.Fill(canvas, cheekPath, new SKColor(0xFF, 0x7A, 0x9A, 0x90));
            using var eye = new SKPathBuilder();
            eye.AddCircle(cx + side * 20 * scale, cy - 6 * scale, 8.5f * scale);
            using var eyePath = eye.Detach();
            Strokes.Fill(canvas, eyePath, ink);
            using var glint = new SKPathBuilder();
            // The shift of 2.5 to the left is not multiplied by the side, so both eyes catch the
            // light from the same direction instead of mirroring each other.
            glint.AddCircle(cx + side * 20 * scale - 2.5f * scale, cy - 9 * scale, 3 * scale);
            using var glintPath = glint.Detach();
            Strokes.Fill(canvas, glintPath, SKColors.White);
        }
        using var smile = new SKPathBuilder();
        smile.MoveTo(cx - 10 * scale, cy + 6 * scale);
        smile.QuadTo(cx, cy + 17 * scale, cx + 10 * scale, cy + 6 * scale);
        using var smilePath = smile.Detach();
        Strokes.Line(canvas, smilePath, ink, 4.5f * scale);
    }

    /// <summary>
    /// Paints from back to front: rays, glow, disc. The glow and the opaque disc cover the point
    /// where the rays converge.
    /// </summary>
    private static void DrawSun(SKCanvas canvas, float cx, float cy)
    {
        using var rays = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x2C) };
        for (var i = 0; i < 12; i++)
        {
            using var builder = new SKPathBuilder();
            // Twelve rays stand 30 degrees apart. Each spreads 0.07 radians, about 4 degrees, to
            // either side, leaving some 22 degrees of plain sky between them.
            var a = i * MathF.PI / 6;
            builder.MoveTo(cx, cy);
            // A length of 1400 carries the rays past the farthest corner of visible sky, about
            // 1311 pixels from the sun's place at (860, 250). Moving the sun further into a corner
            // may need longer rays.
            builder.LineTo(cx + 1400 * MathF.Cos(a - 0.07f), cy + 1400 * MathF.Sin(a - 0.07f));
            builder.LineTo(cx + 1400 * MathF.Cos(a + 0.07f), cy + 1400 * MathF.Sin(a + 0.07f));
            builder.Close();
            using var ray = builder.Detach();
            canvas.DrawPath(ray, rays);
        }
        // The gradient reaches zero alpha at 220, the radius of the circle it fills, so the glow
        // has no visible rim. The two radii must stay equal.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 220,
            [new SKColor(0xFF, 0xFA, 0xC8, 0xF0), new SKColor(0xFF, 0xF0, 0x9A, 0x60), new SKColor(0xFF, 0xF0, 0x9A, 0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var glowPaint = new SKPaint { IsAntialias = true, Shader = glow };
        canvas.DrawCircle(cx, cy, 220, glowPaint);
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF6, 0xB0) };
        canvas.DrawCircle(cx, cy, 86, disc);
    }

    /// <summary>
    /// Joins five overlapping circles in one path, so they fill as a single silhouette. At scale 1
    /// the cloud reaches from 116 left to 128 right of its centre, and from 82 above to 70 below.
    /// </summary>
    private static void DrawCloud(SKCanvas canvas, float cx, float cy, float scale)
    {
        using var builder = new SKPathBuilder();
        foreach (var (dx, dy, r) in new[] { (-70f, 10f, 46f), (-20f, -20f, 62f), (45f, -8f, 54f), (90f, 16f, 38f), (10f, 22f, 48f) })
        {
            builder.AddCircle(cx + dx * scale, cy + dy * scale, r * scale);
        }
        using var cloud = builder.Detach();
        Strokes.Fill(canvas, cloud, new SKColor(0xF8, 0xFD, 0xFF));
    }

    /// <summary>A sandy hump on the horizon with a little green on top.</summary>
    private static void DrawIsland(SKCanvas canvas, float cx, float horizon, float width)
    {
        using var sand = new SKPathBuilder();
        // All proportions follow the width, and more of the sand lies above the horizon than below
        // it: 0.18 against 0.12.
        sand.AddOval(new SKRect(cx - width / 2, horizon - width * 0.18f, cx + width / 2, horizon + width * 0.12f));
        using var sandPath = sand.Detach();
        Strokes.Fill(canvas, sandPath, Sand);
        using var green = new SKPathBuilder();
        // The green's lower edge lies below the sand's top, so the two overlap without a gap. For
        // a width of 300 and a horizon of 1250 the green spans 1160 to 1232 and the sand begins at
        // 1196.
        green.AddOval(new SKRect(cx - width * 0.32f, horizon - width * 0.3f, cx + width * 0.32f, horizon - width * 0.06f));
        using var greenPath = green.Detach();
        Strokes.FillVertical(canvas, greenPath, new SKColor(0x8C, 0xE0, 0x6A), new SKColor(0x3E, 0xA8, 0x4A));
    }
}
