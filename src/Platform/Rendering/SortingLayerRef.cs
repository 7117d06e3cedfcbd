namespace Volkara.Platform.Rendering;

/// <summary>A sorting layer named by its owner, with its index looked up once when the name is set.</summary>
internal struct SortingLayerRef()
{
    private string _name = SortingLayers.Default;

    public string Name
    {
        readonly get => _name;
        set
        {
            _name = value;
            Index = SortingLayers.IndexOf(value);
        }
    }

    public int Index { get; private set; } = SortingLayers.IndexOf(SortingLayers.Default);
}
