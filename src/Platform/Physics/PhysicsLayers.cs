namespace Volkara.Platform.Physics;

/// <summary>
/// Names for the 32 node layers and which pairs of layers collide. One instance serves a runtime (the
/// main world and the preview worlds built beside it share it, so their filtering agrees).
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    public const int Default = 0;

    public const int AllLayers = -1;

    private readonly string?[] _names = new string?[Count];
    private readonly int[] _collisionMasks = new int[Count];

    public PhysicsLayers()
    {
        _names[Default] = "Default";
        Array.Fill(_collisionMasks, AllLayers);
    }

    /// <summary>Grows each time the collision matrix changes, so worlds know to refilter their bodies.</summary>
    internal int Version { get; private set; }

    public void SetName(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentException.ThrowIfNullOrEmpty(name);
        var existing = NameToLayer(name);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException($"The layer name '{name}' is already used by layer {existing}.", nameof(name));
        _names[layer] = name;
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    public string? LayerToName(int layer)
    {
        CheckLayer(layer);
        return _names[layer];
    }

    /// <summary>The mask of the named layers; an unknown name is a setup error and throws.</summary>
    public int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
                throw new ArgumentException($"No physics layer is named '{name}'.", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (GetIgnoreLayerCollision(layerA, layerB) == ignore)
            return;
        if (ignore)
        {
            _collisionMasks[layerA] &= ~(1 << layerB);
            _collisionMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            _collisionMasks[layerA] |= 1 << layerB;
            _collisionMasks[layerB] |= 1 << layerA;
        }
        Version++;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_collisionMasks[layerA] & (1 << layerB)) == 0;
    }

    /// <summary>The layers that a body on <paramref name="layer"/> collides with.</summary>
    public int GetCollisionMask(int layer)
    {
        CheckLayer(layer);
        return _collisionMasks[layer];
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
    }
}
