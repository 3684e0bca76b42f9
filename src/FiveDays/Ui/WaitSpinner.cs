using System.Numerics;
using FiveDays.Assets;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>
/// Three small hearts that swell and brighten in turn while something is being waited for, so the
/// player sees the game is working. It asks its owner every frame whether the wait goes on; once it
/// has ended the hearts hide and stand still, and they start from the first heart if a wait begins again.
/// </summary>
public sealed class WaitSpinner : Component
{
    public const string ObjectName = "waitSpinner";
    public const string HeartName = "waitSpinnerHeart";
    public const int HeartCount = 3;

    /// <summary>Seconds for the swell to pass along all three hearts.</summary>
    public const float Period = 0.9f;

    private const float HeartSize = 48f;
    private const float Spacing = 52f;

    private static readonly Color Plain = Color.FromHex("#E8738C");

    private readonly Image[] hearts = new Image[HeartCount];
    private Func<bool> isWaiting = () => false;
    private float spun;

    /// <summary>True while the wait goes on and the hearts show.</summary>
    public bool IsSpinning { get; private set; }

    /// <summary>Seconds the hearts have swelled in turn since this wait began.</summary>
    public float Spun => spun;

    /// <summary>The hearts' row, centred on <paramref name="position"/> in <paramref name="parent"/>, hidden until the first frame finds the wait on.</summary>
    public static WaitSpinner Create(SceneObject parent, Vector2 position, Func<bool> waiting)
    {
        ArgumentNullException.ThrowIfNull(waiting);
        var root = SceneObject.CreateUi(ObjectName, parent);
        root.RectTransform.AnchoredPosition = position;
        root.RectTransform.SizeDelta = new Vector2(Spacing * (HeartCount - 1) + HeartSize, HeartSize);
        return root.AddComponent<WaitSpinner>(spinner => spinner.Build(waiting));
    }

    protected override void Update()
    {
        var waiting = isWaiting();
        if (waiting != IsSpinning)
        {
            IsSpinning = waiting;
            spun = 0f;
            foreach (var heart in hearts)
            {
                heart.Object.SetActive(waiting);
            }
        }
        if (!waiting)
        {
            return;
        }
        spun += Time.UnscaledDeltaTime;
        Pose(spun);
    }

    private void Build(Func<bool> waiting)
    {
        isWaiting = waiting;
        var sprite = Resources.TryLoadTexture(AssetPaths.WaitHeart) is { } texture ? Sprite.FromTexture(texture) : null;
        for (var i = 0; i < hearts.Length; i++)
        {
            var obj = SceneObject.CreateUi(HeartName, Object);
            obj.RectTransform.AnchoredPosition = new Vector2((i - (HeartCount - 1) / 2f) * Spacing, 0f);
            obj.RectTransform.SizeDelta = new Vector2(HeartSize, HeartSize);
            var heart = obj.AddComponent<Image>();
            heart.Sprite = sprite;
            heart.HitTarget = false;
            heart.Color = sprite is null ? Plain : Color.White;
            obj.SetActive(false);
            hearts[i] = heart;
        }
        Pose(0f);
    }

    /// <summary>Each heart peaks a third of a period after the one before it: bigger, fully opaque and a little raised.</summary>
    private void Pose(float seconds)
    {
        for (var i = 0; i < hearts.Length; i++)
        {
            var wave = 0.5f + 0.5f * MathF.Cos(2f * MathF.PI * (seconds / Period - i / (float)HeartCount));
            var peak = wave * wave * wave;
            var rect = hearts[i].RectTransform;
            var scale = 0.66f + 0.34f * peak;
            rect.LocalScale = new Vector3(scale, scale, 1f);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, 7f * peak);
            hearts[i].Color = hearts[i].Color.WithAlpha(0.5f + 0.5f * peak);
        }
    }
}
