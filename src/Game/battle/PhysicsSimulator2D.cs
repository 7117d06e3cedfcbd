using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;

/// <summary>
/// The dotted aim line. It steps a preview world of its own holding static copies of the walls, catcher and
/// enemies, so no game contact fires; the copies are taken when an aim begins, and the line is recomputed
/// only when the aim changes.
/// </summary>
public sealed class PhysicsSimulator2D : Component
{
    public const float BallRadius = 0.17f;

    private readonly List<Node> _forecastPoints = new();
    private readonly int _sampleInterval = 3;
    private readonly int _forecastPointCount = 18;
    private Node? _initPoint;
    private PhysicsWorld2D? _preview;
    private PhysicsBody2D? _simulateTarget;
    private Vector3 _lastForce = new(float.NaN);

    public int stepsPerPreview => _sampleInterval * _forecastPointCount;

    public IReadOnlyList<Node> forecastPoints => _forecastPoints;

    protected override void Awake()
    {
        var dot = Runtime.GetService<ArtAtlas>()?.Get(ArtNames.FxWhiteCircle);
        for (var k = 0; k < _forecastPointCount; k++)
        {
            var marker = new Node("ForecastPoint", Node);
            var sprite = marker.AddComponent<SpriteRenderer>();
            sprite.Sprite = dot;
            sprite.Size = new Vector2(0.15f - k * 0.002f);
            sprite.Color = new Color(1f, 1f, 1f, 0.95f - k * 0.5f / _forecastPointCount);
            sprite.SortingLayerName = "Top";
            marker.SetActive(false);
            _forecastPoints.Add(marker);
        }
        Node.SetActive(false);
    }

    public void Init(Node initPoint) => _initPoint = initPoint;

    public void Simulate(Vector3 force)
    {
        if (_initPoint == null || (_preview != null && force == _lastForce))
            return;
        _lastForce = force;
        var main = Runtime.GetService<PhysicsWorld2D>();
        if (main == null)
            return;
        _preview ??= BuildPreview(main);
        var target = _simulateTarget!;
        var start = _initPoint.Position;
        target.Simulated = true;
        target.Position = new Vector2(start.X, start.Y);
        target.Rotation = 0;
        target.Velocity = Vector2.Zero;
        target.GravityScale = 0;
        target.AddImpulse(new Vector2(force.X, force.Y));
        var settings = Runtime.GetService<IBattleServices>()!.masterData.gameSettings;
        for (var k = 0; k < _forecastPoints.Count; k++)
        {
            for (var s = 0; s < _sampleInterval; s++)
            {
                _preview.Step(GameClock.FixedDeltaTime);
                if (target.GravityScale == 0 && _preview.LastStepEvents.Count > 0)
                    FirstContact(target, settings.velocityAfterFirstCollison);
            }
            var marker = _forecastPoints[k];
            marker.SetActive(true);
            marker.Position = new Vector3(target.Position, 0);
        }
        target.Simulated = false;
        Node.SetActive(true);
    }

    private static void FirstContact(PhysicsBody2D target, float speed)
    {
        target.GravityScale = 1;
        var velocity = target.Velocity;
        target.Velocity = velocity.LengthSquared() > 0 ? Vector2.Normalize(velocity) * speed : Vector2.Zero;
    }

    private PhysicsWorld2D BuildPreview(PhysicsWorld2D main)
    {
        var preview = new PhysicsWorld2D(main.Layers) { Gravity = main.Gravity };
        preview.CopyStaticsFrom(main, ~(1 << main.Layers.NameToLayer(BattleLayers.Ball)));
        _simulateTarget = preview.CreateBody(RigidbodyType2D.Dynamic, Vector2.Zero);
        _simulateTarget.AddCircle(BallRadius, Vector2.Zero, 0f, 1f);
        _simulateTarget.IsBullet = true;
        _simulateTarget.SleepingAllowed = false;
        return preview;
    }

    /// <summary>Hides the line and drops the preview world, so the next aim copies the field as it stands then.</summary>
    public void Hide()
    {
        Node.SetActive(false);
        _preview?.Dispose();
        _preview = null;
        _simulateTarget = null;
    }

    protected override void OnDestroy() => _preview?.Dispose();
}
