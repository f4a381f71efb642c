/*
 * Checks what the pools promise about reuse, counting and the shared instance in the static I. The
 * small pools below override the hooks a test needs, and their items either log callbacks in
 * History or do nothing. Constructing a Capped or Groups pool puts it into I, so the class joins
 * the shared collection, whose tests do not run side by side.
 */
using Orvix;

namespace Quarn.Tests;

[Collection(SharedStatics.Name)]
public class PoolTests
{
    /// <summary>
    /// Filling happens during construction, as three items are counted before the first Get. The
    /// last "get " in each history comes from the test's own call.
    /// </summary>
    [Fact]
    public void A_prefill_prepares_items_with_one_call_if_they_offer_it_and_else_by_a_round_trip()
    {
        var plain = new Prefilled<Item>();
        var prepared = new Prefilled<PreparedItem>();

        Assert.Equal((3, 0), (plain.countAll, plain.countActive));
        Assert.Equal("get release get ", plain.Get().History);
        Assert.Equal("create get ", prepared.Get().History);
    }

    /// <summary>
    /// Idle items form a stack, so second, released last, comes out first. Silent is used because
    /// an Item would allocate a string in each callback, and group "x" is filled before the first
    /// reading so that its creation is not measured.
    /// </summary>
    [Fact]
    public void A_capped_pool_hands_out_nothing_until_an_item_comes_back_and_idle_items_cost_no_allocation()
    {
        var pool = new Capped();
        Silent first = pool.Get();
        Silent second = pool.Get();
        Assert.Null(pool.Get());

        pool.Release(first);
        pool.Release(second);
        var groups = new SilentGroups();
        groups.Release(groups.Get("x"));
        long before = GC.GetAllocatedBytesForCurrentThread();
        Silent reused = pool.Get();
        pool.Release(reused);
        groups.Release(groups.Get("x"));

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(second, reused);

        // Nothing stops an item from coming back twice, and then it goes out twice.
        pool.Release(reused);
        Assert.Same(pool.Get(), pool.Get());
    }

    /// <summary>
    /// Two items made for "x" and one for "y" give 3. The null for "missing" reaches the caller and
    /// adds nothing to the counts.
    /// </summary>
    [Fact]
    public void A_group_pool_keeps_its_groups_apart_and_does_not_count_what_it_cannot_make()
    {
        var pool = new Groups();
        Item x = pool.Get("x");
        pool.Get("x");
        pool.Release(x);

        Assert.NotSame(x, pool.Get("y"));
        Assert.Null(pool.Get("missing"));
        Assert.Equal(
            (1, 1, 0, 3),
            (pool.GetCountActive("x"), pool.CountInactive("x"), pool.GetCountActive("missing"), pool.countAll));
        Assert.Same(x, Groups.I.Get("x"));
    }

    [Fact]
    public void A_widget_pool_recycles_under_its_parent_stays_out_of_the_shared_place_and_counts_no_widget_it_cannot_make()
    {
        var shared = new Groups();
        var pool = new Widgets("list", make: true);
        Item first = pool.Get();
        pool.Release(first);
        var broken = new Widgets("grid", make: false);

        Assert.Same(first, pool.Get());
        Assert.Null(broken.Get());
        Assert.Equal((1, 1, 0), (pool.countAll, pool.countActive, broken.countAll));
        Assert.Equal(("list", "grid"), (pool.ParentTrans, broken.ParentTrans));
        Assert.Same(shared, ObjectPool<Item>.I);
    }

    /// <summary>
    /// Capped is constructed just to fill I, so the null afterwards shows that the reset cleared
    /// it. The singleton is made anew on its next access instead.
    /// </summary>
    [Fact]
    public void Shared_pools_and_singletons_do_not_survive_a_reset()
    {
        _ = new Capped();
        Item before = SingletonObj<Item>.I;
        Assert.Same(before, SingletonObj<Item>.I);

        Statics.Reset();

        Assert.Null(Capped.I);
        Assert.NotSame(before, SingletonObj<Item>.I);
    }

    private class Item : IPoolItem
    {
        public string History { get; protected set; } = "";

        public void OnGet() => History += "get ";

        public void OnRelease() => History += "release ";
    }

    private sealed class PreparedItem : Item, IPoolItemWithInitialCapacity
    {
        public void OnInitialCreate() => History += "create ";
    }

    private sealed class Silent : IPoolItem
    {
        public void OnGet()
        {
        }

        public void OnRelease()
        {
        }
    }

    private sealed class Prefilled<T> : Pool<T> where T : IPoolItem, new()
    {
        protected override bool initialStack => true;

        protected override int initialCapacity => 3;
    }

    private sealed class Capped : Pool<Silent>, IPoolItemWithMaxCapacity
    {
        public int CapacityLimit => 2;
    }

    private sealed class SilentGroups : GroupObjectPool<Silent>
    {
        protected override Silent CreateNewOne(string groupName) => new();
    }

    private sealed class Groups : GroupObjectPool<Item>
    {
        protected override Item CreateNewOne(string groupName) => groupName == "missing" ? null : new Item();
    }

    private sealed class Widgets(string parent, bool make) : PrefabPool<Item, string>(parent)
    {
        protected override Item CreateNewOne() => make ? new Item() : null;
    }
}
