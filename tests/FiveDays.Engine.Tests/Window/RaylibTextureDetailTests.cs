using System.Numerics;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Content;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Tests.Content;
using FiveDays.Engine.Ui;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Tests.Window;

/// <summary>A picture on the GPU at the detail the half-size window shows it at, and at full detail in a screenshot.</summary>
[Collection("Window")]
public sealed class RaylibTextureDetailTests : IDisposable
{
    private const int Size = 64;
    private readonly TempAssetRoot assets = new();

    public void Dispose() => assets.Dispose();

    [WindowFact]
    public void A_picture_is_kept_at_the_detail_it_is_shown_at_and_a_screenshot_shows_all_of_it()
    {
        assets.Write("png/checks.png", Checks());
        using var host = new EngineHost(new EngineOptions { Backend = Window(), Prefs = Prefs.InMemory(), Resources = new Resources(assets.Root), RethrowErrors = true });
        var canvas = SceneObject.CreateUi(host, "Canvas");
        canvas.AddComponent<Canvas>();
        var picture = SceneObject.CreateUi("Checks", canvas);
        var texture = host.Resources.LoadTexture("png/checks");
        picture.AddComponent<Image>().Sprite = Sprite.FromTexture(texture);

        // At its own size in a window half the reference size, half of its detail shows.
        Show(host, picture, Size);
        var kept = Assert.IsType<RaylibTexture>(texture.BackendHandle);
        Assert.Equal((0.5f, Size / 2, Size / 2), (kept.Detail, kept.Texture.Width, kept.Texture.Height));

        // The screenshot is the reference picture: it reads the picture again at full detail, and keeps the half.
        Assert.True(ShowsChecks(host, Size), "the screenshot does not show every pixel of the picture");
        Assert.Same(kept, texture.BackendHandle);

        // Twice as large, all of it shows: uploaded again at full detail.
        Show(host, picture, 2 * Size);
        var full = Assert.IsType<RaylibTexture>(texture.BackendHandle);
        Assert.Equal((1f, Size, 1), (full.Detail, full.Texture.Width, full.Texture.Mipmaps));

        // Shrunk to an eighth of it on the window, it gains mipmaps and keeps its level.
        Show(host, picture, Size / 4);
        Assert.Same(full, texture.BackendHandle);
        Assert.True(full.Texture.Mipmaps > 1, "a picture drawn at an eighth of its level has no mipmaps");
    }

    [WindowFact]
    public void A_screenshot_of_a_masked_picture_reads_the_picture_and_its_mask_again_together()
    {
        assets.Write("png/checks.png", Checks());
        assets.Write("png/half.png", LeftHalf());
        using var host = new EngineHost(new EngineOptions { Backend = Window(), Prefs = Prefs.InMemory(), Resources = new Resources(assets.Root), RethrowErrors = true });
        var canvas = SceneObject.CreateUi(host, "Canvas");
        canvas.AddComponent<Canvas>();
        var shape = SceneObject.CreateUi("Shape", canvas);
        shape.RectTransform.SizeDelta = new Vector2(Size, Size);
        shape.AddComponent<Image>().Sprite = Sprite.FromTexture(host.Resources.LoadTexture("png/half"));
        shape.AddComponent<Mask>(mask => (mask.Shape, mask.ShowMaskGraphic) = (MaskShape.Sprite, false));
        var picture = SceneObject.CreateUi("Checks", shape);
        picture.RectTransform.SizeDelta = new Vector2(Size, Size);
        picture.AddComponent<Image>().Sprite = Sprite.FromTexture(host.Resources.LoadTexture("png/checks"));
        host.RunFrame();

        // The left half shows every pixel of the checks, the right half nothing.
        var (checks, clear) = ScreenshotHalves(host);
        Assert.True(checks, "the left half of the screenshot does not show every pixel of the checks");
        Assert.True(clear, "the mask lets the checks show on its clear half");
    }

    private static void Show(EngineHost host, SceneObject picture, int size)
    {
        picture.RectTransform.SizeDelta = new Vector2(size, size);
        host.RunFrame();
    }

    /// <summary>Whether the screenshot's centre shows the checks on its left half, and black on its right.</summary>
    private (bool Checks, bool Clear) ScreenshotHalves(EngineHost host)
    {
        var path = Path.Combine(assets.Base, "shot.png");
        host.Backend.SaveScreenshot(path);
        var image = Rl.LoadImage(path);
        try
        {
            var (left, top) = (Screen.ReferenceWidth / 2 - Size / 2, Screen.ReferenceHeight / 2 - Size / 2);
            var (checks, clear) = (true, true);
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var green = Rl.GetImageColor(image, left + x, top + y).G;
                    if (x < Size / 2)
                    {
                        checks &= green == (((x + y) & 1) == 0 ? 255 : 0);
                    }
                    else
                    {
                        clear &= green == 0;
                    }
                }
            }
            return (checks, clear);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Whether the screenshot's centre shows the one-pixel checks of a picture shown at <paramref name="size"/> reference pixels.</summary>
    private bool ShowsChecks(EngineHost host, int size)
    {
        var path = Path.Combine(assets.Base, "shot.png");
        host.Backend.SaveScreenshot(path);
        var image = Rl.LoadImage(path);
        try
        {
            var (left, top) = (Screen.ReferenceWidth / 2 - size / 2, Screen.ReferenceHeight / 2 - size / 2);
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var white = ((x + y) & 1) == 0;
                    if (Rl.GetImageColor(image, left + x, top + y).G != (white ? 255 : 0))
                    {
                        return false;
                    }
                }
            }
            return true;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static RaylibBackend Window() =>
        new(new RaylibBackendOptions { Title = "detail", Width = Screen.ReferenceWidth / 2, Height = Screen.ReferenceHeight / 2, ForceSize = true, FontFile = RaylibTextMetricsTests.FontFile, FontName = "font" }, new Log());

    /// <summary>Opaque white on its left half, clear on its right.</summary>
    private static byte[] LeftHalf()
    {
        var pixels = new byte[Size * Size * 4];
        for (var i = 0; i < Size * Size; i++)
        {
            var opaque = i % Size < Size / 2 ? (byte)255 : (byte)0;
            (pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2], pixels[(i * 4) + 3]) = (255, 255, 255, opaque);
        }
        return PngWriter.Encode(pixels, Size, Size);
    }

    private static byte[] Checks()
    {
        var pixels = new byte[Size * Size * 4];
        for (var i = 0; i < Size * Size; i++)
        {
            var value = ((i % Size) + (i / Size)) % 2 == 0 ? (byte)255 : (byte)0;
            (pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2], pixels[(i * 4) + 3]) = (value, value, value, 255);
        }
        return PngWriter.Encode(pixels, Size, Size);
    }
}
