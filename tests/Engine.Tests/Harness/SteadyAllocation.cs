namespace QuietHours.Engine.Tests.Harness;

/// <summary>
/// Bytes a run of steady frames allocates on this thread. The fewest of a few windows is taken, because a
/// runtime service (a tier-up stub, a first-use cache in the framework) can land once in any window, while a
/// real per-frame allocation shows in every one.
/// </summary>
public static class SteadyAllocation
{
    public static long Measure(Action frames, int windows = 3)
    {
        var fewest = long.MaxValue;
        for (int w = 0; w < windows && fewest > 0; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
