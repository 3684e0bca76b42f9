/*
 * Paints a long corridor seen along its length, lit by ceiling lamps and not by sun, so depth
 * comes from the painting order alone. Draw lays down the surfaces, the windows, the end wall and
 * the classroom fronts, darkens the top, then adds the reflections and lamps on top of that shade.
 * Lamps and FloorReflections repeat the same positions in z, and the reflections also use the
 * window starts from Draw. The seeded Random feeds the side windows first and the end window after
 * them.
 */
using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// BG002: the school corridor after club activities ran late. Dusk has turned the windows deep blue and
/// rose; the strip lights are on and mirror in the polished floor; classroom doors line the right.
/// </summary>
internal static class CorridorScene
{
    /// <summary>
    /// The corridor is 3 units wide, 2.9 high and 26 deep; End closes the surfaces and also stops
    /// the loops for floor seams, beams and lamps.
    /// </summary>
    private const float Left = -1.5f, Right = 1.5f, Ceiling = 2.9f, End = 26f;

    /// <summary>
    /// Shared by the tubes and their streaks on the floor, so a change of tint reaches both.
    /// </summary>
    private static readonly SKColor LampColour = new(0xFFFFF6E2);

    public static void Draw(Painter painter)
    {
        var random = new Random(1002);
        var camera = new Camera(new Vector3(0.25f, 1.3f, 0f), 880f, new SKPoint(600f, 1060f));
        // Thirteen windows start at 0.4, 2.4 and so on up to 24.4. Each is 1.8 long, which leaves
        // 0.2 of wall before the next.
        var starts = Enumerable.Range(0, 13).Select(i => 0.4f + i * 2f).ToArray();

        Shell(painter, camera);
        ClassroomWindows.Draw(painter, camera, Left, starts, 1.8f, camera.At(Left, 1.2f, End), Sky.Dusk, random, curtains: false);
        EndWall(painter, camera, random);
        Classrooms(painter, camera);
        // Comes before the reflections and lamps, so that their light is added over the darkened
        // ceiling and is not dimmed by it.
        Atmosphere.TopShade(painter, new SKColor(0xFF2A2848), 800f, 0.5f);
        FloorReflections(painter, camera, starts);
        Lamps(painter, camera);
        // Stays last, since it tones the whole picture, lamp glow included.
        Atmosphere.Grade(painter, new SKColor(0xFFFF9A8A), new SKColor(0xFF1E1C3C), strength: 0.7f);
    }

    private static void Shell(Painter painter, Camera camera)
    {
        using (var ceiling = camera.FlatRect(Left, Right, Ceiling, 0f, End))
        {
            painter.Linear(ceiling, new SKPoint(0, 0), camera.At(0f, Ceiling, End), [new SKColor(0xFF7C768E), new SKColor(0xFFB4A8AE)]);
        }
        using (var window = camera.SideRect(Left, 0f, Ceiling, 0f, End))
        {
            painter.Linear(window, camera.At(Left, 1f, 0.5f), camera.At(Left, 1f, End), [new SKColor(0xFF6C6680), new SKColor(0xFFA89CA6)]);
        }
        using (var wall = camera.SideRect(Right, 0f, Ceiling, 0f, End))
        {
            painter.Linear(wall, camera.At(Right, 1f, 0.5f), camera.At(Right, 1f, End), [new SKColor(0xFFB6A8A8), new SKColor(0xFFCDBEB6)]);
        }
        using (var floor = camera.FlatRect(Left, Right, 0f, 0f, End))
        {
            painter.Linear(floor, new SKPoint(0, 1920), camera.At(0f, 0f, End), [new SKColor(0xFF34404E), new SKColor(0xFF7E8088)]);
        }
        // Cross seams begin at 0.6 and not at 0, where the camera stands and a point has no
        // projection.
        for (var z = 0.6f; z < End; z += 0.6f)
        {
            painter.Line(camera.At(Left, 0f, z), camera.At(Right, 0f, z), new SKColor(0x14202830), 1.2f);
        }
        foreach (var (x, y0, y1) in new[] { (Left, 0f, 0.12f), (Right, 0f, 0.12f) })
        {
            using var skirting = camera.SideRect(x, y0, y1, 0f, End);
            painter.Fill(skirting, new SKColor(0xFF4E5658));
        }
        // Beams start at z 0.3 and repeat every 3 units, while the lamps start at 1.8 with the
        // same step, so the tubes hang clear of them.
        for (var z = 0.3f; z < End; z += 3f)
        {
            var beam = Shades.Of(new SKColor(0xFFC4B8BA), new SKColor(0xFF8A8298));
            painter.Box(camera, new Vector3(Left, Ceiling - 0.22f, z), new Vector3(Right, Ceiling, z + 0.25f), beam);
        }
    }

