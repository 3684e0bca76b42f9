/*
 * Checks the list helpers that stand in for LINQ: building, searching, counting, filtering,
 * sorting, removing duplicates, casting and shuffling. Tests call each helper on small lists and
 * compare the result, often with a null list as well, which mostly gives an empty list or the
 * default value. Several helpers judge a list by its first element, so a null in front is tested
 * apart from a null further on. Shuffle works in place, and where other helpers build a new list
 * the source is often checked for changes.
 */
using FiveDays.Util;

namespace FiveDays.Tests.Util;

public sealed class GenelicListExtTests : IDisposable
{
    // Shuffle may create the shared CRandom, which re-seeds the engine of this thread.
    private readonly UtilHost engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>A value whose order looks only at the key, so ties can be told apart by the label.</summary>
    private sealed record Score(int Key, string Label) : IComparable<Score>
    {
        /// <summary>
        /// Equal keys compare as 0 whatever the label, and any score ranks above null.
        /// </summary>
        public int CompareTo(Score? other) => other is null ? 1 : Key.CompareTo(other.Key);
    }

    /// <summary>
    /// A null in front makes a list count as empty even with elements behind it, while a null
    /// further on does not.
    /// </summary>
    public static TheoryData<List<string?>?, bool> FrontCases => new()
    {
        { null, true },
        { [], true },
        { [null, "a"], true },
        { ["a", null], false },
        { ["a"], false },
    };

    [Theory]
    [MemberData(nameof(FrontCases))]
    public void Is_null_or_count_zero_looks_at_the_list_and_its_first_element(List<string?>? list, bool expected)
    {
        Assert.Equal(expected, list.IsNullOrCountZero());
        Assert.Equal(expected ? null : list![0], list.FirstOrDefaultNoLinq());
    }

    [Fact]
    public void Create_makes_a_list_of_one()
    {
        var source = new List<int> { 1, 2 };

        Assert.Equal([5], GenelicList_Ext.Create(5));
        var sized = GenelicList_Ext.Create("y", 8);
        Assert.Equal(["y"], sized);
        // The second argument reserves room and adds no elements: one element, capacity 8.
        Assert.Equal(8, sized.Capacity);
        // Called on a list, Create ignores that list's contents, so even a null list will do.
        Assert.Equal([9], source.Create(9));
        Assert.Equal(["y"], ((List<string>?)null).Create("y"));
        Assert.Equal([1, 2], source);
    }

    [Fact]
    public void To_list_ex_copies_in_order_without_nulls()
    {
        Assert.Equal(["a", "b"], new[] { "a", null, "b" }.ToListEx());
        // Dropping nulls must not drop default values: 0 stays in a list of numbers.
        Assert.Equal([0, 1], new[] { 0, 1 }.ToListEx());
        Assert.Empty(((IEnumerable<string>?)null).ToListEx());
    }

    [Fact]
    public void To_list_ex_passes_a_failing_source_to_the_caller()
    {
        // An iterator runs as it is walked, so the failure comes after "a" has been handed over.
        // The caller must get the exception, not a shortened list.
        static IEnumerable<string> Failing()
        {
            yield return "a";
            throw new InvalidOperationException("the source broke");
        }

        var error = Assert.Throws<InvalidOperationException>(() => Failing().ToListEx());
        Assert.Equal("the source broke", error.Message);
    }

