/*
 * Checks when a picture's copy on the GPU is freed and made again. One test drives a whole host
 * through a scene with the picture, an empty scene and the first again, comparing centre pixels
 * from screenshots. The other works on RaylibTextures directly and lets the garbage collector take
 * a texture that nothing refers to. Both draw on the same small one-coloured PNG and need a real
 * window.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Content;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Tests.Content;
using FiveDays.Engine.Ui;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Tests.Window;

[Collection("Window")]
public sealed class RaylibTextureLifetimeTests : IDisposable
{
    private readonly TempAssetRoot assets = new();

    public void Dispose() => assets.Dispose();

    [WindowFact]
    public void A_picture_released_with_its_scene_and_shown_again_is_read_from_its_file_and_drawn_as_before()
    {
        assets.Write("png/rose.png", Rose());
        var backend = Window();
        using var host = new EngineHost(new EngineOptions { Backend = backend, Prefs = Prefs.InMemory(), Resources = new Resources(assets.Root), RethrowErrors = true });
        host.Scenes.Register("Rose", _ =>
        {
            var canvas = SceneObject.CreateUi(host, "Canvas");
            canvas.AddComponent<Canvas>();
            var picture = SceneObject.CreateUi("Rose", canvas);
            picture.RectTransform.SizeDelta = new Vector2(1080f, 1920f);
            picture.AddComponent<Image>().Sprite = Sprite.FromTexture(host.Resources.LoadTexture("png/rose"));
        });
        host.Scenes.Register("Empty", _ => { });
        // Held outside the scenes so its handle can be inspected after they change. The handle
        // checks rest on the scene's own load of this name giving the same texture object.
        var texture = host.Resources.LoadTexture("png/rose");

        Show(host, "Rose");
        var before = Centre(backend);
        Show(host, "Empty");
        Assert.Null(texture.BackendHandle);
        Show(host, "Rose");

        Assert.NotNull(texture.BackendHandle);
        // Comparing with the known colour first keeps two equally wrong screenshots from passing.
        Assert.Equal((230, 90, 140), before);
        Assert.Equal(before, Centre(backend));
    }

    [WindowFact]
    public void The_copy_of_a_picture_made_in_code_and_dropped_is_freed_at_the_next_upload()
    {
        using var backend = Window();
        using var textures = new RaylibTextures(new Log());
        UploadAndDrop(textures);
        // Dropping the texture frees nothing yet: its entry stays until a later upload.
        Assert.Equal(1, textures.Count);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var kept = Texture.FromPng("kept", Rose());
        textures.Get(kept);

        // Without the clean-up this would be 2, the dropped copy and the kept one; the bytes are
        // likewise one picture's, 16 * 16 * 4 = 1024.
        Assert.Equal(1, textures.Count);
        Assert.Equal(16L * 16 * 4, textures.Bytes);
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Kept out of line so no reference to the texture lingers in the caller's frame, where it
    /// could keep the collector from taking it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UploadAndDrop(RaylibTextures textures) => textures.Get(Texture.FromPng("dropped", Rose()));

    private static RaylibBackend Window() =>
        new(new RaylibBackendOptions { Title = "textures", Width = 270, Height = 480, ForceSize = true, FontFile = RaylibTextMetricsTests.FontFile, FontName = "font" }, new Log());

    private static byte[] Rose()
    {
        var rose = new byte[16 * 16 * 4];
        for (var i = 0; i < rose.Length; i += 4)
        {
            (rose[i], rose[i + 1], rose[i + 2], rose[i + 3]) = ((byte)230, (byte)90, (byte)140, (byte)255);
        }
        return PngWriter.Encode(rose, 16, 16);
    }

    /// <summary>Loads the scene and runs until the fade from the scene before has gone, so only this one shows.</summary>
    private static void Show(EngineHost host, string scene)
    {
        host.Scenes.Load(scene);
        host.RunFrame();
        // Bounded at 120 frames, so a fade that never ends cannot hang the test.
        for (var frame = 0; frame < 120 && host.Find(SceneCrossFade.ObjectName) is not null; frame++)
        {
            host.RunFrame();
        }
    }

    private (int, int, int) Centre(RaylibBackend backend)
    {
        var path = Path.Combine(assets.Base, "shot.png");
        backend.SaveScreenshot(path);
        // The image is native memory the collector does not manage, hence the unload in the
        // finally.
        var image = Rl.LoadImage(path);
        try
        {
            var colour = Rl.GetImageColor(image, image.Width / 2, image.Height / 2);
            return (colour.R, colour.G, colour.B);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
