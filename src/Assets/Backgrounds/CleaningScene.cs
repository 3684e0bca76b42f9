/*
 * Paints one still picture in painter's order: later drawing covers earlier drawing, so the
 * sequence of calls in Draw decides what stands in front. Draw sets up a camera, a sun tied to the
 * window panes and one seeded Random, and hands them to the private helpers as they need them.
 * Positions are in room units, x to the right, y up from the floor and z away from the viewer, and
 * the camera turns them into pixels. Large furniture is gathered in a Props first, because the
 * floor light needs its shadows before the furniture itself is painted.
 */
using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// BG008: cleaning time. The classroom seen towards its back wall: desks pushed back with the chairs
/// upended on them, the cubbies and the back board, brooms, a bucket and a dustpan on the swept floor,
/// bright midday light from the windows on the right.
/// </summary>
internal static class CleaningScene
{
    /// <summary>
    /// The room is 7.2 units wide, 3 high and 9 deep, with its floor at y 0. Many positions below
    /// are plain numbers and would not follow a change here.
    /// </summary>
    private const float Left = -3.6f, Right = 3.6f, Ceiling = 3.0f, Back = 9f;

    /// <summary>
    /// Near edges, in z, of the windows on the right wall. With the length of 2.3 used in Draw they
    /// cover 0.4 to 2.7, 3.0 to 5.3 and 5.6 to 7.9, leaving 0.3 of wall between them.
    /// </summary>
    private static readonly float[] Units = [0.4f, 3.0f, 5.6f];

    public static void Draw(Painter painter)
    {
        // The fixed seed repeats the same picture on each run. The generator passes through the
        // windows, the back wall, the desks and the motes in that order, so one extra draw in an
        // early step shifts the random details of the later ones.
        var random = new Random(1008);
        var camera = new Camera(new Vector3(-1.1f, 1.3f, 0.6f), 880f, new SKPoint(520f, 1090f), 22f);
        // Wall, starts and length must equal those given to ClassroomWindows.Draw below, or the
        // sunlight would no longer match the painted windows.
        var panes = ClassroomWindows.Panes(Right, Units, 2.3f);
        // The light runs left, down and a little towards the viewer. The raw vector is about 1.03
        // long, so it is normalised to length 1.
        var sun = new Sunlight(Vector3.Normalize(new Vector3(-0.8f, -0.55f, -0.35f)), new SKColor(0xA0FFF4D8), panes);

        Shell(painter, camera, sun);
        ClassroomWindows.Draw(painter, camera, Right, Units, 2.3f, camera.At(Right, 2.4f, 6.5f), Sky.Noon, random);
        BackWall(painter, camera, random);

        var props = new Props();
        // Six columns from x -2.9 to 2.35 and three rows at z 6.0, 6.55 and 7.1 make 18 desks
        // packed against the back of the room.
        for (var column = 0; column < 6; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                var x = -2.9f + column * 1.05f;
                // The random term lies between -0.03 and 0.03, enough to break the straight rows
                // without making the 0.55 row spacing collide.
                var z = 6.0f + row * 0.55f + (random.NextSingle() - 0.5f) * 0.06f;
                SchoolDesk.Add(props, x, z, chairGap: null);
                SchoolDesk.Chair(props, x, z + 0.02f, front: (0f, 1f), upendedOn: 0.72f);
            }
        }
        var locker = Shades.Of(new SKColor(0xFFB8BCC4), new SKColor(0xFF6E7280));
        props.Add(new(Left, 0f, 7.9f), new(Left + 0.55f, 1.8f, 8.6f), locker);
        props.Add(new(-1.4f, 0f, 3.4f), new(-1.0f, 0.02f, 3.7f), Shades.Of(new SKColor(0xFF5A8AC8), new SKColor(0xFF3A5A8A)));
        // Runs after the last Add, so that each shadow-casting prop is counted, and before
        // props.Draw, so that the furniture covers the lit floor behind it.
        FloorLight(painter, camera, sun, props);
        props.Draw(painter, camera, sun);

