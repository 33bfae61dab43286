/*
 * Exercises the equality of views over records, the building and reading of indexes by
 * DataModelViewAPIHelper, and _2Key as a dictionary key. InitializeIndexes turns each record into
 * a view, appends it to a list and fills dictionaries that hold positions in that list, not views.
 * FindByIndex goes back from key to position to view, so a dictionary has meaning only beside the
 * list it was filled with.
 */
using DataModelView;

namespace Tennis.Tests.Data.Save.View;

public class ViewBaseAndIndexTests
{
    private sealed class Item
    {
        public string id = "";
        public int level;
        public Item(string id, int level) { this.id = id; this.level = level; }
    }

    private sealed class ItemView : DataModelViewBase<ItemView, Item>
    {
        public ItemView(Item? source) : base(source) { }
        /// <summary>
        /// The null-forgiving mark only silences the compiler: on a view over null these getters
        /// throw, so such a view must not be indexed by them.
        /// </summary>
        public string id => m_Source!.id;
        public int level => m_Source!.level;
    }

    [Fact]
    public void ViewOverNullSourceIsInvalidAndHashesToZero()
    {
        var view = new ItemView(null);
        Assert.False(view.IsValid());
        // The static type of the argument picks the overload: a null object equals a view without
        // a source, while a null ItemView does not.
        object? nothing = null;
        ItemView? noView = null;
        Assert.True(view.Equals(nothing));
        Assert.False(view.Equals(noView));
        Assert.Equal(0, view.GetHashCode());
    }

    [Fact]
    public void ViewsCompareByRecordIdentityNotContent()
    {
        var record = new Item("A", 1);
        // Same id and level but another object, so a comparison by content would wrongly make the
        // views equal.
        var twin = new Item("A", 1);
        Assert.True(new ItemView(record).Equals(new ItemView(record)));
        Assert.Equal(new ItemView(record).GetHashCode(), new ItemView(record).GetHashCode());
        Assert.False(new ItemView(record).Equals(new ItemView(twin)));
        Assert.False(new ItemView(record).Equals((object)record));
    }

    [Fact]
    public void OneToOneKeepsLastViewOfRepeatedKeyAndOneToManyKeepsAllInOrder()
    {
        // "A" stands at positions 0 and 2, and level 1 at 0 and 1. So byId ends with A at 2 and B
        // at 1, byLevel[1] holds 0 then 1, and all three views stay in the list.
        var items = new[] { new Item("A", 1), new Item("B", 1), new Item("A", 2) };
        var views = new List<ItemView>();
        var byId = new Dictionary<string, int>();
        var byLevel = new Dictionary<int, List<int>>();

        DataModelViewAPIHelper.InitializeIndexes(() => items, i => new ItemView(i), views,
            new OneOneIndex<string, ItemView>(byId, v => v.id),
            new OneManyIndex<int, ItemView>(byLevel, v => v.level));

        Assert.Equal(3, views.Count);
        Assert.Same(items[2], DataModelViewAPIHelper.FindByIndex("A", byId, views)!._source);
        Assert.Null(DataModelViewAPIHelper.FindByIndex("Z", byId, views));

        var found = new List<ItemView>();
        DataModelViewAPIHelper.FindByIndex(1, byLevel, views, found);
        Assert.Equal(new[] { items[0], items[1] }, found.Select(v => v._source));
    }

    [Fact]
    public void OneToManyLookupClearsResultEvenWhenKeyIsAbsent()
    {
        var views = new List<ItemView> { new(new Item("A", 1)) };
        // Starts with one view in it, so an empty list afterwards proves that the lookup clears
        // and does not merely append.
        var found = new List<ItemView>(views);
        DataModelViewAPIHelper.FindByIndex(7, new Dictionary<int, List<int>>(), views, found);
        Assert.Empty(found);
    }

    [Fact]
    public void StoredPositionsOutsideTheListAreSkipped()
    {
        var views = new List<ItemView> { new(new Item("A", 1)) };
        Assert.Null(DataModelViewAPIHelper.FindByIndex("A", new Dictionary<string, int> { ["A"] = 3 }, views));
        var found = new List<ItemView>();
        // With one view in the list only position 0 exists; 5 and -1 are passed over without an
        // exception.
        DataModelViewAPIHelper.FindByIndex(1, new Dictionary<int, List<int>> { [1] = new() { 5, 0, -1 } }, views, found);
        Assert.Single(found);
    }

    [Fact]
    public void PredicateLeavesRefusedViewOutOfItsIndexOnly()
    {
        var items = new[] { new Item("A", 1), new Item("B", 2) };
        var views = new List<ItemView>();
        var byId = new Dictionary<string, int>();
        var evenLevels = new Dictionary<int, int>();

        // Level 1 fails the predicate and level 2 passes, so evenLevels maps 2 to position 1,
        // while byId, which has no predicate, takes both.
        DataModelViewAPIHelper.InitializeIndexes(() => items, i => new ItemView(i), views,
            new OneOneIndex<string, ItemView>(byId, v => v.id),
            new OneOneIndex<int, ItemView>(evenLevels, v => v.level, v => v.level % 2 == 0));

        Assert.Equal(new[] { "A", "B" }, byId.Keys.OrderBy(k => k));
        Assert.Equal(new[] { 2 }, evenLevels.Keys);
        Assert.Equal(1, evenLevels[2]);
    }

    [Fact]
    public void NullReferenceKeyLeavesViewOutWithoutError()
    {
        var items = new[] { new Item("A", 1), new Item("B", 2) };
        var views = new List<ItemView>();
        var byId = new Dictionary<string, int>();
        // A Dictionary throws on a null key, so the index must drop the view first; B still keeps
        // position 1, its place in the full list.
        DataModelViewAPIHelper.InitializeIndexes(() => items, i => new ItemView(i), views,
            new OneOneIndex<string, ItemView>(byId, v => v.id == "A" ? null! : v.id));
        Assert.Equal(2, views.Count);
        Assert.Equal(new[] { "B" }, byId.Keys);
        Assert.Equal(1, byId["B"]);
    }

    [Fact]
    public void TwoPartKeysEqualByPartsAndActAsDictionaryKeys()
    {
        var a = new _2Key<string, int>("TRAINING_SPEED", 2);
        // A separate string instance with the same characters, so equality cannot come from a
        // shared reference.
        var b = new _2Key<string, int>(new string("TRAINING_SPEED".ToCharArray()), 2);
        var c = new _2Key<string, int>("TRAINING_SPEED", 3);
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, c);
        // The numbers match, but the type arguments differ, and that alone makes the keys unequal.
        Assert.False(a.Equals(new _2Key<string, long>("TRAINING_SPEED", 2)));

        var map = new Dictionary<_2Key<string, int>, int> { [a] = 1 };
        Assert.True(map.ContainsKey(b));
        Assert.False(map.ContainsKey(c));
    }

    [Fact]
    public void TwoPartKeyNullPartsEqualOnlyEachOther()
    {
        Assert.Equal(new _2Key<string?, string?>(null, "x"), new _2Key<string?, string?>(null, "x"));
        Assert.NotEqual(new _2Key<string?, string?>(null, "x"), new _2Key<string?, string?>("a", "x"));
        // A null part adds nothing to the hash. String hashes vary between processes, so the
        // expected value is computed here and not written as a number.
        Assert.Equal("x".GetHashCode(), new _2Key<string?, string?>(null, "x").GetHashCode());
    }
}
