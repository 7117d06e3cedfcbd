namespace Volkara.Platform.Tests;

/// <summary>
/// Tests that count the bytes a loop allocates run alone: a test beside them on another thread can fill or
/// empty a shared cache or pool under them and make a steady loop look as if it allocates.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation";
}
