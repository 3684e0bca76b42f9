/*
 * Checks the puzzle's colours as a pure function of cell and time, over the first twelve cycles.
 * For each cycle it works out the pop time, samples the matched cells just before and after it,
 * then compares the whole board across one cycle.
 */
using FiveDays.Platform.Ads;

namespace FiveDays.Tests.Ads;

/// <summary>The house video's puzzle plays fair: what pops matches, and nothing else changes colour.</summary>
public sealed class VideoPuzzleTests
{
    [Fact]
    public void Each_cycles_three_share_a_colour_as_they_pop_and_only_they_change_colour_across_it()
    {
        for (var cycle = 0; cycle < 12; cycle++)
        {
            // Pops are evenly spaced: cycle 0 pops at FirstPop, cycle 2 at FirstPop plus two Cycle
            // lengths.
            var pop = VideoPuzzle.FirstPop + cycle * VideoPuzzle.Cycle;
            var (row, first) = VideoPuzzle.Match(cycle);
            for (var column = first; column < first + VideoPuzzle.MatchLength; column++)
            {
                Assert.Equal(VideoPuzzle.MatchColour(cycle), VideoPuzzle.ColourAt(row, column, pop - 0.01f));
                Assert.Equal(VideoPuzzle.MatchColour(cycle), VideoPuzzle.ColourAt(row, column, pop + 0.01f));
            }
            for (var r = 0; r < VideoPuzzle.Rows; r++)
            {
                for (var c = 0; c < VideoPuzzle.Columns; c++)
                {
                    var popped = r == row && c >= first && c < first + VideoPuzzle.MatchLength;
                    // Both samples lie 0.01 before a pop, this one and the next, so a change
                    // anywhere in the cycle's refill shows up.
                    var changed = VideoPuzzle.ColourAt(r, c, pop - 0.01f) != VideoPuzzle.ColourAt(r, c, pop + VideoPuzzle.Cycle - 0.01f);
                    Assert.False(changed && !popped, $"cell {r},{c} changed colour in cycle {cycle} without popping");
                }
            }
        }
        Assert.NotEqual(VideoPuzzle.MatchColour(0), VideoPuzzle.MatchColour(1));
    }
}
