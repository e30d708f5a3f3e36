using System.Runtime;

namespace Engine.Tests;

using Engine.Runtime;

public sealed class ContentHoldTests
{
    private static object? sink;

    [Fact]
    public void A_first_meeting_holds_the_collector_off_until_the_next_frame_and_then_the_nursery_is_small_again()
    {
        ContentHold.IsEnabled = true;
        try
        {
            ContentHold.Begin();
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Allocate(megabytes: 4);

            ContentHold.End();
            AssertTheNurseryIsBounded("the nursery kept the hold's room after the hold");
        }
        finally
        {
            ContentHold.End();
            ContentHold.IsEnabled = false;
        }
    }

    [Fact]
    public void The_start_s_hold_ended_gives_the_nursery_back_its_bound_and_one_ended_by_a_collection_is_left_alone()
    {
        // As the start holds it: room set aside after a full collection, much of it left when the first frame shows.
        Assert.True(GC.TryStartNoGCRegion(32L << 20));
        Allocate(megabytes: 4);
        CollectorRegion.End();
        AssertTheNurseryIsBounded("the nursery kept the start's room after its hold");

        Assert.True(GC.TryStartNoGCRegion(4L << 20));
        GC.Collect(0);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        var collected = GC.CollectionCount(0);
        CollectorRegion.End();
        Assert.Equal(collected, GC.CollectionCount(0));
    }

    [Fact]
    public void A_first_meeting_while_the_start_holds_the_collector_off_leaves_the_start_s_hold_as_it_is()
    {
        // A second region asked for while one is on fails, and its failure ends the one that was on.
        Assert.True(GC.TryStartNoGCRegion(32L << 20));
        ContentHold.IsEnabled = true;
        try
        {
            var collections = GC.CollectionCount(0);
            ContentHold.Begin();
            ContentHold.End();
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Assert.Equal(collections, GC.CollectionCount(0));
        }
        finally
        {
            ContentHold.IsEnabled = false;
            CollectorRegion.End();
        }
    }

    // Once a hold has ended, a few megabytes more bring a collection, as they do with no hold at all.
    private static void AssertTheNurseryIsBounded(string fault)
    {
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        var ended = GC.CollectionCount(0);
        Allocate(megabytes: 3);
        Assert.True(GC.CollectionCount(0) > ended, fault);
    }

    private static void Allocate(int megabytes)
    {
        for (var i = 0; i < megabytes * 1024; i++)
            sink = new byte[1000];
        sink = null;
    }
}
