/*
 * Paints a room lit from a window in its far wall, building the picture from back to front. Draw
 * derives the panes once and uses them both to cut out the sky and to shape the sunlight. Shelves,
 * Table and Piano merely add boxes to a shared Props; FloorLight then reads their shadows, and
 * after that the boxes are painted. Books, TableTop and Guitar draw directly over the finished
 * furniture, so they must follow props.Draw. One seeded Random runs through the sky, the
 * whiteboard, the books and the motes in turn.
 */
using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// BG006: the club room before practice, still empty. Soft light through sheer curtains at the far
/// window, a long table with scores and books, full bookshelves on the left, the piano and a guitar on
/// the right.
/// </summary>
internal static class ClubRoomScene
{
    /// <summary>
    /// The room is 5.2 units wide, 2.8 high and 7 deep, and the window sits in the plane z = Back.
    /// </summary>
    private const float Left = -2.6f, Right = 2.6f, Ceiling = 2.8f, Back = 7f;

    /// <summary>
    /// Opaque book colours; Books picks by the array's length, so entries can be added freely,
    /// though that changes the colours picked for the existing books.
    /// </summary>
    private static readonly uint[] Spines = [0xFF7A4A4A, 0xFF4A6A7A, 0xFFC8A46A, 0xFF5E7A5A, 0xFFA86A5A, 0xFFE4DCCB, 0xFF6A5A7E, 0xFF3E4A5E, 0xFFB89A7A];

    public static void Draw(Painter painter)
    {
        // A fixed seed keeps the picture the same on each run, as long as the number and order of
        // random draws stay unchanged.
        var random = new Random(1006);
        var camera = new Camera(new Vector3(0.4f, 1.25f, 0.2f), 860f, new SKPoint(520f, 1040f), -5f);
        var window = new[] { new Vector3(-1.7f, 0.9f, Back), new Vector3(1.7f, 0.9f, Back), new Vector3(1.7f, 2.45f, Back), new Vector3(-1.7f, 2.45f, Back) };
        var panes = new List<Vector3[]>();
        // Four panes, 0.77 wide at steps of 0.85, leave a bar of 0.08 between neighbours and 0.04
        // at the ends. The first covers x -1.66 to -0.89 and the last 0.89 to 1.66, inside the
        // opening of -1.7 to 1.7.
        for (var i = 0; i < 4; i++)
        {
            var x0 = -1.7f + i * 0.85f + 0.04f;
            panes.Add([new(x0, 0.94f, Back), new(x0 + 0.77f, 0.94f, Back), new(x0 + 0.77f, 2.41f, Back), new(x0, 2.41f, Back)]);
        }
        // The light comes in from the far window, down and towards the viewer. Over a drop of 0.94
        // from the panes' lower edge it travels 0.94 * 0.88 / 0.42 = 1.97 in z, over 2.41 from the
        // upper edge 5.05, so the patches lie on the floor between about z 1.95 and 5.03.
        var sun = new Sunlight(Vector3.Normalize(new Vector3(-0.2f, -0.42f, -0.88f)), new SKColor(0x90FFF0C8), panes);

        Shell(painter, camera);
        using (var glass = Shapes.Union(panes.Select(p => camera.Face(p))))
        {
            painter.Canvas.Save();
            painter.Canvas.ClipPath(glass, antialias: true);
            Sky.Noon.Paint(painter, glass.Bounds, camera.Vanish.Y, camera.At(0.6f, 2.6f, Back + 10f), random);
            // The clip is lifted before the frame is stroked, as the frame lies outside the glass
            // and would otherwise be cut away.
            painter.Canvas.Restore();
            using var frame = camera.Face(window);
            painter.Stroke(frame, new SKColor(0xFFA8A29E), 6f);
            painter.Soft(glass, new SKColor(0x90FFFCF0), 30f, SKBlendMode.Screen);
        }
        // Has to follow the window, since the half-transparent cloth lets the sky and frame show
        // through it.
        Sheers(painter, camera);
        WallThings(painter, camera, random);

        var props = new Props();
        Shelves(props);
        Table(props);
        Piano(props);
        // Needs the three calls above to have filled props; a box added later would cast no shadow
        // on the floor.
        FloorLight(painter, camera, sun, props);
        props.Draw(painter, camera, sun);
        // The books, the things on the table and the guitar are not in props, so they cast no
        // shadow here and paint over whatever is already there. Anything meant to stand in front
        // of them has to be drawn after them.
        Books(painter, camera, random);
        TableTop(painter, camera);
        Guitar(painter, camera);

        sun.Shafts(painter, camera, 0f, 0.14f, 1.5f);
        sun.Motes(painter, camera, random, 45, 0f);
        Atmosphere.TopShade(painter, new SKColor(0xFF4A4050), 600f, 0.35f);
        Atmosphere.Grade(painter, new SKColor(0xFFFFF4DC), new SKColor(0xFF3A3446), lightFromLeft: false, strength: 0.8f);
    }

