/*
 * Checks the order of a multimap, what a named pool keeps, and a read-only view, with each test
 * building its own collection. The pool tests release more items than fit and then take them back:
 * the kept ones come out newest first, and after them the factory makes new ones. Marked takes the
 * same path as the plain strings, but carries the pool's mark in itself.
 */
using TavrelFramework;

namespace Varnholt.Tests;

/// <summary>The host's own maps and their views.</summary>
public class CollectionTests
{
    [Fact]
    public void A_multimap_is_walked_by_key_and_then_in_the_order_added()
    {
        var drops = new MultiMap<int, int>();
        drops.Add(5, 9);
        drops.Add(3, 2);
        drops.Add(5, 1);
        List<(int, int)> seen = [];

        foreach (var (item, count) in drops)
            seen.Add((item, count));
        var visitor = drops.GetVisitor();
        // The enumerator is advanced but Current is read from the visitor, so the two must share
        // one position.
        visitor.GetEnumerator().MoveNext();

        Assert.Equal([(3, 2), (5, 9), (5, 1)], seen);
        Assert.Equal(new(3, 2), visitor.Current);
    }

    [Fact]
    public void A_key_goes_with_its_last_value_and_its_list_serves_the_next_key()
    {
        var drops = new MultiMap<int, int>();
        drops.Add(5, 1);
        drops.Add(5, 1);
        // Held from before the key goes, to show below that the emptied list is reused: whoever
        // keeps it then sees the values of key 6.
        var list = drops[5];

        // One call takes away one of the two equal values, so the third call finds nothing.
        Assert.Equal([true, true, false], [drops.Remove(5, 1), drops.Remove(5, 1), drops.Remove(5, 1)]);
        drops.Add(6, 7);

        Assert.Null(drops[5]);
        Assert.Same(list, drops[6]);
        Assert.Equal([7], drops.GetAll(6));
    }

    [Fact]
    public void A_named_pool_keeps_one_more_than_its_size_and_nothing_twice()
    {
        var pools = new PrecisePooler();
        pools.DefineType("Cell", 2, () => "new", null);

        // With size 2 the pool holds three: a goes in, its second release is ignored, b and c
        // follow, and d is dropped.
        foreach (var item in new[] { "a", "a", "b", "c", "d" })
            pools.Release("Cell", item);

        Assert.Equal(["c", "b", "a", "new"], Enumerable.Range(0, 4).Select(_ => pools.Get<string>("Cell")));
        // A name that was not defined has no factory to fall back on, and asking for it throws.
        Assert.Throws<InvalidOperationException>(() => pools.Get("Unit"));
    }

    [Fact]
    public void A_large_pool_keeps_as_many_as_its_size_even_past_the_room_that_it_starts_with()
    {
        const int size = 5000;
        var pools = new PrecisePooler();
        pools.DefineType("Point", size, () => "new", null);
        // 5,002 items are released: 0 to 5000 are kept, 5001 is dropped, and the last of the 5,002
        // takes gets a new one.
        var released = Enumerable.Range(0, size + 2).Select(index => index.ToString()).ToList();

        foreach (var item in released)
            pools.Release("Point", item);
        var taken = Enumerable.Range(0, size + 2).Select(_ => pools.Get<string>("Point")).ToList();

        Assert.Equal([.. Enumerable.Reverse(released[..(size + 1)]), "new"], taken);
    }

    [Fact]
    public void An_object_that_keeps_its_own_mark_is_pooled_as_any_other_and_comes_back_once_after_each_use()
    {
        var pools = new PrecisePooler();
        pools.DefineType("Cell", 2, () => new Marked("new"), null);
        var (a, b, c, d) = (new Marked("a"), new Marked("b"), new Marked("c"), new Marked("d"));

        foreach (var item in new[] { a, a, b, c, d })
            pools.Release("Cell", item);

        Assert.Equal(["c", "b", "a", "new"], Enumerable.Range(0, 4).Select(_ => $"{pools.Get("Cell")}"));
        // Taking a must have cleared its mark, or this release would be refused; the second
        // release is still ignored, so a comes back once.
        pools.Release("Cell", a);
        pools.Release("Cell", a);
        Assert.Same(a, pools.Get("Cell"));
        Assert.Equal("new", $"{pools.Get("Cell")}");
    }

    [Fact]
    public void Each_of_many_named_pools_answers_for_its_own_name_whichever_instance_of_the_name_asks()
    {
        var pools = new PrecisePooler();
        var names = Enumerable.Range(0, 100).Select(index => $"Pool{index}").ToList();
        // Nothing is released into these pools, so each Get runs the factory, and the text it
        // returns tells which pool answered.
        foreach (var name in names)
            pools.DefineType(name, 1, () => name, null);

        // Twice over, more names than are kept at hand, each as its own instance and as an equal copy.
        var asked = names.Concat(names.Select(name => new string(name.AsSpan()))).Reverse().Concat(names).ToList();

        Assert.Equal(asked, asked.Select(name => pools.Get<string>(name)));
    }

    [Fact]
    public void A_read_only_view_follows_its_map_and_refuses_changes()
    {
        var map = new Dictionary<int, string>();
        IDictionary<int, string> view = new ReadOnlyDictionary<int, string>(map);
        // Written after the view was made, so a view that had copied the map would miss it.
        map[1] = "one";

        Assert.Throws<NotSupportedException>(() => view[1] = "two");
        Assert.Throws<NotSupportedException>(view.Clear);
        Assert.Equal("one", view[1]);
    }

    private sealed class Marked(string name) : IPoolSlot
    {
        /// <summary>
        /// The test does not set this itself; the mark belongs to the pool that the object is
        /// released to.
        /// </summary>
        public IPrecisPool? IdleIn { get; set; }

        public override string ToString() => name;
    }
}
