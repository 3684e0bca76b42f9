using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// The one pose every layer is drawn for: a bust-up facing the viewer on the shared canvas.
/// Offsets are measured from the centre line; y runs down from the top of the canvas.
/// </summary>
internal static class Figure
{
    public const float CentreX = HeroineCanvas.Width / 2f;

    public const float SkullTop = 258;

    public const float Chin = 758;

    /// <summary>
    /// The middle of the wrist, the same for every body, where long sleeves end in their cuff and the
    /// hand hangs below beside the hip; offset from the centre line on either side.
    /// </summary>
    public static readonly SKPoint Wrist = new(250, 1340);

    /// <summary>Where the fringe's crown whorl sits: strands of the front hair fan out from here.</summary>
    public static readonly SKPoint Crown = At(new SKPoint(-18, 250));

    /// <summary>
    /// A point on the outline of the hair's crown, which every front hair shares: 0° at the top,
    /// ±90° at the temples (positive toward the viewer's right), moved inward by <paramref name="inset"/>.
    /// </summary>
    public static SKPoint OnCrown(float degrees, float inset = 0)
    {
        var a = degrees * MathF.PI / 180;
        return At((236 - inset) * MathF.Sin(a), 440 - (230 - inset) * MathF.Cos(a));
    }

    /// <summary>
    /// How far above the crown's outline its tufts and the odd springing lock may rise at a point:
    /// most at the top, nothing toward the temples. Hats sit over the crown by this much more, so
    /// no lock pokes through one.
    /// </summary>
    public static float TuftRise(float degrees) => 34 * MathF.Pow(MathF.Cos(degrees * MathF.PI / 180), 4);

    /// <summary>A point <paramref name="margin"/> outside the crown and its tufts, where a hat's edge runs.</summary>
    public static SKPoint OverCrown(float degrees, float margin) => OnCrown(degrees, -margin - TuftRise(degrees));

    /// <summary>
    /// How far the shoulders are turned from square, in degrees, about the base of the neck: one shoulder
    /// a touch higher, so she stands at ease rather than to attention. Body and clothes share it.
    /// </summary>
    public const float Lean = -1.6f;

    public static readonly SKPoint LeanPivot = new(CentreX, 800);

    /// <summary>Draws what hangs from the neck (torso, arms, hands, clothes) in the shared lean.</summary>
    public static void Leaning(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.RotateDegrees(Lean, LeanPivot.X, LeanPivot.Y);
        draw();
        canvas.Restore();
    }

    public static SKPoint At(SKPoint offset) => new(CentreX + offset.X, offset.Y);

    public static SKPoint At(float dx, float y) => new(CentreX + dx, y);

    public static SKPoint AtMirrored(SKPoint offset) => new(CentreX - offset.X, offset.Y);

    /// <summary>
    /// Skull and face as one outline; bodies vary only the fullness of the jaw and how the chin
    /// comes to its point (a low <paramref name="chin"/> is sharp, a high one round), so the face
    /// parts always sit on skin.
    /// </summary>
    public static SKPath Head(float cheek = 0, float chin = 66) => Curve.Mirrored(
        new SKPoint(0, SkullTop),
        (new SKPoint(112, SkullTop), new SKPoint(198, 330), new SKPoint(199, 452)),
        (new SKPoint(200, 528), new SKPoint(196 + cheek, 592), new SKPoint(181 + cheek, 640)),
        (new SKPoint(158 + cheek, 706), new SKPoint(chin + cheek, 748 + (66 - chin) * 0.12f), new SKPoint(0, Chin)));
}
