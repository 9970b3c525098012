namespace ZanyxMerge.Platform.Tests;

/// <summary>
/// Tests that count the process's allocated bytes run alone, after the others: a test class running beside
/// them would add its own allocations to the count.
/// </summary>
[CollectionDefinition(nameof(AllocationMeasuringCollection), DisableParallelization = true)]
public sealed class AllocationMeasuringCollection
{
}