    private static void Shell(Painter painter, Camera camera)
    {
        using (var ceiling = camera.FlatRect(Left, Right, Ceiling, 0f, Back))
        {
            painter.Linear(ceiling, new SKPoint(0, 0), camera.At(0f, Ceiling, Back), [new SKColor(0xFFA8A2A0), new SKColor(0xFFD8D2C8)]);
        }
        using (var back = camera.FrontRect(Left, 0f, Right, Ceiling, Back))
        {
            painter.Fill(back, new SKColor(0xFFE0DCCB));
        }
        using (var left = camera.SideRect(Left, 0f, Ceiling, 0f, Back))
        {
            painter.Linear(left, camera.At(Left, 1f, 0.5f), camera.At(Left, 1f, Back), [new SKColor(0xFFAAA89A), new SKColor(0xFFD2CEBE)]);
        }
        using (var right = camera.SideRect(Right, 0f, Ceiling, 0f, Back))
        {
            painter.Linear(right, camera.At(Right, 1f, 0.5f), camera.At(Right, 1f, Back), [new SKColor(0xFFB8B4A4), new SKColor(0xFFDAD6C6)]);
        }
        using (var floor = camera.FlatRect(Left, Right, 0f, 0f, Back))
        {
            painter.Linear(floor, new SKPoint(0, 1920), camera.At(0f, 0f, Back), [new SKColor(0xFF8A6E5A), new SKColor(0xFFB89878)]);
        }
        for (var x = Left + 0.2f; x < Right; x += 0.2f)
        {
            // The floorboards' seams begin at z 0.8, ahead of the camera at z 0.2, because a point
            // level with the camera cannot be projected.
            painter.Line(camera.At(x, 0f, 0.8f), camera.At(x, 0f, Back), new SKColor(0x206A4A3A), 1.2f);
        }
        // The sign points into the room, so each skirting board stands 0.005 in front of its own
        // wall, at x -2.595 and 2.595.
        foreach (var (x, sign) in new[] { (Left, 1f), (Right, -1f) })
        {
            using var skirting = camera.SideRect(x + sign * 0.005f, 0f, 0.1f, 0f, Back);
            painter.Fill(skirting, new SKColor(0xFF7A6A5E));
        }
        // The sill's top at 0.9 meets the lower edge of the window opening set in Draw; the two
        // heights belong together.
        painter.Box(camera, new Vector3(-1.8f, 0.84f, Back - 0.14f), new Vector3(1.8f, 0.9f, Back), Shades.Of(new SKColor(0xFFE8E2D6), new SKColor(0xFFA8A098)));
        var beam = Shades.Of(new SKColor(0xFFD6D0C4), new SKColor(0xFF8E8884));
        painter.Box(camera, new Vector3(Left, Ceiling - 0.3f, 3.3f), new Vector3(Right, Ceiling, 3.6f), beam);
        var lamp = Shades.Of(new SKColor(0xFFF4F0EA), new SKColor(0xFFA8A2A0));
        foreach (var (x, z) in new[] { (-1.1f, 2.2f), (1.1f, 2.2f), (-1.1f, 5.2f), (1.1f, 5.2f) })
        {
            painter.Box(camera, new Vector3(x - 0.6f, Ceiling - 0.09f, z - 0.08f), new Vector3(x + 0.6f, Ceiling, z + 0.08f), lamp);
        }
        painter.Box(camera, new Vector3(-0.5f, 2.5f, Back - 0.25f), new Vector3(0.5f, 2.75f, Back), Shades.Of(new SKColor(0xFFF2EEE8), new SKColor(0xFFB0AAA4)));
        // The rug lies at 0.005 and its border at 0.006, just clear of the floor. FloorLight is
        // painted later, so the sun patches brighten the rug too.
        using var rug = camera.FlatRect(-1.3f, 1.3f, 0.005f, 2.2f, 5.8f);
        painter.Fill(rug, new SKColor(0xFF8A6A78));
        using var border = camera.FlatRect(-1.2f, 1.2f, 0.006f, 2.3f, 5.7f);
        painter.Stroke(border, new SKColor(0xFFD8C0A0), 2.5f);
    }

