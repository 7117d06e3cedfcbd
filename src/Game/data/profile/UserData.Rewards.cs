namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    /// <summary>
    /// Grants a resource <paramref name="multiple"/> times and notes in <paramref name="addedResources"/> what
    /// was actually granted, one entry per type and id in order of first appearance (id 0 for currencies).
    /// A character already owned turns into one piece of it; pieces of a character the player does not own
    /// are neither granted nor noted.
    /// </summary>
    public void AddResource(IResourceData resource, List<ResourceData>? addedResources, int multiple)
    {
        var amount = SaturatingInt.Multiply(multiple, resource.ResourceAmount);
        switch (resource.ResourceType)
        {
            case ResourceType.Group:
                foreach (var member in _services.masterData.resourceGroup.Get(resource.ResourceId)?.resouces ?? [])
                    AddResource(member, addedResources, amount);
                break;
            case ResourceType.Coin:
                coin = SaturatingInt.Add(coin, amount);
                Record(addedResources, ResourceType.Coin, 0, amount);
                break;
            case ResourceType.PaidGem:
                paidGem = SaturatingInt.Add(paidGem, amount);
                Record(addedResources, ResourceType.PaidGem, 0, amount);
                break;
            case ResourceType.FreeGem:
                freeGem = SaturatingInt.Add(freeGem, amount);
                Record(addedResources, ResourceType.FreeGem, 0, amount);
                break;
            case ResourceType.Chara:
                for (var i = 0; i < amount; i++)
                {
                    if (TryUnlockChara(resource.ResourceId, false))
                        Record(addedResources, ResourceType.Chara, resource.ResourceId, 1);
                    else
                        AddCharaPieces(addedResources, resource.ResourceId, 1);
                }
                break;
            case ResourceType.CharaPiece:
                AddCharaPieces(addedResources, resource.ResourceId, amount);
                break;
        }
    }

    private void AddCharaPieces(List<ResourceData>? addedResources, int charaId, int amount)
    {
        if (GetUserChara(charaId) == null)
            return;
        EarnCharaPiece(charaId, amount);
        Record(addedResources, ResourceType.CharaPiece, charaId, amount);
    }

    private static void Record(List<ResourceData>? addedResources, ResourceType type, int id, int amount)
    {
        if (addedResources == null)
            return;
        var entry = addedResources.Find(added => added.resourceType == type && added.resourceId == id);
        if (entry == null)
            addedResources.Add(entry = new ResourceData { resourceType = type, resourceId = id });
        entry.resourceAmount = SaturatingInt.Add(entry.resourceAmount, amount);
    }
}
