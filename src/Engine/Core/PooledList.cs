using System.Buffers;

namespace FiveDays.Engine.Core;

/// <summary>A short-lived copy of a list in a rented array, so walks survive changes to the original.</summary>
internal readonly struct PooledList<T> : IDisposable
{
    private readonly T[] array;
    private readonly int count;

    private PooledList(T[] array, int count)
    {
        this.array = array;
        this.count = count;
    }

    public ReadOnlySpan<T> Items => array.AsSpan(0, count);

    public static PooledList<T> CopyOf(List<T> list)
    {
        var array = ArrayPool<T>.Shared.Rent(Math.Max(list.Count, 1));
        list.CopyTo(array);
        return new PooledList<T>(array, list.Count);
    }

    public void Dispose()
    {
        Array.Clear(array, 0, count);
        ArrayPool<T>.Shared.Return(array);
    }
}
