using Orvel.HybridCasual.MasterData;

/// <summary>One resource of a bundle; the profile also reports what a grant added with these.</summary>
public sealed class ResourceData : AuthoredRow, IResourceData
{
    public ResourceType resourceType;
    public int resourceId;
    public int resourceAmount;

    public ResourceType ResourceType => resourceType;

    public int ResourceId => resourceId;

    public int ResourceAmount => resourceAmount;
}

/// <summary>A named bundle of resources (the field keeps the authored spelling <c>resouces</c>).</summary>
public sealed class ResourceGroupData : AuthoredRow
{
    public int id;
    public List<ResourceData> resouces = new();
}
