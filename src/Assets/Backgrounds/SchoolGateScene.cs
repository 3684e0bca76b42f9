/*
 * Paints a street view of a school entrance from back to front, since later drawing simply covers
 * earlier drawing: sky, building, ground, trees, wall, pillars, rolling gate, and then a branch
 * close to the eye. Everything from the building to the gate is placed in world units and
 * projected through one camera, while the branch, falling petals and sun glow use picture
 * coordinates. One seeded random generator passes through sky, trees, branch and petals in turn,
 * so adding or moving a random draw changes all that follow.
 */
using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// BG007: the school gate on a spring morning, the place of the promise. Gate pillars with the school's
/// name, the rolling gate half drawn across, cherry trees in bloom along the wall, the school beyond and
/// petals in the clear morning air.
/// </summary>
internal static class SchoolGateScene
{
    /// <summary>
    /// Depths in front of the eye, which stands at z = 0. The wall, pillars and rolling gate are
    /// placed relative to Gate, the building relative to School; the trees have literal depths
    /// between the two.
    /// </summary>
    private const float Gate = 9f, School = 48f;

    public static void Draw(Painter painter)
    {
        var random = new Random(1007);
        var camera = new Camera(new Vector3(0.6f, 1.35f, 0f), 900f, new SKPoint(540f, 1100f));
        // The sky needs to reach only to the camera's horizon, as ground and building cover what
        // lies below.
        var sky = new SKRect(0, 0, BackgroundProducer.Width, camera.Vanish.Y);
        // The point (980, 140) is repeated in the Glow call near the end, so that the halo lies
        // over the same spot; change both together.
        Sky.Morning.Paint(painter, sky, camera.Vanish.Y + 30f, new SKPoint(980f, 140f), random);

        using var typeface = JapaneseFont.Load();
        Building(painter, camera);
        Ground(painter, camera);
        // Listed from far to near so that closer crowns cover distant ones; a new tree must be
        // inserted by its z. Haze grows with depth: z = 14 gives 0.05, z = 22 gives 0.25, and z =
        // 30 would give 0.45 but is held at 0.4.
        foreach (var (x, z, size) in new[] { (-14f, 30f, 9f), (13f, 28f, 9f), (-7f, 22f, 8f), (8f, 20f, 8f), (-10.5f, 14f, 8.5f), (11f, 13.5f, 8.5f) })
        {
            CherryTree.Draw(painter, camera.At(x, 0f, z), camera.Size(size, new Vector3(x, 0f, z)), random, haze: Math.Clamp((z - 12f) / 40f, 0f, 0.4f));
        }
        Wall(painter, camera);
        Pillars(painter, camera, typeface);
        RollingGate(painter, camera);
        Foreground(painter, random);
        // Petals come after the branch so that some drift in front of it; the glow and the grade
        // then tone everything together.
        CherryTree.Petals(painter, new SKRect(0, 0, BackgroundProducer.Width, 1500), 90, 5f, 14f, random);
        painter.Glow(new SKPoint(980f, 140f), 700f, new SKColor(0x80FFF8E0));
        Atmosphere.Grade(painter, new SKColor(0xFFFFF4E0), new SKColor(0xFF3A4460), lightFromLeft: false, strength: 0.7f);
    }

    /// <summary>The school: four floors of windows, the clock in the middle, its roof edge against the sky.</summary>
    private static void Building(Painter painter, Camera camera)
    {
        var wall = new SKColor(0xFFEDE6DC);
        using (var face = camera.FrontRect(-30f, 0f, 30f, 14f, School))
        {
            painter.Linear(face, camera.At(0f, 14f, School), camera.At(0f, 0f, School), [wall, new SKColor(0xFFD8D0CC)]);
        }
        // The tower is half a unit nearer than the main front and 18 high against 14, so it must
        // be painted over it.
        using (var tower = camera.FrontRect(-3f, 0f, 3f, 18f, School - 0.5f))
        {
            painter.Fill(tower, Palette.Mix(wall, SKColors.White, 0.3f));
        }
        for (var floor = 0; floor < 4; floor++)
        {
            var y = 1.2f + floor * 3.4f;
            for (var x = -29f; x < 29f; x += 3f)
            {
                // Columns start at -29 and step by 3. Those at -2 and 1 are left out, since their
                // windows would land on the tower.
                if (x > -3.5f && x < 3f)
                {
                    continue;
                }
                using var window = camera.FrontRect(x + 0.4f, y, x + 2.6f, y + 1.6f, School - 0.01f);
                painter.Linear(window, camera.At(x, y + 1.6f, School), camera.At(x, y, School), [new SKColor(0xFF9CC0DE), new SKColor(0xFFC8DCEA)]);
            }
            painter.Line(camera.At(-30f, y - 0.3f, School - 0.02f), camera.At(30f, y - 0.3f, School - 0.02f), new SKColor(0x40806870), 2f);
        }
        using (var clock = camera.Disc(new Vector3(0f, 15.5f, School - 0.6f), 1.1f, Axis.Z))
        {
            painter.Fill(clock, new SKColor(0xFFFBF8F2));
            painter.Stroke(clock, new SKColor(0xFF6A7088), 3f);
        }
        // The clock is centred at 15.5, above the main roof and within the tower. The hands are
        // about 0.63 and 0.91 long, inside the face of radius 1.1.
        var hub = camera.At(0f, 15.5f, School - 0.6f);
        painter.Line(hub, camera.At(0.55f, 15.2f, School - 0.6f), new SKColor(0xFF3A4058), 3f);
        painter.Line(hub, camera.At(-0.1f, 16.4f, School - 0.6f), new SKColor(0xFF3A4058), 2f);
        // A pale veil of about 19 percent opacity pushes the building into the distance. It has to
        // close this method, after the clock, and precede the trees, which bring their own haze.
        using var haze = camera.FrontRect(-30f, 0f, 30f, 18f, School - 1f);
        painter.Fill(haze, new SKColor(0x30DCE8F4));
    }

