using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering;

/// <summary>
/// Makes the renderers below its node sort as one unit: the group takes its place among the others
/// by its own layer and order, and its renderers sort among themselves inside it.
/// </summary>
public sealed class SortingGroup : Component
{
    private SortingLayerRef _sortingLayer = new();

    public string SortingLayerName
    {
        get => _sortingLayer.Name;
        set => _sortingLayer.Name = value;
    }

    internal int SortingLayerIndex => _sortingLayer.Index;

    public int SortingOrder { get; set; }

    internal long Sequence { get; private set; }

    protected internal override void OnEnable() => Sequence = Runtime.GetService<RenderSystem>()?.NextSequence() ?? 0;
}
