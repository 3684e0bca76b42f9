using System.Collections;

namespace FiveDays.Util;

// Conversions to lists and dictionaries. A failing source or callback passes its error to the caller.
public static partial class GenelicList_Ext
{
    /// <summary>The elements in order, null ones left out.</summary>
    public static List<T> ToListEx<T>(this IEnumerable<T>? source)
    {
        var result = new List<T>();
        if (source is null)
        {
            return result;
        }
        foreach (var item in source)
        {
            if (item is not null)
            {
                result.Add(item);
            }
        }
        return result;
    }

    /// <summary>
    /// Pairs of key and element for each non-null source item, the element selector called first.
    /// A pair with a null key is dropped, as is one with a null element unless
    /// <paramref name="isElementNullOk"/>; of pairs with the same key the first is kept.
    /// </summary>
    public static Dictionary<TKey, TElement> ToDictionaryEx<T, TKey, TElement>(
        this IEnumerable<T>? source, Func<T, TKey> keySelector, Func<T, TElement> elementSelector, bool isElementNullOk)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TElement>();
        if (source is null)
        {
            return result;
        }
        foreach (var item in source)
        {
            AddPair(result, item, keySelector, elementSelector, isElementNullOk);
        }
        return result;
    }

    /// <summary>As <see cref="ToDictionaryEx{T, TKey, TElement}"/>, walking the list by index.</summary>
    public static Dictionary<TKey, TElement> ToDictionaryNoLinq<T, TKey, TElement>(
        this List<T>? source, Func<T, TKey> keySelector, Func<T, TElement> elementSelector, bool isElementNullOk)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TElement>();
        if (source is null)
        {
            return result;
        }
        for (var i = 0; i < source.Count; i++)
        {
            AddPair(result, source[i], keySelector, elementSelector, isElementNullOk);
        }
        return result;
    }

    /// <summary>
    /// Each element cast to <typeparamref name="TDst"/>, in order; null stays null where the target can hold it.
    /// All or nothing: if any element cannot be converted the result is empty. Empty also whenever
    /// the list is null, empty or starts with a null.
    /// </summary>
    public static List<TDst> CastNoLinq<TDst>(this IList? list)
    {
        if (list is null || list.Count == 0 || list[0] is null)
        {
            return [];
        }
        var result = new List<TDst>(list.Count);
        foreach (var item in list)
        {
            if (item is TDst converted)
            {
                result.Add(converted);
            }
            else if (item is null && default(TDst) is null)
            {
                result.Add(default!);
            }
            else
            {
                return [];
            }
        }
        return result;
    }

    private static void AddPair<T, TKey, TElement>(
        Dictionary<TKey, TElement> result, T item, Func<T, TKey> keySelector, Func<T, TElement> elementSelector, bool isElementNullOk)
        where TKey : notnull
    {
        if (item is null)
        {
            return;
        }
        var element = elementSelector(item);
        var key = keySelector(item);
        if (key is null || (!isElementNullOk && element is null))
        {
            return;
        }
        result.TryAdd(key, element);
    }
}
