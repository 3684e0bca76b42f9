/*
 * Paints the blossom layers of the title backdrop: misty crowns, two framing trees, drifting
 * petals and a closing haze. DrawTrees builds trunks and branches with Limb, which samples Bezier,
 * then lays DrawCluster masses over them, while Mix supplies the shaded colours. Positions are
 * fixed canvas coordinates, and the scatter comes from the Random handed in, so adding, dropping
 * or reordering a random draw changes what is painted after it. The passes paint straight over
 * what the canvas already holds, which makes their call order part of the picture.
 */
using SkiaSharp;

namespace FiveDays.Assets.Screens;

public static partial class TitleBackdrop
{
    /// <summary>
    /// DrawTrees picks from these for its blurred foreground blossoms and replaces their alpha. The
    /// index range follows the array length, so tones can be added or removed without touching the
    /// loop.
    /// </summary>
    private static readonly SKColor[] BlossomTones =
    [
        new(0xFF, 0xE4, 0xEC), new(0xFB, 0xCB, 0xDA), new(0xF7, 0xB4, 0xC9), new(0xF2, 0x9F, 0xBA), new(0xFF, 0xF2, 0xF4),
    ];

    /// <summary>Sakura inside the schoolyard, behind the wall: small, misty and lavender-tinted.</summary>
    private static void DrawYardTrees(SKCanvas canvas, Random random)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur };
        (float X, float Y, float R)[] crowns = [(60, 1060, 120), (200, 1090, 90), (880, 1090, 90), (1020, 1050, 130), (380, 1150, 50), (700, 1150, 50)];
        foreach (var (cx, cy, r) in crowns)
        {
            for (var i = 0; i < 70; i++)
            {
                var a = random.NextDouble() * Math.PI * 2;
                // The square root spreads the points evenly over the disc; a plain random radius
                // would crowd them at the centre. The factors 1.2 and 0.7 below then flatten the
                // crown into a wide oval.
                var d = Math.Sqrt(random.NextDouble()) * r;
                var x = cx + (float)(Math.Cos(a) * d * 1.2);
                var y = cy + (float)(Math.Sin(a) * d * 0.7);
                // Height within the crown, 0 at cy - r and 1 at cy + r. Because y strays at most
                // 0.7 r from cy, the value runs from 0.15 to 0.85 and neither end colour appears
                // pure.
                var lower = (y - (cy - r)) / (2 * r);
                paint.Color = Mix(new SKColor(0xFB, 0xD0, 0xDE), new SKColor(0xC8, 0x9C, 0xC4), lower).WithAlpha(0xE0);
                canvas.DrawCircle(x, y, 10 + (float)random.NextDouble() * 18, paint);
            }
        }
    }

    /// <summary>
    /// Works from back to front: bark first, then blossom clusters that hide much of the branches,
    /// then large blurred blossoms on top.
    /// </summary>
    private static void DrawTrees(SKCanvas canvas, Random random)
    {
        using var bark = new SKPaint { IsAntialias = true, Color = new SKColor(0x6A, 0x48, 0x68) };
        using var barkLight = new SKPaint { IsAntialias = true, Color = new SKColor(0x9E, 0x76, 0x94) };
        using var barkDark = new SKPaint { IsAntialias = true, Color = new SKColor(0x4A, 0x32, 0x4E) };

        // Left tree: a trunk from the lower left corner leaning in, limbs spreading over the top.
        Limb(canvas, bark, new(10, 1940), new(70, 1500), new(20, 1050), new(96, 640), 132, 48);
        // The light and dark strips run beside the trunk's own curve but are much narrower, which
        // makes the flat shape look round. They have to follow the trunk, which would otherwise
        // cover them.
        Limb(canvas, barkLight, new(30, 1940), new(90, 1500), new(40, 1050), new(104, 650), 44, 14);
        Limb(canvas, barkDark, new(-40, 1940), new(20, 1500), new(-26, 1050), new(74, 650), 34, 8);
        // Branches share the opaque bark paint, so where they overlap the trunk they merge with it
        // without a seam.
        Limb(canvas, bark, new(86, 700), new(160, 520), new(260, 380), new(420, 260), 44, 10);
        Limb(canvas, bark, new(80, 760), new(40, 560), new(10, 400), new(-30, 260), 36, 10);
        Limb(canvas, bark, new(260, 390), new(330, 240), new(380, 130), new(470, 60), 16, 4);
        Limb(canvas, bark, new(90, 660), new(120, 430), new(170, 250), new(200, 40), 28, 6);

        // Right tree, coming in from the right edge.
        Limb(canvas, bark, new(1070, 1940), new(1010, 1480), new(1070, 1020), new(986, 660), 132, 46);
        Limb(canvas, barkLight, new(1040, 1940), new(984, 1480), new(1046, 1020), new(972, 670), 40, 12);
        Limb(canvas, barkDark, new(1116, 1940), new(1058, 1480), new(1116, 1020), new(1004, 670), 34, 8);
        Limb(canvas, bark, new(996, 720), new(900, 560), new(800, 420), new(640, 300), 42, 10);
        Limb(canvas, bark, new(1000, 760), new(1040, 560), new(1080, 420), new(1120, 300), 36, 10);
        Limb(canvas, bark, new(820, 440), new(760, 280), new(700, 170), new(610, 90), 16, 4);
        Limb(canvas, bark, new(990, 680), new(960, 440), new(900, 250), new(860, 40), 26, 6);

        (float X, float Y, float R)[] clusters =
        [
            (-20, 260, 170), (120, 120, 160), (60, 420, 130), (250, 300, 130), (360, 200, 110), (440, 90, 90), (180, -10, 140),
            (200, 560, 100), (20, 640, 110), (420, 270, 70), (110, 760, 80), (300, 440, 70),
            (1100, 300, 170), (960, 130, 160), (1030, 450, 130), (820, 330, 130), (710, 220, 110), (620, 110, 90), (900, -10, 140),
            (880, 580, 100), (1070, 680, 110), (650, 300, 70), (970, 780, 80), (780, 470, 70),
        ];
        // Array order is paint order: a later cluster lays its shadow and body over an earlier
        // neighbour.
        foreach (var (x, y, r) in clusters)
            DrawCluster(canvas, random, x, y, r);

        // Out-of-focus blossoms right in front of the viewer, low in the corners.
        using var nearBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
        using var near = new SKPaint { IsAntialias = true, MaskFilter = nearBlur };
        // The centres lie just outside the side edges. A circle shifts by up to 130 across and 110
        // down and has a radius of 30 to 70, so the left group reaches no further in than x = 170,
        // before blur.
        foreach (var (cx, cy) in new[] { (-30f, 1640f), (1110f, 1560f) })
        {
            for (var i = 0; i < 26; i++)
            {
                near.Color = BlossomTones[random.Next(BlossomTones.Length)].WithAlpha(0xB0);
                canvas.DrawCircle(cx + (float)(random.NextDouble() - 0.5) * 260, cy + (float)(random.NextDouble() - 0.5) * 220, 30 + (float)random.NextDouble() * 40, near);
            }
        }
    }

    /// <summary>
    /// A mass of blossom: one scalloped body shaded from its sunlit top down to a mauve underside,
    /// soft puffs for volume, then crisp flowers on the surface.
    /// </summary>
    private static void DrawCluster(SKCanvas canvas, Random random, float cx, float cy, float radius)
    {
        using var shadowBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x9A, 0x5E, 0x90, 0x70), MaskFilter = shadowBlur };
        // Drawn first and pushed down by 0.28 of the radius, so the body hides most of it and the
        // mauve shows mainly underneath.
        canvas.DrawOval(cx + radius * 0.06f, cy + radius * 0.28f, radius * 0.95f, radius * 0.7f, shadow);

        // The circles go into one path so that the gradient and the softened edge apply to the
        // merged outline, not to each circle. Centres stay within 0.62 of the radius and a circle
        // adds up to 0.5, so a cluster of radius 100 can reach 112 to either side.
        using var body = new SKPathBuilder();
        for (var i = 0; i < 16; i++)
        {
            var a = random.NextDouble() * Math.PI * 2;
            var d = Math.Sqrt(random.NextDouble()) * radius * 0.62;
            body.AddCircle(cx + (float)(Math.Cos(a) * d), cy + (float)(Math.Sin(a) * d * 0.8), radius * (0.3f + (float)random.NextDouble() * 0.2f));
        }
        using var bodyPath = body.Detach();
        using var bodyShader = SKShader.CreateLinearGradient(new SKPoint(cx - radius * 0.3f, cy - radius), new SKPoint(cx + radius * 0.2f, cy + radius),
            [new SKColor(0xFF, 0xE6, 0xEE), new SKColor(0xF6, 0xB6, 0xCA), new SKColor(0xD4, 0x8A, 0xB2)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var edgeBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        using var bodyPaint = new SKPaint { IsAntialias = true, Shader = bodyShader, MaskFilter = edgeBlur };
        canvas.DrawPath(bodyPath, bodyPaint);

        using var puff = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 10; i++)
        {
            var a = random.NextDouble() * Math.PI * 2;
            var d = Math.Sqrt(random.NextDouble()) * radius * 0.6;
            var x = cx + (float)(Math.Cos(a) * d);
            var y = cy + (float)(Math.Sin(a) * d * 0.8) - radius * 0.1f;
            var r = radius * (0.22f + (float)random.NextDouble() * 0.18f);
            // The gradient is fixed in canvas coordinates, so each puff needs its own, centred up
            // and to the left to suggest light from there. It fades to clear at the puff's rim and
            // leaves no hard edge.
            using var light = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.25f, y - r * 0.35f), r,
                [SKColors.White.WithAlpha(0x70), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            puff.Shader = light;
            canvas.DrawCircle(x, y, r, puff);
        }

        // The flower count grows with the radius: 51 for a cluster of 170, 21 for one of 70.
        for (var i = 0; i < (int)(radius * 0.3f); i++)
        {
            var a = random.NextDouble() * Math.PI * 2;
            var d = Math.Sqrt(random.NextDouble()) * radius * 0.9;
            var x = cx + (float)(Math.Cos(a) * d);
            var y = cy + (float)(Math.Sin(a) * d * 0.8);
            // Brightness by height: the flowers stay within 0.72 of the radius above or below cy,
            // so this runs from 1 at the top through 0.55 at the centre to 0.1 at the bottom. It
            // drives both the edge colour and the alpha, which goes from 178 up to 255.
            var lit = Math.Clamp(0.55f - (y - cy) / (radius * 1.6f), 0, 1);
            var r = 6 + (float)random.NextDouble() * 9;
            var edge = Mix(new SKColor(0xE2, 0x8C, 0xB0), new SKColor(0xFB, 0xC6, 0xD6), lit);
            Motifs.PaintBlossom(canvas, x, y, r, random.Next(72), edge, Mix(edge, SKColors.White, 0.7f), (byte)(170 + lit * 85));
        }
    }

    /// <summary>
    /// Builds depth in three passes over one another: faint motes, small sharp petals, then a few
    /// large blurred ones that seem close to the viewer.
    /// </summary>
    private static void DrawFallingPetals(SKCanvas canvas, Random random)
    {
        // Soft motes of light drifting in the evening air.
        using var moteBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        using var mote = new SKPaint { IsAntialias = true, MaskFilter = moteBlur };
        for (var i = 0; i < 26; i++)
        {
            mote.Color = new SKColor(0xFF, 0xF4, 0xE0, (byte)(50 + random.Next(70)));
            canvas.DrawCircle((float)random.NextDouble() * Width, 500 + (float)random.NextDouble() * 900, 6 + (float)random.NextDouble() * 16, mote);
        }

        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 150; i++)
        {
            var x = (float)random.NextDouble() * Width;
            var y = (float)random.NextDouble() * (Height - 200);
            var length = 9 + (float)random.NextDouble() * 16;
            using var petal = Motifs.Petal(x, y, length, random.Next(360));
            // The gradient keeps the same diagonal whatever the petal's turn, from rose at its
            // anchor to near white up and to the right, so the petals look lit from one side.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(x, y), new SKPoint(x + length, y - length),
                [new SKColor(0xF3, 0x9A, 0xB6, 0xE0), new SKColor(0xFF, 0xEE, 0xF2, 0xF0)], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            canvas.DrawPath(petal, paint);
        }
        // A shader takes precedence over the paint's colour, so it must be cleared before the
        // plain coloured petals below can show their own pink.
        paint.Shader = null;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        paint.MaskFilter = blur;
        for (var i = 0; i < 14; i++)
        {
            // Even rounds go left and odd ones right, seven each, within 260 of the edge, which
            // keeps the big petals out of the middle.
            var left = i % 2 == 0;
            var x = left ? (float)random.NextDouble() * 260 : Width - (float)random.NextDouble() * 260;
            var y = 900 + (float)random.NextDouble() * 900;
            paint.Color = new SKColor(0xFB, 0xC0, 0xD2, 0xC0);
            using var petal = Motifs.Petal(x, y, 34 + (float)random.NextDouble() * 24, random.Next(360));
            canvas.DrawPath(petal, paint);
        }
    }

    /// <summary>Warm light over the gate, a clear glow behind the logo and a dusk vignette.</summary>
    private static void DrawHaze(SKCanvas canvas)
    {
        // The glow dies out at y = 1000, 520 below its centre, inside the 1100 high rectangle, so
        // no lower edge shows.
        using var logoGlow = SKShader.CreateRadialGradient(new SKPoint(540, 480), 520,
            [new SKColor(0xFF, 0xF0, 0xF4, 0x60), new SKColor(0xFF, 0xE0, 0xEA, 0)], SKShaderTileMode.Clamp);
        using var glowPaint = new SKPaint { Shader = logoGlow };
        canvas.DrawRect(0, 0, Width, 1100, glowPaint);

        // Screen blending can only lighten. The rectangle spans exactly the radius of 620 above
        // and below Horizon, where the alpha has reached zero.
        using var light = SKShader.CreateRadialGradient(new SKPoint(540, Horizon), 620,
            [new SKColor(0xFF, 0xF0, 0xD8, 0x60), new SKColor(0xFF, 0xD8, 0xD0, 0)], SKShaderTileMode.Clamp);
        using var lightPaint = new SKPaint { Shader = light, BlendMode = SKBlendMode.Screen };
        canvas.DrawRect(0, Horizon - 620, Width, 1240, lightPaint);

        // Clear up to 0.6 of the radius, 750 from the centre, then darkening. The lower corners
        // are about 1154 away, so they get an alpha near 90 and the full 0x70 falls outside the
        // canvas.
        using var vignette = SKShader.CreateRadialGradient(new SKPoint(540, 900), 1250,
            [new SKColor(0x3A, 0x28, 0x5A, 0), new SKColor(0x3A, 0x28, 0x5A, 0), new SKColor(0x3A, 0x28, 0x5A, 0x70)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var vignettePaint = new SKPaint { Shader = vignette };
        canvas.DrawRect(0, 0, Width, Height, vignettePaint);
    }

    /// <summary>A tapering limb along a cubic curve, <paramref name="from"/> wide at its base and <paramref name="to"/> at its tip.</summary>
    private static void Limb(SKCanvas canvas, SKPaint paint, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float from, float to)
    {
        // Samples the curve at 41 points and steps half the width to either side of each, giving
        // two edges that are joined into one polygon.
        const int steps = 40;
        var left = new SKPoint[steps + 1];
        var right = new SKPoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var point = Bezier(p0, p1, p2, p3, t);
            // Direction of travel, taken from two points just before and after t. Clamping keeps
            // both on the curve, so at either end the difference is one-sided.
            var ahead = Bezier(p0, p1, p2, p3, Math.Min(1, t + 0.01f)) - Bezier(p0, p1, p2, p3, Math.Max(0, t - 0.01f));
            // The floor avoids dividing by zero where the points coincide.
            var length = MathF.Max(ahead.Length, 0.001f);
            var normal = new SKPoint(-ahead.Y / length, ahead.X / length);
            // Width falls linearly: from 132 to 48, the middle of the limb is 90 wide and each
            // edge lies 45 from the curve.
            var half = (from + (to - from) * t) / 2;
            left[i] = point + new SKPoint(normal.X * half, normal.Y * half);
            right[i] = point - new SKPoint(normal.X * half, normal.Y * half);
        }
        using var builder = new SKPathBuilder();
        // One side runs base to tip and the other is reversed to run back, so the closed outline
        // does not cross itself between the sides.
        builder.AddPoly(left.Concat(right.Reverse()).ToArray(), true);
        using var shape = builder.Detach();
        canvas.DrawPath(shape, paint);
        // Rounds off the tip with a circle as wide as the limb's end. The base stays flat; the
        // trunks start at y = 1940, below the canvas, where it cannot be seen.
        canvas.DrawCircle(p3, to / 2, paint);
    }

    private static SKPoint Bezier(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        // The four weights sum to 1, so the curve starts at p0 and ends at p3. At t = 0.5 they are
        // 1/8, 3/8, 3/8 and 1/8.
        var u = 1 - t;
        var a = u * u * u;
        var b = 3 * u * u * t;
        var c = 3 * u * t * t;
        var d = t * t * t;
        return new SKPoint(a * p0.X + b * p1.X + c * p2.X + d * p3.X, a * p0.Y + b * p1.Y + c * p2.Y + d * p3.Y);
    }

    private static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps each channel between those of a and b, so the byte casts cannot overflow.
        // They drop the fraction: halfway from 0xFB to 0xC8 is 225.5 and gives 225.
        t = Math.Clamp(t, 0, 1);
        return new SKColor((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }
}
