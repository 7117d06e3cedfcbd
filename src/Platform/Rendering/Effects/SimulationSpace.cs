namespace Volkara.Platform.Rendering.Effects;

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>Left behind where they were emitted: sparks from a moving ball stay on its path.</summary>
    World,

    /// <summary>Carried with the emitter's node: an aura that follows its ball.</summary>
    Local,
}
