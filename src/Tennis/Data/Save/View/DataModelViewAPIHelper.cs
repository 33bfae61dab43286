using Platform;

namespace DataModelView;

/// <summary>Builds the views and indexes of a configuration table and answers lookups through them.</summary>
public static class DataModelViewAPIHelper
{
    /// <summary>The view stored under <paramref name="key"/>, or null when absent or its position lies outside the list.</summary>
    public static TType? FindByIndex<TKey, TType>(TKey key, Dictionary<TKey, int> index, List<TType> storage)
        where TKey : notnull
        where TType : class
    {
        if (!index.TryGetValue(key, out int position))
            return null;
        return position >= 0 && position < storage.Count ? storage[position] : null;
    }

    /// <summary>Fills <paramref name="found"/> (cleared first) with the views stored under <paramref name="key"/>, in indexed order.</summary>
    public static void FindByIndex<TKey, TType>(TKey key, Dictionary<TKey, List<int>> index, List<TType> storage, List<TType> found)
        where TKey : notnull
    {
        found.Clear();
        if (!index.TryGetValue(key, out var positions))
            return;
        foreach (int position in positions)
        {
            if (position >= 0 && position < storage.Count)
                found.Add(storage[position]);
        }
    }

    /// <summary>
    /// Makes one view per source value, appends it to <paramref name="storage"/> and records its position
    /// in every index that has a key for it. The caller passes an empty list and empty index dictionaries:
    /// positions count from 0 for the first value.
    /// </summary>
    public static void InitializeIndexes<TSource, TManaged>(
        Func<IEnumerable<TSource>?>? valueGetter,
        Func<TSource, TManaged>? viewConstructor,
        List<TManaged> storage,
        IIndex[] indexes)
    {
        if (valueGetter == null || viewConstructor == null)
        {
            PlatformLog.Warning("DataModelViewAPIHelper> Invalid arguments");
            return;
        }
        var values = valueGetter();
        if (values == null)
        {
            PlatformLog.Warning("DataModelViewAPIHelper> Could not find value to index");
            return;
        }
        int position = -1;
        foreach (var value in values)
        {
            var view = viewConstructor(value);
            position++;
            storage.Add(view);
            foreach (var index in indexes)
            {
                if (index.HasKeyFor(view))
                    index.UpdateIndex(index.BuildKeyFor(view), position);
            }
        }
    }

    public static void InitializeIndexes<TSource, TManaged, TKey1>(
        Func<IEnumerable<TSource>?>? valueGetter, Func<TSource, TManaged>? viewConstructor, List<TManaged> storage,
        IIndex<TKey1, TManaged> index1)
        => InitializeIndexes(valueGetter, viewConstructor, storage, new IIndex[] { index1 });

    public static void InitializeIndexes<TSource, TManaged, TKey1, TKey2>(
        Func<IEnumerable<TSource>?>? valueGetter, Func<TSource, TManaged>? viewConstructor, List<TManaged> storage,
        IIndex<TKey1, TManaged> index1, IIndex<TKey2, TManaged> index2)
        => InitializeIndexes(valueGetter, viewConstructor, storage, new IIndex[] { index1, index2 });

    public static void InitializeIndexes<TSource, TManaged, TKey1, TKey2, TKey3>(
        Func<IEnumerable<TSource>?>? valueGetter, Func<TSource, TManaged>? viewConstructor, List<TManaged> storage,
        IIndex<TKey1, TManaged> index1, IIndex<TKey2, TManaged> index2, IIndex<TKey3, TManaged> index3)
        => InitializeIndexes(valueGetter, viewConstructor, storage, new IIndex[] { index1, index2, index3 });

    public static void InitializeIndexes<TSource, TManaged, TKey1, TKey2, TKey3, TKey4>(
        Func<IEnumerable<TSource>?>? valueGetter, Func<TSource, TManaged>? viewConstructor, List<TManaged> storage,
        IIndex<TKey1, TManaged> index1, IIndex<TKey2, TManaged> index2, IIndex<TKey3, TManaged> index3, IIndex<TKey4, TManaged> index4)
        => InitializeIndexes(valueGetter, viewConstructor, storage, new IIndex[] { index1, index2, index3, index4 });
}
