using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>The classroom desk and chair of steel tube and plywood, built from boxes.</summary>
internal static class SchoolDesk
{
    private static readonly Shades Wood = Shades.Of(new SKColor(0xFFC9A27A), new SKColor(0xFF8A6651));
    private static readonly Shades Steel = Shades.Of(new SKColor(0xFF9A97A0), new SKColor(0xFF5E5A66));
    private static readonly Shades Box = Shades.Of(new SKColor(0xFF8E8C96), new SKColor(0xFF55525E));

    /// <summary>A desk whose user sits on the -z side, centred on (x, z); the chair stands <paramref name="chairGap"/> behind it.</summary>
    public static void Add(Props props, float x, float z, float chairGap = 0.12f)
    {
        const float w = 0.3f, d = 0.225f, top = 0.72f;
        props.Add(new(x - w, top - 0.025f, z - d), new(x + w, top, z + d), Wood);
        props.Add(new(x - w + 0.02f, top - 0.15f, z - d + 0.03f), new(x + w - 0.02f, top - 0.025f, z + d - 0.02f), Box);
        foreach (var (lx, lz) in new[] { (x - w + 0.02f, z - d + 0.03f), (x + w - 0.045f, z - d + 0.03f), (x - w + 0.02f, z + d - 0.05f), (x + w - 0.045f, z + d - 0.05f) })
        {
            props.Add(new(lx, 0f, lz), new(lx + 0.025f, top - 0.025f, lz + 0.025f), Steel, castsShadow: false);
        }
        Chair(props, x, z - d - chairGap - 0.2f);
    }

    /// <summary>A chair centred on (x, z), its back rest on the -z side.</summary>
    public static void Chair(Props props, float x, float z)
    {
        const float w = 0.2f, d = 0.19f, seat = 0.42f;
        props.Add(new(x - w, seat - 0.02f, z - d), new(x + w, seat, z + d), Wood);
        props.Add(new(x - w + 0.02f, 0.56f, z - d - 0.03f), new(x + w - 0.02f, 0.8f, z - d - 0.015f), Wood);
        foreach (var (lx, lz) in new[] { (x - w + 0.01f, z - d), (x + w - 0.03f, z - d), (x - w + 0.01f, z + d - 0.02f), (x + w - 0.03f, z + d - 0.02f) })
        {
            props.Add(new(lx, 0f, lz), new(lx + 0.02f, seat - 0.02f, lz + 0.02f), Steel, castsShadow: false);
        }
        foreach (var lx in new[] { x - w + 0.01f, x + w - 0.03f })
        {
            props.Add(new(lx, seat, z - d - 0.03f), new(lx + 0.02f, 0.8f, z - d - 0.01f), Steel, castsShadow: false);
        }
    }
}