    private static void Ground(Painter painter, Camera camera)
    {
        // Surfaces are laid from the yard toward the viewer, with small heights of 0.01 and 0.02
        // for whatever lies on top.
        using (var yard = camera.FlatRect(-40f, 40f, 0f, Gate, School))
        {
            painter.Linear(yard, camera.At(0f, 0f, Gate), camera.At(0f, 0f, School), [new SKColor(0xFFD8C4AA), new SKColor(0xFFE8DCCB)]);
        }
        // The path narrows in world units too, from 6 wide at the gate to 4 at the school, which
        // strengthens the perspective.
        using (var path = camera.Face(new(-3f, 0.01f, Gate), new(3f, 0.01f, Gate), new(2f, 0.01f, School), new(-2f, 0.01f, School)))
        {
            painter.Fill(path, new SKColor(0xFFC8B8B0));
        }
        // The road starts at 0.3 rather than 0 because the eye itself stands at z = 0, where a
        // point has no depth to project with. It ends where the pavement begins, at 7.5.
        using (var road = camera.FlatRect(-40f, 40f, 0f, 0.3f, Gate - 1.5f))
        {
            painter.Linear(road, new SKPoint(0, 1920), camera.At(0f, 0f, Gate), [new SKColor(0xFF6E6A78), new SKColor(0xFF9A98A4)]);
        }
        using (var walk = camera.FlatRect(-40f, 40f, 0.02f, Gate - 1.5f, Gate))
        {
            painter.Fill(walk, new SKColor(0xFFC2B8B8));
        }
        painter.Line(camera.At(-40f, 0.02f, Gate - 1.5f), camera.At(40f, 0.02f, Gate - 1.5f), new SKColor(0xFF8A8290), 3f);
        painter.Line(camera.At(-40f, 0.01f, 4f), camera.At(40f, 0.01f, 4f), new SKColor(0xC0F4F0E8), camera.Size(0.12f, new Vector3(0f, 0f, 4f)));
        // A blurred pink patch from the pavement into the yard suggests fallen petals without
        // drawing any singly.
        using var petals = camera.Face(new(-6f, 0.02f, Gate - 1.4f), new(7f, 0.02f, Gate - 1.4f), new(6f, 0.02f, Gate + 6f), new(-5f, 0.02f, Gate + 6f));
        painter.Soft(petals, new SKColor(0x50FFD8E2), 20f);
    }

    /// <summary>The low wall with railings running off both ways from the gate, hedges behind.</summary>
    private static void Wall(Painter painter, Camera camera)
    {
        var concrete = Shades.Of(new SKColor(0xFFE2DCD2), new SKColor(0xFF9A94A0));
        foreach (var side in new[] { -1f, 1f })
        {
            // Both halves end at the pillar centres, 3.6 from the middle. The pillars are painted
            // later and hide these ends.
            var (x0, x1) = side < 0 ? (-40f, -3.6f) : (3.6f, 40f);
            // The hedge stands behind and is drawn first. At 1.6 it rises above the 0.9 wall and
            // shows between the railings, which reach 1.75.
            using (var hedge = camera.FrontRect(x0, 0f, x1, 1.6f, Gate + 0.8f))
            {
                painter.Fill(hedge, new SKColor(0xFF6E9A72));
            }
            painter.Box(camera, new Vector3(x0, 0f, Gate), new Vector3(x1, 0.9f, Gate + 0.25f), concrete);
            painter.Line(camera.At(x0, 1.75f, Gate + 0.12f), camera.At(x1, 1.75f, Gate + 0.12f), new SKColor(0xFF6A6878), 3f);
            for (var x = x0; x <= x1; x += 0.25f)
            {
                painter.Line(camera.At(x, 0.9f, Gate + 0.12f), camera.At(x, 1.75f, Gate + 0.12f), new SKColor(0xFF7A788A), 1.5f);
            }
        }
    }

