using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// One eye's outline, drawn for the eye on the viewer's right with x growing toward its outer corner
/// and measured from the eye's centre; the other eye is its mirror image.
/// </summary>
/// <param name="Upper">Controls of the upper lash line, inner corner to outer.</param>
/// <param name="Lower">Controls of the lower lid, outer corner back to inner.</param>
/// <param name="Lash">Thickest part of the upper lash line.</param>
/// <param name="Wing">Tip of the flick at the outer corner, relative to that corner.</param>
/// <param name="Pupil">Pupil size as a share of the iris; a slit when <paramref name="Slit"/>.</param>
/// <param name="Sparkle">Adds twinkling star highlights.</param>
/// <param name="Closed">A line-only eye: the lids meet along the upper curve.</param>
/// <param name="Size">Scale of the whole eye: wide, childlike eyes are drawn larger, cool ones smaller.</param>
/// <param name="UpperLashes">Separate lashes standing out from the outer half of the lash line.</param>
/// <param name="LowerLashes">Short lashes under the outer lower lid (on a closed eye, lashes hanging from the lid).</param>
/// <param name="Fold">Draws the crease of the eyelid above the lash line.</param>
/// <param name="FoldRise">How far above the lash line the crease runs: higher on a heavy, half-shut lid.</param>
/// <param name="Ringed">A lighter ring inside the iris, the glassy look of a calm or kind gaze.</param>
internal sealed record EyeShape(
    SKPoint Inner,
    SKPoint Outer,
    (SKPoint C1, SKPoint C2) Upper,
    (SKPoint C1, SKPoint C2) Lower,
    SKPoint Iris,
    SKSize IrisRadius,
    float Lash,
    SKPoint Wing,
    float Pupil = 0.46f,
    bool Slit = false,
    bool Sparkle = false,
    bool Closed = false,
    bool Tears = false,
    float Size = 1,
    int UpperLashes = 2,
    int LowerLashes = 0,
    bool Fold = true,
    bool Ringed = false,
    float FoldRise = 14);
