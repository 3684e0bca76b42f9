using System.Numerics;
using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// How much of a picture's own detail a draw shows, and the level it is uploaded at for that: its
/// own size or a half, a quarter or an eighth of it. A picture the window shows at half its size
/// takes a quarter of the memory at half detail, and looks the same.
/// </summary>
internal static class DetailLevel
{
    public const float Least = 1f / 8f;

    // A picture a little larger than its level (a button popping up, a slow zoom settling) is not uploaded again for it.
    private const float Slack = 0.1f;

    /// <summary>Target pixels per picture pixel of a quad showing <paramref name="source"/> (picture pixels) over <paramref name="local"/>.</summary>
    public static float Needed(in Matrix3x2 transform, RectangleF local, RectangleF source)
    {
        if (source.Width <= 0f || source.Height <= 0f)
        {
            return 1f;
        }
        var across = new Vector2(transform.M11, transform.M12).Length() * MathF.Abs(local.Width) / source.Width;
        var down = new Vector2(transform.M21, transform.M22).Length() * MathF.Abs(local.Height) / source.Height;
        return MathF.Max(across, down);
    }

    /// <summary>The least level that shows <paramref name="needed"/> without blurring.</summary>
    public static float For(float needed)
    {
        var level = 1f;
        while (level > Least && level / 2f * (1f + Slack) >= needed)
        {
            level /= 2f;
        }
        return level;
    }

    /// <summary>Whether a picture at <paramref name="level"/> drawn at <paramref name="needed"/> is shrunk so much that it needs mipmaps not to shimmer.</summary>
    public static bool Shrunk(float needed, float level) => needed < level / 2f * (1f - Slack);
}
