/*
 * Checks that the heroine producers make the exact set of files the composition can name, and that
 * each has the right shape. Pictures lists the full-canvas layers and SheetFiles the face sheets;
 * together they are the expected output, so a new layer number has to be added here as well as in
 * its producer. Sheets then says which sprites belong on which face sheet. The tests read one
 * shared run through HeroinePack, except the repeat test, which makes sample jobs again and
 * compares bytes.
 */
using FiveDays.Assets.Heroine;
using SkiaSharp;

namespace FiveDays.Assets.Tests.Heroine;

[Collection(HeroinePackCollection.Name)]
public sealed class HeroineLayerTests(HeroinePack pack)
{
    /// <summary>Every picture the composition can name: hair 1-16 in four back shapes, 17-32 in six.</summary>
    private static IEnumerable<string> Pictures() =>
        Enumerable.Range(1, 32).SelectMany(hair => Enumerable.Range(1, hair <= 16 ? 4 : 6).Select(variant => $"b_hair_{hair:000}_{variant:000}"))
            .Concat(Enumerable.Range(1, 32).Select(hair => $"f_hair_{hair:000}"))
            .Concat(Enumerable.Range(1, 5).Select(body => $"body_{body:000}"))
            .Concat(Enumerable.Range(1, 55).Select(clothes => $"clothes_{clothes:000}"))
            .Concat(Enumerable.Range(1, 28).Select(acce => $"acce_{acce:000}"))
            .Select(HeroinePack.Chara);

    /// <summary>
    /// Kept apart from Pictures because the sheets are not canvas-sized, and the canvas test goes
    /// through everything in Pictures.
    /// </summary>
    private static readonly string[] SheetFiles = ["eye_mouth1.png", "eye_mouth1.atlas", "eye_mouth2.png", "eye_mouth2.atlas"];

    [Fact]
    public void The_heroine_producers_make_exactly_every_layer_the_game_can_ask_for()
    {
        // Back hair gives 16 × 4 + 16 × 6 = 160 paths; with 32 fronts, 5 bodies, 55 outfits and 28
        // accessories that is 280, and the sheet files make 284.
        var expected = Pictures().Concat(SheetFiles.Select(file => "RawDate/png/Chara/" + file)).Order(StringComparer.Ordinal);

        Assert.Equal(expected, pack.Run.Files.Keys.Order(StringComparer.Ordinal));
        foreach (var job in pack.Run.Jobs)
        {
            Assert.Equal(job.Outputs.Order(), pack.Run.Made[job.Name].Order());
        }
    }

    [Fact]
    public void Every_full_layer_is_the_shared_canvas()
    {
        foreach (var path in Pictures())
        {
            var picture = pack.Picture(path);
            Assert.True((picture.Width, picture.Height) == (HeroineCanvas.Width, HeroineCanvas.Height), $"{path} is {picture.Width}x{picture.Height}");
        }
    }

    /// <summary>
    /// An eye name is shape then colour, three digits each: eye_003002 is shape 3 in colour 2.
    /// Shape 7 is split, with colours 1 to 3 on the first sheet and colour 4 on the second. The
    /// second argument of Range is a count, so Range(8, 5) runs from 8 to 12 and Range(7, 7) from 7
    /// to 13.
    /// </summary>
    public static readonly TheoryData<string, string[]> Sheets = new()
    {
        {
            "RawDate/png/Chara/eye_mouth1",
            [
                .. Enumerable.Range(1, 6).SelectMany(eye => Enumerable.Range(1, 4).Select(colour => $"eye_{eye:000}{colour:000}")),
                .. Enumerable.Range(1, 3).Select(colour => $"eye_007{colour:000}"),
                .. Enumerable.Range(1, 6).Select(brows => $"brows_{brows:000}"),
                .. Enumerable.Range(1, 15).Select(mouth => $"mouth_{mouth:000}"),
            ]
        },
        {
            "RawDate/png/Chara/eye_mouth2",
            [
                "eye_007004",
                .. Enumerable.Range(8, 5).SelectMany(eye => Enumerable.Range(1, 4).Select(colour => $"eye_{eye:000}{colour:000}")),
                "eye_013001",
                "eye_014001",
                .. Enumerable.Range(7, 7).Select(brows => $"brows_{brows:000}"),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void A_face_sheet_holds_exactly_its_sprites_each_the_size_of_its_face_rectangle(string sheet, string[] names)
    {
        var sprites = pack.Sprites(sheet);
        var texture = pack.Picture(sheet + ".png");

        Assert.Equal(names.Order(StringComparer.Ordinal), sprites.Select(s => s.Name).Order(StringComparer.Ordinal));
        foreach (var (name, rect) in sprites)
        {
            // The part before the first underscore picks the rectangle, so "brows_004" is measured
            // against Brows. The default can only be a mouth, because the names were compared with
            // the expected list above.
            var place = name[..name.IndexOf('_')] switch
            {
                "eye" => HeroineCanvas.Eyes,
                "brows" => HeroineCanvas.Brows,
                _ => HeroineCanvas.Mouth,
            };
            Assert.True((rect.Width, rect.Height) == (place.Width, place.Height), $"{name} is {rect.Width}x{rect.Height}");
            Assert.True(new SKRectI(0, 0, texture.Width, texture.Height).Contains(rect), $"{name} lies outside the texture");
        }
    }

    [Fact]
    public void The_eye_colours_of_one_shape_differ()
    {
        var sprites = pack.Sprites("RawDate/png/Chara/eye_mouth1").ToDictionary(s => s.Name, s => s.Rect);
        var texture = pack.Picture("RawDate/png/Chara/eye_mouth1.png");
        // The lower iris of the viewer's right eye, clear of pupil and highlights.
        var colours = Enumerable.Range(1, 4).Select(colour =>
        {
            var rect = sprites[$"eye_001{colour:000}"];
            // The point lies 92 - 12 = 80 pixels right of the sprite's middle and 86 + 32 = 118
            // below its top. Measuring from each sprite's own corner reads the same spot of the
            // eye in all four colours.
            return texture.GetPixel(rect.Left + HeroineCanvas.Eyes.Width / 2 + 92 - 12, rect.Top + 86 + 32);
        }).ToArray();

        Assert.Equal(4, colours.Distinct().Count());
    }

    /// <summary>
    /// These are job names, not output paths, which is why the sheet has no extension.
    /// </summary>
    public static readonly TheoryData<string> SampleJobs = new()
    {
        "RawDate/png/Chara/body_003.png",
        "RawDate/png/Chara/f_hair_021.png",
        "RawDate/png/Chara/b_hair_030_006.png",
        "RawDate/png/Chara/clothes_053.png",
        "RawDate/png/Chara/acce_025.png",
        "RawDate/png/Chara/eye_mouth2",
    };

    [Theory]
    [MemberData(nameof(SampleJobs))]
    public void A_job_makes_the_same_bytes_every_time(string name)
    {
        var job = pack.Run.Jobs.Single(j => j.Name == name);

        foreach (var file in job.Make())
        {
            // The spans are compared as one condition so that a failure names the file.
            Assert.True(file.Bytes.AsSpan().SequenceEqual(pack.Run.Files[file.Path]), $"{file.Path} differs between runs");
        }
    }
}
