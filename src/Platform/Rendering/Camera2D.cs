using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering;

/// <summary>
/// The orthographic field camera: its node's position is the centre of the view and
/// <see cref="OrthographicSize"/> is half the view's height in world units. The view spans the whole
/// canvas, so its width follows the canvas's 9:16 shape.
/// </summary>
public sealed class Camera2D : Component
{
    public float OrthographicSize { get; set; } = 9.6f;

    /// <summary>The colour the canvas is cleared to before anything draws.</summary>
    public Color Background { get; set; } = new(30, 26, 52);

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => ReferenceCanvas.Height / (2f * OrthographicSize);

    /// <summary>World to canvas pixels (y down, origin top-left).</summary>
    public Matrix WorldToCanvas
    {
        get
        {
            var centre = Node.Position;
            var scale = PixelsPerUnit;
            return Matrix.CreateTranslation(-centre.X, -centre.Y, 0)
                * Matrix.CreateScale(scale, -scale, 1)
                * Matrix.CreateTranslation(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f, 0);
        }
    }

    public Vector2 WorldToCanvasPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCanvas);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A canvas point (pixels, y down) on the field plane z = 0.</summary>
    public Vector3 CanvasToWorldPoint(Vector2 canvas)
    {
        var p = Vector3.Transform(new Vector3(canvas, 0), Matrix.Invert(WorldToCanvas));
        return new Vector3(p.X, p.Y, 0);
    }

    protected internal override void OnEnable() => Runtime.GetService<RenderSystem>()?.SetCamera(this);

    protected internal override void OnDisable() => Runtime.GetService<RenderSystem>()?.ClearCamera(this);
}