    /// <summary>Sheer curtains drawn to both sides of the window, glowing where the light passes.</summary>
    private static void Sheers(Painter painter, Camera camera)
    {
        // The two curtains are not mirror images: the left one covers the outer 0.4 of the window
        // and the right one 0.45, and both run 0.5 on past the opening over the wall.
        foreach (var (x0, x1) in new[] { (-2.2f, -1.3f), (1.25f, 2.2f) })
        {
            for (var i = 0; i < 6; i++)
            {
                // Each pleat's right edge uses the same formula as the next one's left edge, so no
                // gap opens between them; on the left curtain each is 0.15 wide.
                var a = x0 + (x1 - x0) * i / 6f;
                var b = x0 + (x1 - x0) * (i + 1) / 6f;
                using var pleat = camera.FrontRect(a, 0.7f, b, 2.62f, Back - 0.08f);
                painter.Fill(pleat, i % 2 == 0 ? new SKColor(0xD8FAF6EE) : new SKColor(0xC8E6E0D6));
            }
            using var glow = camera.FrontRect(x0, 0.7f, x1, 2.62f, Back - 0.09f);
            // The Screen blend lightens the whole curtain after its pleats are down, which makes
            // the cloth seem to glow.
            painter.Soft(glow, new SKColor(0x60FFF6DC), 14f, SKBlendMode.Screen);
        }
        painter.Line(camera.At(-2.3f, 2.66f, Back - 0.08f), camera.At(2.3f, 2.66f, Back - 0.08f), new SKColor(0xFF8A8480), 4f);
    }

    /// <summary>A clock and a calendar on the back wall, a whiteboard with marker notes on the right.</summary>
    private static void WallThings(Painter painter, Camera camera, Random random)
    {
        using (var clock = camera.Disc(new Vector3(-2.1f, 2.35f, Back - 0.02f), 0.17f, Axis.Z))
        {
            painter.Fill(clock, new SKColor(0xFFF6F2EA));
            painter.Stroke(clock, new SKColor(0xFF6A5E58), 3f);
        }
        var hub = camera.At(-2.1f, 2.35f, Back - 0.03f);
        // The hands are about 0.10 and 0.13 long, so both end within the face's radius of 0.17.
        painter.Line(hub, camera.At(-2.0f, 2.32f, Back - 0.03f), new SKColor(0xFF3A3438), 2.5f);
        painter.Line(hub, camera.At(-2.12f, 2.48f, Back - 0.03f), new SKColor(0xFF3A3438), 2f);

        using (var board = camera.SideRect(Right - 0.02f, 0.95f, 2.05f, 5.2f, 6.8f))
        {
            painter.Fill(board, new SKColor(0xFFF4F4F0));
            painter.Stroke(board, new SKColor(0xFF9A9AA0), 4f);
        }
        var inks = new[] { new SKColor(0xFF3A4A8A), new SKColor(0xFFC04A4A), new SKColor(0xFF3A3A3A) };
        for (var line = 0; line < 6; line++)
        {
            // Six lines of writing from y 1.9 down to 1.15, which keeps them within the board's
            // 0.95 to 2.05.
            var y = 1.9f - line * 0.15f;
            var z = 5.35f;
            var end = 5.8f + random.NextSingle() * 0.85f;
            using var builder = new SKPathBuilder();
            builder.MoveTo(camera.At(Right - 0.03f, y, z));
            // Walks along the wall in steps of 0.05 and shifts each point by at most 0.025 up or
            // down. The last step may pass end, which is below 6.65, so a line stays short of 6.70
            // and the board ends at 6.8. Longer lines use more random numbers.
            while (z < end)
            {
                z += 0.05f;
                builder.LineTo(camera.At(Right - 0.03f, y + (random.NextSingle() - 0.5f) * 0.05f, z));
            }
            using var scribble = builder.Detach();
            painter.Stroke(scribble, inks[line % inks.Length].Alpha(0.8f), 2f);
        }
    }

