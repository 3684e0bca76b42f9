using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// A back-hair shape: plain masses, strands that get strand shading, the points where ties gather
/// the hair, and buns (centre and radius).
/// </summary>
internal sealed record BackDesign(IReadOnlyList<SKPath> Masses, IReadOnlyList<Strand> Strands, IReadOnlyList<SKPoint> Ties, IReadOnlyList<SKPoint3> Buns);
