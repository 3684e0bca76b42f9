/*
 * Composes the title's back picture in layers and holds the sky and school passes. Draw is the
 * entry point: it runs the passes from back to front, so later ones cover or tint earlier ones,
 * and hands one seeded Random to those that scatter things. DrawSky finishes with DrawClouds, and
 * DrawSchool calls DrawWindows before it raises the clock tower. Horizon ties the passes together,
 * as it ends the sky gradient and sets the base of the town, the school block and the dusk haze.
 */
using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>
/// The title's back picture: the school gate at dusk under sakura, painted soft and hazy so the logo
/// and buttons read clearly over it. The sky stays open in the upper middle for the logo.
/// </summary>
public static partial class TitleBackdrop
{
    public const int Width = 1080;
    public const int Height = 1920;

    private const float Horizon = 1180;
    private const float GateFoot = 1330;
    private static readonly SKPoint Vanish = new(540, 1150);

    public static void Draw(SKCanvas canvas, Lettering lettering)
    {
        // The fixed seed makes the scatter repeat from run to run. The passes share this one
        // sequence, so an extra draw in DrawSky also moves the school's lit windows, the blossoms
        // and the petals.
        var random = new Random(20260405);
        DrawSky(canvas, random);
        DrawSchool(canvas, random);
        DrawGround(canvas, random);
        DrawYardTrees(canvas, random);
        DrawWalls(canvas);
        DrawGate(canvas, lettering);
        DrawTrees(canvas, random);
        DrawFallingPetals(canvas, random);
        // Last, so that its glows and vignette tint the finished scene, trees and petals included.
        DrawHaze(canvas);
    }

    private static void DrawSky(SKCanvas canvas, Random random)
    {
        // The gradient ends at Horizon but the rectangle goes 40 further; clamping fills that
        // strip with the last colour, so no gap opens at the skyline.
        using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Horizon),
            [new SKColor(0x3B, 0x33, 0x6E), new SKColor(0x6C, 0x55, 0x9C), new SKColor(0xC2, 0x7F, 0xB2), new SKColor(0xF2, 0xA0, 0xAE), new SKColor(0xFF, 0xCF, 0xAE), new SKColor(0xFF, 0xE6, 0xC8)],
            [0, 0.22f, 0.45f, 0.66f, 0.86f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = sky };
        canvas.DrawRect(0, 0, Width, Horizon + 40, paint);

