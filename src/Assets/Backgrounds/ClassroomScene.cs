/*
 * Paints the whole room in metres through one Camera, strictly from back to front, because no
 * depth test sorts out what hides what. Draw fixes the camera, the window openings and the sun,
 * then paints the shell, the windows and the front wall. Platform, CeilingFittings and the desk
 * loop only fill a Props list, which FloorLight needs complete for its shadows before the list
 * itself is painted. Light shafts, shading, motes and the colour grade go over everything at the
 * end. One seeded Random runs through it all, so the order of its uses is part of the picture.
 */
using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// BG001: the classroom after the last lesson. A corner view towards the blackboard, the window wall on
/// the left letting in low orange sun that stripes the floor and desks.
/// </summary>
internal static class ClassroomScene
{
    /// <summary>
    /// The room in metres: 7.2 wide and 3 high, with the floor at y = 0 and the blackboard wall at
    /// z = 9.
    /// </summary>
    private const float Left = -3.6f, Right = 3.6f, Ceiling = 3.0f, Front = 9.0f;

    private static readonly SKColor SunColour = new(0xD0FFB466);

    /// <summary>
    /// Takes no input but the painter, and the fixed seed makes the picture repeatable. A new
    /// random draw before the desks would move them, and the motes after them.
    /// </summary>
    public static void Draw(Painter painter)
    {
        var random = new Random(1001);
        // A yaw of -26 turns the view left, so the front wall's vanishing point falls right of x
        // 540 and the window wall comes into sight. The horizon is at y 1080.
        var camera = new Camera(new Vector3(0.9f, 1.25f, 1.2f), 900f, new SKPoint(540f, 1080f), -26f);
        // These starts and this length must match those given to ClassroomWindows.Draw below, or
        // the light would fall from openings that are not where the windows are painted.
        var panes = ClassroomWindows.Panes(Left, [1.0f, 3.6f, 6.2f], 2.3f);
        // The light runs right, down and towards the viewer. Light dropping 2.55 m from the top of
        // a pane travels about 6.1 m across the room and 7.3 m back towards the eye.
        var sun = new Sunlight(Vector3.Normalize(new Vector3(0.62f, -0.26f, -0.74f)), SunColour, panes);

        Shell(painter, camera, sun);
        ClassroomWindows.Draw(painter, camera, Left, [1.0f, 3.6f, 6.2f], 2.3f, camera.At(Left, 1.7f, 7.4f), Sky.Sunset, random);
        FrontWall(painter, camera);

        var props = new Props();
        Platform(props);
        CeilingFittings(props);
        for (var column = 0; column < 6; column++)
        {
            for (var row = 0; row < 4; row++)
            {
                // One jitter of up to 4 cm moves a desk both sideways and in depth, so the rows
                // look used but keep their aisles.
                var jitter = (random.NextSingle() - 0.5f) * 0.08f;
                SchoolDesk.Add(props, -2.75f + column * 1.1f + jitter, 3.6f + row * 1.05f + jitter, 0.08f + random.NextSingle() * 0.12f);
            }
        }
        // After all props are added, since their shadows are cut from the light, and before they
        // are painted, so that desks cover the floor stripes behind them.
        FloorLight(painter, camera, sun, props);
        props.Draw(painter, camera, sun);

        sun.Shafts(painter, camera, 0f, 0.16f, 2.5f);
        Atmosphere.TopShade(painter, new SKColor(0xFF3A2A48), 700f, 0.44f);
        sun.Motes(painter, camera, random, 60, 0f);
        Atmosphere.Grade(painter, new SKColor(0xFFFFC58A), new SKColor(0xFF3A2440));
    }

