/// <summary>What a reward grants; see <see cref="IResourceData"/>.</summary>
public enum ResourceType
{
    None = 0,
    Group = 1,
    Coin = 2,
    PaidGem = 3,
    FreeGem = 4,
    Chara = 5,
    CharaPiece = 6,
}

/// <summary>Anything that grants a resource: a bundle member, a drop, a shop product.</summary>
public interface IResourceData
{
    ResourceType ResourceType { get; }

    /// <summary>A character id for <see cref="ResourceType.Chara"/> and <see cref="ResourceType.CharaPiece"/>, a group id for <see cref="ResourceType.Group"/>.</summary>
    int ResourceId { get; }

    int ResourceAmount { get; }
}
