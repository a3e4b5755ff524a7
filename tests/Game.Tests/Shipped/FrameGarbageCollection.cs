using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// Tests that count the bytes a frame allocates: they run on their own, after the test classes that run side by side,
/// whose allocations would start collections in the middle of the counted frames.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameGarbageCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "frame garbage";
}