    /// <summary>
    /// Paints the bare surfaces. They start at z = 0, behind the eye at 1.2, and Camera.Face cuts
    /// off what cannot be projected.
    /// </summary>
    private static void Shell(Painter painter, Camera camera, Sunlight sun)
    {
        var wall = new SKColor(0xFFB09A9E);
        using (var ceiling = camera.FlatRect(Left, Right, Ceiling, 0f, Front))
        {
            painter.Fill(ceiling, new SKColor(0xFF857888));
            // The glow starts at the window wall and ends in a transparent version of the base
            // colour, so the plain ceiling shows through without an edge.
            painter.Radial(ceiling, camera.At(Left, Ceiling, 6f), 1100f, [new SKColor(0xFFE2BFA4), new SKColor(0xFFB09AA0), new SKColor(0x00857888)], [0f, 0.45f, 1f]);
        }
        for (var z = 0.6f; z < Front; z += 0.6f)
        {
            painter.Line(camera.At(Left, Ceiling, z), camera.At(Right, Ceiling, z), new SKColor(0x22FFFFFF), 1.5f);
        }
        for (var x = Left + 0.6f; x < Right; x += 0.6f)
        {
            painter.Line(camera.At(x, Ceiling, 0f), camera.At(x, Ceiling, Front), new SKColor(0x22FFFFFF), 1.5f);
        }
        using (var front = camera.FrontRect(Left, 0f, Right, Ceiling, Front))
        {
            painter.Fill(front, Palette.Mix(wall, SKColors.White, 0.08f));
        }
        using (var side = camera.SideRect(Left, 0f, Ceiling, 0f, Front))
        {
            painter.Linear(side, camera.At(Left, 1.5f, 1f), camera.At(Left, 1.5f, Front), [Palette.Mix(wall, new SKColor(0xFF6C5566), 0.35f), wall]);
        }
        using (var right = camera.SideRect(Right, 0f, Ceiling, 0f, Front))
        {
            painter.Fill(right, Palette.Mix(wall, SKColors.Black, 0.05f));
        }
        using (var skirting = camera.FrontRect(Left, 0f, Right, 0.1f, Front - 0.01f))
        {
            painter.Fill(skirting, new SKColor(0xFF6E5550));
        }
        using (var floor = camera.FlatRect(Left, Right, 0f, 0f, Front))
        {
            // The shading is set in picture pixels, starting just below the horizon, so it does
            // not follow the camera if that is moved.
            painter.Linear(floor, new SKPoint(0, 1100), new SKPoint(0, 1920), [new SKColor(0xFF94685A), new SKColor(0xFF5C3C3E)]);
        }
        for (var x = Left + 0.3f; x < Right; x += 0.3f)
        {
            painter.Line(camera.At(x, 0f, 0.5f), camera.At(x, 0f, Front), new SKColor(0x305A3A30), 1.5f);
        }
        // Sunlight is laid on the bare front wall here, before FrontWall adds the board and
        // notices, which therefore cover it.
        using (var wallLight = camera.FrontRect(Left, 0f, Right, Ceiling, Front))
        {
            sun.Light(painter, camera, wallLight, Axis.Z, Front);
        }
    }

