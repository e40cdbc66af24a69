namespace Amalgo.Engine.Tests;

static class Allocations
{
    /// <summary>Bytes this thread allocates while the action runs.</summary>
    public static long Of(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
