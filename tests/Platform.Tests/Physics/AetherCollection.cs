namespace Volkara.Platform.Tests.Physics;

/// <summary>
/// Aether keeps scratch state in static fields (its time-of-impact solver and chain contacts), so two
/// worlds must never step on two threads at once. Physics test classes share this collection, which
/// xunit runs one test at a time.
/// </summary>
[CollectionDefinition(Name)]
public sealed class AetherCollection
{
    public const string Name = "Aether";
}
