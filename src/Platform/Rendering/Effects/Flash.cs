using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// Flashes every renderer of its node (and, by default, of the nodes below): a hit overlay whose alpha
/// jumps and fades, a castle tinted white for a moment, a blinking glow. Runs on game time unless told.
/// </summary>
public sealed class Flash : Component
{
    private readonly List<Renderer> _targets = new();
    private readonly List<Color> _baseColors = new();
    private float _elapsed;
    private int _runsLeft;

    public Color Color { get; set; } = Color.White;

    /// <summary>The strongest point of the flash: the overlay's alpha, or the share of the tint, 0..1.</summary>
    public float MaxAlpha { get; set; } = 0.7f;

    /// <summary>Seconds per run.</summary>
    public float Duration { get; set; } = 0.3f;

    public FlashMode Mode { get; set; } = FlashMode.Overlay;

    public FlashShape Shape { get; set; } = FlashShape.FadeOut;

    /// <summary>Runs per <see cref="Play()"/>; 0 or less repeats until <see cref="Stop"/>.</summary>
    public int Repeat { get; set; } = 1;

    public bool IncludeChildren { get; set; } = true;

    public bool UnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    public event Action? Finished;

    /// <summary>Starts the flash from full; flashing again while one runs restarts it over the same colours.</summary>
    public void Play()
    {
        if (!IsPlaying)
            CollectTargets();
        IsPlaying = true;
        _elapsed = 0f;
        _runsLeft = Repeat;
        Apply(Strength(0f));
    }

    public void Play(Color color)
    {
        Color = color;
        Play();
    }

    /// <summary>Ends the flash now, leaving the renderers as a finished flash does.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Apply(0f);
        Finished?.Invoke();
    }

    protected internal override void Update()
    {
        if (!IsPlaying)
            return;
        _elapsed += UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        var duration = Math.Max(Duration, 1e-4f);
        while (_elapsed >= duration)
        {
            if (_runsLeft == 1)
            {
                Stop();
                return;
            }
            if (_runsLeft > 1)
                _runsLeft--;
            _elapsed -= duration;
        }
        Apply(Strength(_elapsed / duration));
    }

    protected internal override void OnDisable() => Stop();

    private float Strength(float t) => Shape == FlashShape.Pulse ? MathF.Sin(MathF.PI * t) : (1f - t) * (1f - t);

    private void Apply(float strength)
    {
        var amount = Math.Clamp(MaxAlpha * strength, 0f, 1f);
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (Mode == FlashMode.Overlay)
            {
                target.Color = EffectColor.WithAlpha(Color, amount);
                continue;
            }
            var baseColor = _baseColors[i];
            target.Color = new Color(Vector3.Lerp(baseColor.ToVector3(), Color.ToVector3(), amount)) { A = baseColor.A };
        }
    }

    private void CollectTargets()
    {
        _targets.Clear();
        _baseColors.Clear();
        Collect(Node);
    }

    private void Collect(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer)
            {
                _targets.Add(renderer);
                _baseColors.Add(renderer.Color);
            }
        }
        if (!IncludeChildren)
            return;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i]);
    }
}
