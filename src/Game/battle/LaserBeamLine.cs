using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;

/// <summary>
/// A laser beam's life on the field: it widens from nothing to its template's width, holds, thins out,
/// and then hides so the next beam can reuse it.
/// </summary>
public sealed class LaserBeamLine : Component
{
    private const float GrowTime = 0.1f;
    private const float HoldTime = 0.3f;
    private const float ThinTime = 0.05f;
    private const float ThinWidth = 0.1f;

    private GlowLine? _line;
    private float _width;
    private float _age;

    protected override void Awake()
    {
        _line = Node.GetComponent<GlowLine>();
        _width = _line?.Width ?? 0f;
    }

    /// <summary>Shows the beam from <paramref name="start"/> to <paramref name="end"/> (world points) from its first width.</summary>
    public void Show(Vector2 start, Vector2 end)
    {
        _age = 0f;
        if (_line != null)
        {
            _line.SetPosition(0, start);
            _line.SetPosition(1, end);
            _line.Width = 0f;
        }
        Node.SetActive(true);
    }

    protected override void Update()
    {
        _age += Clock.DeltaTime;
        if (_age >= GrowTime + HoldTime + ThinTime)
        {
            Node.SetActive(false);
            return;
        }
        if (_line != null)
            _line.Width = WidthAt(_age);
    }

    private float WidthAt(float age)
    {
        if (age < GrowTime)
            return _width * age / GrowTime;
        var thinning = age - GrowTime - HoldTime;
        return thinning <= 0f ? _width : MathHelper.Lerp(_width, ThinWidth, thinning / ThinTime);
    }
}
