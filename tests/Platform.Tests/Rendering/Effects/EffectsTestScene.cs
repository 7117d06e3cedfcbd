/*
 * Creates a node named after the component's type and positions it before attaching the component,
 * so anything run on attach already sees the node in place.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Rendering.Effects;

/// <summary>Helpers for effect tests: components on fresh live nodes.</summary>
internal static class EffectsTestScene
{
    public static T Add<T>(this GameRuntime runtime, T component, Vector3 position = default) where T : Component
    {
        var node = runtime.CreateNode(typeof(T).Name);
        node.LocalPosition = position;
        return node.AddComponent(component);
    }
}
