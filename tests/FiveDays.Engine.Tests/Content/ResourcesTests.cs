/*
 * Checks how Resources finds, reads, caches and reports the files of an asset root. A test writes
 * small files into a temporary root, opens Resources on it and loads by extensionless path; the
 * loader tries the extensions that belong to that kind of resource, in a fixed order. Textures,
 * sprite sheets and audio clips are shared between calls, and a sheet uses the same texture object
 * that LoadTexture returns. Three outcomes are kept apart: a missing file, a damaged file and a
 * refused path, and only the first becomes null in the Try methods.
 */
using System.Text;
using FiveDays.Engine.Content;
using static FiveDays.Engine.Tests.Content.AssetBytes;

namespace FiveDays.Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// Two 16 by 16 sprites stand side by side, so the picture stored with this atlas must be at
    /// least 32 by 16.
    /// </summary>
    private const string FaceAtlas = "# atlas 1\nsmile\t0\t0\t16\t16\t0.5\t0\ncry\t16\t0\t16\t16\t0.5\t0\n";

    private readonly TempAssetRoot assets = new();

    /// <summary>
    /// Each row holds the kind passed to Load, the path and the file names the error must list. A
    /// sheet needs both an atlas and a picture, and the message lists only the one that is absent.
    /// </summary>
    public static TheoryData<string, string, string> MissingResources => new()
    {
        { "texture", "RawDate/png/BG099", "BG099.png" },
        { "sprites without atlas", "RawDate/png/BG001", "BG001.atlas" },
        { "sprites without picture", "RawDate/sheet/OnlyAtlas", "OnlyAtlas.png" },
        { "text", "RawDate/csv/名前", "名前.txt, 名前.csv, 名前.json" },
        { "audio", "Common/Click", "Click.wav, Click.ogg" },
    };

    /// <summary>
    /// The last column is the one file at fault, relative to the root. For the sheet that is the
    /// atlas, because its picture is valid.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        { "texture", "RawDate/png/BG001", "RawDate/png/BG001.png" },
        { "sprites", "RawDate/sheet/Face", "RawDate/sheet/Face.atlas" },
        { "text", "RawDate/csv/名前", "RawDate/csv/名前.csv" },
        { "audio", "Common/Click", "Common/Click.wav" },
    };

    public void Dispose() => assets.Dispose();

    [Fact]
    public void Texture_is_read_once_and_shared()
    {
        var png = assets.Write("RawDate/png/BG001.png", Png(1280, 720));
        var resources = new Resources(assets.Root);

        var texture = resources.LoadTexture("RawDate/png/BG001");

        Assert.Equal(("RawDate/png/BG001", 1280, 720), (texture.Name, texture.Width, texture.Height));
        // The bytes are compared with the file's content, while the checks below ask for the same
        // object, which equal contents alone would not satisfy.
        Assert.Equal(File.ReadAllBytes(png), texture.Encoded);
        Assert.Same(texture, resources.LoadTexture("RawDate/png/BG001"));
        Assert.Same(texture, resources.TryLoadTexture("RawDate/png/BG001"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sprite_sheet_is_cached_and_shares_its_texture_with_LoadTexture(bool textureFirst)
    {
        assets.Write("RawDate/sheet/Face.png", Png(32, 16));
        assets.WriteText("RawDate/sheet/Face.atlas", FaceAtlas);
        var resources = new Resources(assets.Root);

        // Both orders are tried because either call may be the one that first creates the texture;
        // the other must then find it instead of making a second one.
        var earlyTexture = textureFirst ? resources.LoadTexture("RawDate/sheet/Face") : null;
        var sheet = resources.LoadSprites("RawDate/sheet/Face");
        var texture = earlyTexture ?? resources.LoadTexture("RawDate/sheet/Face");

        Assert.Same(texture, sheet.Texture);
        Assert.Equal(["smile", "cry"], sheet.Sprites.Select(s => s.Name));
        Assert.All(sheet.Sprites, s => Assert.Same(texture, s.Texture));
        Assert.Equal(16, sheet.Find("cry")!.Rect.X);
        var again = resources.LoadSprites("RawDate/sheet/Face");
        Assert.Same(sheet, again);
        // Sprites keep their identity too, so a sprite held from the first load is the one a later
        // lookup returns.
        Assert.Same(sheet.Sprites[0], again.Find("smile"));
    }

    [Theory]
    [InlineData("txt csv json", "txt")]
    [InlineData("csv json", "csv")]
    [InlineData("json", "json")]
    public void Text_is_looked_for_as_txt_then_csv_then_json(string present, string expected)
    {
        foreach (var extension in present.Split(' '))
        {
            // Each file contains its own extension, so the text returned tells which file was
            // chosen.
            assets.WriteText($"RawDate/csv/名前.{extension}", extension);
        }

        Assert.Equal(expected, new Resources(assets.Root).LoadText("RawDate/csv/名前"));
    }

    [Fact]
    public void Text_loses_its_byte_order_mark()
    {
        // The first three bytes are the UTF-8 byte order mark. Left in place, it would become an
        // invisible character at the start of the first field.
        assets.Write("RawDate/csv/名前.csv", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("名前,読み\n")]);

        Assert.Equal("名前,読み\n", new Resources(assets.Root).LoadText("RawDate/csv/名前"));
    }

    [Theory]
    [InlineData("wav ogg", "wav")]
    [InlineData("ogg", "ogg")]
    public void Audio_clip_is_looked_for_as_wav_then_ogg(string present, string expected)
    {
        foreach (var extension in present.Split(' '))
        {
            // The lengths differ on purpose: 4000 / 8000 = 0.5 seconds for the WAV and 2000 / 8000
            // = 0.25 for the Ogg, so the result shows which bytes were read as well as which
            // format was reported.
            assets.Write($"Common/Click.{extension}", extension == "wav" ? Wav(8000, 1, 8, 4000) : Ogg(8000, 2000));
        }

        var clip = new Resources(assets.Root).LoadAudioClip("Common/Click");

        Assert.Equal(("Common/Click", expected, expected == "wav" ? 0.5 : 0.25), (clip.Name, clip.Format, clip.LengthSeconds));
    }

    [Fact]
    public void Audio_clip_is_read_once_and_shared_and_keeps_no_bytes_but_its_file()
    {
        var wav = assets.Write("Common/Music.wav", Wav(8000, 1, 8, 4000));
        var resources = new Resources(assets.Root);

        var clip = resources.LoadAudioClip("Common/Music");

        Assert.Same(clip, resources.LoadAudioClip("Common/Music"));
        // SourceFile is the full path that Write returned; the clip's bytes are fetched from there
        // when Encoded is read.
        Assert.Equal((wav, 0.5), (clip.SourceFile, clip.LengthSeconds));
        Assert.Equal(File.ReadAllBytes(wav), clip.Encoded);
    }

    [Fact]
    public void Texture_keeps_no_bytes_and_reads_its_file_when_they_are_asked_for()
    {
        var png = assets.Write("RawDate/png/BG001.png", Png(1280, 720));
        var texture = new Resources(assets.Root).LoadTexture("RawDate/png/BG001");

        // A pack mended while the game runs is drawn as it is now.
        var mended = Png(1280, 720).Concat(new byte[] { 1, 2, 3 }).ToArray();
        // The size in the picture stays 1280 by 720 and only three trailing bytes are added, so
        // the texture's known width and height still hold while the content and length visibly
        // change.
        File.WriteAllBytes(png, mended);

        Assert.Equal(mended, texture.Encoded);
        // The stream must be disposed before the temporary root is deleted, since an open file can
        // block deletion on Windows; the using declaration closes it when the test method ends.
        using var stream = texture.OpenEncoded()!;
        Assert.Equal(mended.Length, stream.Length);
    }

    [Theory]
    [MemberData(nameof(MissingResources))]
    public void Missing_resource_names_the_path_the_root_and_the_files_tried(string kind, string path, string lookedFor)
    {
        // These two files leave each sheet case half complete: BG001 has a picture but no atlas,
        // OnlyAtlas an atlas but no picture.
        assets.Write("RawDate/png/BG001.png", Png(4, 4));
        assets.WriteText("RawDate/sheet/OnlyAtlas.atlas", "# atlas 1\n");
        var resources = new Resources(assets.Root);

        var error = Assert.Throws<ResourceNotFoundException>(() => Load(resources, kind, path));

        // The whole message is compared, so changing its wording or the order in which extensions
        // are tried breaks this test.
        Assert.Equal($"resource '{path}' not found under '{assets.Root}' (looked for {lookedFor})", error.Message);
        Assert.IsAssignableFrom<FileNotFoundException>(error);
        Assert.Equal(path, error.ResourcePath);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_is_reported_by_its_full_path(string kind, string path, string file)
    {
        assets.WriteText("RawDate/png/BG001.png", "not a picture");
        assets.Write("RawDate/sheet/Face.png", Png(32, 16));
        // The second line has 4 fields where the atlas reader expects 7.
        assets.WriteText("RawDate/sheet/Face.atlas", "# atlas 1\nsmile\t0\t0\t16\n");
        // "名前" saved as Shift_JIS, as spreadsheet exports on Japanese systems often are.
        assets.Write("RawDate/csv/名前.csv", [0x96, 0xBC, 0x91, 0x4F]);
        assets.WriteText("Common/Click.wav", "RIFF but not really");
        var resources = new Resources(assets.Root);

        var error = Assert.Throws<InvalidDataException>(() => Load(resources, kind, path));

        // The full path is needed because the resource path alone leaves out the extension, and so
        // does not say which file to repair.
        Assert.Contains(Path.Combine(assets.Root, file), error.Message);
    }

    [Fact]
    public void Try_loads_return_null_only_for_missing_files()
    {
        assets.Write("RawDate/png/BG001.png", Png(4, 4));
        assets.WriteText("RawDate/sheet/OnlyAtlas.atlas", "# atlas 1\n");
        assets.WriteText("RawDate/png/Broken.png", "not a picture");
        // A valid atlas stands beside the broken picture, so LoadSprites gets past the search for
        // files and fails on the picture's content.
        assets.WriteText("RawDate/png/Broken.atlas", "# atlas 1\n");
        var resources = new Resources(assets.Root);

        Assert.Null(resources.TryLoadTexture("RawDate/png/BG099"));
        // Having one half of a sheet still counts as missing, whichever half it is.
        Assert.Null(resources.TryLoadSprites("RawDate/png/BG001"));
        Assert.Null(resources.TryLoadSprites("RawDate/sheet/OnlyAtlas"));
        // Damaged files and refused paths are faults to fix, not layers to leave empty.
        Assert.Throws<InvalidDataException>(() => resources.TryLoadTexture("RawDate/png/Broken"));
        Assert.Throws<InvalidDataException>(() => resources.TryLoadSprites("RawDate/png/Broken"));
        Assert.Throws<ResourcePathException>(() => resources.TryLoadTexture("../secret"));
        Assert.Throws<ResourcePathException>(() => resources.TryLoadSprites("/etc/passwd"));
    }

    [Fact]
    public void Asset_root_with_japanese_and_spaces_in_its_path_loads_every_kind()
    {
        using var japanese = new TempAssetRoot("資産 フォルダ");
        japanese.Write("RawDate/png/背景 01.png", Png(2, 3));
        japanese.Write("RawDate/sheet/立ち絵.png", Png(32, 16));
        japanese.WriteText("RawDate/sheet/立ち絵.atlas", FaceAtlas);
        japanese.WriteText("RawDate/csv/名前.csv", "ユウキ,ゆうき\n");
        japanese.Write("Common/Click.wav", Wav(44100, 2, 16, 44100));
        // The trailing separator must be dropped from Root, as the comparison below requires;
        // otherwise paths built from it for messages would differ.
        var resources = new Resources(japanese.Root + Path.DirectorySeparatorChar);

        Assert.Equal(japanese.Root, resources.Root);
        Assert.Equal(3, resources.LoadTexture("RawDate/png/背景 01").Height);
        Assert.NotNull(resources.LoadSprites("RawDate/sheet/立ち絵").Find("cry"));
        Assert.Equal("ユウキ,ゆうき\n", resources.LoadText("RawDate/csv/名前"));
        // Stereo 16-bit sound at 44100 Hz takes 176400 bytes a second, so 44100 bytes last 0.25
        // seconds.
        Assert.Equal(0.25, resources.LoadAudioClip("Common/Click").LengthSeconds);
    }

    /// <summary>
    /// The last arm takes any other kind, which lets the tables use labels such as "sprites without
    /// atlas". A misspelt kind would therefore load sprites without complaint.
    /// </summary>
    private static object Load(Resources resources, string kind, string path) => kind switch
    {
        "texture" => resources.LoadTexture(path),
        "text" => resources.LoadText(path),
        "audio" => resources.LoadAudioClip(path),
        _ => resources.LoadSprites(path),
    };
}
