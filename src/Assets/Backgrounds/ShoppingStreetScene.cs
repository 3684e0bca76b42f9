/*
 * Paints a street scene in perspective, from the back of the picture to the front. Draw sets up
 * one camera and one seeded random source, lays down sky and road, then has Blocks plan both rows
 * of shops as plain data. That list is walked twice, once for the buildings with their awnings and
 * once for the signs, with the gate painted in between. Poles, wires, lamps and banners follow,
 * and a last glow and colour grade go over everything. Nothing tests depth, so the order of the
 * calls decides what covers what.
 */
using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// BG004: the shopping street on the way home. Low sun at the far end of the street, shop fronts lit
/// from inside, projecting signs, awnings, banners, street lamps and the overhead wires.
/// </summary>
internal static class ShoppingStreetScene
{
    /// <summary>
    /// The facades stand at x = -4.2 and x = 4.2, and the road runs to z = 70; x is measured from
    /// the middle of the street and z grows with distance.
    /// </summary>
    private const float Half = 4.2f, Far = 70f;

    private static readonly string[] SignNames = ["喫茶", "書店", "青果", "文具", "パン", "花屋", "薬局", "たい焼", "本屋", "洋品"];
    private static readonly uint[] Facades = [0xFFC9A690, 0xFFB58F84, 0xFFD2B49A, 0xFFA88C8C, 0xFFC2A28A, 0xFFB89C90];
    private static readonly uint[] Awnings = [0xFFC8504A, 0xFF3E7A6A, 0xFFD89A3A, 0xFF4A6A9A, 0xFFB0485E];

    public static void Draw(Painter painter)
    {
        // The fixed seed gives the same street on each run. Sky, Blocks and Building draw from
        // this one source in turn, so an added or removed draw changes everything chosen after it.
        var random = new Random(1004);
        var camera = new Camera(new Vector3(0.6f, 1.4f, 0f), 860f, new SKPoint(540f, 1070f));
        var sky = new SKRect(0, 0, BackgroundProducer.Width, 1070f);
        var sun = camera.At(-0.4f, 3.2f, Far);
        Sky.Sunset.Paint(painter, sky, camera.Vanish.Y + 10f, sun, random);
        Road(painter, camera);

        using var typeface = JapaneseFont.Load();
        var blocks = Blocks(random);
        // Farthest first, so that a nearer facade and its awning cover the ones behind.
        foreach (var block in blocks.OrderByDescending(b => b.Z0))
        {
            Building(painter, camera, block, random);
        }
        Gate(painter, camera, typeface, 34f);
        // Signs stick out into the street, so they wait until all the facades are done; otherwise
        // the next nearer building could paint over them.
        foreach (var block in blocks.OrderByDescending(b => b.Z0))
        {
            Sign(painter, camera, typeface, block);
        }
        StreetFurniture(painter, camera);
        // The sky has already drawn its own glow here, but the buildings went on top of it; this
        // one spills over their edges.
        painter.Glow(sun, 520f, new SKColor(0x90FFE6B8));
        Atmosphere.Grade(painter, new SKColor(0xFFFFB070), new SKColor(0xFF40243A), strength: 0.9f);
    }

    /// <summary>
    /// Side is -1 for the left row and 1 for the right, so multiplying by it mirrors an x position.
    /// Z0 is the near end and Z1 the far end.
    /// </summary>
    private sealed record Block(float Side, float Z0, float Z1, float Height, SKColor Facade, SKColor Awning, string Name, bool Shutter);

    private static List<Block> Blocks(Random random)
    {
        var blocks = new List<Block>();
        var names = 0;
        foreach (var side in new[] { -1f, 1f })
        {
            // The rows start at different depths, 1 and 3, so the first joints do not face each
            // other. A block starts before z = 64 and is 4 to 7 long, so the last one may run
            // slightly past Far.
            for (var z = side < 0 ? 1f : 3f; z < Far - 6f;)
            {
                var length = 4f + random.NextSingle() * 3f;
                // The name counter runs on from the left row into the right and wraps round the
                // list. About one shop in five is shuttered.
                blocks.Add(new Block(side, z, z + length, 6f + random.NextSingle() * 3.5f,
                    new SKColor(Facades[random.Next(Facades.Length)]), new SKColor(Awnings[random.Next(Awnings.Length)]),
                    SignNames[names++ % SignNames.Length], random.Next(5) == 0));
                z += length;
            }
        }
        return blocks;
    }

