/*
 * Measures outlines in the finished pictures: how far face sprites differ from one another,
 * whether sprites and hair keep clear of their borders, and whether hands, arms and waist have the
 * intended form. Face sprites are found through the atlas of their sheet, and Mask cuts one out as
 * drawn or undrawn pixels. Body checks walk along rows given for an upright figure and pass them
 * through HeroineFitTests.Leaned before reading the skin. The pictures come from the pack shared
 * by the collection and are only read here.
 */
using FiveDays.Assets.Heroine;
using SkiaSharp;

namespace FiveDays.Assets.Tests.Heroine;

/// <summary>The heroine's figure, hands, hair and face parts keep their shapes and stay inside their pictures.</summary>
[Collection(HeroinePackCollection.Name)]
public sealed class HeroineShapeTests(HeroinePack pack)
{
    private const int Centre = HeroineCanvas.Width / 2;

    /// <summary>
    /// Kept without an extension because one stem serves two files: the tests add .png for the
    /// texture, and pack.Sprites adds .atlas for the cell list.
    /// </summary>
    private const string First = "RawDate/png/Chara/eye_mouth1";

    private const string Second = "RawDate/png/Chara/eye_mouth2";

    public static readonly TheoryData<string, string[]> FaceVariants = new()
    {
        // Colours share a shape, so one colour stands for each eye.
        { "eyes", [.. Enumerable.Range(1, 14).Select(eye => $"eye_{eye:000}001")] },
        { "brows", [.. Enumerable.Range(1, 13).Select(brows => $"brows_{brows:000}")] },
        { "mouths", [.. Enumerable.Range(1, 15).Select(mouth => $"mouth_{mouth:000}")] },
    };

    [Theory]
    [MemberData(nameof(FaceVariants))]
    public void Each_face_variant_has_a_shape_of_its_own(string part, string[] names)
    {
        // Masks are compared index by index, so the sprites of one part need cells of equal width
        // and height; otherwise the same index would mean different pixels.
        var masks = names.Select(Mask).ToArray();
        var alike = new List<string>();
        for (var i = 0; i < masks.Length; i++)
        {
            for (var j = i + 1; j < masks.Length; j++)
            {
                var (differ, union) = (0, 0);
                for (var k = 0; k < masks[i].Length; k++)
                {
                    differ += masks[i][k] != masks[j][k] ? 1 : 0;
                    union += masks[i][k] || masks[j][k] ? 1 : 0;
                }
                // The difference is weighed against the pixels drawn in either sprite, not against
                // the whole cell, so empty space around a small shape cannot sway the result. With
                // 200 pixels in the union, 20 differing ones count as alike and 40 as distinct.
                if (differ < union * 0.15f)
                {
                    alike.Add($"{names[i]} and {names[j]} ({differ} of {union} pixels differ)");
                }
            }
        }
        Assert.True(alike.Count == 0, $"{part} alike in outline: {string.Join(", ", alike)}");
    }

    [Fact]
    public void Every_face_sprite_ends_inside_its_cell()
    {
        foreach (var sheet in new[] { First, Second })
        {
            var texture = pack.Picture(sheet + ".png");
            foreach (var (name, rect) in pack.Sprites(sheet))
            {
                // A drawn pixel on the outermost ring suggests that the shape went on past its
                // cell, so a sprite needs at least one clear pixel all round.
                var edge = Border(rect).Where(p => texture.GetPixel(p.X, p.Y).Alpha > 0).ToArray();
                Assert.True(edge.Length == 0, $"{name} is cut off at its cell's edge at {string.Join(" ", edge.Take(3))}");
            }
        }
    }

    [Fact]
    public void Hair_never_runs_off_the_canvas()
    {
        // Back hair comes in four variants for styles 1 to 16 and six for 17 to 32, which makes
        // 160 pictures beside the 32 fringes. A change to the variant counts must be made here
        // too.
        var names = Enumerable.Range(1, 32).Select(hair => $"f_hair_{hair:000}")
            .Concat(Enumerable.Range(1, 32).SelectMany(hair => Enumerable.Range(1, hair <= 16 ? 4 : 6).Select(variant => $"b_hair_{hair:000}_{variant:000}")));
        var canvas = SKRectI.Create(0, 0, HeroineCanvas.Width, HeroineCanvas.Height);
        foreach (var name in names)
        {
            var picture = pack.Picture(HeroinePack.Chara(name));
            Assert.True(Border(canvas).All(p => picture.GetPixel(p.X, p.Y).Alpha == 0), $"{name} touches the edge of the canvas");
        }
    }