    private static void FrontWall(Painter painter, Camera camera)
    {
        // Everything on the wall steps towards the eye by millimetres to centimetres from here.
        // That sets its place only; the order of painting decides what is on top.
        const float z = Front - 0.01f;
        using (var frame = camera.FrontRect(-2.1f, 0.82f, 2.3f, 2.12f, z))
        {
            painter.Fill(frame, new SKColor(0xFF8E8A8C));
        }
        using (var board = camera.FrontRect(-2.05f, 0.88f, 2.25f, 2.07f, z - 0.005f))
        {
            painter.Linear(board, camera.At(-2f, 2f, z), camera.At(2.2f, 0.9f, z), [new SKColor(0xFF3F5E50), new SKColor(0xFF34503F)]);
            // Keeps the blurred chalk from spreading onto the frame.
            painter.Canvas.Save();
            painter.Canvas.ClipPath(board, antialias: true);
            Chalk(painter, camera, z);
            painter.Canvas.Restore();
        }
        var tray = Shades.Of(new SKColor(0xFFB0ACA8), new SKColor(0xFF6F6A6A));
        painter.Box(camera, new Vector3(-2.1f, 0.8f, z - 0.1f), new Vector3(2.3f, 0.84f, z), tray);

        var cork = new SKColor(0xFFB48A5E);
        using (var board = camera.FrontRect(-3.45f, 1.0f, -2.35f, 2.05f, z))
        {
            painter.Fill(board, cork);
        }
        var sheets = new (float X0, float Y0, float X1, float Y1, uint Colour)[]
        {
            (-3.38f, 1.55f, -2.95f, 1.98f, 0xFFF1EEE6), (-2.88f, 1.6f, -2.45f, 1.96f, 0xFFE9F0F2),
            (-3.35f, 1.08f, -3.0f, 1.48f, 0xFFF3E6D8), (-2.9f, 1.1f, -2.42f, 1.5f, 0xFFF5F1E4),
        };
        foreach (var sheet in sheets)
        {
            using var paper = camera.FrontRect(sheet.X0, sheet.Y0, sheet.X1, sheet.Y1, z - 0.005f);
            painter.Fill(paper, new SKColor(sheet.Colour));
            // Lines of writing start 8 cm below the top and stop 5 cm above the foot: the sheet
            // from 1.6 to 1.96 gets four, at 1.88, 1.82, 1.76 and 1.70.
            for (var y = sheet.Y1 - 0.08f; y > sheet.Y0 + 0.05f; y -= 0.06f)
            {
                painter.Line(camera.At(sheet.X0 + 0.04f, y, z - 0.006f), camera.At(sheet.X1 - 0.06f, y, z - 0.006f), new SKColor(0x40585060), 1.5f);
            }
            painter.Circle(camera.At((sheet.X0 + sheet.X1) / 2f, sheet.Y1 - 0.02f, z - 0.01f), 3.5f, new SKColor(0xFFD0524A));
        }

        using (var rim = camera.Disc(new Vector3(0.1f, 2.52f, z - 0.02f), 0.19f, Axis.Z))
        {
            painter.Fill(rim, new SKColor(0xFF5F5B60));
        }
        using (var dial = camera.Disc(new Vector3(0.1f, 2.52f, z - 0.03f), 0.165f, Axis.Z))
        {
            painter.Fill(dial, new SKColor(0xFFF2EBE2));
        }
        for (var hour = 0; hour < 12; hour++)
        {
            // Sine for x and cosine for y count clockwise from the top: hour 0 is straight up and
            // hour 3 is to the right.
            var (sin, cos) = MathF.SinCos(hour * MathF.PI / 6f);
            painter.Line(camera.At(0.1f + sin * 0.14f, 2.52f + cos * 0.14f, z - 0.035f), camera.At(0.1f + sin * 0.155f, 2.52f + cos * 0.155f, z - 0.035f), new SKColor(0xFF4A4650), 2f);
        }
        var centre = camera.At(0.1f, 2.52f, z - 0.04f);
        // Hand angles are radians clockwise from twelve: 4.55 is about 261 degrees for the long,
        // thin hand and 2.85 about 163 for the short, thick one. They are set separately, so a new
        // time needs both changed.
        painter.Line(centre, camera.At(0.1f + 0.11f * MathF.Sin(4.55f), 2.52f + 0.11f * MathF.Cos(4.55f), z - 0.04f), new SKColor(0xFF2E2A34), 3f);
        painter.Line(centre, camera.At(0.1f + 0.08f * MathF.Sin(2.85f), 2.52f + 0.08f * MathF.Cos(2.85f), z - 0.04f), new SKColor(0xFF2E2A34), 4f);

        var dark = Shades.Of(new SKColor(0xFF4B4852), new SKColor(0xFF2E2C36));
        // These fittings are painted straight away instead of joining the props, so they have no
        // part in the shadows on the floor and lie beneath whatever is painted later.
        painter.Box(camera, new Vector3(-3.4f, 2.3f, z - 0.35f), new Vector3(-2.55f, 2.8f, z - 0.05f), dark);
        painter.Box(camera, new Vector3(-3.05f, 2.8f, z - 0.25f), new Vector3(-2.9f, Ceiling, z - 0.15f), dark);
        painter.Box(camera, new Vector3(2.6f, 2.45f, z - 0.18f), new Vector3(3.0f, 2.8f, z), Shades.Of(new SKColor(0xFFD9D2C8), new SKColor(0xFF9C948C)));
    }