    private static void Road(Painter painter, Camera camera)
    {
        // The ground starts at z = 0.3, just ahead of the camera's z of 0, because perspective
        // divides by depth.
        using (var road = camera.FlatRect(-Half, Half, 0f, 0.3f, Far))
        {
            painter.Linear(road, new SKPoint(0, 1920), camera.Vanish, [new SKColor(0xFF5E4A56), new SKColor(0xFFB28A80)]);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // A strip 1.2 wide along each facade, from 4.2 in to 3.0. The small rises of 0.01 and
            // 0.02 follow the painting order, which is what really puts one layer over another.
            using var walk = camera.FlatRect(side * Half, side * (Half - 1.2f), 0.01f, 0.3f, Far);
            painter.Linear(walk, new SKPoint(0, 1920), camera.Vanish, [new SKColor(0xFF8A6A62), new SKColor(0xFFD0A890)]);
        }
        for (var z = 6f; z < Far; z += 2.5f)
        {
            using var tile = camera.FlatRect(-0.1f, 0.1f, 0.02f, z, z + 0.08f);
            painter.Fill(tile, new SKColor(0x30FFE8D0));
        }
        using var sheen = camera.FlatRect(-1.6f, 1.6f, 0.02f, 6f, Far);
        painter.Soft(sheen, new SKColor(0x38FFD8A8), 30f, SKBlendMode.Screen);
    }

    private static void Building(Painter painter, Camera camera, Block block, Random random)
    {
        // Subtracting block.Side times a distance moves a point from the wall toward the street on
        // either side: 0.3 gives 3.9 on the right and -3.9 on the left.
        var x = block.Side * Half;
        var facade = block.Facade;
        var shade = Palette.Mix(facade, new SKColor(0xFF4A3048), 0.35f);
        using (var face = camera.SideRect(x, 0f, block.Height, block.Z0, block.Z1))
        {
            painter.Linear(face, camera.At(x, block.Height, block.Z0), camera.At(x, 0f, block.Z0), [facade, shade]);
        }
        // The roof edge juts out in opposite directions on the two sides, so Min and Max sort its
        // x values; Box needs min below max to pick the visible faces.
        painter.Box(camera, new Vector3(Math.Min(x, x - block.Side * 0.3f), block.Height - 0.05f, block.Z0), new Vector3(Math.Max(x, x - block.Side * 0.3f), block.Height + 0.15f, block.Z1),
            Shades.Of(Palette.Mix(facade, SKColors.White, 0.3f), Palette.Mix(shade, SKColors.Black, 0.2f)));
        // Windows are 1 wide and 1.6 apart, and stopping 1 short of the end keeps the last one on
        // the wall. A block from 10 to 15 gets them at 10.6, 12.2 and 13.8.
        for (var z = block.Z0 + 0.6f; z < block.Z1 - 1f; z += 1.6f)
        {
            using var window = camera.SideRect(x - block.Side * 0.01f, 3.8f, 5.2f, z, z + 1f);
            // One draw per window, so a block's length also decides how many random numbers it
            // uses up.
            var lit = random.Next(3) == 0;
            painter.Linear(window, camera.At(x, 5.2f, z), camera.At(x, 3.8f, z), lit ? [new SKColor(0xFFFFE2A8), new SKColor(0xFFF0B878)] : [new SKColor(0xFF8A90B0), new SKColor(0xFFD8B0A0)]);
            painter.Stroke(window, Palette.Mix(shade, SKColors.Black, 0.3f), 2f);
        }
        using (var front = camera.SideRect(x - block.Side * 0.02f, 0f, 2.5f, block.Z0 + 0.2f, block.Z1 - 0.2f))
        {
            if (block.Shutter)
            {
                painter.Fill(front, new SKColor(0xFF9A94A0));
                for (var y = 0.15f; y < 2.5f; y += 0.15f)
                {
                    painter.Line(camera.At(x - block.Side * 0.03f, y, block.Z0 + 0.2f), camera.At(x - block.Side * 0.03f, y, block.Z1 - 0.2f), new SKColor(0x406A6470), 1.2f);
                }
            }
            else
            {
                painter.Linear(front, camera.At(x, 2.5f, block.Z0), camera.At(x, 0f, block.Z0), [new SKColor(0xFFFFE8B8), new SKColor(0xFFF2B070)]);
                painter.Soft(front, new SKColor(0x70FFD090), camera.Size(0.3f, new Vector3(x, 1f, block.Z0)), SKBlendMode.Screen);
                for (var z = block.Z0 + 1.2f; z < block.Z1 - 0.4f; z += 1.2f)
                {
                    painter.Line(camera.At(x - block.Side * 0.03f, 0f, z), camera.At(x - block.Side * 0.03f, 2.5f, z), new SKColor(0xFF6A5050), 2f);
                }
            }
        }
        using (var band = camera.SideRect(x - block.Side * 0.02f, 2.6f, 3.3f, block.Z0, block.Z1))
        {
            painter.Fill(band, Palette.Mix(block.Awning, SKColors.White, 0.55f));
        }
        // Comes last because the awning hangs in front of the shop front and the band above it.
        Awning(painter, camera, x, block);
    }

