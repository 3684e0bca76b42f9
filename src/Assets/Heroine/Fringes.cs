using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>The eight fringes; each family of four hair numbers shares one.</summary>
internal static class Fringes
{
    /// <summary>Lively choppy bangs of uneven length.</summary>
    public static readonly Fringe Choppy = new(
        Fan([(-184, 474, 30), (-142, 448, 34), (-98, 468, 34), (-54, 442, 34), (-8, 464, 34), (38, 440, 34), (84, 462, 34), (130, 446, 34), (176, 472, 30)], blunt: 1.8f, curl: 10),
        [new Lock(P(200, 400), P(206, 712), 36, -10, 1.8f), new Lock(P(182, 440), P(178, 650), 20, 10, 1.6f)]);

    /// <summary>A straight princess cut, its tips a little uneven, with long straight side locks.</summary>
    public static readonly Fringe Blunt = new(
        Fan([(-190, 476, 28), (-152, 452, 32), (-114, 466, 30), (-80, 446, 32), (-44, 464, 30), (-10, 448, 32), (24, 468, 30), (58, 446, 32), (94, 462, 30), (130, 448, 32), (166, 466, 30), (196, 478, 26)], blunt: 2.4f, curl: 4),
        [new Lock(P(200, 400), P(210, 800), 34, -8, 4), new Lock(P(178, 440), P(180, 700), 20, 6, 3)]);

    /// <summary>Soft, rounded locks that curl in at the tips.</summary>
    public static readonly Fringe Fluffy = new(
        Fan([(-176, 462, 40), (-118, 450, 46), (-56, 460, 46), (2, 448, 44), (60, 460, 46), (120, 450, 46), (178, 462, 40)], blunt: 2.6f, curl: 20),
        [new Lock(P(196, 400), P(190, 690), 40, 20, 2.2f)]);

    /// <summary>Swept from a parting on the viewer's left toward the right.</summary>
    public static readonly Fringe Swept = new(
        [L(-84, -178, 470, 34, -8), L(-76, -128, 452, 38, 4), L(-66, -76, 450, 40, 16), L(-54, -22, 454, 40, 24), L(-40, 32, 460, 40, 28), L(-24, 86, 466, 40, 28), L(-6, 136, 474, 38, 24), L(16, 184, 490, 32, 18)],
        [new Lock(P(200, 410), P(208, 724), 36, -8, 2), new Lock(P(182, 450), P(182, 664), 20, 8, 1.6f)],
        [new Lock(P(-200, 400), P(-204, 664), 32, 8, 2)]);

    /// <summary>Parted in the middle with long face-framing locks.</summary>
    public static readonly Fringe Parted = new(
        Mirror([L(-10, -26, 424, 30, -8), L(-24, -70, 444, 34, -14), L(-44, -116, 456, 36, -18), L(-74, -160, 466, 34, -18), L(-104, -194, 484, 28, -14)]),
        [new Lock(P(200, 410), P(212, 880), 38, -12, 2.2f), new Lock(P(180, 450), P(188, 770), 22, 8, 1.8f)]);

    /// <summary>Airy, see-through strands with one falling between the eyes.</summary>
    public static readonly Fringe Airy = new(
        Fan([(-180, 478, 24), (-134, 454, 26), (-88, 466, 26), (-42, 448, 26), (0, 494, 22), (44, 450, 26), (90, 466, 26), (136, 454, 26), (180, 478, 24)], blunt: 1.6f, curl: 8),
        [new Lock(P(198, 400), P(204, 748), 30, -8, 1.8f), new Lock(P(182, 440), P(186, 668), 18, 8, 1.6f)]);

    /// <summary>A deep side part sweeping over to the viewer's left; the forehead shows on the right.</summary>
    public static readonly Fringe SidePart = new(
        [L(64, -194, 484, 32, 12), L(70, -154, 466, 36, -8), L(74, -108, 454, 38, -20), L(80, -60, 442, 38, -24), L(86, -14, 430, 36, -24), L(92, 32, 416, 32, -18), L(100, 78, 400, 28, -10), L(126, 126, 404, 28, 4), L(156, 172, 430, 28, 8)],
        [new Lock(P(204, 400), P(210, 764), 34, -8, 2)],
        [new Lock(P(-202, 410), P(-214, 806), 38, 10, 2.2f), new Lock(P(-182, 450), P(-188, 704), 22, -8, 1.8f)]);

    /// <summary>Pointed, spirited spikes.</summary>
    public static readonly Fringe Spiky = new(
        Fan([(-188, 480, 28), (-152, 442, 30), (-114, 464, 30), (-76, 428, 30), (-40, 456, 30), (0, 474, 28), (40, 456, 30), (76, 428, 30), (114, 464, 30), (152, 442, 30), (188, 480, 28)], blunt: 1.3f, curl: 8),
        [new Lock(P(200, 400), P(214, 706), 30, -14, 1.3f), new Lock(P(184, 440), P(188, 626), 18, 8, 1.2f)]);

    private static SKPoint P(float x, float y) => new(x, y);

    private static Lock L(float rootX, float tipX, float tipY, float width, float bend) => new(P(rootX, 300), P(tipX, tipY), width, bend, 2);

    /// <summary>
    /// Locks fanning out from near the crown to the given tips (x, y, width); each tip curls
    /// toward the centre of the face by up to <paramref name="curl"/>.
    /// </summary>
    private static IReadOnlyList<Lock> Fan(IReadOnlyList<(float X, float Y, float Width)> tips, float blunt, float curl) =>
        tips.Select(tip => new Lock(P(tip.X * 0.5f, 300), P(tip.X, tip.Y), tip.Width, tip.X * 0.05f - Math.Sign(tip.X) * curl * Math.Min(1, Math.Abs(tip.X) / 60), blunt)).ToList();

    private static IReadOnlyList<Lock> Mirror(IReadOnlyList<Lock> left) => left.Concat(left.Select(l => l.Mirrored()).Reverse()).ToList();
}
