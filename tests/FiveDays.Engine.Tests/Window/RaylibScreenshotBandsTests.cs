using System.Drawing;
using System.Numerics;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Content;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Tests.Content;
using FiveDays.Engine.Ui;
using Color = FiveDays.Engine.Graphics.Color;
using Image = FiveDays.Engine.Ui.Image;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Tests.Window;

/// <summary>
/// A window smaller than the reference keeps its pictures at less detail, so its screenshot draws large
/// ones again a band of rows at a time, from whole pictures. That screenshot must be the one a
/// reference-sized window takes of the same scene from the copies it keeps at full detail, those of
/// mostly clear pictures cut to what is not clear.
/// </summary>
[Collection("Window")]
public sealed class RaylibScreenshotBandsTests : IDisposable
{
    private const int Width = 301;
    private const int Height = 517;
    private const int RoundSize = 200;
    // Where the plain picture's top left corner falls in the screenshot: on whole pixels, so it shows exactly.
    private const int PlainLeft = 89;
    private const int PlainTop = 201;
    private readonly TempAssetRoot assets = new();
    private readonly byte[] noise = NoisePixels();

    public void Dispose() => assets.Dispose();

    [WindowFact]
    public void A_screenshot_drawn_in_bands_matches_one_drawn_from_whole_pictures()
    {
        // One file for each draw, so that none is kept at the detail another needs.
        foreach (var name in (string[])["plain", "turned", "part", "masked", "shrunk"])
        {
            assets.Write($"png/{name}.png", PngWriter.Encode(noise, Width, Height));
        }
        foreach (var name in (string[])["framed", "framed-turned", "framed-mask", "framed-shrunk"])
        {
            assets.Write($"png/{name}.png", Framed());
        }
        assets.Write("png/round.png", Round());
        var whole = Screenshot(Screen.ReferenceWidth, Screen.ReferenceHeight, "whole.png", out var trimmed);
        var banded = Screenshot(Screen.ReferenceWidth / 2, Screen.ReferenceHeight / 2, "banded.png", out _);
        // The reference window keeps the mostly clear pictures cut, but the one drawn shrunk whole, for its mipmaps.
        Assert.Equal([false, false, false, true], trimmed);
        try
        {
            var (worst, at) = (0, (X: 0, Y: 0));
            for (var y = 0; y < whole.Height; y++)
            {
                for (var x = 0; x < whole.Width; x++)
                {
                    var (a, b) = (Rl.GetImageColor(whole, x, y), Rl.GetImageColor(banded, x, y));
                    var difference = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));
                    if (difference > worst)
                    {
                        (worst, at) = (difference, (x, y));
                    }
                }
            }
            // Filtering may round a channel the other way where a band's edge splits the quad.
            Assert.True(worst <= 1, $"the banded screenshot differs by {worst} at {at}");
            // And the screenshot is upright: the plain picture's opaque pixels of its first and last rows show as they are.
            foreach (var row in (int[])[0, Height - 1])
            {
                for (var x = 0; x < Width; x += 2)
                {
                    var i = ((row * Width) + x) * 4;
                    var shown = Rl.GetImageColor(whole, PlainLeft + x, PlainTop + row);
                    Assert.Equal((noise[i], noise[i + 1], noise[i + 2]), (shown.R, shown.G, shown.B));
                }
            }
        }
        finally
        {
            Rl.UnloadImage(whole);
            Rl.UnloadImage(banded);
        }
    }

    /// <summary>The scene's screenshot from a window of the given size.</summary>
    private Raylib_cs.Image Screenshot(int width, int height, string name, out bool[] whole)
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { Title = "bands", Width = width, Height = height, ForceSize = true, FontFile = RaylibTextMetricsTests.FontFile, FontName = "font" }, new Log());
        using var host = new EngineHost(new EngineOptions { Backend = backend, Prefs = Prefs.InMemory(), Resources = new Resources(assets.Root), RethrowErrors = true });
        Sprite NoiseSprite(string name) => Sprite.FromTexture(host.Resources.LoadTexture($"png/{name}"));
        var canvas = SceneObject.CreateUi(host, "Canvas");
        canvas.AddComponent<Canvas>();
        // At its own size on whole pixels; zoomed, turned and see-through; a part of it stretched; cut by a round mask; shrunk.
        Place(canvas, "Plain", NoiseSprite("plain"), new Vector2(PlainLeft + (Width / 2f) - (Screen.ReferenceWidth / 2f), (Screen.ReferenceHeight / 2f) - PlainTop - (Height / 2f)), new Vector2(Width, Height));
        Place(canvas, "Turned", NoiseSprite("turned"), new Vector2(150.25f, 300.5f), new Vector2(Width, Height) * 1.37f, turn: 7f, alpha: 0.8f);
        var part = new Sprite("part", host.Resources.LoadTexture("png/part"), new RectangleF(20, 37.5f, 200, 301), new Vector2(0.5f, 0.5f));
        var partShown = Place(canvas, "Part", part, new Vector2(-200, -350), new Vector2(260, 700));
        // A second part of the same picture, as a sheet is drawn from: its copy then holds both.
        var otherPart = new Sprite("other part", part.Texture, new RectangleF(150, 330, 120, 170), new Vector2(0.5f, 0.5f));
        Place(canvas, "OtherPart", otherPart, new Vector2(100, -650), new Vector2(240, 340), turn: 4f);
        var round = Place(canvas, "Round", Sprite.FromTexture(host.Resources.LoadTexture("png/round")), new Vector2(250, -400), new Vector2(400, 400));
        round.AddComponent<Mask>(mask => (mask.Shape, mask.ShowMaskGraphic) = (MaskShape.Sprite, false));
        Place(round, "Masked", NoiseSprite("masked"), Vector2.Zero, new Vector2(Width, Height) * 1.1f);
        Place(canvas, "Shrunk", NoiseSprite("shrunk"), new Vector2(-400, -800), new Vector2(Width, Height) * 0.3f);
        Place(canvas, "Framed", NoiseSprite("framed"), new Vector2(-380, -150), new Vector2(Width, Height));
        Place(canvas, "FramedTurned", NoiseSprite("framed-turned"), new Vector2(380, 150), new Vector2(Width, Height) * 1.2f, turn: -11f);
        var frame = Place(canvas, "FrameMask", NoiseSprite("framed-mask"), new Vector2(350, 700), new Vector2(Width, Height));
        frame.AddComponent<Mask>(mask => (mask.Shape, mask.ShowMaskGraphic) = (MaskShape.Sprite, false));
        Place(frame, "Framed", NoiseSprite("turned"), Vector2.Zero, new Vector2(Width, Height));
        Place(canvas, "FramedShrunk", NoiseSprite("framed-shrunk"), new Vector2(400, -800), new Vector2(Width, Height) * 0.3f);
        host.RunFrame();
        // Once it holds both parts, the sheet's copy stays as it is, though one part alone is drawn again.
        var sheet = part.Texture.BackendHandle;
        partShown.RectTransform.AnchoredPosition += new Vector2(2, 0);
        host.RunFrame();
        Assert.Same(sheet, part.Texture.BackendHandle);
        whole = ((string[])["framed", "framed-turned", "framed-mask", "framed-shrunk"])
            .Select(framed => host.Resources.LoadTexture($"png/{framed}").BackendHandle is RaylibTexture { IsWhole: true })
            .ToArray();
        var path = Path.Combine(assets.Base, name);
        host.Backend.SaveScreenshot(path);
        // Written beside it and moved into place whole.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".*.tmp"));
        return Rl.LoadImage(path);
    }

    private static SceneObject Place(SceneObject parent, string name, Sprite sprite, Vector2 position, Vector2 size, float turn = 0f, float alpha = 1f)
    {
        var placed = SceneObject.CreateUi(name, parent);
        placed.RectTransform.SizeDelta = size;
        placed.RectTransform.AnchoredPosition = position;
        placed.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        var image = placed.AddComponent<Image>();
        (image.Sprite, image.Color) = (sprite, Color.White with { A = alpha });
        return placed;
    }

    /// <summary>Every pixel its own colour and opacity, so a row out of place shows.</summary>
    private static byte[] NoisePixels()
    {
        var random = new Random(14);
        var pixels = new byte[Width * Height * 4];
        random.NextBytes(pixels);
        for (var i = 3; i < pixels.Length; i += 8)
        {
            pixels[i] = 255;
        }
        return pixels;
    }

    /// <summary>Noise in a small window of a clear picture, its clear pixels of every colour.</summary>
    private byte[] Framed()
    {
        var pixels = (byte[])noise.Clone();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var inside = x >= 100 && x < 190 && y >= 120 && y < 310;
                var i = ((y * Width) + x) * 4;
                pixels[i + 3] = inside ? Math.Max(pixels[i + 3], (byte)1) : (byte)0;
            }
        }
        return PngWriter.Encode(pixels, Width, Height);
    }

    /// <summary>An opaque disc on a clear square, large enough to be drawn in bands as well.</summary>
    private static byte[] Round()
    {
        var pixels = new byte[RoundSize * RoundSize * 4];
        for (var i = 0; i < RoundSize * RoundSize; i++)
        {
            var (x, y) = ((i % RoundSize) - (RoundSize / 2) + 0.5f, (i / RoundSize) - (RoundSize / 2) + 0.5f);
            (pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2]) = (255, 255, 255);
            pixels[(i * 4) + 3] = x * x + y * y < RoundSize * RoundSize / 4f ? (byte)255 : (byte)0;
        }
        return PngWriter.Encode(pixels, RoundSize, RoundSize);
    }
}
