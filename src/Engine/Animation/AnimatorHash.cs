using System.Text;

namespace FiveDays.Engine.Animation;

/// <summary>Stable 32-bit hashes of state paths such as "Base Layer.Open" (FNV-1a over UTF-8), the same in every run.</summary>
public static class AnimatorHash
{
    public static int Of(string path)
    {
        var hash = 2166136261u;
        Span<byte> buffer = stackalloc byte[256];
        var bytes = Encoding.UTF8.GetByteCount(path) <= buffer.Length ? buffer[..Encoding.UTF8.GetBytes(path, buffer)] : Encoding.UTF8.GetBytes(path);
        foreach (var b in bytes)
        {
            hash = (hash ^ b) * 16777619u;
        }
        return unchecked((int)hash);
    }
}
