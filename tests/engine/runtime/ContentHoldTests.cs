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
            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            var ended = GC.CollectionCount(0);
            Allocate(megabytes: 3);
            Assert.True(GC.CollectionCount(0) > ended, "the nursery kept the hold's room after the hold");
        }
        finally
        {
            ContentHold.End();
            ContentHold.IsEnabled = false;
        }
    }

    private static void Allocate(int megabytes)
    {
        for (var i = 0; i < megabytes * 1024; i++)
            sink = new byte[1000];
        sink = null;
    }
}
