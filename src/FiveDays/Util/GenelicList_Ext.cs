namespace FiveDays.Util;

/// <summary>
/// Small loops over lists, arrays and sequences, without LINQ. Most treat a null list as an empty
/// one; every result is a new list or dictionary, and only <see cref="Shuffle{T}"/> changes its input.
/// Null elements reaching an equality test or a comparison are the caller's concern, except where a
/// function says it skips them; comparisons order null below any value.
/// </summary>
#pragma warning disable IDE1006 // the game's own name
public static partial class GenelicList_Ext
#pragma warning restore IDE1006
{
    /// <summary>True for a null or empty list, and also when its first element is null.</summary>
    public static bool IsNullOrCountZero<T>(this List<T>? x) => x is null || x.Count == 0 || x[0] is null;

    public static List<T> Create<T>(T y) => [y];

    public static List<T> Create<T>(T y, int capacity) => new(capacity) { y };

    /// <summary>A list holding only <paramref name="y"/>; <paramref name="x"/> only names the element type.</summary>
    public static List<T> Create<T>(this List<T>? x, T y) => [y];

    public static T? FirstOrDefaultNoLinq<T>(this List<T>? list) => list.IsNullOrCountZero() ? default : list![0];

    public static T? FirstOrDefaultNoLinq<T>(this List<T>? list, Func<T, bool> predicate)
    {
        if (list is null)
        {
            return default;
        }
        foreach (var item in list)
        {
            if (predicate(item))
            {
                return item;
            }
        }
        return default;
    }

    public static bool AnyNoLinq<T>(this List<T>? list, Func<T, bool> predicate)
    {
        if (list is null)
        {
            return false;
        }
        foreach (var item in list)
        {
            if (predicate(item))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>How many elements match; 0 whenever <see cref="IsNullOrCountZero{T}"/> holds, even if later ones would.</summary>
    public static int CountNoLinq<T>(this List<T>? list, Func<T, bool> predicate)
    {
        if (list.IsNullOrCountZero())
        {
            return 0;
        }
        var count = 0;
        foreach (var item in list!)
        {
            if (predicate(item))
            {
                count++;
            }
        }
        return count;
    }

    public static List<T> WhereNoLinq<T>(this List<T>? list, Func<T, bool> predicate)
    {
        var result = new List<T>();
        if (list is null)
        {
            return result;
        }
        foreach (var item in list)
        {
            if (predicate(item))
            {
                result.Add(item);
            }
        }
        return result;
    }

    public static List<TDst> SelectNoLinq<T, TDst>(this List<T>? list, Func<T, TDst> selector)
    {
        if (list is null)
        {
            return [];
        }
        var result = new List<TDst>(list.Count);
        foreach (var item in list)
        {
            result.Add(selector(item));
        }
        return result;
    }

    /// <summary>The first min(count, size) elements; a count of 0 or less gives an empty list.</summary>
    public static List<T> TakeNoLinq<T>(this List<T>? list, int count)
    {
        if (list is null || count <= 0)
        {
            return [];
        }
        return list.GetRange(0, Math.Min(count, list.Count));
    }

    /// <summary>Reorders the list in place, every order equally likely, drawing one number per element from <see cref="CRandom"/>.</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var last = list.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            // Swap only with the part not yet placed (Fisher–Yates); the last draw is always i itself.
            var j = CRandom.Inst.Next(i, last);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