    /// <summary>The far end: a window onto the last of the sunset and the green emergency-exit sign.</summary>
    private static void EndWall(Painter painter, Camera camera, Random random)
    {
        using (var wall = camera.FrontRect(Left, 0f, Right, Ceiling, End))
        {
            painter.Fill(wall, new SKColor(0xFFCFC3BA));
        }
        using (var window = camera.FrontRect(-0.9f, 0.9f, 0.9f, 2.5f, End - 0.01f))
        {
            painter.Canvas.Save();
            painter.Canvas.ClipPath(window, antialias: true);
            // The same dusk sky as in the side windows is painted here, limited by the clip to the
            // opening. Restore comes before the stroke, so the outline keeps its full width.
            Sky.Dusk.Paint(painter, window.Bounds, camera.Vanish.Y, camera.At(0f, 1.2f, End), random);
            painter.Canvas.Restore();
            painter.Stroke(window, new SKColor(0xFF8A8290), 3f);
            painter.Line(camera.At(0f, 0.9f, End - 0.02f), camera.At(0f, 2.5f, End - 0.02f), new SKColor(0xFF8A8290), 3f);
            painter.Soft(window, new SKColor(0x80FFC8A0), 12f, SKBlendMode.Screen);
        }
        using (var sign = camera.FrontRect(-0.3f, 2.58f, 0.3f, 2.78f, End - 0.05f))
        {
            // The soft halo goes down before the solid fill, so the sign itself keeps a sharp
            // edge.
            painter.Soft(sign, new SKColor(0xC060FF9A), 10f, SKBlendMode.Screen);
            painter.Fill(sign, new SKColor(0xFF3DBE6E));
        }
        var signCentre = camera.At(0f, 2.68f, End - 0.06f);
        using var typeface = JapaneseFont.Load();
        using var font = new SKFont(typeface, camera.Size(0.13f, new Vector3(0f, 2.68f, End)));
        // Moves the baseline down by 0.36 of the font size so that the letters sit centred in
        // height on the sign.
        painter.Text("非常口", new SKPoint(signCentre.X, signCentre.Y + font.Size * 0.36f), font, SKColors.White);
    }

    /// <summary>Classroom fronts: two sliding doors each, dark transom windows, the class plates standing out from the wall.</summary>
    private static void Classrooms(Painter painter, Camera camera)
    {
        // Loaded once for the three class plates and disposed when this method ends; Plate borrows
        // it and must not dispose it.
        using var typeface = JapaneseFont.Load();
        Door(painter, camera, 2.2f);
        var classes = new[] { "2-1", "2-2", "2-3" };
        for (var room = 0; room < classes.Length; room++)
        {
            // Rooms repeat every 9 units from z 4. The first has its transom from 4.3 to 12.7,
            // bars every 1.5 from 5.5 to 11.5, doors at 4.6 and 11.4 and its plate at 4.2.
            var z0 = 4f + room * 9f;
            using (var transom = camera.SideRect(Right - 0.01f, 2.05f, 2.6f, z0 + 0.3f, z0 + 8.7f))
            {
                painter.Linear(transom, camera.At(Right, 2.6f, z0), camera.At(Right, 2.05f, z0), [new SKColor(0xFF3A4068), new SKColor(0xFF5A5880)]);
                painter.Stroke(transom, new SKColor(0xFFA8A0A4), 2.5f);
            }
            for (var z = z0 + 1.5f; z < z0 + 8.7f; z += 1.5f)
            {
                painter.Line(camera.At(Right - 0.01f, 2.05f, z), camera.At(Right - 0.01f, 2.6f, z), new SKColor(0xFFA8A0A4), 2f);
            }
            foreach (var door in new[] { z0 + 0.6f, z0 + 7.4f })
            {
                Door(painter, camera, door);
            }
            Plate(painter, camera, typeface, classes[room], z0 + 0.2f);
        }
        // The red lamp sits at z 8.2, the middle of the box below it, and 0.15 above the box's
        // top. Both lie in the free wall between the first room's two doors.
        var hydrant = camera.At(Right - 0.02f, 1.55f, 8.2f);
        using (var box = camera.SideRect(Right - 0.02f, 0.6f, 1.4f, 7.8f, 8.6f))
        {
            painter.Fill(box, new SKColor(0xFFB8484A));
            painter.Stroke(box, new SKColor(0xFF7A2C34), 2f);
        }
        painter.Glow(hydrant, 90f, new SKColor(0xD0FF5A4A));
        painter.Circle(hydrant, camera.Size(0.05f, new Vector3(Right, 1.55f, 8.2f)), new SKColor(0xFFFF7A66));
    }