        using var star = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 90; i++)
        {
            var x = (float)random.NextDouble() * Width;
            // The power pulls stars towards the top: a random 0.5 lands at about y = 185 where an
            // even spread would give 280.
            var y = (float)Math.Pow(random.NextDouble(), 1.6) * 560;
            // Stars dim as they near the horizon: the alpha can reach 190 at the very top but
            // shrinks to 40 at y = 560.
            star.Color = SKColors.White.WithAlpha((byte)(40 + (1 - y / 560) * 150 * random.NextDouble()));
            canvas.DrawCircle(x, y, 0.8f + (float)random.NextDouble() * 1.8f, star);
        }
        for (var i = 0; i < 5; i++)
        {
            // One sparkle per 210 wide slot, shifted by up to 40 either way, so the five stay
            // apart. The first falls between x = 80 and 159, the last between 920 and 999.
            using var twinkle = Motifs.Sparkle(120 + i * 210 + random.Next(-40, 40), 70 + random.Next(0, 260), 7 + random.Next(0, 6));
            Strokes.Fill(canvas, twinkle, SKColors.White.WithAlpha(0xB0));
        }

        // Centred at y = 1140 with a radius of 760, the glow fades out at y = 380, below the
        // rectangle's top at 300, so no upper edge shows. Screen blending lets it brighten the sky
        // and stars without darkening them.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(Vanish.X, Horizon - 40), 760,
            [new SKColor(0xFF, 0xF4, 0xD6, 0xE0), new SKColor(0xFF, 0xC8, 0xA8, 0x70), new SKColor(0xFF, 0xB0, 0xB8, 0)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
        using var glowPaint = new SKPaint { Shader = glow, BlendMode = SKBlendMode.Screen };
        canvas.DrawRect(0, 300, Width, Horizon + 200, glowPaint);

        // After the glow, so that the clouds lie over it and keep their own colours.
        DrawClouds(canvas, random);
    }

    /// <summary>Long soft clouds lit pink from below by the setting sun.</summary>
    private static void DrawClouds(SKCanvas canvas, Random random)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur };
        (float Y, float Alpha)[] bands = [(610, 0.55f), (760, 0.6f), (900, 0.7f), (1010, 0.5f)];
        foreach (var (y, alpha) in bands)
        {
            for (var i = 0; i < 7; i++)
            {
                // Centres range from -150 to 1230, which lets clouds run off both sides instead of
                // thinning out near the edges.
                var cx = (float)random.NextDouble() * (Width + 300) - 150;
                var w = 160 + (float)random.NextDouble() * 260;
                var h = 22 + (float)random.NextDouble() * 26;
                var cy = y + (float)random.NextDouble() * 60;
                // The band's strength scales both alphas: 0.5 gives 60 for the mauve oval and 100
                // for the pink one. The mauve lies 8 lower and is larger, so it remains visible as
                // a shaded rim under the pink.
                paint.Color = new SKColor(0x9A, 0x78, 0xB8, (byte)(alpha * 120));
                canvas.DrawOval(cx, cy + 8, w, h, paint);
                paint.Color = new SKColor(0xFF, 0xC4, 0xC8, (byte)(alpha * 200));
                canvas.DrawOval(cx, cy, w * 0.9f, h * 0.7f, paint);
            }
        }
    }

    private static void DrawSchool(SKCanvas canvas, Random random)
    {
        // Distant roofs of the town behind the school.
        using var town = new SKPaint { IsAntialias = true, Color = new SKColor(0xB8, 0x92, 0xB8, 0xB0) };
        var x = 0f;
        // Each step is at least 40 wide, so the loop ends, and the last roof may run past the
        // right edge. The number of random draws depends on the widths drawn, so changing Width or
        // the range of w alters the scatter that follows.
        while (x < Width)
        {
            var w = 40 + (float)random.NextDouble() * 90;
            var h = 30 + (float)random.NextDouble() * 70;
            // Roofs stand 30 to 100 above Horizon and end 20 below it; the 4 taken off the width
            // leaves a gap to the next one.
            canvas.DrawRect(x, Horizon - h, w - 4, h + 20, town);
            x += w;
        }

        var block = new SKRect(120, 930, 960, Horizon + 10);
        // The gradient covers the block's height only. The tower reuses this paint above
        // block.Top, where clamping gives it the flat top colour.
        using var wall = SKShader.CreateLinearGradient(new SKPoint(0, block.Top), new SKPoint(0, block.Bottom),
            [new SKColor(0xE8, 0xC6, 0xD2), new SKColor(0xB4, 0x9A, 0xC4)], SKShaderTileMode.Clamp);
        using var wallPaint = new SKPaint { IsAntialias = true, Shader = wall };
        canvas.DrawRect(block, wallPaint);
        using var roof = new SKPaint { IsAntialias = true, Color = new SKColor(0x8C, 0x74, 0xA8) };
        canvas.DrawRect(block.Left - 10, block.Top - 14, block.Width + 20, 16, roof);
        using var rim = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD8, 0xC0, 0xC0) };
        canvas.DrawRect(block.Left - 10, block.Top - 16, block.Width + 20, 4, rim);
        DrawWindows(canvas, random, block);

        // The clock tower in the middle of the front.
        var tower = new SKRect(462, 770, 618, block.Top);
        // Comes after the roof strip and its rim so that the tower covers them across its width
        // and seems to rise through the roof.
        canvas.DrawRect(tower, wallPaint);
        using var towerRoof = new SKPathBuilder();
        towerRoof.MoveTo(tower.Left - 16, tower.Top + 4);
        towerRoof.LineTo(tower.MidX, tower.Top - 70);
        towerRoof.LineTo(tower.Right + 16, tower.Top + 4);
        towerRoof.Close();
        using var roofPath = towerRoof.Detach();
        canvas.DrawPath(roofPath, roof);
        using var face = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF4, 0xE4) };
        canvas.DrawCircle(tower.MidX, tower.Top + 62, 36, face);
        using var hand = new SKPaint { IsAntialias = true, Color = new SKColor(0x7A, 0x62, 0x90), StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        // The hand paint is stroke only, so this circle adds a rim to the face. One hand points
        // straight up and the shorter one right and slightly down, close to four o'clock.
        canvas.DrawCircle(tower.MidX, tower.Top + 62, 36, hand);
        canvas.DrawLine(tower.MidX, tower.Top + 62, tower.MidX, tower.Top + 38, hand);
        canvas.DrawLine(tower.MidX, tower.Top + 62, tower.MidX + 16, tower.Top + 70, hand);

        // Dusk haze over the whole building, thicker low down.
        using var haze = SKShader.CreateLinearGradient(new SKPoint(0, 700), new SKPoint(0, Horizon),
            [new SKColor(0xFF, 0xC8, 0xD0, 0), new SKColor(0xFF, 0xD8, 0xC8, 0x58)], SKShaderTileMode.Clamp);
        // Painted after the building so that it veils town, walls and windows alike. The rectangle
        // starts at 680, above the gradient's start at 700, where the colour is still fully clear.
        using var hazePaint = new SKPaint { Shader = haze };
        canvas.DrawRect(0, 680, Width, Horizon - 680 + 20, hazePaint);
    }

    private static void DrawWindows(SKCanvas canvas, Random random, SKRect block)
    {
        // Ledges between the floors, lit on their upper edge.
        using var ledge = new SKPaint { IsAntialias = true, Color = new SKColor(0xA6, 0x8C, 0xBC) };
        using var ledgeLight = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xE4, 0xE0, 0xA0) };
        for (var row = 1; row < 3; row++)
        {
            // Falls between window rows: the first ledge is at y = 1020, with windows ending at
            // 1004 above it and starting at 1032 below.
            var y = block.Top + 16 + row * 74;
            canvas.DrawRect(block.Left, y, block.Width, 5, ledge);
            canvas.DrawRect(block.Left, y - 1, block.Width, 2, ledgeLight);
        }
        using var dark = new SKPaint { IsAntialias = true, Color = new SKColor(0x8E, 0x7C, 0xB4, 0xD0) };
        using var frame = new SKPaint { IsAntialias = true, Color = new SKColor(0xF4, 0xE4, 0xEC, 0xC0), StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke };
        using var lit = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xE6, 0xA8) };
        using var litBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        using var halo = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD8, 0x90, 0x80), MaskFilter = litBlur };
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 14; col++)
            {
                var wx = block.Left + 26 + col * 58;
                var wy = block.Top + 28 + row * 74;
                // Leaves the middle free for the entrance: columns start at 146 and step by 58, so
                // those at 494, 552 and 610 drop out and 11 remain in each row. The skip comes
                // before the random draw, so these columns use up none of the sequence.
                if (wx > 440 && wx < 620)
                    continue;
                var rect = new SKRect(wx, wy, wx + 36, wy + 46);
                if (random.NextDouble() < 0.3)
                {
                    // The blurred halo goes under the lit pane, leaving only its spill visible
                    // around the window.
                    canvas.DrawRect(SKRect.Inflate(rect, 6, 6), halo);
                    canvas.DrawRect(rect, lit);
                }
                else
                    canvas.DrawRect(rect, dark);
                canvas.DrawRect(rect, frame);
                canvas.DrawLine(rect.MidX, rect.Top, rect.MidX, rect.Bottom, frame);
                canvas.DrawLine(rect.Left, rect.Top + 18, rect.Right, rect.Top + 18, frame);
            }
        }
        // The entrance behind the gate, warm and lit.
        var door = new SKRect(490, block.Bottom - 110, 590, block.Bottom);
        // The door, 490 to 590 wide, and its halo fit in the gap between the windows ending at 472
        // and starting at 668.
        canvas.DrawRect(SKRect.Inflate(door, 10, 10), halo);
        canvas.DrawRect(door, lit);
    }
}
