using Microsoft.Xna.Framework;
using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

namespace Volkara.Platform.Bench;

/// <summary>
/// A busy field drawn offscreen: 500 moving sprites from the atlas, 200 outlined numbers and 10 looping
/// emitters, each frame updated, drawn into the canvas and waited for; <c>draw_calls</c> is a frame's
/// count of draw calls. Offscreen drawing runs on the CPU (llvmpipe
/// here), so the figures compare runs on one machine and say little about a real GPU.
/// The game gives the art: how to register it and which of its sprites the field shows.
/// </summary>
public sealed class DrawingBenchScenario(Action<ArtAtlas> registerArt, IReadOnlyList<string> spriteNames) : IBenchScenario
{
    private const int Sprites = 500;
    private const int Texts = 200;
    private const int Emitters = 10;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;

    public string Name => "drawing";

    public BenchResult Run()
    {
        using var device = new OffscreenDevice();
        var runtime = new GameRuntime(new MemoryLog());
        var scene = RenderSystem.Attach(runtime);
        using var atlas = new ArtAtlas();
        registerArt(atlas);
        atlas.Build();
        using var fonts = FontLibrary.Attach(runtime, EngineSettings.ContentDir.Default);
        runtime.CreateNode("Camera").AddComponent<Camera2D>();
        var random = new System.Random(7);
        Populate(runtime, atlas, spriteNames, fonts.Default, random);

        using var renderer = new FrameRenderer(device.Device);
        // Each frame waits for the rasteriser, so its time includes the drawing and not only the submission.
        void Frame()
        {
            runtime.Frame(1f / 60f);
            renderer.Draw(scene, Color.Black);
            renderer.WaitForRasteriser();
        }
        for (var i = 0; i < WarmUpFrames; i++)
            Frame();
        var sampler = new FrameSampler(MeasuredFrames);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            sampler.Begin();
            Frame();
            sampler.End();
        }
        var result = sampler.ToResult(Name);
        result.Extra["sprites"] = Sprites;
        result.Extra["texts"] = Texts;
        result.Extra["emitters"] = Emitters;
        result.Extra["draw_calls"] = renderer.LastDrawCalls;
        result.Extra["renderers"] = scene.Count;
        return result;
    }

    private static void Populate(GameRuntime runtime, ArtAtlas atlas, IReadOnlyList<string> spriteNames, FontFace? font, System.Random random)
    {
        Vector3 Anywhere() => new((float)(random.NextDouble() * 10 - 5), (float)(random.NextDouble() * 18 - 9), 0);
        for (var i = 0; i < Sprites; i++)
        {
            var node = runtime.CreateNode("Sprite" + i);
            node.LocalPosition = Anywhere();
            node.LocalScale = new Vector3(0.6f);
            node.AddComponent(new SpriteRenderer { Sprite = atlas.Get(spriteNames[i % spriteNames.Count]), SortingLayerName = SortingLayers.Unit, SortingOrder = i % 5 });
            node.AddComponent(new Drift { Speed = 20f + i % 40 });
        }
        for (var i = 0; i < Texts; i++)
        {
            var node = runtime.CreateNode("Text" + i);
            node.LocalPosition = Anywhere();
            node.AddComponent(new TextRenderer { Font = font, Text = (i * 137 % 100000).ToString(System.Globalization.CultureInfo.InvariantCulture), FontSize = 0.4f, Effects = TextEffects.Outline(Color.Black, 2) });
        }
        for (var i = 0; i < Emitters; i++)
        {
            var aura = runtime.Instantiate(new NodeTemplate("Aura", () => EffectPresets.Aura(new Color(120, 200, 255), 0.5f)));
            aura.LocalPosition = Anywhere();
        }
    }

    /// <summary>Turns its sprite so transforms change every frame, as a battle's do.</summary>
    private sealed class Drift : Component
    {
        public float Speed { get; init; }

        protected internal override void Update() => Node.LocalRotation += Speed * Clock.DeltaTime;
    }
}
