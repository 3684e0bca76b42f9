/*
 * Paints a night-time bedroom onto one portrait canvas, projecting points in world units to pixels
 * through a camera. Draw is the entry point: it lays down the room shell, then the wardrobe,
 * calendar, furniture, bedding and lamp, and finishes with two tinting passes over the whole
 * picture. A canvas keeps no depth, so later shapes cover earlier ones and the order of calls
 * stands in for distance. The helpers keep no state between calls; they share the room's bounds,
 * the lamp colour, and the painter and camera handed to them.
 */
using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// BG009: his bedroom on the last evening. The wardrobe stands open with a shirt, a T-shirt, a hoodie and a
/// polo shirt on their hangers under the warm lamp; moonlight through the window; the calendar with
/// tomorrow circled.
/// </summary>
internal static class BedroomScene
{
    /// <summary>
    /// World units with the floor at y 0 and z growing away from the viewer. Back is the plane of
    /// the rear wall, yet the wardrobe's inside reaches 0.6 beyond it.
    /// </summary>
    private const float Left = -2.2f, Right = 2.2f, Ceiling = 2.45f, Back = 4.6f;

    /// <summary>
    /// Shared by the wardrobe's glow, the desk lamp and the closing grade, so a change here shifts
    /// the warm light in all three.
    /// </summary>
    private static readonly SKColor Lamp = new(0xFFFFD89A);

    public static void Draw(Painter painter)
    {
        // The fixed seed makes the sky and stars repeat from run to run. Shell takes its numbers
        // in sequence, so an extra draw before the stars would move them.
        var random = new Random(1009);
        var camera = new Camera(new Vector3(0.5f, 1.2f, -0.4f), 820f, new SKPoint(560f, 1080f), -4f);
        Shell(painter, camera, random);
        Wardrobe(painter, camera);
        Calendar(painter, camera);
        var props = new Props();
        var wood = Shades.Of(new SKColor(0xFF8A6A66), new SKColor(0xFF3E3040));
        // The bed base fills x -2.2 to -1.35 up to y 0.42. The mattress starts at exactly that
        // height and ends at 0.55, where the pillow starts, so changing one height means moving
        // whatever rests on it.
        props.Add(new(Left, 0f, 1.6f), new(Left + 0.85f, 0.42f, 3.7f), wood);
        props.Add(new(Left, 0f, 3.6f), new(Left + 0.85f, 0.85f, 3.72f), wood);
        props.Add(new(Left + 0.02f, 0.42f, 1.62f), new(Left + 0.83f, 0.55f, 3.58f), Shades.Of(new SKColor(0xFF8C9AC8), new SKColor(0xFF3A4270)));
        props.Add(new(Left + 0.12f, 0.55f, 3.15f), new(Left + 0.73f, 0.68f, 3.55f), Shades.Of(new SKColor(0xFFE8E6F0), new SKColor(0xFF7A7898)));
        props.Add(new(1.2f, 0f, 3.6f), new(Right, 0.55f, 4.1f), wood);
        props.Draw(painter, camera);
        // Has to follow props.Draw, or the mattress would be painted over the shirt.
        LaidOut(painter, camera);
        // The foot stands on the bedside box: y 0.55 is its top, and 1.7 and 3.85 are the middles
        // of its x range 1.2 to 2.2 and z range 3.6 to 4.1.
        DeskLamp(painter, camera, new Vector3(1.7f, 0.55f, 3.85f));
        // Both tinting passes come last because they blend with what is already on the canvas;
        // anything painted after them would miss the shade and look pasted on. The grade's light
        // comes from the right, the side of the lamp and window.
        Atmosphere.TopShade(painter, new SKColor(0xFF1A1A36), 700f, 0.55f);
        Atmosphere.Grade(painter, Lamp, new SKColor(0xFF101228), lightFromLeft: false, strength: 1f);
    }

