using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>The classroom desk and chair of steel tube and plywood, built from boxes.</summary>
internal static class SchoolDesk
{
    private static readonly Shades Wood = Shades.Of(new SKColor(0xFFC9A27A), new SKColor(0xFF8A6651));
    private static readonly Shades Steel = Shades.Of(new SKColor(0xFF9A97A0), new SKColor(0xFF5E5A66));
    private static readonly Shades Box = Shades.Of(new SKColor(0xFF8E8C96), new SKColor(0xFF55525E));

    /// <summary>A desk whose user sits on the -z side, centred on (x, z); the chair stands <paramref name="chairGap"/> behind it, or is left out.</summary>
    public static void Add(Props props, float x, float z, float? chairGap = 0.12f)
    {
        const float w = 0.3f, d = 0.225f, top = 0.72f;
        props.Add(new(x - w, top - 0.025f, z - d), new(x + w, top, z + d), Wood);
        props.Add(new(x - w + 0.02f, top - 0.15f, z - d + 0.03f), new(x + w - 0.02f, top - 0.025f, z + d - 0.02f), Box);
        foreach (var (lx, lz) in new[] { (x - w + 0.02f, z - d + 0.03f), (x + w - 0.045f, z - d + 0.03f), (x - w + 0.02f, z + d - 0.05f), (x + w - 0.045f, z + d - 0.05f) })
        {
            props.Add(new(lx, 0f, lz), new(lx + 0.025f, top - 0.025f, lz + 0.025f), Steel, castsShadow: false);
        }
        if (chairGap is { } gap)
        {
            Chair(props, x, z - d - gap - 0.2f);
        }
    }

    /// <summary>
    /// A chair centred on (x, z) whose sitter faces <paramref name="front"/> (a unit step along x or z), so
    /// the back rest stands on the opposite side. With <paramref name="upendedOn"/> it lies seat down on a
    /// surface at that height, legs up, as chairs are put on desks for cleaning.
    /// </summary>
    public static void Chair(Props props, float x, float z, (float X, float Z)? front = null, float? upendedOn = null)
    {
        const float w = 0.2f, d = 0.19f, seat = 0.42f;
        var f = front ?? (0f, 1f);
        var parts = new List<(float U0, float Y0, float V0, float U1, float Y1, float V1, Shades Shades)>
        {
            (-w, seat - 0.02f, -d, w, seat, d, Wood),
            (-w + 0.02f, 0.56f, -d - 0.03f, w - 0.02f, 0.8f, -d - 0.015f, Wood),
        };
        foreach (var (u, v) in new[] { (-w + 0.01f, -d), (w - 0.03f, -d), (-w + 0.01f, d - 0.02f), (w - 0.03f, d - 0.02f) })
        {
            parts.Add((u, 0f, v, u + 0.02f, seat - 0.02f, v + 0.02f, Steel));
        }
        foreach (var u in new[] { -w + 0.01f, w - 0.03f })
        {
            parts.Add((u, seat, -d - 0.03f, u + 0.02f, 0.8f, -d - 0.01f, Steel));
        }
        foreach (var p in parts)
        {
            var (y0, y1) = upendedOn is { } h ? (h + seat - p.Y1, h + seat - p.Y0) : (p.Y0, p.Y1);
            var a = World(x, z, f, p.U0, p.V0);
            var b = World(x, z, f, p.U1, p.V1);
            props.Add(new(Math.Min(a.X, b.X), y0, Math.Min(a.Z, b.Z)), new(Math.Max(a.X, b.X), y1, Math.Max(a.Z, b.Z)), p.Shades, castsShadow: p.Shades == Wood);
        }
    }

    /// <summary>A point given across (u) and along (v) the sitter's facing, in world x and z.</summary>
    private static (float X, float Z) World(float x, float z, (float X, float Z) front, float u, float v) =>
        (x + u * front.Z + v * front.X, z - u * front.X + v * front.Z);
}
