/*
 * Runs small scenes on a headless host and checks which pictures stay uploaded as scenes and
 * sprites change. The constructor writes the pictures and registers three scenes; Show then loads
 * one and runs a frame, and Uploaded asks the backend which pictures it currently holds. A picture
 * stays uploaded while an object of the current scene, or one kept across scenes, refers to it,
 * even if it is not drawn. Resources keeps the Texture object itself, so a released picture can be
 * uploaded again from the same instance.
 */
using System.Numerics;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Content;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using static FiveDays.Engine.Tests.Content.AssetBytes;

namespace FiveDays.Engine.Tests.Content;

/// <summary>When the uploads of the pack's pictures are released, counted on the headless backend's stand-in GPU.</summary>
public sealed class TextureLifetimeTests : IDisposable
{
    private readonly TempAssetRoot assets = new();
    private readonly HeadlessBackend backend = new();
    private readonly EngineHost host;
    /// <summary>
    /// Maps a picture's name to the Image that last showed it in the current scene, so tests can
    /// hide it or replace its sprite.
    /// </summary>
    private readonly Dictionary<string, Image> shown = new(StringComparer.Ordinal);

    public TextureLifetimeTests()
    {
        foreach (var name in new[] { "title", "shared", "kept", "hidden", "question1", "question2" })
        {
            assets.Write($"png/{name}.png", Png(64, 32));
        }
        host = new EngineHost(new EngineOptions { Backend = backend, Prefs = Prefs.InMemory(), Resources = new Resources(assets.Root), RethrowErrors = true });
        // The builders run when a scene is loaded, not here, so they can use the host field that
        // was assigned just above.
        host.Scenes.Register("Title", _ =>
        {
            var kept = Canvas("Ads");
            Picture(kept, "kept");
            // This canvas outlives the change of scene, which is why "kept" stays uploaded even
            // under the Empty scene.
            host.Scenes.KeepAcrossScenes(kept);
            var canvas = Canvas("Title");
            Picture(canvas, "title");
            Picture(canvas, "shared");
            Picture(canvas, "hidden");
        });
        host.Scenes.Register("Question", _ =>
        {
            var canvas = Canvas("Question");
            // Both scenes use this picture through the same cached texture, so the change from
            // Title to Question must not release it.
            Picture(canvas, "shared");
            Picture(canvas, "question1");
        });
        host.Scenes.Register("Empty", _ => { });
    }

    public void Dispose()
    {
        // The host goes first, while the folder its textures read from still exists.
        host.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void A_scene_change_releases_what_only_the_old_scene_held_and_keeps_what_a_kept_object_or_the_new_scene_holds()
    {
        Show("Title");
        var title = Texture("title");
        // A window closed, then a sweep: its art is still held by its scene, though not drawn.
        shown["hidden"].Object.SetActive(false);
        // This picture is read but no Image shows it, so it must be absent from the list below:
        // loading alone uploads nothing.
        host.Resources.LoadTexture("png/question2");
        host.RunFrame();
        Assert.Equal(["hidden", "kept", "shared", "title"], Uploaded());

        Show("Question");

        Assert.Equal(["kept", "question1", "shared"], Uploaded());
        Assert.Null(title.BackendHandle);
        // Three pictures of 64 by 32 pixels at 4 bytes each make 3 * 8192 = 24576 bytes. The long
        // literal makes the product a 64-bit value.
        Assert.Equal(3L * 64 * 32 * 4, backend.Textures.Bytes);
    }

    [Fact]
    public void A_picture_replaced_in_the_same_scene_is_released_at_the_end_of_that_frame()
    {
        Show("Question");
        var layer = shown["question1"];

        // A picture read for the first time, then one read before (as the gallery browses back).
        layer.Sprite = Sprite.FromTexture(host.Resources.LoadTexture("png/question2"));
        // The release happens within the frame, so the list is checked only after it has run.
        host.RunFrame();
        Assert.Equal(["question2", "shared"], Uploaded());
        layer.Sprite = Sprite.FromTexture(host.Resources.LoadTexture("png/question1"));
        host.RunFrame();

        Assert.Equal(["question1", "shared"], Uploaded());
    }

    [Fact]
    public void Steady_frames_release_nothing_and_a_released_picture_drawn_again_is_uploaded_again()
    {
        Show("Title");
        var uploads = backend.Textures.Uploads;
        host.Run(5);
        Assert.Equal(uploads, backend.Textures.Uploads);

        Show("Empty");
        Assert.Equal(["kept"], Uploaded());
        Show("Title");

        Assert.Equal(["hidden", "kept", "shared", "title"], Uploaded());
        // Title, shared and hidden were released under Empty and are uploaded again; kept never
        // left, so the count grows by 3 and not 4.
        Assert.Equal(uploads + 3, backend.Textures.Uploads);
        // The same instance as before, its bytes read from the file again.
        Assert.Same(Texture("title"), shown["title"].Sprite!.Texture);
        Assert.Equal(File.ReadAllBytes(Path.Combine(assets.Root, "png/title.png")), Texture("title").Encoded);
    }

    private void Show(string scene)
    {
        // Clearing must come before loading, because the scene's builder fills the map again
        // through Picture.
        shown.Clear();
        host.Scenes.Load(scene);
        host.RunFrame();
    }

    private SceneObject Canvas(string name)
    {
        var obj = SceneObject.CreateUi(host, name);
        obj.AddComponent<Canvas>();
        return obj;
    }

    private Image Picture(SceneObject canvas, string name)
    {
        var obj = SceneObject.CreateUi(name, canvas);
        obj.RectTransform.SizeDelta = new Vector2(64f, 32f);
        var image = obj.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture(Texture(name));
        shown[name] = image;
        return image;
    }

    /// <summary>
    /// Repeated calls return the cached instance, so comparing or querying by name refers to the
    /// very texture the scene uses.
    /// </summary>
    private Texture Texture(string name) => host.Resources.LoadTexture("png/" + name);

    /// <summary>
    /// Looking a picture up here may read it but does not upload it, so asking leaves the result
    /// unchanged. Names come back in ordinal order, and the expected arrays must be written in that
    /// order.
    /// </summary>
    private string[] Uploaded() =>
        new[] { "title", "shared", "kept", "hidden", "question1", "question2" }
            .Where(name => backend.Textures.IsUploaded(Texture(name))).Order(StringComparer.Ordinal).ToArray();
}
