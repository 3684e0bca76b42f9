/*
 * Tests the two ends of the contact sheet: the random heroines that ask for pictures, and the
 * command that draws them from a pack. SheetSprites spells out which sprite belongs to which face
 * sheet, so a drawn heroine can be checked without producing any pictures. The second test builds
 * a pack of small text files instead, to see how the command copes when heroine pictures are
 * missing.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Review;
using FiveDays.Engine.Core;
using FiveDays.Heroine;

namespace FiveDays.Assets.Tests.Pipeline;

public sealed class ContactSheetTests
{
    private static readonly ProfileTables Tables = HeroineParts.CommittedTables();

    /// <summary>What the two face sheets hold, as the game's composition expects them.</summary>
    private static readonly HashSet<string> SheetSprites =
    [
        .. Enumerable.Range(1, 6).SelectMany(eye => Enumerable.Range(1, 4).Select(colour => $"eye_mouth1 eye_{eye:000}{colour:000}")),
        .. Enumerable.Range(1, 3).Select(colour => $"eye_mouth1 eye_007{colour:000}"),
        .. Enumerable.Range(1, 6).Select(brows => $"eye_mouth1 brows_{brows:000}"),
        .. Enumerable.Range(1, 15).Select(mouth => $"eye_mouth1 mouth_{mouth:000}"),
        "eye_mouth2 eye_007004",
        .. Enumerable.Range(8, 5).SelectMany(eye => Enumerable.Range(1, 4).Select(colour => $"eye_mouth2 eye_{eye:000}{colour:000}")),
        "eye_mouth2 eye_013001",
        "eye_mouth2 eye_014001",
        .. Enumerable.Range(7, 7).Select(brows => $"eye_mouth2 brows_{brows:000}"),
    ];

    [Fact]
    public void Random_heroines_only_ask_for_sprites_the_face_sheets_hold_and_pictures_in_range()
    {
        // The fixed seed makes the 4000 draws repeat exactly, so a failure can be reproduced.
        var random = new GameRandom(7);
        var variants = new HashSet<string>();
        for (var i = 0; i < 4000; i++)
        {
            var heroine = HeroineParts.Draw(random, Tables);
            foreach (var (sheet, sprite) in new[] { heroine.Eyes, heroine.Brows, heroine.Mouth })
            {
                // The sheet's folders are cut off to match the set's form, a sheet name, a space
                // and a sprite name. Eye 7 shows why the sheet matters: colours 1 to 3 are on the
                // first and colour 4 on the second.
                Assert.Contains($"{sheet[(sheet.LastIndexOf('/') + 1)..]} {sprite}", SheetSprites);
            }
            var hair = int.Parse(heroine.FrontHair[^3..]);
            var variant = int.Parse(heroine.BackHair[^3..]);
            Assert.InRange(variant, 1, hair <= 16 ? 4 : 6);
            Assert.Matches(@"^RawDate/png/Text/(name_0\d\d|name_01[0-5]\d)$", heroine.NamePlate);
            Assert.Matches(@"^RawDate/png/Text/comment_0(0[1-9]|[12]\d|3[0-3])$", heroine.Comment);
            variants.Add(heroine.BackHair[^3..]);
        }
        // Variants 5 and 6 exist only for hair above 16, so seeing all six proves that the draw
        // uses the wider range there.
        Assert.Equal(6, variants.Count);
    }

    [Fact]
    public void A_sheet_from_a_pack_without_heroine_pictures_is_written_with_the_gaps_listed_and_exit_1()
    {
        using var pack = new TempFolder();
        var catalog = new CountingJobs().Catalog();
        // The pack is built from the same catalog that is passed to Run, so what it lacks is the
        // heroine pictures, not its own files.
        PackBuilder.Build(pack.Path, catalog);
        var sheet = pack.File("sheet.png");
        var errors = new StringWriter();

        var code = Generator.Run(new GeneratorCommandLine { ContactSheet = sheet, Pack = pack.Path }, catalog, TextWriter.Null, errors);

        Assert.Equal(Generator.Failed, code);
        Assert.Contains("RawDate/png/Chara/eye_mouth1 mouth_", errors.ToString());
        // The sheet is still written despite the failing exit code, and its first bytes mark it as
        // a PNG.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(sheet)[..4]);
    }
}
