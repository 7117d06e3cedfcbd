using System.Diagnostics;
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;

/// <summary>
/// The dotted aim line. It steps a preview world of its own holding static copies of the walls, catcher and
/// enemies, so no game contact fires; the copies are taken when an aim begins, and the line is recomputed
/// only when the aim changes. A prediction that overruns the frame's share (a ball wedged among crowded
/// enemies makes many continuous-collision events) goes on in the next frame; the line shown is always a
/// whole prediction, replaced once the new one is complete.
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
    private readonly Vector3[] _pendingPositions;
    private int _pendingPoint = -1;

    public PhysicsSimulator2D() => _pendingPositions = new Vector3[_forecastPointCount];

    /// <summary>Milliseconds of stepping a frame may spend on the line; at least one dot is computed per frame. Headless runs compute the whole line at once, so their pictures do not depend on the machine's speed.</summary>
    internal double frameBudgetMs { get; set; } = 0.35;

    /// <summary>Whether a prediction is still being computed.</summary>
    public bool isComputing => _pendingPoint >= 0;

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

    /// <summary>
    /// Called every frame while aiming: carries on the prediction in progress, or starts one when the force
    /// changed. A prediction is finished before the next begins, so a moving aim still gets whole lines.
    /// </summary>
    public void Simulate(Vector3 force)
    {
        if (_initPoint == null)
            return;
        if (_pendingPoint < 0 && (_preview == null || force != _lastForce))
        {
            var main = Runtime.GetService<PhysicsWorld2D>();
            if (main == null)
                return;
            _preview ??= BuildPreview(main);
            Begin(force);
        }
        if (_pendingPoint >= 0)
            Continue();
    }

    private void Begin(Vector3 force)
    {
        _lastForce = force;
        var target = _simulateTarget!;
        var start = _initPoint!.Position;
        target.Simulated = true;
        target.Position = new Vector2(start.X, start.Y);
        target.Rotation = 0;
        target.Velocity = Vector2.Zero;
        target.GravityScale = 0;
        target.AddImpulse(new Vector2(force.X, force.Y));
        _pendingPoint = 0;
    }

    private void Continue()
    {
        var target = _simulateTarget!;
        var speedAfterContact = Runtime.GetService<IBattleServices>()!.masterData.gameSettings.velocityAfterFirstCollison;
        var started = Stopwatch.GetTimestamp();
        do
        {
            for (var s = 0; s < _sampleInterval; s++)
            {
                _preview!.Step(GameClock.FixedDeltaTime);
                if (target.GravityScale == 0 && _preview.LastStepEvents.Count > 0)
                    FirstContact(target, speedAfterContact);
            }
            _pendingPositions[_pendingPoint] = new Vector3(target.Position, 0);
            _pendingPoint++;
        }
        while (_pendingPoint < _forecastPointCount && (Clock.FixedFrames || Stopwatch.GetElapsedTime(started).TotalMilliseconds < frameBudgetMs));
        if (_pendingPoint < _forecastPointCount)
            return;
        _pendingPoint = -1;
        target.Simulated = false;
        for (var k = 0; k < _forecastPoints.Count; k++)
        {
            _forecastPoints[k].SetActive(true);
            _forecastPoints[k].Position = _pendingPositions[k];
        }
        Node.SetActive(true);
    }

    /// <summary>What a shot ball does at its first contact: gravity comes on and the speed becomes the set one.</summary>
    internal static void FirstContact(PhysicsBody2D target, float speed)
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
        _pendingPoint = -1;
    }

    protected override void OnDestroy() => _preview?.Dispose();
}
