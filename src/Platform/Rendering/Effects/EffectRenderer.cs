namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// Base of the effect renderers. They simulate on game time, so a 3x volley speeds up its sparks and
/// a paused game freezes them; screens that run while the game is paused switch to real time.
/// </summary>
public abstract class EffectRenderer : Renderer
{
    /// <summary>World (field units through the camera) by default; canvas for effects on the UI.</summary>
    public RenderSpace DrawSpace { get; set; } = RenderSpace.World;

    public override RenderSpace Space => DrawSpace;

    /// <summary>Runs on real time instead of game time.</summary>
    public bool UnscaledTime { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>The built-in image used when no sprite is given.</summary>
    public EffectSprite BuiltInSprite { get; set; }

    /// <summary>An image of the atlas to draw with instead of the built-in one.</summary>
    public Sprite? Sprite { get; set; }

    protected float FrameDelta => UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime;

    protected Sprite ResolveSprite() => Sprite ?? EffectTextures.For(Runtime)[BuiltInSprite];
}
