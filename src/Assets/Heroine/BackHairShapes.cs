using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>The six back-hair shapes, built around the shared head so every fringe fits every shape.</summary>
internal static class BackHairShapes
{
    public static BackDesign Get(BackShape shape) => shape switch
    {
        BackShape.Long => Long(),
        BackShape.TwinTails => TwinTails(),
        BackShape.Ponytail => Ponytail(),
        BackShape.Bob => Bob(),
        BackShape.SideTail => SideTail(),
        _ => Buns(),
    };

    /// <summary>The hair behind the head, down to the nape.</summary>
    private static SKPath Nape(float bottom) => Curve.Mirrored(
        new SKPoint(0, 224),
        (new SKPoint(140, 224), new SKPoint(244, 300), new SKPoint(246, 450)),
        (new SKPoint(248, 560), new SKPoint(236, bottom - 90), new SKPoint(196, bottom - 20)),
        (new SKPoint(150, bottom + 6), new SKPoint(60, bottom + 10), new SKPoint(0, bottom + 10)));

    private static IEnumerable<Strand> BothSides(params Strand[] right) => right.Concat(right.Select(s => s.Mirrored()));

    private static SKPoint P(float x, float y) => new(x, y);

    /// <summary>Straight hair falling past the shoulders to the waist.</summary>
    private static BackDesign Long() => new(
        [Nape(800)],
        BothSides(
            new Strand(P(190, 440), P(262, 560), P(300, 900), P(318, 1300), 56, Blunt: 1.6f),
            new Strand(P(206, 520), P(270, 650), P(280, 1000), P(270, 1360), 58, Blunt: 1.6f),
            new Strand(P(226, 570), P(300, 700), P(336, 960), P(348, 1200), 36, Blunt: 1.4f),
            new Strand(P(150, 640), P(200, 800), P(220, 1100), P(214, 1380), 70, Blunt: 1.6f)).ToList(),
        [],
        []);

    /// <summary>
    /// A bob that ends at the jaw: a soft mass over the skull, then locks of uneven length whose points
    /// turn in under the chin or flick out, and a lock lifting off each side, so it reads as hair rather than a shell.
    /// </summary>
    private static BackDesign Bob() => new(
        [Curve.Mirrored(
            new SKPoint(0, 222),
            (P(150, 222), P(252, 300), P(256, 460)),
            (P(260, 580), P(252, 660), P(226, 740)),
            (P(180, 770), P(80, 776), P(0, 776)))],
        BothSides(
            new Strand(P(150, 290), P(250, 330), P(272, 480), P(282, 600), 40),
            new Strand(P(236, 520), P(270, 640), P(274, 760), P(248, 858), 34),
            new Strand(P(226, 580), P(258, 700), P(284, 790), P(300, 826), 22),
            new Strand(P(200, 600), P(236, 700), P(232, 800), P(200, 872), 32),
            new Strand(P(164, 620), P(190, 720), P(184, 800), P(152, 850), 30),
            new Strand(P(120, 640), P(140, 720), P(132, 790), P(112, 830), 26)).ToList(),
        [],
        []);

    /// <summary>High twin tails gathered just above the ears, swinging out and falling past the chest.</summary>
    private static BackDesign TwinTails() => new(
        [Nape(760)],
        BothSides(
            new Strand(P(238, 352), P(360, 380), P(356, 820), P(318, 1200), 66, Pinch: true),
            new Strand(P(238, 356), P(318, 430), P(300, 930), P(250, 1250), 40, Pinch: true),
            new Strand(P(240, 350), P(392, 360), P(424, 700), P(398, 1060), 34, Pinch: true),
            new Strand(P(240, 354), P(346, 410), P(392, 900), P(352, 1150), 24, Pinch: true)).ToList(),
        [P(238, 352), P(-238, 352)],
        []);

    /// <summary>A high ponytail tied at the crown, swinging out past the viewer's right shoulder.</summary>
    private static BackDesign Ponytail() => new(
        [Nape(760)],
        [
            new Strand(P(118, 236), P(320, 170), P(392, 560), P(330, 1130), 64, Pinch: true),
            new Strand(P(118, 240), P(270, 210), P(330, 660), P(276, 1190), 46, Pinch: true),
            new Strand(P(120, 234), P(350, 150), P(440, 430), P(416, 900), 34, Pinch: true),
        ],
        [P(118, 238)],
        []);

    /// <summary>One tail gathered low behind the viewer's left ear, falling past the shoulder.</summary>
    private static BackDesign SideTail() => new(
        [Nape(800)],
        [
            new Strand(P(-232, 600), P(-330, 640), P(-340, 960), P(-298, 1260), 62, Pinch: true),
            new Strand(P(-232, 604), P(-292, 700), P(-280, 1020), P(-238, 1300), 40, Pinch: true),
            new Strand(P(-234, 598), P(-364, 620), P(-404, 880), P(-380, 1120), 32, Pinch: true),
            new Strand(P(-234, 602), P(-320, 680), P(-372, 1000), P(-336, 1200), 22, Pinch: true),
        ],
        [P(-234, 600)],
        []);

    /// <summary>Two round buns on top of the head, with shoulder-length hair below.</summary>
    private static BackDesign Buns() => new(
        [Nape(830)],
        BothSides(
            new Strand(P(220, 480), P(262, 600), P(270, 760), P(250, 900), 40, Blunt: 1.5f),
            new Strand(P(180, 560), P(220, 700), P(230, 820), P(206, 930), 40, Blunt: 1.5f)).ToList(),
        [],
        [new SKPoint3(Figure.CentreX - 168, 226, 66), new SKPoint3(Figure.CentreX + 168, 226, 66)]);
}