    /// <summary>
    /// Goes first, since its walls and floor are opaque and would hide anything painted earlier.
    /// Ceiling light and poster follow the surfaces they lie on, set 0.01 off them.
    /// </summary>
    private static void Shell(Painter painter, Camera camera, Random random)
    {
        using (var ceiling = camera.FlatRect(Left, Right, Ceiling, -1f, Back))
        {
            painter.Fill(ceiling, new SKColor(0xFF3E4062));
        }
        using (var back = camera.FrontRect(Left, 0f, Right, Ceiling, Back))
        {
            painter.Fill(back, new SKColor(0xFF6E6A8C));
        }
        using (var light = camera.Disc(new Vector3(0f, Ceiling - 0.01f, 2.2f), 0.3f, Axis.Y))
        {
            painter.Fill(light, new SKColor(0xFF8A88A8));
        }
        using (var poster = camera.FrontRect(-2.0f, 1.3f, -1.45f, 2.05f, Back - 0.01f))
        {
            painter.Fill(poster, new SKColor(0xFF4A6A8E));
            painter.Stroke(poster, new SKColor(0xFFD8D0E0), 3f);
        }
        using (var left = camera.SideRect(Left, 0f, Ceiling, -1f, Back))
        {
            painter.Linear(left, camera.At(Left, 1f, 0f), camera.At(Left, 1f, Back), [new SKColor(0xFF3E3C5E), new SKColor(0xFF5E5A7E)]);
        }
        using (var right = camera.SideRect(Right, 0f, Ceiling, -1f, Back))
        {
            painter.Fill(right, new SKColor(0xFF545276));
        }
        using (var floor = camera.FlatRect(Left, Right, 0f, -1f, Back))
        {
            // The gradient runs from the bottom edge of the picture to the foot of the back wall,
            // dark near the viewer and lighter far off.
            painter.Linear(floor, new SKPoint(0, 1920), camera.At(0f, 0f, Back), [new SKColor(0xFF2E2A40), new SKColor(0xFF5E4E5E)]);
        }
        // Board seams every 0.15 units, starting one step in from the left wall. At alpha 0x20,
        // about 13 %, they only hint at planks.
        for (var x = Left + 0.15f; x < Right; x += 0.15f)
        {
            painter.Line(camera.At(x, 0f, 0.5f), camera.At(x, 0f, Back), new SKColor(0x20101020), 1.2f);
        }

        var window = new[] { new Vector3(Right, 0.9f, 2.4f), new Vector3(Right, 0.9f, 4.0f), new Vector3(Right, 2.1f, 4.0f), new Vector3(Right, 2.1f, 2.4f) };
        using (var glass = camera.Face(window))
        {
            // The clip confines sky, stars and moon to the slanted pane. It must be restored
            // before the frame is stroked, or the outer half of that line and the soft halo would
            // be cut off.
            painter.Canvas.Save();
            painter.Canvas.ClipPath(glass, antialias: true);
            var moon = camera.At(Right, 1.8f, 3.5f);
            Sky.Night.Paint(painter, glass.Bounds, camera.Vanish.Y, moon, random);
            // Stars are scattered over the upper 60 % of the pane's bounding box, which is larger
            // than the slanted pane; the clip drops those that land outside. The moon comes
            // afterwards and covers any star behind it.
            for (var i = 0; i < 30; i++)
            {
                painter.Circle(new SKPoint(glass.Bounds.Left + glass.Bounds.Width * random.NextSingle(), glass.Bounds.Top + glass.Bounds.Height * 0.6f * random.NextSingle()), 1f + random.NextSingle() * 1.5f, new SKColor(0xC0FFFFFF));
            }
            painter.Circle(moon, 22f, new SKColor(0xFFF6F2DC));
            painter.Canvas.Restore();
            painter.Stroke(glass, new SKColor(0xFF8A88A8), 5f);
            painter.Line(camera.At(Right, 0.9f, 3.2f), camera.At(Right, 2.1f, 3.2f), new SKColor(0xFF8A88A8), 4f);
            painter.Soft(glass, new SKColor(0x50A8B8FF), 20f, SKBlendMode.Screen);
        }
        // The window spans z 2.4 to 4.0, so the curtains overlap its edges by 0.2 and 0.15. They
        // hang 0.06 in from the wall.
        foreach (var (z0, z1) in new[] { (2.1f, 2.6f), (3.85f, 4.35f) })
        {
            using var curtain = camera.SideRect(Right - 0.06f, 0.7f, 2.25f, z0, z1);
            painter.Linear(curtain, camera.At(Right, 1.5f, z0), camera.At(Right, 1.5f, z1), [new SKColor(0xFF4A5A8A), new SKColor(0xFF36406A), new SKColor(0xFF4A5A8A)]);
        }
        // A slanted patch 0.002 above the floor, leaning away from the window. Screen blending
        // only lightens, so the board seams still show through.
        using var moonlight = camera.Face(new(Right - 0.6f, 0.002f, 2.3f), new(Right - 2.2f, 0.002f, 1.7f), new(Right - 2.6f, 0.002f, 3.0f), new(Right - 0.6f, 0.002f, 3.5f));
        painter.Soft(moonlight, new SKColor(0x508AA0E8), 16f, SKBlendMode.Screen);
    }

