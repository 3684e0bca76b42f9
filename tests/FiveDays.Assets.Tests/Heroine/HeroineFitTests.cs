/*
 * Checks, by reading the alpha and colour of single pixels, that separately drawn bodies, clothes,
 * hair and accessories can be stacked without baring skin or hiding eyes and hands. The layers
 * share one canvas, so the same coordinates are read in each picture. The pack decodes a picture
 * when its path is first asked for and keeps it for later tests; it owns the bitmaps, so a test
 * must not dispose or alter them. Leaned carries upright coordinates into the tilted pose, while
 * MostOpaque and Extent boil a picture down to the figures that the limits are set on.
 */
using FiveDays.Assets.Heroine;
using SkiaSharp;

namespace FiveDays.Assets.Tests.Heroine;

/// <summary>The layers line up: any combination the game composes shows a dressed, clear-faced heroine.</summary>
[Collection(HeroinePackCollection.Name)]
public sealed class HeroineFitTests(HeroinePack pack)
{
    /// <summary>
    /// Left and right places are written as this column minus and plus an offset, so the checks
    /// hold only while the figure is drawn around it.
    /// </summary>
    private const int Centre = HeroineCanvas.Width / 2;

    /// <summary>The irises of both eyes, in canvas pixels; they must stay visible under hair and accessories.</summary>
    private static readonly SKRectI[] Irises =
    [
        SKRectI.Create(Centre - 92 - 28, HeroineCanvas.Eyes.Top + 70, 56, 60),
        SKRectI.Create(Centre + 92 - 28, HeroineCanvas.Eyes.Top + 70, 56, 60),
    ];

