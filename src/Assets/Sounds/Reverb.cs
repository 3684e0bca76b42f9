using System.Runtime.CompilerServices;

namespace FiveDays.Assets.Sounds;

/// <summary>
/// A small room: parallel damped combs into all-passes, per channel with slightly different lengths
/// so the two sides spread. On a looping signal the room is run twice and the second pass kept, so
/// the tail of the end rings on into the start.
/// </summary>
internal static class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    // The sounds' sample loops are optimised from their first call: they run millions of times while
    // the rest of the pack is still being compiled, which would keep them unoptimised for too long.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Signal signal, float wet, float roomSize = 0.82f, float damping = 0.25f)
    {
        var mono = new float[signal.Length];
        for (var c = 0; c < signal.Channels; c++)
        {
            for (var i = 0; i < signal.Length; i++)
            {
                mono[i] += signal[c][i] / signal.Channels;
            }
        }
        // Each side has its own room, so the two are run at once.
        OwnThreads.For(signal.Channels, c => Reverberate(signal[c], mono, new Room(c * StereoSpread, roomSize, damping), signal.Loop, wet));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Reverberate(float[] samples, float[] mono, Room room, bool loop, float wet)
    {
        if (loop)
        {
            foreach (var sample in mono)
            {
                room.Next(sample);
            }
        }
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * room.Next(mono[i]);
        }
    }

    private sealed class Room
    {
        private readonly float[][] combs;
        private readonly int[] combAt;
        private readonly float[] combLow;
        private readonly float[][] allPasses;
        private readonly int[] allPassAt;
        private readonly float feedback;
        private readonly float damping;

        public Room(int spread, float feedback, float damping)
        {
            combs = CombLengths.Select(length => new float[length + spread]).ToArray();
            combAt = new int[combs.Length];
            combLow = new float[combs.Length];
            allPasses = AllPassLengths.Select(length => new float[length + spread]).ToArray();
            allPassAt = new int[allPasses.Length];
            this.feedback = feedback;
            this.damping = damping;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float input)
        {
            // Freeverb's fixed input gain keeps eight combs from summing too hot.
            var scaled = input * 0.015f;
            var output = 0f;
            for (var k = 0; k < combs.Length; k++)
            {
                var line = combs[k];
                var delayed = line[combAt[k]];
                combLow[k] = delayed * (1 - damping) + combLow[k] * damping;
                line[combAt[k]] = scaled + combLow[k] * feedback;
                combAt[k] = combAt[k] + 1 == line.Length ? 0 : combAt[k] + 1;
                output += delayed;
            }
            for (var k = 0; k < allPasses.Length; k++)
            {
                var line = allPasses[k];
                var delayed = line[allPassAt[k]];
                line[allPassAt[k]] = output + delayed * 0.5f;
                output = delayed - output;
                allPassAt[k] = allPassAt[k] + 1 == line.Length ? 0 : allPassAt[k] + 1;
            }
            return output;
        }
    }
}