        // The door hangs on the locker that props.Draw has just painted, so it has to follow it.
        LockerDoor(painter, camera);
        Bucket(painter, camera, new Vector3(0.2f, 0f, 3.6f));
        Broom(painter, camera, new Vector3(1.6f, 0f, 5.35f), new Vector3(1.45f, 1.35f, 5.6f));
        Broom(painter, camera, new Vector3(-2.0f, 0f, 5.45f), new Vector3(-1.75f, 1.3f, 5.65f));
        sun.Shafts(painter, camera, 0f, 0.12f, 2.5f);
        sun.Motes(painter, camera, random, 50, 0f);
        // The shade and the grade come last because they tone the finished picture, shafts and
        // motes included.
        Atmosphere.TopShade(painter, new SKColor(0xFF40404E), 650f, 0.38f);
        Atmosphere.Grade(painter, new SKColor(0xFFFFFAEC), new SKColor(0xFF343848), lightFromLeft: false, strength: 0.8f);
    }

    private static void Shell(Painter painter, Camera camera, Sunlight sun)
    {
        using (var ceiling = camera.FlatRect(Left, Right, Ceiling, 0f, Back))
        {
            painter.Fill(ceiling, new SKColor(0xFF9C9AA4));
            // The outer colour is the ceiling's own fill with zero alpha, so the glow from the
            // window side fades out without a visible edge.
            painter.Radial(ceiling, camera.At(Right, Ceiling, 5f), 1100f, [new SKColor(0xFFE6E2DA), new SKColor(0x009C9AA4)]);
        }
        var beam = Shades.Of(new SKColor(0xFFD4D0CA), new SKColor(0xFF8A8894));
        foreach (var z in new[] { 2.7f, 5.3f })
        {
            painter.Box(camera, new Vector3(Left, Ceiling - 0.32f, z), new Vector3(Right, Ceiling, z + 0.3f), beam);
        }
        var lamp = Shades.Of(new SKColor(0xFFF2EEEA), new SKColor(0xFFA8A4AE));
        foreach (var x in new[] { -2.2f, 0f, 2.2f })
        {
            foreach (var z in new[] { 2.0f, 4.3f, 7.0f })
            {
                painter.Box(camera, new Vector3(x - 0.65f, Ceiling - 0.1f, z - 0.08f), new Vector3(x + 0.65f, Ceiling - 0.02f, z + 0.08f), lamp);
            }
        }
        // Painting the wall after the beams and lamps hides none of them: seen from height 1.3 at
        // z 0.6, the farthest lamp's lower edge rises (2.9 - 1.3) / 6.48 = 0.25 per unit of depth,
        // the wall's top just 1.7 / 8.4 = 0.20.
        using (var back = camera.FrontRect(Left, 0f, Right, Ceiling, Back))
        {
            painter.Fill(back, new SKColor(0xFFE2DCD0));
        }
        using (var left = camera.SideRect(Left, 0f, Ceiling, 0f, Back))
        {
            painter.Linear(left, camera.At(Left, 1f, 1f), camera.At(Left, 1f, Back), [new SKColor(0xFFB8B2AE), new SKColor(0xFFD8D0C6)]);
        }
        using (var right = camera.SideRect(Right, 0f, Ceiling, 0f, Back))
        {
            painter.Fill(right, new SKColor(0xFFC8C0B8));
        }
        using (var floor = camera.FlatRect(Left, Right, 0f, 0f, Back))
        {
            // The gradient starts at a fixed pixel height of 1920 and ends at the projected far
            // edge of the floor, so the near boards are darker.
            painter.Linear(floor, new SKPoint(0, 1920), camera.At(0f, 0f, Back), [new SKColor(0xFF9A7460), new SKColor(0xFFC49C7C)]);
            using var wet = camera.FlatRect(-2.5f, 1.5f, 0.001f, 2.4f, 5f);
            painter.Soft(wet, new SKColor(0x40FFFFFF), 30f, SKBlendMode.Screen);
        }
        for (var x = Left + 0.3f; x < Right; x += 0.3f)
        {
            // The seams start at z 1.2 because the camera stands at z 0.6, and a point level with
            // it has no place in a perspective picture.
            painter.Line(camera.At(x, 0f, 1.2f), camera.At(x, 0f, Back), new SKColor(0x2A5A3A30), 1.2f);
        }
        using (var lit = camera.FrontRect(Left, 0f, Right, Ceiling, Back))
        {
            sun.Light(painter, camera, lit, Axis.Z, Back, 0.6f);
        }
    }

    /// <summary>The back wall: a row of cubbies with bags, the back board announcing the big clean, notices.</summary>
    private static void BackWall(Painter painter, Camera camera, Random random)
    {
        const float z = Back - 0.01f;
        using (var board = camera.FrontRect(-1.8f, 1.35f, 1.8f, 2.45f, z))
        {
            painter.Fill(board, new SKColor(0xFF3E5C4E));
            painter.Stroke(board, new SKColor(0xFF8E8A88), 5f);
        }
        using (var typeface = JapaneseFont.Load())
        {
            // camera.Size turns a height of 0.28 room units into pixels at the board's depth, so
            // the writing scales with the board.
            using var font = new SKFont(typeface, camera.Size(0.28f, new Vector3(0f, 2f, z)));
            var at = camera.At(-0.2f, 1.95f, z);
            // Text is placed by its baseline, so it is moved down by 0.36 of the font size to sit
            // centred on the point; at size 50 that is 18 pixels.
            painter.Text("大掃除", new SKPoint(at.X, at.Y + font.Size * 0.36f), font, new SKColor(0xE8F4F2EA));
            using var small = new SKFont(typeface, camera.Size(0.13f, new Vector3(0f, 2f, z)));
            var note = camera.At(-0.2f, 1.6f, z);
            painter.Text("机をうしろへ・窓もピカピカに", new SKPoint(note.X, note.Y + small.Size * 0.36f), small, new SKColor(0xC8F8E8B0));
        }
        var cubby = new SKColor(0xFFC8AA88);
        using (var frame = camera.FrontRect(-3.0f, 0.05f, 3.4f, 1.2f, z))
        {
            painter.Fill(frame, cubby);
        }
        var bags = new[] { 0xFF3A4A6Au, 0xFF8A3A3Au, 0xFF4A4A4Au, 0xFFD8B86Au, 0xFF5A7A5Au };
        for (var row = 0; row < 3; row++)
        {
            // The last hole ends at -2.95 + 9 * 0.635 + 0.58 = 3.345 and the top row at 1.16, both
            // just inside the frame's 3.4 and 1.2. More rows or columns need a larger frame.
            for (var column = 0; column < 10; column++)
            {
                var x = -2.95f + column * 0.635f;
                var y = 0.1f + row * 0.37f;
                using var hole = camera.FrontRect(x, y, x + 0.58f, y + 0.32f, z - 0.005f);
                painter.Fill(hole, new SKColor(0xFF5E4A44));
                // Two holes in three get a bag on average. A filled hole takes two more random
                // numbers, for the bag's height and colour, than an empty one.
                if (random.Next(3) > 0)
                {
                    using var bag = camera.FrontRect(x + 0.06f, y, x + 0.5f, y + 0.22f + random.NextSingle() * 0.08f, z - 0.01f);
                    painter.Fill(bag, new SKColor(bags[random.Next(bags.Length)]));
                }
            }
        }
        foreach (var (x0, y0, x1, y1) in new[] { (2.2f, 1.5f, 2.75f, 2.2f), (2.85f, 1.55f, 3.35f, 2.15f), (-3.3f, 1.5f, -2.4f, 2.3f) })
        {
            using var paper = camera.FrontRect(x0, y0, x1, y1, z - 0.01f);
            painter.Fill(paper, new SKColor(0xFFF6F2E8));
            // Ruled lines run down from 0.1 below the top edge and stop 0.06 above the bottom; the
            // first notice gets seven, from y 2.1 to 1.62.
            for (var y = y1 - 0.1f; y > y0 + 0.06f; y -= 0.08f)
            {
                painter.Line(camera.At(x0 + 0.05f, y, z - 0.012f), camera.At(x1 - 0.08f, y, z - 0.012f), new SKColor(0x50505868), 1.2f);
            }
        }
    }

    private static void LockerDoor(Painter painter, Camera camera)
    {
        // The first and last corners lie on the locker's near right edge, at x Left + 0.55 and z
        // 7.9, which acts as the hinge. Move the locker and these must move with it.
        using var door = camera.Face(new(Left + 0.55f, 0.05f, 7.9f), new(Left + 1.05f, 0.05f, 7.6f), new(Left + 1.05f, 1.75f, 7.6f), new(Left + 0.55f, 1.75f, 7.9f));
        painter.Fill(door, new SKColor(0xFFA8ACB6));
        painter.Stroke(door, new SKColor(0xFF6A6E7A), 2f);
        for (var y = 1.4f; y < 1.7f; y += 0.08f)
        {
            // The slots stay on the slanted door because z falls by 0.6 for each unit of x: 0.1
            // from the hinge gives 7.9 - 0.06 = 7.84, and 0.4 gives 7.66.
            painter.Line(camera.At(Left + 0.65f, y, 7.84f), camera.At(Left + 0.95f, y, 7.66f), new SKColor(0xFF6A6E7A), 1.5f);
        }
    }

    /// <summary>
    /// Projects the centres of the top and base, then builds the rest in pixels around them, with
    /// flattened ovals standing in for the circles. The heights are fixed at 0 and 0.32, so foot.Y
    /// does not lift the bucket.
    /// </summary>
    private static void Bucket(Painter painter, Camera camera, Vector3 foot)
    {
        var top = camera.At(foot.X, 0.32f, foot.Z);
        var bottom = camera.At(foot.X, 0f, foot.Z);
        var r = camera.Size(0.16f, foot);
        var rb = camera.Size(0.13f, foot);
        using var body = Shapes.Poly(new SKPoint(top.X - r, top.Y), new SKPoint(top.X + r, top.Y), new SKPoint(bottom.X + rb, bottom.Y), new SKPoint(bottom.X - rb, bottom.Y));
        painter.Linear(body, new SKPoint(top.X - r, 0), new SKPoint(top.X + r, 0), [new SKColor(0xFF7AA8E0), new SKColor(0xFF3E6AA8)]);
        using var bottomRim = Shapes.Oval(new SKRect(bottom.X - rb, bottom.Y - rb * 0.3f, bottom.X + rb, bottom.Y + rb * 0.3f));
        painter.Fill(bottomRim, new SKColor(0xFF3E6AA8));
        using var rim = Shapes.Oval(new SKRect(top.X - r, top.Y - r * 0.32f, top.X + r, top.Y + r * 0.32f));
        painter.Fill(rim, new SKColor(0xFF2E4A78));
        // Smaller than the rim and set slightly lower, so that a dark ring of the rim stays
        // visible around the water.
        using var water = Shapes.Oval(new SKRect(top.X - r * 0.85f, top.Y - r * 0.22f, top.X + r * 0.85f, top.Y + r * 0.26f));
        painter.Fill(water, new SKColor(0xFFA8D4EC));
        using var handle = new SKPathBuilder();
        handle.MoveTo(top.X - r, top.Y);
        // A quadratic curve reaches half the height of its control point, so the handle rises 0.65
        // r above the rim.
        handle.QuadTo(top.X, top.Y - r * 1.3f, top.X + r, top.Y);
        using var arc = handle.Detach();
        painter.Stroke(arc, new SKColor(0xFF5A5A66), 2.5f);
    }

    private static void Broom(Painter painter, Camera camera, Vector3 foot, Vector3 head)
    {
        // The shaft starts at 0.25, below the brush's top at 0.28, and the brush painted next
        // hides the joint. Its thickness is measured at the foot and stays the same up to the
        // head.
        painter.Line(camera.At(foot.X, 0.25f, foot.Z), camera.At(head), new SKColor(0xFFC89A5A), camera.Size(0.03f, foot));
        var a = camera.At(foot.X - 0.14f, 0f, foot.Z);
        var b = camera.At(foot.X + 0.14f, 0f, foot.Z);
        var c = camera.At(foot.X + 0.05f, 0.28f, foot.Z);
        var d = camera.At(foot.X - 0.05f, 0.28f, foot.Z);
        painter.Poly(new SKColor(0xFFD8B878), a, b, c, d);
        // Five strokes at sixths of the width; 0 and 1 are left out because they would fall on the
        // brush's own edges.
        for (var i = 1; i < 6; i++)
        {
            var t = i / 6f;
            painter.Line(new SKPoint(a.X + (b.X - a.X) * t, a.Y), new SKPoint(d.X + (c.X - d.X) * t, d.Y), new SKColor(0x60806040), 1f);
        }
        painter.Line(new SKPoint((a.X + d.X) / 2, (a.Y + d.Y) / 2), new SKPoint((b.X + c.X) / 2, (b.Y + c.Y) / 2), new SKColor(0xFFC04A3A), 2.5f);
    }

    /// <summary>
    /// Cuts the props' shadows out of the sun patches on the plane y 0 and uses what is left as a
    /// clip, so the Screen fill brightens the sunlit floor alone. Save and Restore keep that clip
    /// from affecting later drawing.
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
