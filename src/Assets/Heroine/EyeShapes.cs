using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>The fourteen eye shapes, by sprite number.</summary>
internal static class EyeShapes
{
    public static EyeShape Get(int number) => All[number - 1];

    private static SKPoint P(float x, float y) => new(x, y);

    private static SKSize R(float x, float y) => new(x, y);

    private static readonly EyeShape[] All =
    [
        // 1 round and honest.
        new(P(-46, 12), P(52, -2), (P(-40, -36), P(28, -50)), (P(48, 40), P(-22, 50)), P(0, 6), R(34, 44), 9, P(14, -8)),
        // 2 big and sparkling.
        new(P(-48, 14), P(54, -6), (P(-44, -46), P(30, -60)), (P(52, 44), P(-24, 56)), P(0, 6), R(37, 48), 10, P(12, -12), Pupil: 0.42f, Sparkle: true, Size: 1.05f, UpperLashes: 3, LowerLashes: 2),
        // 3 drooping, gentle.
        new(P(-46, -4), P(50, 18), (P(-40, -36), P(28, -38)), (P(42, 40), P(-24, 38)), P(-2, 8), R(32, 38), 8.5f, P(13, 11), LowerLashes: 1, Size: 0.95f),
        // 4 sharp, upturned.
        new(P(-46, 16), P(54, -18), (P(-34, -26), P(30, -46)), (P(46, 20), P(-18, 40)), P(0, 6), R(31, 40), 11, P(17, -14), Pupil: 0.4f, UpperLashes: 1, Fold: false, Size: 0.96f),
        // 5 cool and narrow.
        new(P(-48, 10), P(55, -6), (P(-36, -24), P(30, -36)), (P(46, 28), P(-20, 34)), P(2, 4), R(30, 37), 10.5f, P(17, -5), Pupil: 0.42f, UpperLashes: 0, Fold: false, Size: 0.94f, Ringed: true),
        // 6 sleepy, half-lidded.
        new(P(-46, 10), P(52, 6), (P(-36, -14), P(28, -18)), (P(44, 38), P(-20, 46)), P(0, 14), R(33, 40), 11, P(11, 3), UpperLashes: 1),
        // 7 feline almond with slit pupils.
        new(P(-48, 14), P(55, -14), (P(-38, -34), P(26, -50)), (P(48, 26), P(-18, 48)), P(0, 4), R(32, 44), 10, P(18, -14), Slit: true, UpperLashes: 3),
        // 8 wide and innocent.
        new(P(-44, 16), P(50, 12), (P(-46, -50), P(40, -50)), (P(50, 52), P(-30, 58)), P(0, 8), R(36, 47), 9, P(10, -2), Pupil: 0.52f, LowerLashes: 3),
        // 9 firm, serious.
        new(P(-46, 12), P(54, -10), (P(-38, -30), P(32, -44)), (P(46, 30), P(-20, 44)), P(0, 6), R(30, 40), 11, P(14, -10), Pupil: 0.34f, UpperLashes: 0, Size: 0.97f, Ringed: true),
        // 10 soft, large and kind.
        new(P(-52, 2), P(54, 18), (P(-46, -40), P(34, -40)), (P(46, 46), P(-28, 44)), P(0, 10), R(35, 42), 8.5f, P(12, 8), Sparkle: true, LowerLashes: 2, Ringed: true),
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