    /// <summary>The built-in wardrobe, doors folded open, four choices hanging from the rail in the lamp light.</summary>
    private static void Wardrobe(Painter painter, Camera camera)
    {
        // The opening lies in the back wall's plane and the inside 0.6 behind it. Painted over the
        // finished wall, it reads as a recess without a hole being cut.
        const float x0 = -1.3f, x1 = 0.9f, top = 2.1f, z = Back;
        using (var inside = camera.FrontRect(x0, 0.05f, x1, top, z + 0.6f))
        {
            painter.Fill(inside, new SKColor(0xFF2A2438));
        }
        using (var sideL = camera.SideRect(x0, 0.05f, top, z, z + 0.6f))
        {
            painter.Fill(sideL, new SKColor(0xFF4A3E52));
        }
        using (var sideR = camera.SideRect(x1, 0.05f, top, z, z + 0.6f))
        {
            painter.Fill(sideR, new SKColor(0xFF3A3048));
        }
        using (var shelf = camera.FlatRect(x0, x1, top - 0.25f, z, z + 0.6f))
        {
            painter.Fill(shelf, new SKColor(0xFF5A4A5A));
        }
        painter.Line(camera.At(x0, 1.75f, z + 0.3f), camera.At(x1, 1.75f, z + 0.3f), new SKColor(0xFFB8A8A0), 3f);
        var clothes = new (float X, SKColor Colour, int Shape)[]
        {
            (-1.05f, new SKColor(0xFFF2F0EA), 0), (-0.55f, new SKColor(0xFF4A5E8E), 1), (0.0f, new SKColor(0xFFD88A9A), 2), (0.55f, new SKColor(0xFF5E9A7A), 3),
        };
        // Neighbours overlap slightly and the later one lies on top: the shirt's right sleeve ends
        // at -1.05 + 0.27 = -0.78, while the T-shirt's left one starts at -0.55 - 0.27 = -0.82.
        foreach (var item in clothes)
        {
            Garment(painter, camera, new Vector3(item.X, 1.75f, z + 0.3f), item.Colour, item.Shape);
        }
        // Falls between clothes and doors on purpose: it warms the garments, while the opaque
        // leaves painted next stay free of it.
        painter.Glow(camera.At(0.2f, 1.2f, z + 0.2f), 380f, Lamp.Alpha(0.35f));
        var door = new SKColor(0xFFB8A49A);
        // Each leaf turns on its side of the opening, 0.5 outwards and 0.45 towards the viewer.
        // The right one ends at x 1.4, just short of the calendar at 1.5.
        foreach (var (hinge, swing) in new[] { (x0, -0.5f), (x1, 0.5f) })
        {
            using var leaf = camera.Face(new(hinge, 0.02f, z), new(hinge + swing, 0.02f, z - 0.45f), new(hinge + swing, top, z - 0.45f), new(hinge, top, z));
            painter.Fill(leaf, door);
            painter.Stroke(leaf, new SKColor(0xFF6A5A64), 2f);
        }
        using var frame = camera.FrontRect(x0 - 0.05f, 0f, x1 + 0.05f, top + 0.06f, z - 0.005f);
        painter.Stroke(frame, new SKColor(0xFF8A7A84), 4f);
    }