    /// <summary>
    /// Lays frame, panel and glass over one another, each smaller and 0.005 further out from the
    /// wall than the last, so the order matters. The z given is the panel's near edge: for 4.6 the
    /// panel runs to 5.55 and the glass from 4.75 to 5.4.
    /// </summary>
    private static void Door(Painter painter, Camera camera, float z)
    {
        const float x = Right - 0.015f, width = 0.95f;
        using (var frame = camera.SideRect(x, 0f, 1.95f, z - 0.05f, z + width + 0.05f))
        {
            painter.Fill(frame, new SKColor(0xFF8C8288));
        }
        using (var panel = camera.SideRect(x - 0.005f, 0.02f, 1.9f, z, z + width))
        {
            painter.Fill(panel, new SKColor(0xFFC9B6A0));
        }
        using (var glass = camera.SideRect(x - 0.01f, 1.05f, 1.75f, z + 0.15f, z + width - 0.15f))
        {
            painter.Linear(glass, camera.At(x, 1.75f, z), camera.At(x, 1.05f, z), [new SKColor(0xFF2E3458), new SKColor(0xFF4A4C72)]);
        }
        painter.Line(camera.At(x - 0.01f, 0.95f, z + 0.08f), camera.At(x - 0.01f, 0.95f, z + 0.2f), new SKColor(0xFF6A5E5C), 3f);
    }

    /// <summary>
    /// The plate sticks out from the right wall across the view, so its broad side and the name
    /// face the viewer. Its lower edge at 2.62 just clears the transom's top at 2.6.
    /// </summary>
    private static void Plate(Painter painter, Camera camera, SKTypeface typeface, string name, float z)
    {
        const float x0 = Right - 0.42f, x1 = Right - 0.02f, y0 = 2.62f, y1 = 2.8f;
        painter.Box(camera, new Vector3(x0, y0, z), new Vector3(x1, y1, z + 0.03f), Shades.Of(new SKColor(0xFFF6F0E6), new SKColor(0xFFBDB2AC)));
        var centre = camera.At((x0 + x1) / 2f, (y0 + y1) / 2f, z - 0.001f);
        using var font = new SKFont(typeface, camera.Size(0.13f, new Vector3(x0, y0, z)));
        painter.Text(name, new SKPoint(centre.X, centre.Y + font.Size * 0.36f), font, new SKColor(0xFF3A3440));
    }

    private static void Lamps(Painter painter, Camera camera)
    {
        for (var z = 1.8f; z < End; z += 3f)
        {
            var pool = camera.At(Right, 2.2f, z);
            // The radius is a room size converted at the lamp's own depth, so the glow on the wall
            // shrinks with distance as the lamps do.
            painter.Glow(pool, camera.Size(1.4f, new Vector3(Right, 2.2f, z)), new SKColor(0x50FFE8C8));
            using var tube = camera.FlatRect(-0.6f, 0.6f, Ceiling - 0.04f, z - 0.07f, z + 0.07f);
            painter.Soft(tube, LampColour.Alpha(0.9f), camera.Size(0.12f, new Vector3(0f, Ceiling, z)), SKBlendMode.Screen);
            // The sharp tube covers the middle of its soft halo, and the wide glow that follows
            // then spreads over both.
            painter.Fill(tube, LampColour);
            painter.Glow(camera.At(0f, Ceiling - 0.1f, z), camera.Size(1.6f, new Vector3(0f, Ceiling, z)), LampColour.Alpha(0.35f));
        }
    }

    /// <summary>The floor's sheen: the lamps and windows mirrored below the horizon, soft and faint.</summary>
    private static void FloorReflections(Painter painter, Camera camera, IReadOnlyList<float> starts)
    {
        using var floor = camera.FlatRect(Left, Right, 0f, 0f, End);
        painter.Canvas.Save();
        // The mirrored shapes lie below the floor and would spill over the walls when projected,
        // so the floor serves as a clip.
        painter.Canvas.ClipPath(floor, antialias: true);
        foreach (var z0 in starts)
        {
            // A reflection is the same shape with its height negated: -2.5 to -0.95 mirrors the
            // band from 0.95 to 2.5 on the window wall.
            using var mirrored = camera.SideRect(Left, -2.5f, -0.95f, z0, z0 + 1.8f);
            painter.Soft(mirrored, new SKColor(0x40A08CC0), 8f);
        }
        // Start and step must match the loop in Lamps, or the streaks would drift away from their
        // tubes. The height -Ceiling + 0.04 negates the tube's own; the streak is longer in z, 0.5
        // against 0.14, to look smeared.
        for (var z = 1.8f; z < End; z += 3f)
        {
            using var streak = camera.FlatRect(-0.5f, 0.5f, -Ceiling + 0.04f, z - 0.25f, z + 0.25f);
            painter.Soft(streak, LampColour.Alpha(0.35f), camera.Size(0.25f, new Vector3(0f, 0f, z)), SKBlendMode.Screen);
        }
        painter.Canvas.Restore();
    }
}
