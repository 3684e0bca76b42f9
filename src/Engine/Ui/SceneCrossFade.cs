using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// Lays the last frame of the scene being left over the first frames of the next one and lets it
/// fade away, so a scene change never cuts. It only draws: it takes no press and no focus, and the
/// new scene's own timeline runs underneath as it would without it.
/// </summary>
public sealed class SceneCrossFade : Component
{
    public const string ObjectName = "SceneCrossFade";

    /// <summary>Seconds from the left scene's picture to the new scene alone.</summary>
    public const float Seconds = 0.35f;

    // A first frame slowed by building the scene must not swallow the fade.
    private const float LongestStep = 1f / 30f;

    // Two pictures taken in turn: a change during a fade copies the screen, fade and all, into the other
    // one. Both go once the fade is over.
    private readonly RenderTexture?[] pictures = new RenderTexture?[2];
    private int current;
    private Image image = null!;
    private float elapsed;

    /// <summary>How much of the left scene's picture shows now: 1 at the change, 0 once the fade is over.</summary>
    public float Cover { get; private set; }

    /// <summary>The share of the left picture at a moment of the fade: it holds at first, then gives way faster.</summary>
    public static float CoverAt(float seconds)
    {
        var t = Math.Clamp(seconds / Seconds, 0f, 1f);
        return 1f - t * t;
    }

    internal static SceneCrossFade Create(EngineHost host)
    {
        var root = SceneObject.CreateUi(host, ObjectName);
        host.Scenes.KeepAcrossScenes(root);
        root.RectTransform.Stretch();
        root.AddComponent<Canvas>(canvas => canvas.SortingOrder = int.MaxValue);
        var fade = root.AddComponent<SceneCrossFade>();
        fade.image = root.AddComponent<Image>();
        fade.image.HitTarget = false;
        root.SetActive(false);
        return fade;
    }

    /// <summary>Copies the frame on screen now and lays it over whatever is drawn next.</summary>
    internal void Capture()
    {
        var (width, height) = PictureSize();
        var next = 1 - current;
        if (pictures[next] is not { } picture || picture.Width != width || picture.Height != height)
        {
            picture = new RenderTexture($"{ObjectName} {next}", width, height);
            pictures[next] = picture;
        }
        Host.Backend.Blit(null, picture, null);
        current = next;
        image.Sprite = Sprite.FromTexture(picture);
        // Over every layer defined, whatever the game added since the last change.
        Object.GetComponent<Canvas>()!.SortingLayer = Host.SortingLayers.Names[^1];
        elapsed = 0f;
        Cover = 1f;
        image.Color = Color.White;
        Object.SetActive(true);
    }

    protected override void LateUpdate()
    {
        elapsed += Math.Min(Time.UnscaledDeltaTime, LongestStep);
        Cover = CoverAt(elapsed);
        if (Cover <= 0f)
        {
            // The pictures are a window's size each: held between changes they would only take memory.
            image.Sprite = null;
            for (var i = 0; i < pictures.Length; i++)
            {
                pictures[i]?.Release();
                pictures[i] = null;
            }
            Object.SetActive(false);
            return;
        }
        image.Color = Color.White.WithAlpha(Cover);
    }

    /// <summary>The reference picture at the window's scale: as sharp as the window shows it, no larger.</summary>
    private (int Width, int Height) PictureSize()
    {
        var scale = Math.Clamp(Host.Screen.Scale, 0.1f, 1f);
        return (Math.Max(1, (int)MathF.Round(Screen.ReferenceWidth * scale)), Math.Max(1, (int)MathF.Round(Screen.ReferenceHeight * scale)));
    }
}
