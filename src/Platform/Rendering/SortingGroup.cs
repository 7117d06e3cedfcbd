using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering;

/// <summary>
/// Makes the renderers below its node sort as one unit: the group takes its place among the others
/// by its own layer and order, and its renderers sort among themselves inside it.
/// </summary>
public sealed class SortingGroup : Component
{
    private string _sortingLayer = SortingLayers.Default;

    public string SortingLayerName
    {
        get => _sortingLayer;
        set
        {
            _sortingLayer = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    internal int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf(SortingLayers.Default);

    public int SortingOrder { get; set; }

    internal long Sequence { get; private set; }

    protected internal override void OnEnable() => Sequence = Runtime.GetService<RenderSystem>()?.NextSequence() ?? 0;
}
