using System.Runtime.CompilerServices;

namespace FiveDays.Assets.Sounds;

/// <summary>
/// A ping-pong echo: each repeat crosses to the other side, softer. On a looping signal the echoes
/// of the end wrap round to the start.
/// </summary>
internal static class Echo
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Signal signal, int delay, float feedback, float mix)
    {
        var left = signal[0];
        var right = signal[1];
        var lineLeft = new float[delay];
        var lineRight = new float[delay];
        var at = 0;
        var passes = signal.Loop ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var keep = pass == passes - 1;
            for (var i = 0; i < signal.Length; i++)
            {
                var fromLeft = lineLeft[at];
                var fromRight = lineRight[at];
                var input = (left[i] + right[i]) * 0.5f;
                lineLeft[at] = input + fromRight * feedback;
                lineRight[at] = fromLeft * feedback;
                at = (at + 1) % delay;
                if (keep)
                {
                    left[i] += mix * fromLeft;
                    right[i] += mix * fromRight;
                }
            }
        }
    }
}