    /// <summary>One piece of clothing on its hanger: 0 shirt with collar and buttons, 1 T-shirt, 2 hoodie, 3 polo.</summary>
    private static void Garment(Painter painter, Camera camera, Vector3 hook, SKColor colour, int shape)
    {
        // Pixels for one world unit at the hook's depth. The offsets below are world lengths times
        // s, drawn flat on the picture, with y growing downwards.
        var s = camera.Size(1f, hook);
        var top = camera.At(hook);
        painter.Line(new SKPoint(top.X, top.Y), new SKPoint(top.X, top.Y + s * 0.06f), new SKColor(0xFFC8C0B8), 2f);
        var shoulder = top.Y + s * 0.08f;
        var length = shape == 2 ? 0.78f : 0.7f;
        var half = shape == 2 ? 0.24f : 0.21f;
        using var builder = new SKPathBuilder();
        // The outline goes from the left of the neck over shoulder, sleeve and hem, then mirrors
        // back up the right side. Shapes 1 and 3 end their sleeves at 0.2 below the shoulder, the
        // others at 0.5; an edit on one side needs its twin on the other.
        builder.MoveTo(top.X - s * 0.06f, shoulder - s * 0.01f);
        builder.LineTo(top.X - s * half, shoulder + s * 0.03f);
        builder.LineTo(top.X - s * (half + 0.06f), shoulder + s * (shape == 1 || shape == 3 ? 0.2f : 0.5f));
        builder.LineTo(top.X - s * (half - 0.04f), shoulder + s * (shape == 1 || shape == 3 ? 0.22f : 0.52f));
        builder.LineTo(top.X - s * (half - 0.03f), shoulder + s * length);
        builder.LineTo(top.X + s * (half - 0.03f), shoulder + s * length);
        builder.LineTo(top.X + s * (half - 0.04f), shoulder + s * (shape == 1 || shape == 3 ? 0.22f : 0.52f));
        builder.LineTo(top.X + s * (half + 0.06f), shoulder + s * (shape == 1 || shape == 3 ? 0.2f : 0.5f));
        builder.LineTo(top.X + s * half, shoulder + s * 0.03f);
        builder.LineTo(top.X + s * 0.06f, shoulder - s * 0.01f);
        builder.Close();
        using var body = builder.Detach();
        painter.Fill(body, colour);
        // Shades the sides and leaves the middle clear, which rounds the flat shape; the right
        // edge is darker, alpha 0x50 against 0x30.
        painter.Linear(body, new SKPoint(top.X - s * half, 0), new SKPoint(top.X + s * half, 0), [new SKColor(0x30000000), new SKColor(0x00000000), new SKColor(0x50000020)]);
        var dark = Palette.Mix(colour, SKColors.Black, 0.3f);
        switch (shape)
        {
            case 0 or 3:
                painter.Poly(Palette.Mix(colour, SKColors.White, 0.3f), new SKPoint(top.X - s * 0.07f, shoulder - s * 0.01f), new SKPoint(top.X, shoulder + s * 0.08f), new SKPoint(top.X + s * 0.07f, shoulder - s * 0.01f), new SKPoint(top.X, shoulder + s * 0.03f));
                var placket = shape == 0 ? length - 0.02f : 0.2f;
                painter.Line(new SKPoint(top.X, shoulder + s * 0.08f), new SKPoint(top.X, shoulder + s * placket), dark, 1.5f);
                // Buttons sit 0.1 apart from 0.14 down. The shirt's placket of 0.68 gets six, the
                // last at 0.64; the polo's 0.2 gets one, as 0.24 is already past its end.
                for (var y = 0.14f; y < placket; y += 0.1f)
                {
                    painter.Circle(new SKPoint(top.X + s * 0.015f, shoulder + s * y), 1.8f, dark);
                }
                break;
            case 1:
                using (var neck = Shapes.Oval(new SKRect(top.X - s * 0.06f, shoulder - s * 0.03f, top.X + s * 0.06f, shoulder + s * 0.04f)))
                {
                    painter.Fill(neck, dark);
                }
                break;
            // Takes the hoodie and also any unlisted shape number, though such a number would keep
            // the shorter 0.7 body and narrower shoulders chosen above.
            default:
                using (var hood = Shapes.Oval(new SKRect(top.X - s * 0.1f, shoulder - s * 0.05f, top.X + s * 0.1f, shoulder + s * 0.14f)))
                {
                    painter.Fill(hood, dark);
                }
                painter.Line(new SKPoint(top.X - s * 0.03f, shoulder + s * 0.1f), new SKPoint(top.X - s * 0.035f, shoulder + s * 0.28f), SKColors.White.Alpha(0.8f), 1.5f);
                painter.Line(new SKPoint(top.X + s * 0.03f, shoulder + s * 0.1f), new SKPoint(top.X + s * 0.035f, shoulder + s * 0.28f), SKColors.White.Alpha(0.8f), 1.5f);
                painter.Fill(new SKRect(top.X - s * 0.12f, shoulder + s * 0.45f, top.X + s * 0.12f, shoulder + s * 0.58f), dark.Alpha(0.5f));
                break;
        }
    }

