namespace Volkara.Platform.Rendering;

/// <summary>Where a renderer's positions live: on the field (world units, through the camera) or on the UI canvas (canvas units, y up).</summary>
public enum RenderSpace
{
    World,
    Canvas,
}
