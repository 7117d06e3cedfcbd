namespace Volkara.Platform.Runtime.Scenes;

/// <summary>Single replaces every loaded scene (all but the persistent objects); additive loads beside them.</summary>
public enum SceneLoadMode
{
    Single,
    Additive,
}
