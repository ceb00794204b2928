namespace Vortrak.Tests;

/// <summary>
/// The measure of the tests that claim some code allocates nothing. Their classes run in this collection, one
/// test at a time and after the others, so no other test thread allocates while a counter is read.
/// </summary>
[CollectionDefinition(nameof(Allocations), DisableParallelization = true)]
public static class Allocations
{
    const int Rounds = 3;

    /// <summary>The fewest bytes this thread allocated in one of several runs of <paramref name="measured"/>.</summary>
    public static long Fewest(Action measured) => Fewest(() =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        measured();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    /// <summary>
    /// The fewest bytes of several rounds, each returning what it allocated, after one more round that lets every
    /// store reach its working size and every path run once. Code that allocates allocates in every round; a
    /// counter disturbed by the runtime in one round is not taken for it.
    /// </summary>
    public static long Fewest(Func<long> round)
    {
        round();
        long fewest = long.MaxValue;
        for (int i = 0; i < Rounds; i++) fewest = Math.Min(fewest, round());
        return fewest;
    }
}
