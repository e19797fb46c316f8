/*
 * Checks that Sort puts TranslucentQueue items in drawing order, by order first and then by
 * descending distance.
 */
using Ventshade.Platform.Raylib.Rendering;

namespace Ventshade.Desktop.Tests.Rendering;

public sealed class TranslucentQueueTests
{
    [Fact]
    public void Translucent_things_draw_far_to_near_within_an_order_and_a_higher_order_after_all_of_a_lower_one()
    {
        var queue = new TranslucentQueue();
        queue.Add("near cone", 4f);
        queue.Add("roof", 1f, order: 1);
        queue.Add("far cone", 900f);
        queue.Add("far roof", 2500f, order: 1);
        // NaN has no rank as a distance; it goes last within its own order, after the nearest
        // item.
        queue.Add("nowhere", float.NaN);
        queue.Sort();
        Assert.Equal(["far cone", "near cone", "nowhere", "far roof", "roof"], Enumerable.Range(0, queue.Count).Select(i => (string)queue[i]));
    }
}
