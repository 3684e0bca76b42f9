namespace FiveDays.Engine.Animation;

/// <summary>How a curve goes from a key to the next one.</summary>
public enum KeyInterpolation
{
    Linear,

    /// <summary>Eases out of the key and into the next (smoothstep), so motion starts and stops gently.</summary>
    Smooth,

    /// <summary>Holds the key's value until the next key.</summary>
    Constant,
}
