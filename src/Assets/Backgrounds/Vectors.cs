using System.Numerics;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// Vector steps written out lane by lane. The runtime's Vector3.Lerp fuses the multiply and add
/// where the processor can, so its last bit depends on the machine and on JIT or ahead-of-time
/// compilation; the pack must come out the same from every build.
/// </summary>
internal static class Vectors
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
