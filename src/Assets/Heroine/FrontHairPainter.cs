using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// Draws a front hair: the same crown for every style (so hats and headbands always sit right),
/// the style's fringe and face-framing locks, cel shading, a glossy ring and the fringe's soft
/// shadow on the forehead.
/// </summary>
internal static class FrontHairPainter
{
    public static void Draw(SKCanvas canvas, HairStyle style)
    {
        var tone = style.Tone;
        var locks = style.Fringe.Front.Concat(style.Fringe.Sides()).ToList();
        var shapes = locks.Concat(Tufts(style.Number)).Select(l => l.Shape()).ToList();
        using var crown = Crown();
        using var locksAndCrown = Curve.Union(shapes.Prepend(crown));
        using var hair = Curve.FillHoles(locksAndCrown);
        ForeheadShadow(canvas, hair);
        Ink.FillPath(canvas, hair, tone.Base);
        Ink.Inside(canvas, hair, () =>
        {
            Volume(canvas, tone);
            foreach (var side in style.Fringe.Sides())
            {
                SideLockShading(canvas, side, tone);
            }
            UnderFringe(canvas, hair, tone);
            Partings(canvas, hair, style.Fringe.Front, tone);
            foreach (var front in style.Fringe.Front)
            {
                Sheen(canvas, front, tone);
                Strands(canvas, front, tone);
            }
            HairGloss.Ring(canvas, tone, style.Number);
        });
        Ink.StrokePath(canvas, hair, tone.Line, Ink.Outline);
        foreach (var shape in shapes)
        {
            shape.Dispose();
        }
    }

    /// <summary>The cap of hair over the skull, down to a hairline the fringe hangs over.</summary>
    private static SKPath Crown() => Curve.Mirrored(
        new SKPoint(0, 210),
        (new SKPoint(134, 210), new SKPoint(234, 284), new SKPoint(236, 420)),
        (new SKPoint(238, 470), new SKPoint(236, 500), new SKPoint(230, 532)),
        (new SKPoint(212, 530), new SKPoint(194, 520), new SKPoint(188, 470)),
        (new SKPoint(184, 420), new SKPoint(120, 396), new SKPoint(0, 394)));

    /// <summary>
    /// Locks lifting off the crown, each swept away from the whorl and flicking up at its tip, so the
    /// outline is not a smooth dome; every third style also has one springy lock curling up from the
    /// top. None rises past <see cref="Figure.TuftRise"/>.
    /// </summary>
    private static IEnumerable<Lock> Tufts(int style)
    {
        var shift = style % 2 == 0 ? 4 : -4;
        foreach (var (degrees, share, width) in new[] { (-52f, 0.95f, 24f), (-30f, 0.85f, 30f), (-8f, 0.7f, 32f), (14f, 0.8f, 30f), (36f, 0.9f, 28f), (56f, 0.95f, 22f) })
        {
            var d = degrees + shift;
            var away = d < -8 ? -1 : 1;
            var tip = d + away * 16;
            yield return new Lock(Offset(Figure.OnCrown(d, 18)), Offset(Figure.OnCrown(tip, -Figure.TuftRise(tip) * share)), width, away * -12);
        }
        if (style % 3 == 0)
        {
            var turn = Math.Sign(shift);
            var tip = turn * 16f;
            yield return new Lock(Offset(Figure.OnCrown(-turn * 4, 30)), Offset(Figure.OnCrown(tip, -Figure.TuftRise(tip) * 0.92f)), 14, turn * -26);
        }
    }

    private static SKPoint Offset(SKPoint onCanvas) => new(onCanvas.X - Figure.CentreX, onCanvas.Y);

    /// <summary>The underside of the fringe turns in out of the light: a dark rim along the lower edge of its locks.</summary>
    private static void UnderFringe(SKCanvas canvas, SKPath hair, Tone tone)
    {
        using var raised = new SKPath(hair);
        raised.Offset(0, -22);
        using var rim = hair.Op(raised, SKPathOp.Difference);
        if (rim is null)
        {
            return;
        }
        canvas.Save();
        canvas.ClipRect(new SKRect(Figure.CentreX - 200, 400, Figure.CentreX + 200, 520));
        Ink.FillPath(canvas, rim, Tone.Mix(tone.Shadow, tone.Line, 0.22f));
        canvas.Restore();
    }

    private static void ForeheadShadow(SKCanvas canvas, SKPath hair)
    {
        using var head = Figure.Head();
        using var shifted = new SKPath(hair);
        shifted.Offset(5, 18);
        using var shade = shifted.Op(hair, SKPathOp.Difference);
        if (shade is not null)
        {
            Ink.Inside(canvas, head, () => Ink.FillPath(canvas, shade, new SKColor(0xC0, 0x6E, 0x7A, 0x48)));
        }
    }

