/*
 * Collects rows with the same GroupID into one bundle and looks bundles up by that id. Import
 * fills the list, then Initialize rebuilds the dictionary that Get reads, so a new import shows
 * only after Initialize. An unknown id gives null.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>Bundles of resources, so that one reward can grant several things.</summary>
public sealed class ResourceGroupMasterData : MasterDataAsset<ResourceGroupData>, IMasterDataTable
{
    private readonly Dictionary<int, ResourceGroupData> _dictionary = new();

    public ResourceGroupMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    public ResourceGroupData? Get(int id) => _dictionary.GetValueOrDefault(id);

    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        list.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            var id = row.GetKeyInt("GroupID");
            var group = list.Find(candidate => candidate.id == id);
            if (group == null)
            {
                group = new ResourceGroupData { sourceRow = row.fileRow, id = id };
                // The group is added before its resource is checked, so a group whose rows are all
                // skipped still exists with an empty bundle.
                list.Add(group);
            }
            var resource = new ResourceData
            {
                sourceRow = row.fileRow,
                resourceType = row.GetEnum("ResourceType", ResourceType.None),
                resourceId = row.GetInt("ResourceID", 0),
                resourceAmount = row.GetInt("ResourceAmount", 0),
            };
            // A resource without a type is left out and recorded as a warning, which does not stop
            // the load; the other rows of the group still count.
            if (resource.resourceType == ResourceType.None)
                _log.Warning(row.fileRow, "ResourceType", "Invalid ResourceType: " + row.GetString("ResourceType"));
            else
                group.resouces.Add(resource);
        }
    }

    public void Initialize()
    {
        _dictionary.Clear();
        foreach (var group in list)
            _dictionary.TryAdd(group.id, group);
    }
}
