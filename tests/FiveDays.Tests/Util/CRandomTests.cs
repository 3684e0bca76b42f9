using FiveDays.Util;

namespace FiveDays.Tests.Util;

[Collection(ProcessWideStateCollection.Name)]
public sealed class CRandomTests : IDisposable
{
    private const int Seed = 20261224;

    private readonly UtilHost engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>The draw that follows <paramref name="draws"/> other draws from a fresh instance of <see cref="Seed"/>.</summary>
    private static int DrawAfter(int draws)
    {
        CRandom.ResetForTests(Seed);
        for (var i = 0; i < draws; i++)
        {
            CRandom.Inst.Next(0, 9);
        }
        return CRandom.Inst.Next(0, 1_000_000);
    }

    [Fact]
    public void Both_bounds_are_inclusive()
    {
        var seen = new HashSet<int>();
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
        var twin = new GameRandom(Seed);

        CRandom.ResetForTests(Seed);

        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(twin.Range(0, 1000), engine.Host.Random.Range(0, 1000));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void Shuffle_draws_one_number_per_element(int size)
    {
        var expected = DrawAfter(size);

        CRandom.ResetForTests(Seed);
        Enumerable.Range(0, size).ToList().Shuffle();

        Assert.Equal(expected, CRandom.Inst.Next(0, 1_000_000));
    }

    [Fact]
    public void Every_order_of_a_shuffle_is_equally_likely()
    {
        // Swapping each place with any place would give some orders of three 11% more often than others.
        CRandom.ResetForTests(Seed);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 60_000; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle();
            var order = string.Concat(list);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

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
        var extraTexts = what == "a new text" ? 0 : 1;
        var expected = DrawAfter(1 + extraTexts);

        CRandom.ResetForTests(Seed);
        make();

        Assert.Equal(expected, CRandom.Inst.Next(0, 1_000_000));
    }
}
