public sealed partial class MainGameData
{
    /// <summary>Adds a hit to the character's damage totals (64-bit, as one battle's damage can pass an int).</summary>
    public void OnEnemyTakeDamage(long damage, int fromCharaId, bool isBoss)
    {
        // A loop, not a lookup with a predicate: this runs for every hit and must not allocate.
        CharaBallMeta? meta = null;
        foreach (var entry in charaBallMetaList)
        {
            if (entry.charaId == fromCharaId)
            {
                meta = entry;
                break;
            }
        }
        if (meta == null)
            charaBallMetaList.Add(meta = new CharaBallMeta { charaId = fromCharaId });
        meta.allEnemiesDamage += damage;
        if (isBoss)
            meta.bossDamage += damage;
    }

    public void AddCharaPieceReward(int charaId, int amount)
    {
        var entry = charaPieceAmounts.Find(piece => piece.charaId == charaId);
        if (entry == null)
            charaPieceAmounts.Add(new CharaPieceAmount { charaId = charaId, amount = amount });
        else
            entry.amount = SaturatingInt.Add(entry.amount, amount);
    }

    /// <summary>
    /// Records a reward of this battle. The battle passes what the profile reports as granted, so groups
    /// arrive expanded; gems reach the profile only and are not kept here.
    /// </summary>
    public void AddResource(IResourceData resource, int multiple)
    {
        var amount = SaturatingInt.Multiply(multiple, resource.ResourceAmount);
        switch (resource.ResourceType)
        {
            case ResourceType.Group:
                if (services.masterData.resourceGroup.Get(resource.ResourceId) is { } group)
                    AddResourceGroup(group, amount);
                break;
            case ResourceType.Coin:
                coinReward = SaturatingInt.Add(coinReward, amount);
                break;
            case ResourceType.Chara:
                unlockedCharaIds.Add(resource.ResourceId);
                break;
            case ResourceType.CharaPiece:
                AddCharaPieceReward(resource.ResourceId, amount);
                break;
            default:
                services.log.Warning($"Unsupported ResourceType {resource.ResourceType}");
                break;
        }
    }

    public void AddResourceGroup(ResourceGroupData group, int amount)
    {
        foreach (var resource in group.resouces)
            AddResource(resource, amount);
    }
}
