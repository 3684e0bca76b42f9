/*
 * Paints the lower part of the title scene: the ground with its path and petals, the walls beside
 * the gate, and the gate itself. Horizon is where the ground begins and GateFoot is the line on
 * which walls, bushes and pillars stand. The two pillar rectangles anchor the rest: the walls run
 * outwards from them, and the caps, lamps and name board are offsets from them. The path and the
 * sliding grille use fixed coordinates instead, so they do not follow when a pillar moves.
 */
using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

public static partial class TitleBackdrop
{
    /// <summary>
    /// The pillars mirror each other about x = 540, the centre line of the path: 540 - 236 and 844
    /// - 540 are both 304. Shifting only one puts the gate off the path.
    /// </summary>
    private static readonly SKRect LeftPillar = new(236, 940, 344, GateFoot);
    private static readonly SKRect RightPillar = new(736, 940, 844, GateFoot);

    private static void DrawGround(SKCanvas canvas, Random random)
    {
        using var ground = SKShader.CreateLinearGradient(new SKPoint(0, Horizon), new SKPoint(0, Height),
            [new SKColor(0xF0, 0xC8, 0xC4), new SKColor(0xE2, 0xA8, 0xB4), new SKColor(0xC8, 0x8E, 0xAE)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = ground };
        canvas.DrawRect(0, Horizon, Width, Height - Horizon, paint);

        // The path from the school door out through the gate to the viewer.
        using var path = new SKPathBuilder();
        // The path is 64 wide at the horizon and 1440 at the bottom, both centred on x = 540; its
        // lower corners may lie outside the picture, where they are cut off.
        path.MoveTo(508, Horizon);
        path.LineTo(572, Horizon);
        path.LineTo(1260, Height);
        path.LineTo(-180, Height);
        path.Close();
        using var road = path.Detach();
        using var roadShader = SKShader.CreateLinearGradient(new SKPoint(0, Horizon), new SKPoint(0, Height),
            [new SKColor(0xFF, 0xE8, 0xD8), new SKColor(0xF6, 0xCC, 0xC8), new SKColor(0xE6, 0xB0, 0xBC)], [0, 0.4f, 1], SKShaderTileMode.Clamp);
        using var roadPaint = new SKPaint { IsAntialias = true, Shader = roadShader };
        canvas.DrawPath(road, roadPaint);

        // Paving joints that run to the vanishing point and across it.
        using var joint = new SKPaint { IsAntialias = true, Color = new SKColor(0xD8, 0xA4, 0xAE, 0x70), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        // Seven joints fan out from 10 apart at the horizon to 240 apart at the bottom, where the
        // outermost two meet the path's corners at -180 and 1260.
        for (var i = -3; i <= 3; i++)
            canvas.DrawLine(540 + i * 10, Horizon, 540 + i * 240, Height, joint);
        for (var k = 1; k < 16; k++)
        {
            // The power crowds the cross joints towards the horizon, as distance would. Halfway, k
            // = 8 gives t = 0.29 rather than 0.5. The half width 32 + 688t follows the path's
            // edges, from 32 at the horizon to 720 at the bottom, so changing the path's corners
            // means changing these numbers too.
            var t = MathF.Pow(k / 16f, 1.8f);
            var y = Horizon + t * (Height - Horizon);
            var half = 32 + t * 688;
            joint.StrokeWidth = 1 + t * 2;
            canvas.DrawLine(540 - half, y, 540 + half, y, joint);
        }

        // Fallen petals lying on the ground, flattened by the view.
        using var petal = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 260; i++)
        {
            // An exponent below 1 moves petals towards the viewer: a draw of 0.5 becomes about
            // 0.62. Each petal takes five values from random in a fixed order (depth, x, colour,
            // alpha, angle), so an extra draw changes the petals after it and whatever uses the
            // same generator next.
            var t = (float)Math.Pow(random.NextDouble(), 0.7);
            var y = Horizon + 10 + t * (Height - Horizon);
            var x = (float)random.NextDouble() * Width;
            var size = 3 + t * 12;
            petal.Color = (random.Next(5) == 0 ? new SKColor(0xFF, 0xF0, 0xF4) : new SKColor(0xF4, 0x9E, 0xB8)).WithAlpha((byte)(110 + random.Next(100)));
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(random.Next(-40, 40));
            canvas.DrawOval(0, 0, size, size * 0.45f, petal);
            canvas.Restore();
        }
    }

    /// <summary>The school's low wall, running from each pillar out of the picture.</summary>
    private static void DrawWalls(SKCanvas canvas)
    {
        using var stone = SKShader.CreateLinearGradient(new SKPoint(0, 1150), new SKPoint(0, GateFoot),
            [new SKColor(0xF2, 0xDE, 0xD6), new SKColor(0xC8, 0xAE, 0xB4)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = stone };
        using var cap = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF0, 0xE8) };
        using var seam = new SKPaint { IsAntialias = true, Color = new SKColor(0xB8, 0x98, 0xA4, 0x80), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        // Each wall stops at its pillar's outer side and runs 20 past the picture's edge, so no
        // wall end shows there.
        foreach (var (left, right) in new[] { (-20f, LeftPillar.Left), (RightPillar.Right, Width + 20f) })
        {
            canvas.DrawRect(left, 1160, right - left, GateFoot - 1160, paint);
            // The cap covers 1146 to 1164, overlapping the wall's top by 4 so no gap opens; the
            // railing's posts end on its upper edge.
            canvas.DrawRect(left, 1146, right - left, 18, cap);
            for (var y = 1200f; y < GateFoot; y += 44)
                canvas.DrawLine(left, y, right, y, seam);
            DrawRailing(canvas, left, right);
            DrawShrubs(canvas, left, right);
        }

        // The sliding grille, pushed open in front of the left wall.
        using var iron = new SKPaint { IsAntialias = true, Color = new SKColor(0x5E, 0x4A, 0x72), StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        // With their round ends of 3.5, the grille's rails reach x = 235.5, just short of the left
        // pillar at 236.
        canvas.DrawLine(20, 1120, 232, 1120, iron);
        canvas.DrawLine(20, 1300, 232, 1300, iron);
        for (var x = 30f; x < 232; x += 24)
            canvas.DrawLine(x, 1112, x, 1306, iron);
        using var gleam = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD0, 0xC0, 0x90), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        for (var x = 30f; x < 232; x += 24)
            canvas.DrawLine(x - 2, 1114, x - 2, 1200, gleam);
    }

    /// <summary>A low railing along the top of a wall.</summary>
    private static void DrawRailing(SKCanvas canvas, float left, float right)
    {
        using var rail = new SKPaint { IsAntialias = true, Color = new SKColor(0x8A, 0x70, 0x98, 0xD0), StrokeWidth = 4, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(left, 1098, right, 1098, rail);
        rail.StrokeWidth = 3;
        for (var x = left + 10; x < right; x += 18)
            canvas.DrawLine(x, 1098, x, 1146, rail);
    }

    /// <summary>Round azalea bushes in bloom at the foot of a wall.</summary>
    private static void DrawShrubs(SKCanvas canvas, float left, float right)
    {
        using var leaf = new SKPaint { IsAntialias = true, Color = new SKColor(0x8C, 0x9C, 0x98) };
        using var leafLight = new SKPaint { IsAntialias = true, Color = new SKColor(0xB6, 0xC4, 0xB2) };
        using var bloom = new SKPaint { IsAntialias = true, Color = new SKColor(0xF6, 0x9C, 0xBC) };
        // Bushes stand 62 apart but are 80 wide, so they merge into a hedge. The right wall's
        // first one is centred at 874 and reaches 834, 10 into the pillar, so the order of
        // DrawWalls and DrawGate decides which covers the other.
        for (var x = left + 30; x < right - 10; x += 62)
        {
            canvas.DrawOval(x, GateFoot - 14, 40, 30, leaf);
            canvas.DrawOval(x - 6, GateFoot - 22, 28, 18, leafLight);
            for (var i = 0; i < 5; i++)
                canvas.DrawCircle(x - 24 + i * 12, GateFoot - 26 + (i % 2) * 12, 5, bloom);
        }
    }

    private static void DrawGate(SKCanvas canvas, Lettering lettering)
    {
        using var shadow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0x7A, 0x50, 0x78, 0x60), MaskFilter = shadow };
        foreach (var pillar in new[] { LeftPillar, RightPillar })
        {
            // The shadow is pushed 30 to the right, matching the face that darkens to the right,
            // and is painted first so the pillar covers its near part.
            canvas.DrawOval(pillar.MidX + 30, GateFoot + 6, 110, 18, shade);
            using var face = SKShader.CreateLinearGradient(new SKPoint(pillar.Left, 0), new SKPoint(pillar.Right, 0),
                [new SKColor(0xFF, 0xF2, 0xEA), new SKColor(0xEE, 0xD8, 0xD4), new SKColor(0xC4, 0xA6, 0xB4)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = face };
            canvas.DrawRect(pillar, paint);
            using var joint = new SKPaint { IsAntialias = true, Color = new SKColor(0xB8, 0x9C, 0xAC, 0x70), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
            for (var y = pillar.Top + 64; y < pillar.Bottom; y += 64)
                canvas.DrawLine(pillar.Left, y, pillar.Right, y, joint);
            using var capPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF6, 0xF0) };
            using var capShade = new SKPaint { IsAntialias = true, Color = new SKColor(0xC8, 0xA8, 0xB8) };
            // The shaded slab sits lower than the light one painted over it, leaving a 6-pixel
            // dark lip under the cap. GatePillars repeats the 14 overhang and the lamp's 104
            // height, so keep them in step.
            canvas.DrawRoundRect(new SKRect(pillar.Left - 14, pillar.Top - 26, pillar.Right + 14, pillar.Top + 6), 6, 6, capShade);
            canvas.DrawRoundRect(new SKRect(pillar.Left - 14, pillar.Top - 30, pillar.Right + 14, pillar.Top), 6, 6, capPaint);
            canvas.DrawRoundRect(new SKRect(pillar.Left - 6, pillar.Top - 46, pillar.Right + 6, pillar.Top - 26), 8, 8, capPaint);
            // A lamp on each pillar, already lit for the evening.
            using var glowBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26);
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xE2, 0xA0, 0xB0), MaskFilter = glowBlur };
            // Painted after the cap and before the lamp, so the glow tints the stone but stays
            // behind the glass.
            canvas.DrawCircle(pillar.MidX, pillar.Top - 76, 46, glow);
            using var lamp = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF4, 0xD0) };
            canvas.DrawRoundRect(new SKRect(pillar.MidX - 18, pillar.Top - 104, pillar.MidX + 18, pillar.Top - 50), 10, 10, lamp);
            using var lampFrame = new SKPaint { IsAntialias = true, Color = new SKColor(0x5E, 0x4A, 0x72), StrokeWidth = 4, Style = SKPaintStyle.Stroke };
            canvas.DrawRoundRect(new SKRect(pillar.MidX - 18, pillar.Top - 104, pillar.MidX + 18, pillar.Top - 50), 10, 10, lampFrame);
        }
        // Comes after the loop so the board covers the left pillar's joints.
        DrawSchoolName(canvas, lettering);
    }

    /// <summary>The school's name board, written top to bottom on the left pillar.</summary>
    private static void DrawSchoolName(SKCanvas canvas, Lettering lettering)
    {
        var board = NameBoard;
        using var boardPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFB, 0xF2) };
        using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(0xA8, 0x8A, 0x98), StrokeWidth = 3, Style = SKPaintStyle.Stroke };
        canvas.DrawRoundRect(board, 4, 4, boardPaint);
        canvas.DrawRoundRect(board, 4, 4, edge);
        const string name = "桜ヶ丘高等学校";
        // Leaves 12 free above and below and shares the rest equally: (270 - 24) / 7 gives about
        // 35.1 per character, with glyphs about 30 in size.
        var step = (board.Height - 24) / name.Length;
        for (var i = 0; i < name.Length; i++)
        {
            // Indexing takes one UTF-16 unit at a time, so each character of the name has to fit
            // in a single char; a surrogate pair would be split.
            using var glyph = lettering.Shape(name[i].ToString(), step * 0.86f, board.MidX, board.Top + 12 + step * (i + 0.5f));
            Strokes.Fill(canvas, glyph, new SKColor(0x4E, 0x3A, 0x52));
        }
    }
}
