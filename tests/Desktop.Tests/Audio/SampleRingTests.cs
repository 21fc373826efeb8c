using QuietHours.Engine.RaylibBackend.Audio;

namespace QuietHours.Desktop.Tests.Audio;

public class SampleRingTests
{
    [Fact]
    public void Samples_come_out_in_order_across_the_wrap_around()
    {
        var ring = new SampleRing(5);
        var output = new float[3];
        var next = 0f;
        var expected = 0f;
        for (int round = 0; round < 6; round++)
        {
            Assert.Equal(3, ring.Write([next++, next++, next++]));
            Assert.Equal(3, ring.Read(output));
            foreach (var s in output) Assert.Equal(expected++, s);
        }
        Assert.Equal(0, ring.Underruns);
    }

    [Fact]
    public void A_write_beyond_the_free_room_is_cut_short()
    {
        var ring = new SampleRing(4);
        Assert.Equal(3, ring.Write([1, 2, 3]));
        Assert.Equal(1, ring.Write([4, 5, 6]));
        Assert.Equal(4, ring.Count);
        var output = new float[4];
        ring.Read(output);
        Assert.Equal([1f, 2f, 3f, 4f], output);
    }

    [Fact]
    public void A_read_past_the_queued_samples_is_filled_with_silence_and_counted()
    {
        var ring = new SampleRing(8);
        ring.Write([0.5f, -0.5f]);
        var output = new float[] { 9, 9, 9, 9, 9 };
        Assert.Equal(2, ring.Read(output));
        Assert.Equal([0.5f, -0.5f, 0f, 0f, 0f], output);
        Assert.Equal(3, ring.Underruns);
    }
}
