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

    private static readonly EyeShape[] All =
    [
        // 1 round and large, honest: a tall, open arch over a big iris.
        new(P(-46, 12), P(50, 2), (P(-46, -50), P(34, -58)), (P(50, 50), P(-26, 56)), P(0, 6), R(36, 47), 9, P(12, -7), Size: 1.05f),
        // 2 big and sparkling.
        new(P(-48, 14), P(54, -6), (P(-44, -50), P(30, -62)), (P(52, 46), P(-24, 58)), P(0, 6), R(38, 49), 10, P(12, -12), Pupil: 0.42f, Sparkle: true, Size: 1.08f, UpperLashes: 3, LowerLashes: 2),
        // 3 drooping, gentle (tareme): the lid slopes down to an outer corner set low.
        new(P(-46, -6), P(50, 20), (P(-42, -46), P(30, -42)), (P(42, 42), P(-26, 36)), P(-3, 6), R(32, 39), 9, P(12, 12), LowerLashes: 1, Size: 0.97f),
        // 4 sharp, upturned (tsurime): the outer corner flicks well above the inner.
        new(P(-46, 18), P(54, -30), (P(-30, -20), P(34, -54)), (P(46, 12), P(-14, 40)), P(0, 6), R(30, 38), 12, P(17, -17), Pupil: 0.4f, UpperLashes: 1, Fold: false, Size: 0.96f),
        // 5 cool and narrow: long, low and level, the lids closing over the iris.
        new(P(-52, 8), P(56, -10), (P(-36, -20), P(32, -30)), (P(48, 18), P(-22, 26)), P(2, 4), R(29, 34), 11, P(15, -6), Pupil: 0.42f, UpperLashes: 0, Fold: false, Size: 0.94f, Ringed: true),
        // 6 sleepy, half-lidded: a flat, heavy lid low over the iris.
        new(P(-46, 12), P(52, 12), (P(-36, -4), P(30, -6)), (P(44, 40), P(-22, 46)), P(0, 18), R(33, 40), 13, P(10, 4), UpperLashes: 1, FoldRise: 24),
        // 7 feline almond with slit pupils.
        new(P(-48, 16), P(54, -20), (P(-36, -32), P(26, -54)), (P(48, 22), P(-18, 48)), P(0, 4), R(32, 44), 10, P(15, -15), Slit: true, UpperLashes: 3),
        // 8 wide and innocent.
        new(P(-44, 16), P(50, 12), (P(-46, -52), P(40, -52)), (P(50, 52), P(-30, 58)), P(0, 8), R(36, 47), 9, P(10, -2), Pupil: 0.52f, LowerLashes: 3, Size: 1.03f),
        // 9 firm and sharp: a level top under a thick, heavy lash line.
        new(P(-46, 10), P(54, -12), (P(-38, -26), P(34, -36)), (P(46, 28), P(-20, 42)), P(0, 6), R(30, 39), 16, P(15, -10), Pupil: 0.34f, UpperLashes: 0, Size: 0.97f, Ringed: true),
        // 10 soft, large and kind, the outer corner drooping.
        new(P(-52, 0), P(54, 24), (P(-46, -44), P(34, -40)), (P(46, 46), P(-28, 44)), P(0, 10), R(35, 42), 8.5f, P(12, 10), Sparkle: true, LowerLashes: 2, Ringed: true),
        // 11 brimming with tears.
        new(P(-44, -2), P(50, 8), (P(-40, -40), P(28, -38)), (P(46, 40), P(-22, 44)), P(0, 8), R(30, 36), 8.5f, P(10, 2), Pupil: 0.4f, Tears: true, Size: 0.93f, LowerLashes: 2),
        // 12 wide-eyed surprise.
        new(P(-34, 10), P(40, 2), (P(-38, -58), P(30, -60)), (P(42, 56), P(-28, 58)), P(0, 2), R(25, 34), 8, P(8, -6), Pupil: 0.3f, Size: 0.96f, UpperLashes: 3, LowerLashes: 3),
        // 13 closed, at peace.
        new(P(-46, 2), P(50, 4), (P(-20, 26), P(24, 26)), (P(0, 0), P(0, 0)), P(0, 0), R(0, 0), 7, P(10, -3), Closed: true, LowerLashes: 3),
        // 14 smiling shut.
        new(P(-46, 16), P(50, 14), (P(-26, -24), P(22, -24)), (P(0, 0), P(0, 0)), P(0, 0), R(0, 0), 7.5f, P(10, 4), Closed: true),
    ];
}
