using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Effects;

public partial class CharaBall : IComparable<CharaBall>
{
    private static readonly Color MergeFlashColor = new(255, 236, 160);

    /// <summary>Goes up one merge level with a flash; the ball it absorbed is the roster's to remove.</summary>
    public void Merge()
    {
        var flash = EffectPresets.HitBurst(MergeFlashColor, 0.6f);
        foreach (var renderer in flash.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayerName = SortingLayers.Top;
        flash.SetParent(Node, worldPositionStays: false);
        _mergeLevel += 1;
        ShowMergeLevel();
    }

    /// <summary>Higher kinds first and, within a kind, higher merge levels first.</summary>
    public int CompareTo(CharaBall? other)
    {
        if (other == null)
            return -1;
        return other.charaType == charaType ? other._mergeLevel - _mergeLevel : (int)other.charaType - (int)charaType;
    }
}
