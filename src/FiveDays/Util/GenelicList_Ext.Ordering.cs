namespace FiveDays.Util;

// Extremes, ordering and de-duplication.
public static partial class GenelicList_Ext
{
    /// <summary>The largest selected value, the earliest on ties; the default for a null or empty list.</summary>
    public static TDst? MaxNoLinq<T, TDst>(this List<T>? list, Func<T, TDst> selector)
        where TDst : IComparable<TDst> => list is null ? default : Extreme(list, selector, 1);

    public static TDst? MaxNoLinq<T, TDst>(this T[]? array, Func<T, TDst> selector)
        where TDst : IComparable<TDst> => array is null ? default : Extreme(array, selector, 1);

    /// <summary>The smallest selected value, the earliest on ties; the default for a null or empty list.</summary>
    public static TDst? MinNoLinq<T, TDst>(this List<T>? list, Func<T, TDst> selector)
        where TDst : IComparable<TDst> => list is null ? default : Extreme(list, selector, -1);

    public static TDst? MinNoLinq<T, TDst>(this T[]? array, Func<T, TDst> selector)
        where TDst : IComparable<TDst> => array is null ? default : Extreme(array, selector, -1);

    /// <summary>A sorted copy, ascending by key. The sort is not stable; keys are selected at every comparison.</summary>
    public static List<T> OrderByNoLinq<T, TDst>(this List<T>? list, Func<T, TDst> keySelector)
        where TDst : IComparable<TDst>
    {
        if (list is null)
        {
            return [];
        }
        var result = new List<T>(list);
        result.Sort((a, b) => Comparer<TDst>.Default.Compare(keySelector(a), keySelector(b)));
        return result;
    }

    /// <summary>A sorted copy, descending by key. The sort is not stable; keys are selected at every comparison.</summary>
    public static List<T> OrderByDescendingNoLinq<T, TDst>(this List<T>? list, Func<T, TDst> keySelector)
        where TDst : IComparable<TDst>
    {
        if (list is null)
        {
            return [];
        }
        var result = new List<T>(list);
        result.Sort((a, b) => Comparer<TDst>.Default.Compare(keySelector(b), keySelector(a)));
        return result;
    }

    /// <summary>
    /// The first of every group of equal elements, in order of first appearance, by each later element's
    /// own equality. It stops at a null: the elements from the first null on are left out.
    /// </summary>
    public static List<T> DistinctNoLinq<T>(this List<T>? list)
    {
        var result = new List<T>();
        if (list is null)
        {
            return result;
        }
        var work = new List<T>(list);
        while (!work.IsNullOrCountZero())
        {
            var kept = work[0];
            work.RemoveAt(0);
            work.RemoveAll(e => EqualityComparer<T>.Default.Equals(e, kept));
            result.Add(kept);
        }
        return result;
    }

    /// <summary>The first of every group of equal elements, in order; <paramref name="equals"/> gets the kept element first.</summary>
    public static List<T> DistinctNoLinq<T>(this List<T>? list, Func<T, T, bool> equals)
    {
        var result = new List<T>();
        if (list is null)
        {
            return result;
        }
        var work = new List<T>(list);
        while (work.Count > 0)
        {
            var kept = work[0];
            work.RemoveAt(0);
            work.RemoveAll(e => equals(kept, e));
            result.Add(kept);
        }
        return result;
    }

    // direction 1 keeps the larger value, -1 the smaller; a later value must beat the current one strictly.
    private static TDst? Extreme<T, TDst>(IReadOnlyList<T> items, Func<T, TDst> selector, int direction)
        where TDst : IComparable<TDst>
    {
        if (items.Count == 0)
        {
            return default;
        }
        var result = selector(items[0]);
        for (var i = 1; i < items.Count; i++)
        {
            var value = selector(items[i]);
            if (Math.Sign(Comparer<TDst>.Default.Compare(value, result)) == direction)
            {
                result = value;
            }
        }
        return result;
    }
}
