/*
 * Checks the inclusive random source that each game owns, and the code that draws from it: list
 * shuffling and the making of StringEx texts. The first use of CRandom.Inst in a game creates the
 * source and re-seeds that game's engine numbers alike, which gives the tests a second copy of the
 * sequence. DrawAfter reads ahead in that copy, so a test can tell how many numbers some code took
 * from the source itself.
 */
using FiveDays.Util;

namespace FiveDays.Tests.Util;

public sealed class CRandomTests : IDisposable
{
    private readonly UtilHost engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Makes this game's source and returns the draw that follows <paramref name="draws"/> other draws of it.
    /// Making the source re-seeds the engine's numbers with the same seed, and both are .NET's seeded
    /// generator, so the engine's numbers follow the same sequence (one step a draw, whatever its range).
    /// </summary>
    private int DrawAfter(int draws)
    {
        // The source must exist before the engine's numbers are read, since creating it is what
        // lines the two up.
        _ = CRandom.Inst;
        var twin = engine.Host.Random;
        for (var i = 0; i < draws; i++)
        {
            twin.Range(0, 9);
        }
        // The engine's upper bound is exclusive, so 1,000,001 here matches Next(0, 1,000,000) on
        // the source.
        return twin.Range(0, 1_000_001);
    }

    [Fact]
    public void Both_bounds_are_inclusive()
    {
        var seen = new HashSet<int>();
        // With 2000 draws over four values, the chance of missing one is negligible.
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(CRandom.Inst.Next(0, 3));
            Assert.Equal(5, CRandom.Inst.Next(5, 5));
        }

        Assert.Equal([0, 1, 2, 3], seen.Order());
    }

    [Fact]
    public void There_is_one_instance()
    {
        Assert.Same(CRandom.Inst, CRandom.Inst);
    }

    [Fact]
    public void Creating_it_reseeds_the_engine_random_numbers()
    {
        var source = CRandom.Inst;

        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(source.Next(0, 999), engine.Host.Random.Range(0, 1000));
        }
    }

    [Fact]
    public void Each_game_has_its_own_source_and_making_one_reseeds_that_game_only()
    {
        var first = CRandom.Inst;
        using var other = new UtilHost();

        var second = CRandom.Inst;

        Assert.NotSame(first, second);
        // The first game's numbers still match from the start, so making the second source did not
        // disturb them.
        Assert.Equal(first.Next(0, 999_999), engine.Host.Random.Range(0, 1_000_000));
        Assert.Equal(second.Next(0, 999_999), other.Host.Random.Range(0, 1_000_000));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void Shuffle_draws_one_number_per_element(int size)
    {
        // This advances the engine's copy and leaves the source at its start. A list of five must
        // then take five numbers for the next draw to agree, and a single element still costs one.
        var expected = DrawAfter(size);

        Enumerable.Range(0, size).ToList().Shuffle();

        Assert.Equal(expected, CRandom.Inst.Next(0, 1_000_000));
    }

    [Fact]
    public void Every_order_of_a_shuffle_is_equally_likely()
    {
        // Swapping each place with any place would give some orders of three 11% more often than others.
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 60_000; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle();
            var order = string.Concat(list);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        // Each order is expected 10,000 times with a spread of about 91, so the band is more than
        // five spreads wide on either side. Swapping any place with any place would give about
        // 8,889 or 11,111, both outside it.
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, count => Assert.InRange(count, 9_500, 10_500));
    }

    public static TheoryData<string, System.Action> TextMakers => new()
    {
        { "a new text", () => _ = new StringEx("a") },
        { "a clone", () => _ = new StringEx("a").Clone() },
        { "a joined copy", () => _ = new StringEx("a") & "b" },
    };

    [Theory]
    [MemberData(nameof(TextMakers))]
    public void Every_new_text_draws_one_number(string what, System.Action make)
    {
        // Cloning and joining each start from a text they make themselves, so those cases make two
        // texts and take two numbers.
        var extraTexts = what == "a new text" ? 0 : 1;
        var expected = DrawAfter(1 + extraTexts);

        make();

        Assert.Equal(expected, CRandom.Inst.Next(0, 1_000_000));
    }

    [Fact]
    public void A_text_can_be_made_on_a_thread_that_runs_no_game()
    {
        string? made = null;
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            // An exception that escaped a plain thread would end the test process, so it is
            // carried back and checked after Join.
            try
            {
                made = (new StringEx("Base Layer.") + "Idle").ToString();
            }
            catch (Exception error)
            {
                failure = error;
            }
        });

        worker.Start();
        worker.Join();

        Assert.Null(failure);
        Assert.Equal("Base Layer.Idle", made);
    }
}
