using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>The eight fringes; each family of four hair numbers shares one.</summary>
internal static class Fringes
{
    /// <summary>Lively choppy bangs.</summary>
    public static readonly Fringe Choppy = new(
        Fan([(-176, 470), (-140, 440), (-100, 458), (-60, 430), (-18, 452), (26, 428), (66, 450), (106, 432), (146, 456), (180, 470)], 28, blunt: 1.2f, wave: 6),
        [new Lock(P(200, 400), P(208, 700), 30, -6), new Lock(P(178, 430), P(178, 640), 16, 8)]);

    /// <summary>A straight princess cut with long straight side locks.</summary>
    public static readonly Fringe Blunt = new(
        Fan([(-176, 462), (-132, 452), (-88, 450), (-44, 450), (0, 450), (44, 450), (88, 450), (132, 452), (176, 462)], 30, blunt: 4),
        [new Lock(P(200, 400), P(212, 800), 30, -8, 3), new Lock(P(176, 430), P(180, 700), 18, 6, 2)]);

    /// <summary>Soft rounded locks that curl in.</summary>
    public static readonly Fringe Fluffy = new(
        [L(-60, -160, 458, 40, 14), L(-36, -96, 448, 40, 14), L(-10, -30, 456, 38, 10), L(14, 36, 452, 38, -10), L(38, 100, 446, 40, -14), L(60, 162, 458, 40, -14)],
        [new Lock(P(198, 400), P(194, 690), 34, 16, 1.4f)]);

    /// <summary>Swept from a parting on the viewer's left toward the right.</summary>
    public static readonly Fringe Swept = new(
        [L(-80, -150, 452, 30, -6), L(-70, -100, 446, 30, 6), L(-60, -50, 452, 30, 14), L(-50, 0, 458, 30, 20), L(-40, 50, 462, 30, 22), L(-26, 100, 468, 30, 22), L(-10, 150, 476, 30, 20), L(10, 188, 490, 28, 16)],
        [new Lock(P(200, 410), P(210, 720), 30, -6), new Lock(P(180, 440), P(182, 660), 16, 6)],
        [new Lock(P(-200, 400), P(-204, 660), 28, 6)]);

    /// <summary>Parted in the middle with long face-framing locks.</summary>
    public static readonly Fringe Parted = new(
        Mirror([L(-8, -30, 420, 28, -4), L(-20, -74, 440, 30, -10), L(-40, -118, 452, 30, -14), L(-70, -160, 462, 30, -14), L(-100, -192, 480, 26, -12)]),
        [new Lock(P(200, 410), P(212, 880), 34, -10), new Lock(P(178, 440), P(188, 760), 20, 8)]);

    /// <summary>Airy, see-through strands with one falling between the eyes.</summary>
    public static readonly Fringe Airy = new(
        Fan([(-176, 476), (-130, 452), (-84, 462), (-36, 446), (0, 490), (40, 448), (86, 462), (132, 452), (178, 476)], 19, blunt: 1),
        [new Lock(P(198, 400), P(204, 740), 26, -6), new Lock(P(180, 430), P(184, 660), 14, 6)]);

    /// <summary>A deep side part sweeping over to the viewer's left; the forehead shows on the right.</summary>
    public static readonly Fringe SidePart = new(
        [L(70, -190, 482, 30, 10), L(74, -150, 464, 32, -10), L(78, -104, 452, 32, -20), L(82, -58, 440, 32, -22), L(86, -12, 428, 30, -20), L(90, 34, 414, 28, -16), L(96, 80, 398, 24, -10), L(120, 126, 400, 24, 2), L(150, 170, 426, 26, 6)],
        [new Lock(P(204, 400), P(212, 760), 30, -8)],
        [new Lock(P(-202, 410), P(-214, 800), 34, 8), new Lock(P(-180, 440), P(-186, 700), 18, -6)]);

    /// <summary>Pointed, spirited spikes.</summary>
    public static readonly Fringe Spiky = new(
        Fan([(-184, 478), (-150, 440), (-112, 462), (-74, 426), (-40, 452), (0, 470), (40, 452), (74, 426), (112, 462), (150, 440), (184, 478)], 24, blunt: 0.9f, wave: 8),
        [new Lock(P(200, 400), P(214, 700), 26, -12, 0.9f), new Lock(P(182, 430), P(186, 620), 14, 6, 0.9f)]);

    private static SKPoint P(float x, float y) => new(x, y);

    private static Lock L(float rootX, float tipX, float tipY, float width, float bend) => new(P(rootX, 300), P(tipX, tipY), width, bend);

    /// <summary>Locks fanning out from near the crown to the given tips; wave alternates a slight bend.</summary>
    private static IReadOnlyList<Lock> Fan(IReadOnlyList<(float X, float Y)> tips, float width, float blunt, float wave = 0) =>
        tips.Select((tip, i) => new Lock(P(tip.X * 0.55f, 300), P(tip.X, tip.Y), width, tip.X * 0.06f + (i % 2 == 0 ? wave : -wave), blunt)).ToList();

    private static IReadOnlyList<Lock> Mirror(IReadOnlyList<Lock> left) => left.Concat(left.Select(l => l.Mirrored()).Reverse()).ToList();
}
