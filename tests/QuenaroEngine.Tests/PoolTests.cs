/*
 * Checks that pools reuse objects, keep their counts and stay correct when two threads use them.
 * Get takes from the inactive objects or creates one, and Release puts an object back. The typed
 * list and dictionary pools are static, so the tests hand back what they borrowed.
 */
using Internal;
using Platform;

namespace QuenaroEngine.Tests;

public sealed class PoolTests
{
    private sealed class Item;

    [Fact]
    public void TheFirstGetCreatesAnObject()
    {
        var pool = new ObjectPool<Item>(null, null);
        pool.Get();
        // The tuple reads all, inactive, active: one object exists and is in use.
        Assert.Equal((1, 0, 1), (pool.countAll, pool.countInactive, pool.countActive));
    }

    /// <summary>
    /// Inactive objects form a stack: a then b are released, so b comes back before a, and no third
    /// object is created.
    /// </summary>
    [Fact]
    public void TheObjectReleasedLastComesBackFirst()
    {
        var pool = new ObjectPool<Item>(null, null);
        Item a = pool.Get();
        Item b = pool.Get();
        pool.Release(a);
        pool.Release(b);

        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal(2, pool.countAll);
    }

    [Fact]
    public void AnImmediateSecondReleaseIsLoggedAndIgnored()
    {
        using var log = new LogCapture();
        var pool = new ObjectPool<List<int>>(null, list => list.Clear());
        List<int> list = pool.Get();
        pool.Release(list);
        pool.Release(list);

        Assert.Equal([ObjectPool<List<int>>.DoubleReleaseMessage], log.Messages(LogLevel.Error));
        // Had the second release been accepted, both of these calls would return the same list to
        // two owners.
        Assert.Same(list, pool.Get());
        Assert.NotSame(list, pool.Get());
    }

    [Fact]
    public void ReleasingNullThrowsAndPushesNothing()
    {
        var pool = new ObjectPool<Item>(null, null);
        Assert.Throws<ArgumentNullException>(() => pool.Release(null!));
        Assert.Equal(0, pool.countInactive);
    }

    /// <summary>
    /// The active count is all minus inactive. A foreign object raises only the inactive count,
    /// giving 0 - 1 = -1.
    /// </summary>
    [Fact]
    public void ObjectsThePoolDidNotCreateMakeTheActiveCountNegative()
    {
        var pool = new ObjectPool<Item>(null, null);
        pool.Release(new Item());
        Assert.Equal(-1, pool.countActive);
    }

    /// <summary>
    /// The same instance must return, which shows it was cleared and not replaced.
    /// </summary>
    [Fact]
    public void PooledListsAndDictionariesComeBackEmpty()
    {
        List<string> list = ListPool<string>.Get();
        list.AddRange(["a", "b", "c"]);
        ListPool<string>.Release(list);
        List<string> again = ListPool<string>.Get();
        Assert.Same(list, again);
        Assert.Empty(again);
        ListPool<string>.Release(again);

        Dictionary<int, string> dictionary = DictionaryPool<int, string>.Get();
        dictionary[1] = "one";
        DictionaryPool<int, string>.Release(dictionary);
        Dictionary<int, string> reused = DictionaryPool<int, string>.Get();
        Assert.Same(dictionary, reused);
        Assert.Empty(reused);
        DictionaryPool<int, string>.Release(reused);
    }

    [Fact]
    public void EachElementTypeHasItsOwnPool()
    {
        List<long> longs = ListPool<long>.Get();
        ListPool<long>.Release(longs);
        List<short> shorts = ListPool<short>.Get();
        Assert.NotSame(longs, (object)shorts);
        ListPool<short>.Release(shorts);
    }

    /// <summary>
    /// The dictionary counts current holders per item. A count above 1 means that both threads held
    /// the item at once.
    /// </summary>
    [Fact]
    public void TwoThreadsNeverShareAnObject()
    {
        var pool = new ObjectPool<Item>(null, null);
        var seen = new System.Collections.Concurrent.ConcurrentDictionary<Item, int>();
        bool shared = false;
        void Work()
        {
            for (int i = 0; i < 20_000; i++)
            {
                Item item = pool.Get();
                if (seen.AddOrUpdate(item, 1, (_, holders) => holders + 1) > 1)
                    shared = true;
                // The count must drop before the release. Afterwards the other thread could take
                // the item and read a false count of 2.
                seen.AddOrUpdate(item, 0, (_, holders) => holders - 1);
                pool.Release(item);
            }
        }
        var worker = new Thread(Work);
        worker.Start();
        Work();
        worker.Join();

        // Read only after Join, so the worker's writes are visible. The counts then show that no
        // object was lost.
        Assert.False(shared);
        Assert.Equal(pool.countAll, pool.countInactive);
    }
}