    private static void Shelves(Props props)
    {
        var wood = Shades.Of(new SKColor(0xFFC8A882), new SKColor(0xFF7E6252));
        const float x0 = Left, x1 = Left + 0.38f;
        // Two bookcases, each 1.9 long, stand against the left wall with a gap of 0.1 between
        // them. Books repeats these ranges, drawn in by the 0.04 of the uprights.
        foreach (var (z0, z1) in new[] { (1.2f, 3.1f), (3.2f, 5.1f) })
        {
            props.Add(new(x0, 0f, z0), new(x1, 2.1f, z0 + 0.04f), wood);
            props.Add(new(x0, 0f, z1 - 0.04f), new(x1, 2.1f, z1), wood);
            // Boards lie at 0, 0.42, 0.84, 1.26, 1.68 and 2.10; the last one rests on the uprights
            // and closes the top. The boards are kept out of the shadows, so just the uprights
            // darken the floor.
            for (var y = 0f; y < 2.2f; y += 0.42f)
            {
                props.Add(new(x0, y, z0), new(x1, y + 0.03f, z1), wood, castsShadow: false);
            }
        }
    }

    /// <summary>Rows of spines on the shelves, each book its own height and colour.</summary>
    private static void Books(Painter painter, Camera camera, Random random)
    {
        // The spines stand 0.02 behind the front edge of the boards, which end at Left + 0.38.
        const float x = Left + 0.36f;
        foreach (var (z0, z1) in new[] { (1.24f, 3.06f), (3.24f, 5.06f) })
        {
            // Starts at 0.03, the thickness of a board, and climbs by the same 0.42 as Shelves,
            // giving five rows. A book is at most 0.36 high, under the 0.39 free between boards.
            for (var y = 0.03f; y < 2f; y += 0.42f)
            {
                var z = z0 + 0.02f;
                while (z < z1 - 0.06f)
                {
                    var width = 0.03f + random.NextSingle() * 0.05f;
                    var height = 0.22f + random.NextSingle() * 0.14f;
                    // About one try in nine leaves a gap of 0.12 in place of a book. The width and
                    // height already drawn are thrown away, but they have still advanced the
                    // generator.
                    if (random.Next(9) == 0)
                    {
                        z += 0.12f;
                        continue;
                    }
                    var colour = new SKColor(Spines[random.Next(Spines.Length)]);
                    // The end is capped so that the last book stays off the upright: with z1 at
                    // 3.06, a book at 2.99 of width 0.08 stops at 3.04 and not 3.07. The loop
                    // condition leaves at least 0.04 before the cap, so the width stays positive.
                    using var spine = camera.SideRect(x, y, y + height, z, Math.Min(z + width, z1 - 0.02f));
                    painter.Fill(spine, colour);
                    painter.Line(camera.At(x + 0.001f, y + height * 0.8f, z + 0.005f), camera.At(x + 0.001f, y + height * 0.8f, z + width - 0.005f), new SKColor(0x60FFF0D0), 1f);
                    z += width + 0.004f;
                }
            }
        }
    }

