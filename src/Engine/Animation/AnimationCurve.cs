/*
 * Keeps the keys sorted and evaluates a time by scanning for the first key after it, then blending
 * from the key before.
 */
namespace FiveDays.Engine.Animation;

/// <summary>Keys in time order; before the first key and after the last the curve holds their values.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        }
        // The sort is stable, so keys sharing a time keep their given order.
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            // The strict test keeps the divisor above zero. With keys at 0, 1, 1 and 2, time 1
            // starts from the second key at 1, which makes a jump.
            if (time < keys[i].Time)
            {
                var from = keys[i - 1];
                var to = keys[i];
                var t = (time - from.Time) / (to.Time - from.Time);
                // The key being left picks the blend: from 0 to 10 at t 0.25, Smooth gives 1.5625
                // and linear 2.5.
                return from.Interpolation switch
                {
                    KeyInterpolation.Constant => from.Value,
                    KeyInterpolation.Smooth => from.Value + (to.Value - from.Value) * t * t * (3f - 2f * t),
                    _ => from.Value + (to.Value - from.Value) * t,
                };
            }
        }
        return keys[^1].Value;
    }
}
