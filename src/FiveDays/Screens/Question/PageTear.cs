using System.Numerics;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// Tears the day left off the calendar as paper comes off a pad: held at its top left corner, the page
/// lets go on the right and its lower corner curls up, then it comes free and falls away, opaque all
/// along, with its shadow on the page below. Posed from the day change's own clock, so it keeps to the
/// clip's frames at any speed.
/// </summary>
internal sealed class PageTear : Component
{
    /// <summary>The tear starts as the next page is laid under it.</summary>
    public const float Begins = 0.8f;

    /// <summary>From here on the page is gone: off the calendar, drawn no more.</summary>
    public const float Ends = 1.4f;

    /// <summary>The share of the tear spent peeling before the page comes free.</summary>
    private const float Peel = 0.45f;

    /// <summary>The line the page bends across: through its held corner, square to the diagonal to the lifting one.</summary>
    public const float BendAngle = 40f;

    private static readonly Color ShadowColour = new(0.16f, 0.1f, 0.18f, 0.4f);

    public Animator Clock { get; set; } = null!;

    /// <summary>Carries the page's place and turn.</summary>
    public RectTransform Pose { get; set; } = null!;

    /// <summary>Squashes the page across the bend, for the tilt of the lifted paper.</summary>
    public Transform Bend { get; set; } = null!;

    public Image Page { get; set; } = null!;

    public Image Shadow { get; set; } = null!;

    public Transform Curl { get; set; } = null!;

    /// <summary>The held corner in the calendar, where the page hangs at rest.</summary>
    public Vector2 Corner { get; set; }

    protected override void LateUpdate()
    {
        var u = Math.Clamp((TransitionClock.Seconds(Clock) - Begins) / (Ends - Begins), 0f, 1f);
        var gone = u >= 1f;
        var peel = Smooth(Math.Clamp(u / Peel, 0f, 1f));
        var fall = Math.Clamp((u - Peel) / (1f - Peel), 0f, 1f);
        var drop = fall * fall;

        Pose.AnchoredPosition = Corner + new Vector2(140f * fall, -1500f * drop);
        Pose.LocalEulerAngles = new Vector3(0f, 0f, BendAngle - 7f * peel - 30f * fall);
        Bend.LocalScale = new Vector3(1f, 1f - 0.08f * peel - 0.3f * fall, 1f);
        Curl.LocalScale = new Vector3(peel * (1f - 0.4f * fall), peel * (1f - 0.4f * fall), 1f);

        // The old look kept its page collapsed once torn; the day's logic reads nothing of it, a check may.
        Page.Transform.LocalScale = new Vector3(1f, gone ? 0f : 1f, 1f);
        Page.Color = Color.White with { A = gone ? 0f : 1f };
        var lift = peel * (1f - fall);
        Shadow.Color = ShadowColour with { A = gone ? 0f : ShadowColour.A * Math.Max(lift, peel * 0.5f) };
        Shadow.RectTransform.AnchoredPosition = new Vector2(8f + 30f * fall, -12f - 40f * fall) * peel;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