    private static void Table(Props props)
    {
        var top = Shades.Of(new SKColor(0xFFD8BE98), new SKColor(0xFF8E7260));
        var legs = Shades.Of(new SKColor(0xFF9A96A0), new SKColor(0xFF5E5A66));
        // The top's upper face at 0.72 is the height TableTop builds on with its 0.721; change
        // both together.
        props.Add(new(-0.7f, 0.68f, 2.6f), new(0.7f, 0.72f, 5.4f), top);
        // The right legs start at 0.62 because each is 0.03 thick, which puts their outer face at
        // 0.65, matching the left side.
        foreach (var (x, z) in new[] { (-0.65f, 2.65f), (0.62f, 2.65f), (-0.65f, 5.32f), (0.62f, 5.32f) })
        {
            props.Add(new(x, 0f, z), new(x + 0.03f, 0.68f, z + 0.03f), legs, castsShadow: false);
        }
        // Chairs on both sides have their front towards the table. The right row is moved 0.3
        // nearer, to z 2.8, 3.8 and 4.7, so the pairs do not line up exactly.
        foreach (var z in new[] { 3.1f, 4.1f, 5.0f })
        {
            SchoolDesk.Chair(props, -1.05f, z, front: (1f, 0f));
            SchoolDesk.Chair(props, 1.05f, z - 0.3f, front: (-1f, 0f));
        }
    }

    /// <summary>
    /// Four boxes: the tall body against the wall, the light keys at 0.70 to 0.76, the ledge right
    /// beneath them, and a thin seat at 0.42 to 0.47 placed 0.05 in front of the ledge.
    /// </summary>
    private static void Piano(Props props)
    {
        var body = Shades.Of(new SKColor(0xFF5A3A34), new SKColor(0xFF2E1E22));
        props.Add(new(Right - 0.6f, 0f, 3.4f), new(Right, 1.25f, 4.95f), body);
        props.Add(new(Right - 0.85f, 0.7f, 3.45f), new(Right - 0.6f, 0.76f, 4.9f), Shades.Of(new SKColor(0xFFF2EEE6), new SKColor(0xFF9A9490)));
        props.Add(new(Right - 0.85f, 0.6f, 3.45f), new(Right - 0.6f, 0.7f, 4.9f), body);
        props.Add(new(Right - 1.25f, 0.42f, 3.8f), new(Right - 0.9f, 0.47f, 4.5f), body);
    }

    /// <summary>Things on the table: a stack of scores, an open book, a pencil case and a mug.</summary>
    private static void TableTop(Painter painter, Camera camera)
    {
        const float y = 0.721f;
        var papers = new (float X0, float Z0, float X1, float Z1, uint Colour)[]
        {
            (-0.5f, 3.0f, -0.1f, 3.35f, 0xFFF6F2EA), (-0.45f, 3.05f, -0.05f, 3.42f, 0xFFFFFCF4), (0.15f, 4.2f, 0.55f, 4.6f, 0xFFF2ECE0),
            (-0.35f, 4.6f, 0.05f, 4.9f, 0xFFEAE4F0),
        };
        // Sheets are painted in list order, so the second one covers part of the first and the two
        // read as a stack.
        foreach (var p in papers)
        {
            using var sheet = camera.FlatRect(p.X0, p.X1, y, p.Z0, p.Z1);
            painter.Fill(sheet, new SKColor(p.Colour));
            for (var i = 1; i < 5; i++)
            {
                var z = p.Z0 + (p.Z1 - p.Z0) * i / 5f;
                painter.Line(camera.At(p.X0 + 0.03f, y + 0.001f, z), camera.At(p.X1 - 0.03f, y + 0.001f, z), new SKColor(0x605A5A70), 1f);
            }
        }
        var mug = camera.At(0.35f, 0.78f, 3.3f);
        var r = camera.Size(0.045f, new Vector3(0.35f, 0.78f, 3.3f));
        painter.Fill(new SKRect(mug.X - r, mug.Y - r * 0.9f, mug.X + r, mug.Y + r * 0.9f), new SKColor(0xFFE87A6A));
        // The oval is centred 0.9 r above the mug's middle, exactly on the top edge of the
        // rectangle, and so rounds it off.
        using var rim = Shapes.Oval(new SKRect(mug.X - r, mug.Y - r * 1.15f, mug.X + r, mug.Y - r * 0.65f));
        painter.Fill(rim, new SKColor(0xFFB85A50));
    }

