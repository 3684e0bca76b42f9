/*
 * Checks that a texture failure logged during play makes PackPictureWatch drop the pack's stamp,
 * so that the next start checks and repairs the files in full. The constructor makes a pack of one
 * small picture with Repair, and the tests compare MatchesStamp before and after a failure. One
 * test writes the log lines itself; the other damages the picture, keeps manifest and stamp in
 * agreement with it, and draws it in a real window. BadRows makes that damaged picture and Show
 * draws it.
 */
using System.IO.Compression;
using System.Numerics;
using FiveDays.Assets.Pipeline;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using FiveDays.Startup;
using FiveDays.Tests.Window;

namespace FiveDays.Tests.Startup;

/// <summary>A picture that cannot be drawn while playing sends the next start back to the full check, which makes it again.</summary>
[Collection(WindowCollection.Name)]
public sealed class PackPictureWatchTests : IDisposable
{
    /// <summary>
    /// Without its extension, as textures are loaded and named in the log; the catalog and the
    /// manifest add ".png".
    /// </summary>
    private const string Picture = "RawDate/png/dot";

    private readonly string folder = Directory.CreateTempSubdirectory("five-days-picture-watch-").FullName;
    private readonly List<string> lines = [];
    private readonly Log log = new();
    private readonly AssetCatalog catalog = new("fake01", [new AssetJob("dot", [Picture + ".png"], () => [new AssetFile(Picture + ".png", Png.Draw(4, 4, canvas => canvas.Clear(SkiaSharp.SKColors.Red)))])]);
    private readonly AssetPackCache cache;

    public PackPictureWatchTests()
    {
        log.AddSink((level, message) => lines.Add($"{level}: {message}"), "the test");
        cache = new AssetPackCache(folder, catalog, log);
        // Makes the picture and leaves a stamp that matches, which is where both tests start from.
        cache.Repair(new PackProgress(), CancellationToken.None);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_first_picture_that_cannot_be_drawn_drops_the_stamp_and_says_so_once()
    {
        using var watch = new PackPictureWatch(cache, log);

        // Two near misses: an error about something other than a texture, and a texture line at
        // the wrong level. Neither may drop the stamp.
        log.Error("the font 'x' cannot be drawn: it is not one");
        log.Warning("the texture 'a' cannot be drawn: a warning is not the renderer's line");
        // Read between the near misses and the first real failure, so a stamp lost too early would
        // show.
        var before = cache.MatchesStamp();
        log.Error($"the texture '{Picture}' cannot be drawn: it is not a PNG picture raylib can decode");
        // A second failing picture, which must not bring a second warning.
        log.Error("the texture 'b' cannot be drawn: it has no picture data");

        Assert.True(before);
        Assert.False(cache.MatchesStamp());
        Assert.Single(lines, line => line.StartsWith("Warning: asset pack:", StringComparison.Ordinal));
        Assert.Contains($"Warning: asset pack: the picture '{Picture}' could not be drawn; every file is checked in full at the next start", lines);
    }

    [WindowFact]
    public void A_picture_whose_rows_are_broken_but_whose_hashes_match_is_made_again_at_the_start_after_it_failed_to_show()
    {
        // The probe's damage: the rows' filter bytes broken, every checksum and the manifest made to match.
        var file = Path.Combine(folder, "RawDate", "png", "dot.png");
        var broken = BadRows(4, 4);
        File.WriteAllBytes(file, broken);
        File.WriteAllBytes(Path.Combine(folder, PackManifest.FileName), new PackManifest("fake01", [new ManifestEntry(Picture + ".png", broken.Length, ManifestEntry.HashOf(broken))]).ToBytes());
        // Written anew for the damaged file; the check below proves that the quick comparison does
        // not notice the damage.
        PackStamp.Write(folder, "fake01", [Picture + ".png"]);
        Assert.True(cache.MatchesStamp());

        // The watch lives just as long as the drawing, so it must have acted by the time it is
        // disposed.
        using (new PackPictureWatch(cache, log))
        {
            Show(Picture);
        }
        // Stamp and check are read before Repair, which makes the picture again and would hide
        // both results.
        var stamped = cache.MatchesStamp();
        var check = cache.Verify();
        cache.Repair(new PackProgress(), CancellationToken.None);

        Assert.Contains(lines, line => line.StartsWith($"Error: the texture '{Picture}' cannot be drawn", StringComparison.Ordinal));
        Assert.False(stamped);
        // Size and hash agree with the manifest, so the full check has to decode the rows to find
        // this.
        Assert.Contains("unknown PNG row filter", Assert.Single(check.Damaged).Reason);
        // Running the job again gives the bytes that a sound picture must have.
        Assert.Equal(catalog.Jobs[0].Make()[0].Bytes, File.ReadAllBytes(file));
    }

    /// <summary>Draws the pack's picture for a frame in a real window, as a scene would.</summary>
    private void Show(string picture)
    {
        var font = File.ReadAllBytes(GameRunner.FontPath);
        using var host = new EngineHost(new EngineOptions
        {
            Backend = new RaylibBackend(new RaylibBackendOptions { Title = "picture watch", Width = 270, Height = 480, ForceSize = true, FontFile = font, FontName = "font" }, log),
            Log = log,
            Prefs = Prefs.InMemory(),
            Resources = new Resources(folder),
            RethrowErrors = true,
        });
        host.Scenes.Register("Picture", _ =>
        {
            var canvas = SceneObject.CreateUi(host, "Canvas");
            canvas.AddComponent<Canvas>();
            var image = SceneObject.CreateUi("Picture", canvas);
            // The same 9 to 16 shape as the window, whose 270 by 480 is a quarter of it each way.
            image.RectTransform.SizeDelta = new Vector2(1080f, 1920f);
            image.AddComponent<Image>().Sprite = Sprite.FromTexture(host.Resources.LoadTexture(picture));
        });
        host.Scenes.Load("Picture");
        // Loading the texture is not enough for this test; the failure is expected by the time one
        // frame has run.
        host.RunFrame();
    }

    /// <summary>An RGBA PNG whose chunks are sound but whose every row names a filter there is none of.</summary>
    private static byte[] BadRows(int width, int height)
    {
        using var rows = new MemoryStream();
        // Closed before the rows are read, since the end of the compressed data is written on
        // disposal; leaveOpen keeps the memory stream usable after that.
        using (var zlib = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                // PNG knows the row filters 0 to 4, so 9 is invalid. With the four bytes of each
                // pixel, a row 4 wide takes 1 + 16 = 17 bytes, and four rows take 68.
                zlib.WriteByte(9);
                zlib.Write(new byte[width * 4]);
            }
        }
        using var file = new MemoryStream();
        file.Write(PngChunk.Signature);
        // Colour type 6 is RGBA, which the four bytes per pixel above rely on.
        PngChunk.WriteHeader(file, width, height, colourType: 6);
        PngChunk.Write(file, "IDAT"u8, rows.ToArray());
        PngChunk.Write(file, "IEND"u8, []);
        return file.ToArray();
    }
}
