using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// Operations on a whole effect: a node and every emitter or renderer below it, inactive ones included,
/// as a template of several particle systems is set up (start colour and layer per use) and played.
/// None of them allocates.
/// </summary>
public static class EffectTree
{
    public static void Play(Node root)
    {
        ForEachEmitter(root, static e => e.PlaySelf());
    }

    public static void Stop(Node root, bool clear = false)
    {
        ForEachEmitter(root, clear ? static e => e.StopSelf(clear: true) : static e => e.StopSelf(clear: false));
    }

    public static void Clear(Node root) => ForEachEmitter(root, static e => e.ClearSelf());

    /// <summary>True while an active emitter below <paramref name="root"/> emits or shows particles.</summary>
    public static bool IsAlive(Node root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleEmitter { IsDestroyed: false, IsAliveSelf: true })
                return true;
        }
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsAlive(children[i]))
                return true;
        }
        return false;
    }

    public static void SetStartColor(Node root, Color color)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleEmitter emitter)
                emitter.StartColor = color;
        }
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
            SetStartColor(children[i], color);
    }

    /// <summary>Puts every renderer below <paramref name="root"/>, sprites and emitters alike, on <paramref name="sortingLayer"/>.</summary>
    public static void SetSortingLayer(Node root, string sortingLayer)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer)
                renderer.SortingLayerName = sortingLayer;
        }
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
            SetSortingLayer(children[i], sortingLayer);
    }

    private static void ForEachEmitter(Node root, Action<ParticleEmitter> action)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleEmitter { IsDestroyed: false } emitter)
                action(emitter);
        }
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
            ForEachEmitter(children[i], action);
    }
}
