/*
 * Keeps the eye outlines in one fixed table and hands them out by one-based sprite number.
 * FaceSheets looks a shape up inside its paint callback and passes it with an iris colour to
 * EyePainter, so a row's position decides which drawing an eye_ sprite shows. Adding or swapping
 * rows in the middle therefore changes existing sprites. Coordinates are offsets from the eye's
 * centre with y growing downward, so negative values lie above it.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>The fourteen eye shapes, by sprite number.</summary>
internal static class EyeShapes
{
    /// <summary>
    /// Number 1 reads index 0 and 14 reads index 13; 0 or 15 falls outside the array and throws.
    /// </summary>
    public static EyeShape Get(int number) => All[number - 1];

    private static SKPoint P(float x, float y) => new(x, y);

    private static SKSize R(float x, float y) => new(x, y);

    /// <summary>
    /// Rows that omit Pupil take the record's 0.46. The last two are lines only, so their lower lid
    /// and iris are zero and the upper controls alone set the mood: +26 makes row 13 sag below its
    /// corners, -24 makes row 14 arch above them.
    /// </summary>
    private static readonly EyeShape[] All =
    [
        // 1 round and honest.
        new(P(-46, 12), P(52, -2), (P(-40, -36), P(28, -50)), (P(48, 40), P(-22, 50)), P(0, 6), R(34, 44), 9, P(14, -8)),
        // 2 big and sparkling.
        new(P(-48, 14), P(54, -6), (P(-44, -46), P(30, -60)), (P(52, 44), P(-24, 56)), P(0, 6), R(37, 48), 10, P(12, -12), Pupil: 0.42f, Sparkle: true),
        // 3 drooping, gentle.
        new(P(-48, 0), P(52, 16), (P(-42, -44), P(30, -44)), (P(44, 46), P(-24, 44)), P(-2, 8), R(34, 42), 8.5f, P(13, 9)),
        // 4 sharp, upturned.
        new(P(-46, 16), P(54, -18), (P(-34, -26), P(30, -46)), (P(46, 20), P(-18, 40)), P(0, 6), R(31, 40), 11, P(17, -14), Pupil: 0.4f),
        // 5 cool and narrow.
        new(P(-48, 10), P(55, -6), (P(-36, -24), P(30, -36)), (P(46, 28), P(-20, 34)), P(2, 4), R(30, 37), 10.5f, P(17, -5), Pupil: 0.42f),
        // 6 sleepy, half-lidded.
        new(P(-46, 10), P(52, 6), (P(-36, -14), P(28, -18)), (P(44, 38), P(-20, 46)), P(0, 14), R(33, 40), 11, P(11, 3)),
        // 7 feline almond with slit pupils.
        new(P(-48, 14), P(55, -14), (P(-38, -34), P(26, -50)), (P(48, 26), P(-18, 48)), P(0, 4), R(32, 44), 10, P(18, -14), Slit: true),
        // 8 wide and innocent.
        new(P(-44, 12), P(50, 2), (P(-44, -50), P(34, -54)), (P(50, 48), P(-26, 56)), P(0, 6), R(36, 47), 9, P(10, -6), Pupil: 0.52f),
        // 9 firm, serious.
        new(P(-46, 12), P(54, -10), (P(-38, -30), P(32, -44)), (P(46, 30), P(-20, 44)), P(0, 6), R(30, 40), 11, P(14, -10), Pupil: 0.34f),
        // 10 soft, large and kind.
        new(P(-48, 8), P(52, 6), (P(-42, -44), P(30, -48)), (P(46, 44), P(-24, 48)), P(0, 8), R(35, 44), 8.5f, P(12, 1), Sparkle: true),
        // 11 brimming with tears.
        new(P(-46, 10), P(52, 0), (P(-40, -46), P(30, -50)), (P(48, 44), P(-22, 50)), P(0, 6), R(30, 38), 8.5f, P(10, -4), Pupil: 0.4f, Tears: true),
        // 12 wide-eyed surprise.
        new(P(-42, 12), P(48, 4), (P(-44, -54), P(34, -56)), (P(48, 54), P(-26, 56)), P(0, 4), R(27, 35), 8, P(8, -4), Pupil: 0.3f),
        // 13 closed, at peace.
        new(P(-46, 2), P(50, 4), (P(-20, 26), P(24, 26)), (P(0, 0), P(0, 0)), P(0, 0), R(0, 0), 7, P(10, -3), Closed: true),
        // 14 smiling shut.
        new(P(-46, 16), P(50, 14), (P(-26, -24), P(22, -24)), (P(0, 0), P(0, 0)), P(0, 0), R(0, 0), 7.5f, P(10, 4), Closed: true),
    ];
}