    public static readonly TheoryData<int> Bodies = new() { 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_hand_shows_four_fingers_above_the_lower_edge(int body)
    {
        var skin = pack.Picture(HeroinePack.Chara($"body_{body:000}"));
        foreach (var side in new[] { -1, 1 })
        {
            // Across the fingers below the thumb's tip, in the lean of the shoulders: light skin parted by lines.
            var across = Enumerable.Range(-60, 121)
                .Select(dx => HeroineFitTests.Leaned(Centre + side * ((int)Figure.Wrist.X + dx), (int)Figure.Wrist.Y + 108))
                .Select(p => skin.GetPixel(p.X, p.Y)).Select(pixel => pixel.Alpha > 128 && pixel.Red > 190).ToArray();
            // Counts where a run of light skin begins: a light pixel that is the first or follows
            // one that is not light. The row light, light, dark, light therefore gives 2. Fingers
            // without a dark or clear pixel between them merge into one.
            var fingers = across.Where((on, i) => on && (i == 0 || !across[i - 1])).Count();
            Assert.True(fingers == 4, $"body {body}: the hand on side {side} shows {fingers} fingers");
            // The fingertips end above the canvas' lower edge: the row just above it is clear beside the hip.
            var clear = Enumerable.Range(-30, 79).Select(dx => HeroineFitTests.Leaned(Centre + side * ((int)Figure.Wrist.X + dx), HeroineCanvas.Height - 12));
            Assert.True(clear.All(p => skin.GetPixel(p.X, p.Y).Alpha == 0), $"body {body}: the hand on side {side} runs down to the canvas' edge");
        }
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_arms_hang_clear_of_the_waist(int body)
    {
        var skin = pack.Picture(HeroinePack.Chara($"body_{body:000}"));
        foreach (var side in new[] { -1, 1 })
        {
            // Only the starting point is leaned; from there the scan runs straight along one
            // canvas row, 60 pixels outwards. Clear pixels are counted wherever they fall in that
            // stretch.
            var waist = HeroineFitTests.Leaned(Centre + side * 150, 1240);
            var gap = Enumerable.Range(0, 60).Count(dx => skin.GetPixel(waist.X + side * dx, waist.Y).Alpha == 0);
            Assert.True(gap >= 8, $"body {body}: only {gap} pixels part the arm on side {side} from the waist");
        }
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_torso_narrows_to_a_waist_and_the_forearms_angle_out_from_the_elbow(int body)
    {
        var skin = pack.Picture(HeroinePack.Chara($"body_{body:000}"));
        // Half-widths out from the centre line along a row, in the lean of the shoulders.
        int Reach(int side, int y, bool outermost)
        {
            // With outermost false the walk stops at the first clear pixel, giving the torso's own
            // edge; with true it carries on across gaps to the arm's outer edge. If offsets 0 to
            // 140 and 160 to 230 are drawn, the results are 140 and 230.
            var reach = 0;
            for (var dx = 0; dx < 340; dx++)
            {
                var p = HeroineFitTests.Leaned(Centre + side * dx, y);
                var drawn = skin.GetPixel(p.X, p.Y).Alpha > 0;
                if (drawn)
                {
                    reach = dx;
                }
                else if (!outermost)
                {
                    break;
                }
            }
            return reach;
        }
        foreach (var side in new[] { -1, 1 })
        {
            // The waist may reach at most 85 percent as far out as the hips: with hips at 200, a
            // waist of 160 passes and 180 fails.
            var (waist, hips) = (Reach(side, 1236, false), Reach(side, 1470, false));
            Assert.True(waist <= hips * 0.85f, $"body {body}: the waist ({waist}) is not drawn in from the hips ({hips}) on side {side}");
            // The arm is parted from the torso by a gap, so its outer edge is found only by
            // looking past clear pixels.
            var (elbow, wrist) = (Reach(side, 1196, true), Reach(side, (int)Figure.Wrist.Y - 10, true));
            Assert.True(wrist >= elbow + 12, $"body {body}: the forearm on side {side} does not angle out (elbow {elbow}, wrist {wrist})");
        }
    }

    /// <summary>Which pixels of a sprite are drawn, as a flat mask of its cell.</summary>
    private bool[] Mask(string name)
    {
        // Mouths are taken from the first sheet without a search; other names are looked up there
        // and fall back to the second. Single then throws if the chosen sheet lacks the name or
        // lists it twice.
        var sheet = name.StartsWith("mouth", StringComparison.Ordinal) || pack.Sprites(First).Any(s => s.Name == name) ? First : Second;
        var rect = pack.Sprites(sheet).Single(s => s.Name == name).Rect;
        var texture = pack.Picture(sheet + ".png");
        var mask = new bool[rect.Width * rect.Height];
        for (var y = 0; y < rect.Height; y++)
        {
            for (var x = 0; x < rect.Width; x++)
            {
                // Coordinates are taken relative to the cell's corner, so sprites from different
                // places or sheets can be compared. Half opacity is the cut, which turns soft
                // edges into a plain yes or no.
                mask[y * rect.Width + x] = texture.GetPixel(rect.Left + x, rect.Top + y).Alpha >= 128;
            }
        }
        return mask;
    }

    /// <summary>
    /// Yields the outermost pixels inside the rectangle. Right and Bottom are exclusive, hence the
    /// minus one. Corners come twice, which does no harm to callers that only ask whether any pixel
    /// is drawn.
    /// </summary>
    private static IEnumerable<SKPointI> Border(SKRectI rect)
    {
        for (var x = rect.Left; x < rect.Right; x++)
        {
            yield return new SKPointI(x, rect.Top);
            yield return new SKPointI(x, rect.Bottom - 1);
        }
        for (var y = rect.Top; y < rect.Bottom; y++)
        {
            yield return new SKPointI(rect.Left, y);
            yield return new SKPointI(rect.Right - 1, y);
        }
    }
}
