using System.Numerics;
using QuietHours.Engine.RaylibBackend.Rendering;

namespace QuietHours.Desktop.Tests.Rendering;

public class LightSetTests
{
    [Fact]
    public void Keeps_the_lights_whose_reach_comes_nearest_the_camera_in_that_order()
    {
        var set = new LightSet(3);
        // Offered out of order; (x, range): reach edges at 9, 0 (camera inside), 4, 18, 1.
        foreach (var (x, range) in new[] { (10f, 1f), (2f, 5f), (6f, 2f), (20f, 2f), (3f, 2f) })
            set.Offer(new Vector3(x, 0, 0), range, Vector3.One, Vector3.Zero);

        Assert.Equal(3, set.Count);
        Assert.Equal([2f, 3f, 6f], set.PositionAndInverseRangeSquared.Take(3).Select(p => p.X));
        Assert.Equal(1f / 25f, set.PositionAndInverseRangeSquared[0].W, 5);
    }

    [Fact]
    public void Ignores_lights_that_cannot_light_anything()
    {
        var set = new LightSet(4);
        set.Offer(Vector3.One, 0f, Vector3.One, Vector3.Zero);
        set.Offer(Vector3.One, 5f, Vector3.Zero, Vector3.Zero);
        Assert.Equal(0, set.Count);
    }

    [Fact]
    public void Picks_for_an_object_only_the_lights_that_reach_its_bounds()
    {
        var frame = new LightSet(4);
        frame.Offer(new Vector3(0, 0, 0), 2f, Vector3.One, Vector3.Zero);
        frame.Offer(new Vector3(10, 0, 0), 2f, new Vector3(0.5f), Vector3.Zero);
        frame.Offer(new Vector3(5, 0, 0), 1f, Vector3.One, Vector3.Zero);
        var near = new LightSet(4);

        frame.SelectReaching(new Vector3(8.5f, 0, 0), 0.6f, near, LightSet.PerObject);

        Assert.Equal(1, near.Count);
        Assert.Equal(10f, near.PositionAndInverseRangeSquared[0].X);
        Assert.Equal(new Vector3(0.5f), near.Radiance[0]);
    }

    [Theory]
    [InlineData(8, 4, 4)] // a low quality's limit holds below the set's capacity
    [InlineData(2, 4, 2)] // the capacity holds below a higher limit
    public void An_object_gets_at_most_the_quality_limit_of_the_lights_that_reach_it_nearest_first(int capacity, int limit, int expected)
    {
        var frame = new LightSet(8);
        for (int i = 0; i < 6; i++) frame.Offer(new Vector3(i, 0, 0), 10f, Vector3.One, Vector3.Zero);
        var reaching = new LightSet(capacity);

        frame.SelectReaching(Vector3.Zero, 1f, reaching, limit);

        Assert.Equal(expected, reaching.Count);
        Assert.Equal(Enumerable.Range(0, expected).Select(i => (float)i), reaching.PositionAndInverseRangeSquared.Take(expected).Select(p => p.X));
    }

    [Fact]
    public void An_object_keeps_the_lamps_beside_it_wherever_the_camera_walks()
    {
        // Two lamps by the object, three by the far end of the room; the object may take two.
        var lamps = new[] { new Vector3(0, 2, 0.5f), new Vector3(0.5f, 2, 0), new Vector3(8, 2, 0), new Vector3(8, 2, 1), new Vector3(9, 2, 0) };
        var object_ = Vector3.Zero;
        foreach (var camera in new[] { new Vector3(8.5f, 1.6f, 0.5f), new Vector3(-3, 1.6f, 0), new Vector3(4, 1.6f, 4) })
        {
            var frame = new LightSet(8);
            foreach (var lamp in lamps) frame.Offer(lamp, 12f, Vector3.One, camera);
            var chosen = new LightSet(LightSet.PerObject);

            frame.SelectReaching(object_, 0.5f, chosen, 2);

            Assert.Equal([0f, 0.5f], chosen.PositionAndInverseRangeSquared.Take(chosen.Count).Select(p => p.X).Order());
        }
    }
}