    /// <summary>Light from the upper left: the far side and the lowest reaches of the hair fall into shade.</summary>
    private static void Volume(SKCanvas canvas, Tone tone)
    {
        using var lit = new SKPathBuilder();
        lit.AddOval(new SKRect(Figure.CentreX - 268, 196, Figure.CentreX + 212, 660), SKPathDirection.Clockwise);
        using var litPath = lit.Detach();
        canvas.Save();
        canvas.ClipPath(litPath, SKClipOperation.Difference, true);
        using var shade = Ink.Fill(tone.Shadow);
        canvas.DrawRect(new SKRect(0, 0, HeroineCanvas.Width, HeroineCanvas.Height), shade);
        canvas.Restore();
    }

    /// <summary>
    /// Where two neighbouring locks part, a shadow wedge and a fine line run up from the notch
    /// toward the crown: this is what makes the fringe read as separate locks.
    /// </summary>
    private static void Partings(SKCanvas canvas, SKPath hair, IReadOnlyList<Lock> front, Tone tone)
    {
        var tips = front.Select(l => Figure.At(l.Tip)).OrderBy(p => p.X).ToList();
        for (var i = 0; i + 1 < tips.Count; i++)
        {
            var x = (tips[i].X + tips[i + 1].X) / 2;
            var notch = Notch(hair, x, Math.Max(tips[i].Y, tips[i + 1].Y));
            if (notch is not { } v)
            {
                continue;
            }
            var up = Figure.Crown - v;
            var len = up.Length;
            var dir = new SKPoint(up.X / len, up.Y / len);
            var reach = Math.Min(len * 0.55f, 64 + (i * 37 % 5) * 9);
            var end = v + new SKPoint(dir.X * reach, dir.Y * reach);
            var side = new SKPoint(-dir.Y * 9, dir.X * 9);
            using var wedge = Curve.Band(v, Lerp(v, end, 0.3f) + side, Lerp(v, end, 0.7f) + side, end, t => 8 * MathF.Pow(1 - t, 0.9f));
            Ink.FillPath(canvas, wedge, tone.Shadow);
            var lineEnd = v + new SKPoint(dir.X * reach * 0.8f, dir.Y * reach * 0.8f);
            Curve.Stroke(canvas, tone.Line.WithAlpha(200), 3.4f, v, Lerp(v, lineEnd, 0.35f), Lerp(v, lineEnd, 0.7f), lineEnd);
        }
    }

    /// <summary>The highest point below the crown's hairline where the column at x leaves the hair.</summary>
    private static SKPoint? Notch(SKPath hair, float x, float lowest)
    {
        for (var y = 400f; y <= lowest; y += 1)
        {
            if (!hair.Contains(x, y))
            {
                return new SKPoint(x, y - 2);
            }
        }
        return null;
    }

    /// <summary>A short streak of light down the lit side of a lock, below the glossy ring.</summary>
    private static void Sheen(SKCanvas canvas, Lock hairLock, Tone tone)
    {
        var (p0, p1, p2, p3) = hairLock.Spine();
        var part = Curve.Part(p0, p1, p2, p3, 0.42f, 0.7f);
        var lit = new SKPoint(-hairLock.Width * 0.35f, 0);
        Curve.Stroke(canvas, tone.Light.WithAlpha(115), hairLock.Width * 0.22f, part.P0 + lit, part.P1 + lit, part.P2 + lit, part.P3 + lit);
    }

    /// <summary>Fine lines following a lock toward its tip, so each reads as a bundle of hairs.</summary>
    private static void Strands(SKCanvas canvas, Lock hairLock, Tone tone)
    {
        var (p0, p1, p2, p3) = hairLock.Spine();
        foreach (var (offset, from, to) in new[] { (-0.4f, 0.5f, 0.88f), (0.25f, 0.35f, 0.8f) })
        {
            var part = Curve.Part(p0, p1, p2, p3, from, to);
            var off = new SKPoint(hairLock.Width * offset, 0);
            Curve.Stroke(canvas, tone.Line.WithAlpha(120), 2.4f, part.P0 + off, part.P1 + off, part.P2 + off, part.P3 + new SKPoint(off.X * 0.4f, 0));
        }
    }

    private static void SideLockShading(SKCanvas canvas, Lock side, Tone tone)
    {
        var (p0, p1, p2, p3) = side.Spine();
        var inward = side.Tip.X > 0 ? -1 : 1;
        var part = Curve.Part(p0, p1, p2, p3, 0.25f, 0.95f);
        var off = new SKPoint(inward * side.Width * 0.45f, 0);
        using var shade = Curve.Band(part.P0 + off, part.P1 + off, part.P2 + off, part.P3, Curve.Swell(side.Width * 0.28f));
        Ink.FillPath(canvas, shade, tone.Shadow);
        var line = Curve.Part(p0, p1, p2, p3, 0.4f, 0.97f);
        var lineOff = new SKPoint(-inward * side.Width * 0.2f, 0);
        Curve.Stroke(canvas, tone.Line.WithAlpha(170), 3, line.P0 + lineOff, line.P1 + lineOff, line.P2 + lineOff, line.P3);
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