    private static void Chalk(Painter painter, Camera camera, float z)
    {
        var chalk = new SKColor(0x38F4F1EA);
        // Five wiped bands, 12 cm high with 6 cm between them, each moved 20 cm right of the one
        // below.
        for (var i = 0; i < 5; i++)
        {
            var y = 1.15f + i * 0.18f;
            using var swipe = camera.FrontRect(-1.6f + i * 0.2f, y, 0.9f + i * 0.15f, y + 0.12f, z - 0.006f);
            painter.Soft(swipe, chalk, 6f);
        }
        var line = new SKColor(0xC8F6F4EE);
        painter.Line(camera.At(1.85f, 1.95f, z - 0.006f), camera.At(1.85f, 1.0f, z - 0.006f), line, 2f);
        var y0 = 1.85f;
        // Short strokes stand in for writing; the longest ends at x 2.20, just inside the board's
        // edge at 2.25.
        foreach (var length in new[] { 0.22f, 0.16f, 0.25f })
        {
            painter.Line(camera.At(1.95f, y0, z - 0.006f), camera.At(1.95f + length, y0, z - 0.006f), line, 3f);
            y0 -= 0.14f;
        }
    }

    /// <summary>Cross beams over the window piers and rows of switched-off strip lights.</summary>
    private static void CeilingFittings(Props props)
    {
        var beam = Shades.Of(new SKColor(0xFFC6AE9F), new SKColor(0xFF7F7082));
        // The beams fill the 30 cm gaps after the window units: a unit from 1.0 to 3.3 is followed
        // by a beam from 3.3 to 3.6. Moving the windows means moving these too.
        foreach (var z in new[] { 3.3f, 5.9f, 8.5f })
        {
            props.Add(new(Left, Ceiling - 0.32f, z), new(Right, Ceiling, z + 0.3f), beam, castsShadow: false);
        }
        var lamp = Shades.Of(new SKColor(0xFFF2ECE6), new SKColor(0xFFA49AA8));
        foreach (var x in new[] { -2.2f, 0f, 2.2f })
        {
            // These depths keep the lamps clear of the beams, and the boxes stop 2 cm short of the
            // ceiling.
            foreach (var z in new[] { 2.2f, 4.6f, 7.2f })
            {
                props.Add(new(x - 0.65f, Ceiling - 0.1f, z - 0.08f), new(x + 0.65f, Ceiling - 0.02f, z + 0.08f), lamp, castsShadow: false);
            }
        }
    }

    private static void Platform(Props props)
    {
        var wood = Shades.Of(new SKColor(0xFFB28A66), new SKColor(0xFF7A5846));
        // The platform fills the space from z 7.9 to the front wall, beyond the last desks, and
        // the stand on it starts at its height of 0.2.
        props.Add(new(Left, 0f, 7.9f), new(Right, 0.2f, Front), wood, castsShadow: false);
        props.Add(new(-0.3f, 0.2f, 8.05f), new(0.75f, 1.15f, 8.6f), Shades.Of(new SKColor(0xFFC49A70), new SKColor(0xFF835F4A)));
    }

    /// <summary>
    /// The sun's stripes on the floor with the desks' shadows in them, soft-edged, and fading out towards
    /// the eye: close up, the cut-out stripes would read as loose shards rather than light.
    /// </summary>
    private static void FloorLight(Painter painter, Camera camera, Sunlight sun, Props props)
    {
        using var patches = sun.On(camera, Axis.Y, 0f);
        using var shadows = props.Shadows(camera, sun, 0f);
        // Taking the shadows out of the shape itself leaves the floor's own colour in them,
        // instead of painting dark over light.
        using var lit = patches.Op(shadows, SKPathOp.Difference);
        using var floor = camera.FlatRect(Left, Right, 0f, 0f, Front);
        // Full strength down to y 1300, half at 1530, nothing from 1760. Fading to the same colour
        // at zero alpha keeps the hue warm all the way.
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0f, 1300f), new SKPoint(0f, 1760f), [SunColour, SunColour.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen, Shader = fade, MaskFilter = blur };
        painter.Canvas.Save();
        // The blur, and light that would land outside the room, must not spill over the walls.
        painter.Canvas.ClipPath(floor, antialias: true);
        painter.Canvas.DrawPath(lit, paint);
        painter.Canvas.Restore();
    }
}
