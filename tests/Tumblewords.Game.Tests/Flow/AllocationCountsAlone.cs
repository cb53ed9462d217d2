namespace Tumblewords.Game.Tests.Flow;

/// <summary>Runs its tests with no other test beside them (see <see cref="SteadyPlayAllocationTests"/>).</summary>
[CollectionDefinition(SteadyPlayAllocationTests.COLLECTION, DisableParallelization = true)]
public sealed class AllocationCountsAlone;