    /// <summary>The gate pillars, the right one with the school's name plate.</summary>
    private static void Pillars(Painter painter, Camera camera, SKTypeface typeface)
    {
        var stone = Shades.Of(new SKColor(0xFFD8CCBE), new SKColor(0xFF8E8290));
        foreach (var x in new[] { -3.6f, 3.6f })
        {
            painter.Box(camera, new Vector3(x - 0.4f, 0f, Gate - 0.4f), new Vector3(x + 0.4f, 2.3f, Gate + 0.4f), stone);
            // The cap overhangs the shaft by 0.06 on each side and is drawn after it, in a lighter
            // shade of the same stone.
            painter.Box(camera, new Vector3(x - 0.46f, 2.3f, Gate - 0.46f), new Vector3(x + 0.46f, 2.45f, Gate + 0.46f), stone.Tinted(SKColors.White, 0.2f));
            painter.Glow(camera.At(x, 2.6f, Gate), camera.Size(0.4f, new Vector3(x, 2.6f, Gate)), new SKColor(0x60FFFFFF));
        }
        // The plate is centred on the pillar at x = -3.6 and lies 0.01 in front of its face, with
        // the lettering another 0.01 nearer.
        using (var plate = camera.FrontRect(-3.8f, 0.5f, -3.4f, 2.05f, Gate - 0.41f))
        {
            painter.Fill(plate, new SKColor(0xFFB8A070));
            painter.Stroke(plate, new SKColor(0xFF7A6440), 2f);
        }
        const string name = "桜ヶ丘高等学校";
        using var font = new SKFont(typeface, camera.Size(0.18f, new Vector3(-3.6f, 1f, Gate)));
        // The name is written downwards, one character to a row. Seven rows 0.2 apart run from
        // 1.93 to 0.73, inside the plate's 0.5 to 2.05; a longer name needs a taller plate or
        // closer rows. Indexing by char works because each of these characters is a single UTF-16
        // unit.
        for (var i = 0; i < name.Length; i++)
        {
            var at = camera.At(-3.6f, 1.93f - i * 0.2f, Gate - 0.42f);
            // Text is placed by its baseline, so 0.4 of the font size is added to bring the
            // glyph's middle near the row's point.
            painter.Text(name[i].ToString(), new SKPoint(at.X, at.Y + font.Size * 0.4f), font, new SKColor(0xFF3A2C20));
        }
    }

    /// <summary>The rolling gate pulled a third of the way across from the right: a lattice of bars on small wheels.</summary>
    private static void RollingGate(Painter painter, Camera camera)
    {
        var bar = new SKColor(0xFF6E6C7E);
        // The gate runs from the inner face of the right pillar (3.6 - 0.4 = 3.2) to 1.2, leaving
        // the rest of the entrance open.
        const float x0 = 1.2f, x1 = 3.2f, z = Gate - 0.1f;
        painter.Line(camera.At(x0, 1.45f, z), camera.At(x1, 1.45f, z), bar, 4f);
        painter.Line(camera.At(x0, 0.12f, z), camera.At(x1, 0.12f, z), bar, 4f);
        // Each pass crosses two bars between the lower and upper rails, and the repeated crosses
        // form the lattice.
        for (var x = x0; x <= x1; x += 0.25f)
        {
            painter.Line(camera.At(x, 0.12f, z), camera.At(x + 0.25f, 1.45f, z), bar, 2f);
            painter.Line(camera.At(x + 0.25f, 0.12f, z), camera.At(x, 1.45f, z), bar, 2f);
        }
        foreach (var x in new[] { x0, x1 })
        {
            // Centre height and radius are both 0.06, so the wheels touch the ground.
            painter.Circle(camera.At(x, 0.06f, z), camera.Size(0.06f, new Vector3(x, 0f, z)), new SKColor(0xFF3A3846));
        }
    }

    /// <summary>A branch in bloom reaching in from the top left, close to the eye, framing the view.</summary>
    private static void Foreground(Painter painter, Random random)
    {
        // These are picture coordinates, so the branch stays put when the camera changes. The main
        // limb starts off the left edge to hide its cut end, and the side limbs begin on it: at x
        // = 200 it is at y = 228, next to the fork at 230.
        var bark = new SKColor(0xFF4A3240);
        painter.Line(new SKPoint(-40f, 120f), new SKPoint(360f, 300f), bark, 26f);
        painter.Line(new SKPoint(200f, 230f), new SKPoint(420f, 160f), bark, 12f);
        painter.Line(new SKPoint(300f, 270f), new SKPoint(520f, 420f), bark, 10f);
        // The blossom follows the bark in order to cover the limbs and their ends.
        CherryTree.Crown(painter, new SKPoint(120f, 140f), 300f, 190f, random);
        CherryTree.Crown(painter, new SKPoint(430f, 230f), 170f, 110f, random);
        CherryTree.Crown(painter, new SKPoint(540f, 420f), 110f, 70f, random);
    }
}
