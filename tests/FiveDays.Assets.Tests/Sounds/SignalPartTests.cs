using FiveDays.Assets.Sounds;

namespace FiveDays.Assets.Tests.Sounds;

/// <summary>A signal played in parts on several cores holds exactly what it holds played in one go.</summary>
public sealed class SignalPartTests
{
    public static TheoryData<bool, int, int, int, int, int> Reaches => new()
    {
        // loop, part from, part to, note start, note length, samples to make
        { false, 0, 100, 10, 20, 20 },    // the whole signal takes every sample
        { false, 40, 60, 10, 20, 0 },     // the note ends before the part
        { false, 40, 60, 30, 20, 20 },    // it ends inside the part
        { false, 40, 60, 30, 50, 30 },    // it runs on past the part's end
        { false, 40, 60, 70, 20, 0 },     // it starts after the part
        { false, 90, 100, 95, 20, 5 },    // past the end of a signal that does not loop, nothing is heard
        { true, 0, 10, 95, 20, 15 },      // a looping signal takes the part of the note that wraps to its start
        { true, 90, 100, 95, 20, 5 },     // and the part at the end only what comes before the seam
        { true, 40, 60, 95, 20, 0 },      // a part the note never reaches, either side of the seam
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void A_part_asks_a_note_for_just_the_samples_that_reach_its_last_frame(bool loop, int from, int to, int start, int length, int expected)
    {
        var signal = new Signal(100, 1, loop);

        Assert.Equal(expected, signal.Part(from, to).Reach(start, length));
    }

    [Fact]
    public void A_note_played_into_parts_adds_to_each_frame_what_it_adds_in_one_go()
    {
        var whole = new Signal(1000, 2, loop: true);
        var parted = new Signal(1000, 2, loop: true);
        // Notes that overlap, cross the parts' edges and wrap round the seam, added in the same order.
        (int Start, double Frequency)[] notes = [(0, 440), (150, 660), (300, 523.3), (880, 220)];
        foreach (var (start, frequency) in notes)
        {
            Instruments.MusicBox(whole, start, frequency, 0.01, 0.3f, 0.4f);
        }
        Parallel.For(0, 3, part =>
        {
            var slice = parted.Part(part * 333, part == 2 ? 1000 : (part + 1) * 333);
            foreach (var (start, frequency) in notes)
            {
                Instruments.MusicBox(slice, start, frequency, 0.01, 0.3f, 0.4f);
            }
        });

        Assert.Equal(whole[0], parted[0]);
        Assert.Equal(whole[1], parted[1]);
    }

    [Fact]
    public void The_tune_played_in_parts_is_the_tune_played_in_one_go_sample_for_sample()
    {
        var whole = Tune.Render(1);

        foreach (var parts in new[] { 8, 7 })
        {
            var parted = Tune.Render(parts);
            Assert.True(whole[0].AsSpan().SequenceEqual(parted[0]) && whole[1].AsSpan().SequenceEqual(parted[1]), $"{parts} parts");
        }
    }
}