    /// <summary>The wall calendar beside the wardrobe, with the visit day circled in red.</summary>
    private static void Calendar(Painter painter, Camera camera)
    {
        const float z = Back - 0.01f, x0 = 1.5f, x1 = 2.1f;
        using (var page = camera.FrontRect(x0, 1.15f, x1, 1.95f, z))
        {
            painter.Fill(page, new SKColor(0xFFDCD6E4));
        }
        using (var header = camera.FrontRect(x0, 1.8f, x1, 1.95f, z - 0.001f))
        {
            painter.Fill(header, new SKColor(0xFFE08A9A));
        }
        // Five rows of seven dots, 0.08 apart across and 0.11 down, from x 1.55 to 2.03, which
        // stays inside the page's 1.5 to 2.1.
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < 7; column++)
            {
                var at = camera.At(x0 + 0.05f + column * 0.08f, 1.72f - row * 0.11f, z - 0.002f);
                painter.Circle(at, 1.6f, new SKColor(0xA0504860));
            }
        }
        // Repeats the grid formula for column 6, row 1: the last dot of the second row, at x 2.03,
        // y 1.61. Changes to the grid must be made here too. The ring's radius of 0.04 is half the
        // column spacing, so it stops short of the next dot.
        var circled = camera.At(x0 + 0.05f + 6 * 0.08f, 1.72f - 1 * 0.11f, z - 0.003f);
        using var ring = Shapes.Circle(circled, camera.Size(0.04f, new Vector3(x1, 1.5f, z)));
        painter.Stroke(ring, new SKColor(0xFFE0404A), 2.5f);
    }

    /// <summary>A folded shirt and a bag ready on the bed.</summary>
    private static void LaidOut(Painter painter, Camera camera)
    {
        // Lies at y 0.56, just above the mattress top at 0.55.
        using var shirt = camera.FlatRect(Left + 0.2f, Left + 0.65f, 0.56f, 2.2f, 2.6f);
        painter.Fill(shirt, new SKColor(0xFFECEAF0));
        painter.Stroke(shirt, new SKColor(0xFFA8A4B8), 1.5f);
    }

    private static void DeskLamp(Painter painter, Camera camera, Vector3 foot)
    {
        var bulb = camera.At(foot.X, foot.Y + 0.38f, foot.Z);
        painter.Line(camera.At(foot), camera.At(foot.X, foot.Y + 0.35f, foot.Z), new SKColor(0xFF2E2A3A), 3f);
        // A wide faint glow lights the surroundings and a tight full-strength one marks the bulb.
        // The shade is painted after both, so it stays crisp in front of them.
        painter.Glow(bulb, 420f, Lamp.Alpha(0.55f));
        painter.Glow(bulb, 90f, Lamp);
        var r = camera.Size(0.12f, foot);
        // A trapezoid twice as wide at the bottom as at the top, reaching from 0.6 r above the
        // bulb to 0.2 r below it.
        painter.Poly(new SKColor(0xFFF4E2B8), new SKPoint(bulb.X - r * 0.5f, bulb.Y - r * 0.6f), new SKPoint(bulb.X + r * 0.5f, bulb.Y - r * 0.6f), new SKPoint(bulb.X + r, bulb.Y + r * 0.2f), new SKPoint(bulb.X - r, bulb.Y + r * 0.2f));
    }
}