    public static readonly TheoryData<int> Bodies = new() { 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_face_rectangles_lie_on_the_skin_of_the_face(int body)
    {
        var picture = pack.Picture(HeroinePack.Chara($"body_{body:000}"));

        foreach (var place in new[] { HeroineCanvas.Eyes, HeroineCanvas.Brows, HeroineCanvas.Mouth })
        {
            // A few pixels of margin so no face sprite touches the face's contour.
            for (var y = place.Top - 3; y < place.Bottom + 3; y++)
            {
                // The upper bounds are exclusive, so the scan takes in exactly three pixels beyond
                // the rectangle on each side.
                for (var x = place.Left - 3; x < place.Right + 3; x++)
                {
                    var pixel = picture.GetPixel(x, y);
                    Assert.True(pixel.Alpha == 255 && pixel.Red > 150, $"body {body}: ({x}, {y}) is {pixel}, not skin");
                }
            }
        }
    }

    [Fact]
    public void Every_outfit_covers_the_shoulders_and_torso_of_every_body()
    {
        // Gaps are gathered and asserted once at the end, so a failing run names each bad pairing
        // of clothes and body instead of stopping at the first.
        var gaps = new List<string>();
        for (var clothes = 1; clothes <= 55; clothes++)
        {
            var outfit = pack.Picture(HeroinePack.Chara($"clothes_{clothes:000}"));
            for (var body = 1; body <= 5; body++)
            {
                var skin = pack.Picture(HeroinePack.Chara($"body_{body:000}"));
                var uncovered = 0;
                for (var y = 900; y < HeroineCanvas.Height; y += 2)
                {
                    // The shoulders above the chest, then the whole torso between the arms.
                    var (from, to) = y < 1000 ? (110, 245) : (0, 150);
                    // Offsets step by two, as the rows do, so about a quarter of the area is
                    // sampled. Row 950 is read from 110 to 245 pixels out on both sides, leaving
                    // its middle unchecked; row 1000 and those below are read from the centre out
                    // to 150.
                    for (var dx = from; dx <= to; dx += 2)
                    {
                        foreach (var x in new[] { Centre - dx, Centre + dx })
                        {
                            // A sample counts only where this body has something drawn, so clothes
                            // may be open over empty canvas. Over skin, even a slightly
                            // see-through outfit pixel is a gap.
                            if (skin.GetPixel(x, y).Alpha > 0 && outfit.GetPixel(x, y).Alpha < 255)
                            {
                                uncovered++;
                            }
                        }
                    }
                }
                if (uncovered > 0)
                {
                    gaps.Add($"clothes {clothes} on body {body}: {uncovered} pixels of skin show");
                }
            }
        }
        Assert.Empty(gaps);
    }

    [Fact]
    public void Both_hands_hang_below_the_sleeves_and_no_outfit_covers_them()
    {
        // The back of each hand and its fingertips, below the wrist beside the hips, where the lean of the shoulders puts them.
        var wrist = (X: (int)Figure.Wrist.X, Y: (int)Figure.Wrist.Y);
        (int Dx, int Y)[] hand = [(wrist.X - 6, wrist.Y + 60), (wrist.X + 10, wrist.Y + 100), (wrist.X, wrist.Y + 140)];
        // The left and right points are mirrored before the lean is applied, because a tilt turns
        // both sides the same way and mirroring afterwards would misplace one hand. Three points
        // per hand give six spots.
        var spots = hand.SelectMany(p => new[] { Leaned(Centre - p.Dx, p.Y), Leaned(Centre + p.Dx, p.Y) }).ToArray();
        var bodies = Enumerable.Range(1, 5).Select(body => pack.Picture(HeroinePack.Chara($"body_{body:000}"))).ToArray();
        // The bodies come first: a clear outfit pixel proves a visible hand only if an opaque hand
        // lies beneath it.
        Assert.All(bodies, skin => Assert.All(spots, p => Assert.Equal(255, skin.GetPixel(p.X, p.Y).Alpha)));
        for (var clothes = 1; clothes <= 55; clothes++)
        {
            var outfit = pack.Picture(HeroinePack.Chara($"clothes_{clothes:000}"));
            Assert.All(spots, p => Assert.True(outfit.GetPixel(p.X, p.Y).Alpha == 0, $"clothes {clothes} covers a hand at {p}"));
        }
    }

    [Fact]
    public void Outfits_stay_within_the_figure_below_the_chin()
    {
        for (var clothes = 1; clothes <= 55; clothes++)
        {
            var outfit = pack.Picture(HeroinePack.Chara($"clothes_{clothes:000}"));
            // Rows count downwards, so a top of at least 760 means that no sampled pixel above
            // that row is drawn.
            var (top, widest) = Extent(outfit);
            Assert.True(top >= 760 && widest <= 310, $"clothes {clothes} reaches up to y {top} and out to {widest} from the centre");
        }
    }

    [Fact]
    public void Front_hair_frames_the_eyes_without_covering_them()
    {
        for (var hair = 1; hair <= 32; hair++)
        {
            var fringe = pack.Picture(HeroinePack.Chara($"f_hair_{hair:000}"));
            // The fringe's soft shadow may fall over the eyes; the hair itself may not.
            Assert.True(MostOpaque(fringe, Irises) < 0x60, $"front hair {hair} covers an eye");
        }
    }

    [Fact]
    public void Front_hair_leaves_most_of_each_brow_in_view()
    {
        // The band drops 50 pixels at both ends of the brow rectangle and starts 44 rows down,
        // keeping 26 rows.
        var brows = SKRectI.Create(HeroineCanvas.Brows.Left + 50, HeroineCanvas.Brows.Top + 44, HeroineCanvas.Brows.Width - 100, 26);
        for (var hair = 1; hair <= 32; hair++)
        {
            var fringe = pack.Picture(HeroinePack.Chara($"f_hair_{hair:000}"));
            var hidden = 0;
            for (var y = brows.Top; y < brows.Bottom; y++)
            {
                for (var x = brows.Left; x < brows.Right; x++)
                {
                    hidden += fringe.GetPixel(x, y).Alpha > 200 ? 1 : 0;
                }
            }
            // Without the cast this would be whole-number division, and any partial cover would
            // come out as 0 and pass.
            var share = hidden / (float)(brows.Width * brows.Height);
            Assert.True(share < 0.3f, $"front hair {hair} hides {share:P0} of the brows");
        }
    }

    [Fact]
    public void Accessories_other_than_glasses_stay_clear_of_the_eyes_and_glasses_keep_them_visible()
    {
        for (var acce = 1; acce <= 28; acce++)
        {
            var picture = pack.Picture(HeroinePack.Chara($"acce_{acce:000}"));
            // Accessories 10 and 23 are the glasses, which may tint an iris up to alpha 95. The
            // others must leave the iris rectangles fully transparent, so even a faint shadow
            // there fails.
            var glasses = acce is 10 or 23;
            var most = MostOpaque(picture, Irises);
            Assert.True(glasses ? most < 0x60 : most == 0, $"accessory {acce} lies over an eye with alpha {most}");
        }
    }

    /// <summary>
    /// Rotates a point about Figure.LeanPivot by Figure.Lean degrees and rounds to the nearest
    /// pixel. As y grows downwards, a positive angle turns clockwise on the picture: at 90 degrees,
    /// a point 10 to the right of the pivot would land 10 below it. HeroineShapeTests calls this
    /// too, so both classes look for the hands in the same pose.
    /// </summary>
    internal static SKPointI Leaned(int x, int y)
    {
        var a = Figure.Lean * MathF.PI / 180;
        var (dx, dy) = (x - Figure.LeanPivot.X, y - Figure.LeanPivot.Y);
        return new SKPointI((int)MathF.Round(Figure.LeanPivot.X + dx * MathF.Cos(a) - dy * MathF.Sin(a)), (int)MathF.Round(Figure.LeanPivot.Y + dx * MathF.Sin(a) + dy * MathF.Cos(a)));
    }

    private static int MostOpaque(SKBitmap picture, IEnumerable<SKRectI> areas)
    {
        // The largest alpha over all the areas wins, so one opaque pixel in either eye is enough
        // to break a caller's limit.
        var most = 0;
        foreach (var area in areas)
        {
            for (var y = area.Top; y < area.Bottom; y++)
            {
                for (var x = area.Left; x < area.Right; x++)
                {
                    most = Math.Max(most, picture.GetPixel(x, y).Alpha);
                }
            }
        }
        return most;
    }

    /// <summary>The highest row and the farthest reach from the centre line of anything drawn.</summary>
    private static (int Top, int Widest) Extent(SKBitmap picture)
    {
        // These starting values are also the result when no sampled pixel is drawn: the canvas
        // height and a reach of 0.
        var top = HeroineCanvas.Height;
        var widest = 0;
        for (var y = 0; y < picture.Height; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
            {
                if (picture.GetPixel(x, y).Alpha > 0)
                {
                    top = Math.Min(top, y);
                    widest = Math.Max(widest, Math.Abs(x - Centre));
                }
            }
        }
        return (top, widest);
    }
}