    private static void Awning(Painter painter, Camera camera, float x, Block block)
    {
        var reach = -block.Side * 1.1f;
        const int stripes = 10;
        // The stripe count is fixed, so the width follows the block: one 5 long gives (5 - 0.4) /
        // 10 = 0.46, leaving 0.2 free at each end.
        var step = (block.Z1 - block.Z0 - 0.4f) / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var z0 = block.Z0 + 0.2f + i * step;
            // Slopes from 2.55 at the wall down to 2.05 at the outer edge, where the valance takes
            // over.
            using var stripe = camera.Face(new(x, 2.55f, z0), new(x, 2.55f, z0 + step), new(x + reach, 2.05f, z0 + step), new(x + reach, 2.05f, z0));
            painter.Fill(stripe, i % 2 == 0 ? block.Awning : Palette.Mix(block.Awning, SKColors.White, 0.75f));
        }
        using var valance = camera.SideRect(x + reach, 1.85f, 2.05f, block.Z0 + 0.2f, block.Z1 - 0.2f);
        painter.Fill(valance, Palette.Mix(block.Awning, SKColors.Black, 0.25f));
    }

    /// <summary>A vertical lit sign standing out from the facade, face on to the street, its name written top to bottom.</summary>
    private static void Sign(Painter painter, Camera camera, SKTypeface typeface, Block block)
    {
        var z = block.Z0 + 0.8f;
        var inner = block.Side * (Half - 0.15f);
        var outer = block.Side * (Half - 0.85f);
        // Half a unit per character plus 0.3, so two characters make a board from 3.5 to 4.8.
        // Their centres fall at 4.4 and 3.9, which leaves 0.4 at both ends.
        var (y0, y1) = (3.5f, 3.5f + 0.5f * block.Name.Length + 0.3f);
        using var board = camera.FrontRect(Math.Min(inner, outer), y0, Math.Max(inner, outer), y1, z);
        painter.Soft(board, block.Awning.Alpha(0.6f), camera.Size(0.25f, new Vector3(inner, y0, z)), SKBlendMode.Screen);
        painter.Fill(board, new SKColor(0xFFFFF6E6));
        // The lower limit keeps the border visible on distant signs, where the scaled width would
        // shrink to almost nothing.
        painter.Stroke(board, Palette.Mix(block.Awning, SKColors.Black, 0.2f), Math.Max(1.5f, camera.Size(0.06f, new Vector3(inner, y0, z))));
        using var font = new SKFont(typeface, camera.Size(0.42f, new Vector3(inner, y0, z)));
        var centreX = camera.At((inner + outer) / 2f, y1, z).X;
        for (var i = 0; i < block.Name.Length; i++)
        {
            // The board faces the viewer, so picture height is the same across it and x = 0 will
            // do. Names are split by char, so each character must fit in a single UTF-16 unit.
            var y = camera.At(0f, y1 - 0.4f - i * 0.5f, z).Y;
            painter.Text(block.Name[i].ToString(), new SKPoint(centreX, y + font.Size * 0.38f), font, block.Awning);
        }
    }

    /// <summary>The arch over the street that names it, with its lamps.</summary>
    private static void Gate(Painter painter, Camera camera, SKTypeface typeface, float z)
    {
        var steel = Shades.Of(new SKColor(0xFF8C6E6E), new SKColor(0xFF4A3444));
        foreach (var side in new[] { -1f, 1f })
        {
            // The 0.12 is not multiplied by side, so min stays below max for both posts.
            painter.Box(camera, new Vector3(side * (Half - 0.6f) - 0.12f, 0f, z), new Vector3(side * (Half - 0.6f) + 0.12f, 6.4f, z + 0.24f), steel);
        }
        using var board = camera.FrontRect(-Half + 0.3f, 5.2f, Half - 0.3f, 6.3f, z - 0.01f);
        painter.Fill(board, new SKColor(0xFF5A3444));
        painter.Stroke(board, new SKColor(0xFFD8A860), 3f);
        using var font = new SKFont(typeface, camera.Size(0.62f, new Vector3(0f, 5.5f, z)));
        var centre = camera.At(0f, 5.75f, z);
        painter.Text("あかね通り商店街", new SKPoint(centre.X, centre.Y + font.Size * 0.36f), font, new SKColor(0xFFFFE6B8));
        for (var x = -Half + 0.8f; x < Half - 0.5f; x += 0.9f)
        {
            painter.Glow(camera.At(x, 5.05f, z), camera.Size(0.3f, new Vector3(x, 5f, z)), new SKColor(0xC0FFE0A0));
        }
    }

    /// <summary>Poles and sagging wires on the left, lantern lamps on the right, shop banners along the kerb.</summary>
    private static void StreetFurniture(Painter painter, Camera camera)
    {
        var pole = new SKColor(0xFF4E3A48);
        var tops = new List<SKPoint>();
        // Gives poles at 58, 47, 36, 25 and 14. Going from far to near lets nearer poles cover
        // farther ones and leaves tops in the order the wires need.
        for (var z = 58f; z > 3f; z -= 11f)
        {
            var foot = camera.At(-Half + 0.5f, 0f, z);
            var top = camera.At(-Half + 0.5f, 9f, z);
            painter.Line(foot, top, pole, camera.Size(0.3f, new Vector3(0f, 0f, z)));
            var arm = camera.Size(0.9f, new Vector3(0f, 0f, z));
            painter.Line(new SKPoint(top.X - arm, top.Y + arm * 0.5f), new SKPoint(top.X + arm, top.Y + arm * 0.5f), pole, camera.Size(0.12f, new Vector3(0f, 0f, z)));
            tops.Add(new SKPoint(top.X, top.Y + arm * 0.5f));
        }
        for (var i = 1; i < tops.Count; i++)
        {
            foreach (var offset in new[] { -0.7f, 0f, 0.7f })
            {
                // The previous pole is the farther one, so its wires sit 7 pixels apart and those
                // at the nearer pole 42, imitating perspective.
                var a = new SKPoint(tops[i - 1].X + offset * 10f, tops[i - 1].Y);
                var b = new SKPoint(tops[i].X + offset * 60f, tops[i].Y);
                using var wire = new SKPathBuilder();
                wire.MoveTo(a);
                // Picture y grows downward, so the control point lies 60 pixels below the lower
                // end. A quadratic curve goes halfway to it: between level ends the wire sags 30
                // pixels.
                wire.QuadTo(new SKPoint((a.X + b.X) / 2f, Math.Max(a.Y, b.Y) + 60f), b);
                using var path = wire.Detach();
                painter.Stroke(path, new SKColor(0xB03A2A3A), 2f);
            }
        }
        for (var z = 52f; z > 4f; z -= 8f)
        {
            var x = Half - 0.6f;
            painter.Line(camera.At(x, 0f, z), camera.At(x, 4f, z), new SKColor(0xFF3E3040), camera.Size(0.1f, new Vector3(x, 0f, z)));
            var lamp = camera.At(x, 4.1f, z);
            painter.Glow(lamp, camera.Size(1.6f, new Vector3(x, 4f, z)), new SKColor(0xB0FFD898));
            painter.Circle(lamp, camera.Size(0.2f, new Vector3(x, 4f, z)), new SKColor(0xFFFFF2D0));
        }
        var banners = new[] { (-3.1f, 9f, 0xFFD84A48u), (-3.1f, 13f, 0xFF3C78B8u), (3.1f, 11f, 0xFFE0A030u), (3.1f, 17f, 0xFFD84A48u), (-3.1f, 22f, 0xFF58A070u) };
        foreach (var (x, z, colour) in banners)
        {
            painter.Line(camera.At(x, 0f, z), camera.At(x, 2.6f, z), new SKColor(0xFF5A4A50), 2.5f);
            // The sign turns the flag toward the middle of the street: from -3.1 to -2.65, or from
            // 3.1 to 2.65.
            using var flag = camera.FrontRect(x, 1.2f, x + Math.Sign(x) * -0.45f, 2.5f, z);
            painter.Fill(flag, new SKColor(colour));
            painter.Stroke(flag, new SKColor(0x80FFFFFF), 1.5f);
        }
    }
}