    // The two dictionary builders share one behaviour; each case runs through both.
    private static Dictionary<string, string?> ToDictionary(bool byIndex, List<(string? Key, string? Value)?> items, bool isElementNullOk) =>
        byIndex
            ? items.ToDictionaryNoLinq(i => i!.Value.Key!, i => i!.Value.Value, isElementNullOk)
            : items.AsEnumerable().ToDictionaryEx(i => i!.Value.Key!, i => i!.Value.Value, isElementNullOk);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_repeated_key_keeps_its_first_pair_and_the_walk_goes_on(bool byIndex)
    {
        // The third pair repeats "A": its "3" is dropped without an error, and "C" behind it still
        // gets in.
        var result = ToDictionary(byIndex, [("A", "1"), ("B", "2"), ("A", "3"), ("C", "4")], isElementNullOk: false);

        Assert.Equal(new Dictionary<string, string?> { ["A"] = "1", ["B"] = "2", ["C"] = "4" }, result);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Null_items_and_keys_are_skipped_and_null_elements_only_when_not_allowed(bool byIndex, bool isElementNullOk)
    {
        // The selectors read i!.Value, which throws for a null item, so the builder has to skip
        // such items before calling them. The pair with the null key goes in both modes; the pair
        // with the null element stays when that is allowed.
        var result = ToDictionary(byIndex, [null, ("A", null), (null, "2"), ("C", "3")], isElementNullOk);

        var expected = new Dictionary<string, string?> { ["C"] = "3" };
        if (isElementNullOk)
        {
            expected["A"] = null;
        }
        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_selector_reaches_the_caller(bool byIndex)
    {
        var items = new List<int> { 1, 2, 3 };
        // The failure is on the second item, so one pair has already been handled when it happens.
        Func<int, int> key = i => i == 2 ? throw new InvalidOperationException("no key") : i;

        var error = Assert.Throws<InvalidOperationException>(() => byIndex
            ? items.ToDictionaryNoLinq(key, i => i, isElementNullOk: false)
            : items.AsEnumerable().ToDictionaryEx(key, i => i, isElementNullOk: false));
        Assert.Equal("no key", error.Message);
    }

    [Fact]
    public void The_element_selector_is_called_before_the_key_selector()
    {
        var calls = new List<string>();

        // The order shows when selectors have side effects or can throw: a failing element
        // selector would hide a failing key selector.
        new List<int> { 7 }.ToDictionaryEx(i => { calls.Add("key"); return i; }, i => { calls.Add("element"); return i; }, isElementNullOk: true);

        Assert.Equal(["element", "key"], calls);
        Assert.Empty(((List<int>?)null).ToDictionaryNoLinq(i => i, i => i, isElementNullOk: true));
        Assert.Empty(((IEnumerable<int>?)null).ToDictionaryEx(i => i, i => i, isElementNullOk: true));
    }

    [Fact]
    public void Max_is_the_largest_and_min_the_smallest_value()
    {
        var list = new List<int> { 3, 1, 2 };
        var array = list.ToArray();

        Assert.Equal(3, list.MaxNoLinq(v => v));
        Assert.Equal(1, list.MinNoLinq(v => v));
        Assert.Equal(3, array.MaxNoLinq(v => v));
        Assert.Equal(1, array.MinNoLinq(v => v));
        // The result is the selected value, not the element it came from: 3, 1, 2 become -3, -1,
        // -2, and the largest is -1.
        Assert.Equal(-1, list.MaxNoLinq(v => -v));
    }

    [Fact]
    public void On_ties_the_earliest_extreme_stays()
    {
        // Key 3 occurs at "b" and "d", and key 1 at "c" and "e". Replacing the best so far on a
        // tie would give "d" and "e" instead.
        var scores = new List<Score> { new(2, "a"), new(3, "b"), new(1, "c"), new(3, "d"), new(1, "e") };

        Assert.Equal("b", scores.MaxNoLinq(s => s)!.Label);
        Assert.Equal("c", scores.MinNoLinq(s => s)!.Label);
        Assert.Equal("b", scores.ToArray().MaxNoLinq(s => s)!.Label);
        Assert.Equal("c", scores.ToArray().MinNoLinq(s => s)!.Label);
    }

    [Fact]
    public void Extremes_of_nothing_are_the_default()
    {
        // For numbers the default is 0, so a caller can't tell an empty list from one whose
        // extreme really is 0.
        Assert.Equal(0, ((List<int>?)null).MaxNoLinq(v => v));
        Assert.Equal(0, new List<int>().MinNoLinq(v => v));
        Assert.Null(((string[]?)null).MaxNoLinq(v => v));
        Assert.Null(Array.Empty<string>().MinNoLinq(v => v));
    }

    [Fact]
    public void First_any_and_count_follow_the_predicate()
    {
        var list = new List<string?> { "ax", "b", "ay" };
        var asked = 0;

        Assert.Equal("b", list.FirstOrDefaultNoLinq(s => s == "b"));
        Assert.Null(list.FirstOrDefaultNoLinq(s => s == "z"));
        Assert.Null(((List<string>?)null).FirstOrDefaultNoLinq(s => true));

        Assert.True(list.AnyNoLinq(s => { asked++; return s == "b"; }));
        // The search stops at the first match: "ax" and "b" are asked about, "ay" is not.
        Assert.Equal(2, asked);
        Assert.False(((List<string>?)null).AnyNoLinq(s => true));

        Assert.Equal(2, list.CountNoLinq(s => s!.StartsWith('a')));
        Assert.Equal(0, ((List<string>?)null).CountNoLinq(s => true));
    }

    [Fact]
    public void Count_is_zero_when_the_first_element_is_null()
    {
        // The null in front makes the whole count 0, although two elements match. In the next list
        // the null sits in the middle and the count carries on past it.
        Assert.Equal(0, new List<string?> { null, "a", "a" }.CountNoLinq(s => s == "a"));
        Assert.Equal(2, new List<string?> { "a", null, "a" }.CountNoLinq(s => s == "a"));
    }

    [Fact]
    public void Where_and_select_make_new_lists_in_order()
    {
        var list = new List<int> { 1, 2, 3, 4 };

        Assert.Equal([2, 4], list.WhereNoLinq(v => v % 2 == 0));
        Assert.Equal(["1", "2", "3", "4"], list.SelectNoLinq(v => v.ToString()));
        Assert.Empty(((List<int>?)null).WhereNoLinq(v => true));
        Assert.Empty(((List<int>?)null).SelectNoLinq(v => v));
        // The source must come through unchanged, since the filtered and converted lists are
        // separate from it.
        Assert.Equal([1, 2, 3, 4], list);
    }

    [Theory]
    [InlineData(5, new[] { 1, 2, 3 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(0, new int[0])]
    [InlineData(-1, new int[0])]
    public void Take_gives_at_most_count_elements(int count, int[] expected)
    {
        // A count beyond the length gives the whole list, and a negative count gives an empty one
        // instead of an error.
        var list = new List<int> { 1, 2, 3 };

        Assert.Equal(expected, list.TakeNoLinq(count));
        Assert.Empty(((List<int>?)null).TakeNoLinq(count));
        Assert.Equal([1, 2, 3], list);
    }

    [Fact]
    public void Ordering_sorts_a_copy_by_key()
    {
        var list = new List<string> { "ccc", "a", "bb" };

        Assert.Equal(["a", "bb", "ccc"], list.OrderByNoLinq(s => s.Length));
        Assert.Equal(["ccc", "bb", "a"], list.OrderByDescendingNoLinq(s => s.Length));
        // Both sorts ran before this check, so neither may have sorted the source itself.
        Assert.Equal(["ccc", "a", "bb"], list);
        Assert.Empty(((List<string>?)null).OrderByNoLinq(s => s.Length));
        Assert.Empty(((List<string>?)null).OrderByDescendingNoLinq(s => s.Length));
    }

    [Fact]
    public void Distinct_keeps_the_first_of_each_in_order_of_appearance()
    {
        var list = new List<string> { "a", "b", "a", "c", "b" };
        var pairs = new List<(string Kept, string Other)>();

        Assert.Equal(["a", "b", "c"], list.DistinctNoLinq());
        // The predicate decides what counts as a duplicate. Here it accepts every pair, so "a"
        // swallows all the elements after it.
        Assert.Equal(["a"], list.DistinctNoLinq((x, e) => true));
        // Records the order of comparisons. With no pair accepted, "a" meets the four elements
        // behind it (pairs 0 to 3), and then "b" meets the "a" behind it (pair 4).
        list.DistinctNoLinq((x, e) => { pairs.Add((x, e)); return false; });
        Assert.Equal(("a", "b"), pairs[0]);
        Assert.Equal(("b", "a"), pairs[4]);
        Assert.Empty(((List<string>?)null).DistinctNoLinq());
        Assert.Empty(((List<string>?)null).DistinctNoLinq((x, e) => true));
    }

    [Fact]
    public void Distinct_by_own_equality_stops_at_a_null_in_front()
    {
        Assert.Empty(new List<string?> { null, "a" }.DistinctNoLinq());
        // Once "a" and its repeat are dealt with, the null is in front of what is left, so the
        // walk ends there and "b" is lost. The version with a predicate, in the next check, treats
        // null as an ordinary value and keeps it.
        Assert.Equal(["a"], new List<string?> { "a", null, "b", "a" }.DistinctNoLinq());
        Assert.Equal(["a", null, "b"], new List<string?> { "a", null, "b", "a" }.DistinctNoLinq((x, e) => x == e));
    }

    /// <summary>
    /// One element of the wrong type empties the whole result, so a caller gets no partly converted
    /// list. A null converts to a null string when it is further on, but in front it makes the list
    /// count as empty.
    /// </summary>
    public static TheoryData<List<object?>?, List<string?>> StringCasts => new()
    {
        { [ "a", null, "b" ], [ "a", null, "b" ] },
        { [ "a", 1 ], [] },
        { [ null, "a" ], [] },
        { [], [] },
        { null, [] },
    };

    [Theory]
    [MemberData(nameof(StringCasts))]
    public void Cast_converts_every_element_or_gives_an_empty_list(List<object?>? list, List<string?> expected)
    {
        Assert.Equal(expected, list.CastNoLinq<string?>());
    }

    [Fact]
    public void Cast_to_a_value_type_cannot_keep_a_null()
    {
        Assert.Equal([1, 2], new List<object?> { 1, 2 }.CastNoLinq<int>());
        // The null is not in front here; it fails because an int can't hold it, and the 1 before
        // it is given up too.
        Assert.Empty(new List<object?> { 1, null }.CastNoLinq<int>());
    }

    [Fact]
    public void Shuffle_reorders_in_place_and_keeps_every_element()
    {
        var list = Enumerable.Range(0, 20).ToList();
        var single = new List<string> { "only" };
        var empty = new List<int>();

        list.Shuffle();
        single.Shuffle();
        empty.Shuffle();

        // The new order is random, so the elements are sorted before comparing: this proves that
        // none was lost or doubled, not that any moved.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.Equal(["only"], single);
        Assert.Empty(empty);
        // A null list throws here, where the other helpers tested with one return something empty
        // or default. The cast picks the element type so that the call compiles.
        Assert.Throws<ArgumentNullException>(() => ((List<int>)null!).Shuffle());
    }
}
