/*
 * Adds the animated effects to the showcase, in the strip below the slider. BuildField runs once
 * from Start and places a burst, an aura, a beam and a comet under one node; ShowcaseMotion then
 * drives the comet and the burst every frame.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;

namespace Volkara.Game.Showcase;

public sealed partial class ShowcaseApp
{
    /// <summary>Field effects in world units below the widgets: 100 canvas pixels per unit, the view centred on the origin.</summary>
    private static void BuildField(GameRuntime runtime)
    {
        var field = runtime.CreateNode("Field");
        var burst = runtime.Instantiate(new NodeTemplate("Burst", () => EffectPresets.HitBurst(new Color(255, 170, 60))), field);
        burst.LocalPosition = new Vector3(-3.2f, -7.4f, 0);

        var aura = runtime.Instantiate(new NodeTemplate("Aura", () => EffectPresets.Aura(new Color(120, 200, 255), 0.5f)), field);
        aura.LocalPosition = new Vector3(3.2f, -7.4f, 0);

        var beam = runtime.Instantiate(new NodeTemplate("Beam", () => EffectPresets.LaserBeam(new Vector2(-4.6f, -8.7f), new Vector2(4.6f, -8.7f), new Color(255, 230, 90))), field);
        // Kept at the origin so the beam's end points read as field coordinates.
        beam.LocalPosition = Vector3.Zero;

        var comet = runtime.CreateNode("Comet", field);
        comet.AddComponent(new TrailRenderer
        {
            Time = 0.6f,
            Width = 0.45f,
            ColorGradient = ColorGradient.Rainbow(),
            SortingLayerName = SortingLayers.Top,
        });
        comet.AddComponent(new ShowcaseMotion { Burst = burst });
    }

    /// <summary>Moves the comet on a loop and replays the burst, so the screen is never still.</summary>
    private sealed class ShowcaseMotion : Component
    {
        private float _time;
        private float _nextBurst;

        public Node? Burst { get; init; }

        protected override void Update()
        {
            _time += Clock.DeltaTime;
            // The vertical wave runs at twice the horizontal rate, which draws a figure of eight
            // 3.2 wide and 1.2 high about every 2.9 seconds, between the burst and the aura.
            Node.LocalPosition = new Vector3(MathF.Cos(_time * 2.2f) * 1.6f, -7.4f + MathF.Sin(_time * 4.4f) * 0.6f, 0);
            if (Burst != null && _time >= _nextBurst)
            {
                EffectTree.Play(Burst);
                // Counted from the current time, so a long frame causes one replay and no catching
                // up. The first burst plays on the first update.
                _nextBurst = _time + 1.2f;
            }
        }
    }
}