    /// <summary>A guitar in its soft case leaning against the right wall.</summary>
    private static void Guitar(Painter painter, Camera camera)
    {
        var foot = camera.At(Right - 0.25f, 0f, 5.3f);
        var head = camera.At(Right - 0.05f, 1.05f, 5.5f);
        var size = camera.Size(1f, new Vector3(Right, 0.5f, 5.4f));
        using var builder = new SKPathBuilder();
        var dir = new SKPoint(head.X - foot.X, head.Y - foot.Y);
        // Turning the direction (x, y) into (-y, x) gives a line at right angles to it, which is
        // then scaled to length 1. Foot and head must project to different points, or the length
        // would be zero and the division fail to give a usable outline.
        var across = new SKPoint(-dir.Y, dir.X);
        var len = MathF.Sqrt(across.X * across.X + across.Y * across.Y);
        across = new SKPoint(across.X / len, across.Y / len);
        // Maps a point of the case to pixels: t is the share of the way from foot to head, w the
        // sideways distance in room units, which size converts at the wall's depth. At(0.5f,
        // -0.14f) is halfway up and 0.14 to one side.
        SKPoint At(float t, float w) => new(foot.X + dir.X * t + across.X * w * size, foot.Y + dir.Y * t + across.Y * w * size);
        // The outline climbs the side with negative w, crosses the head at t 1 and returns down
        // the other side with w positive; Close draws the bottom edge.
        builder.MoveTo(At(0f, -0.16f));
        builder.CubicTo(At(0.25f, -0.22f), At(0.38f, -0.1f), At(0.5f, -0.14f));
        builder.CubicTo(At(0.6f, -0.16f), At(0.62f, -0.05f), At(0.7f, -0.05f));
        builder.LineTo(At(1f, -0.045f));
        builder.LineTo(At(1f, 0.045f));
        builder.LineTo(At(0.7f, 0.05f));
        builder.CubicTo(At(0.62f, 0.05f), At(0.6f, 0.16f), At(0.5f, 0.14f));
        builder.CubicTo(At(0.38f, 0.1f), At(0.25f, 0.22f), At(0f, 0.16f));
        builder.Close();
        using var body = builder.Detach();
        painter.Fill(body, new SKColor(0xFF2E2A36));
        painter.Line(At(0.05f, 0f), At(0.98f, 0f), new SKColor(0xFF4E4A58), 2f);
    }

    /// <summary>
    /// Takes the window's light on the plane y 0, removes the props' shadows from it and fills the
    /// floor through that shape as a clip. Restore ends the clip, which would otherwise also cut
    /// the furniture painted next.
    /// </summary>
    private static void FloorLight(Painter painter, Camera camera, Sunlight sun, Props props)
    {
        using var patches = sun.On(camera, Axis.Y, 0f);
        using var shadows = props.Shadows(camera, sun, 0f);
        using var lit = patches.Op(shadows, SKPathOp.Difference);
        using var floor = camera.FlatRect(Left, Right, 0f, 0f, Back);
        painter.Canvas.Save();
        painter.Canvas.ClipPath(lit, antialias: true);
        painter.Fill(floor, sun.Color, SKBlendMode.Screen);
        painter.Canvas.Restore();
    }
}
