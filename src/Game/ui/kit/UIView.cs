using Volkara.Platform.Runtime;

namespace UIKit;

/// <summary>
/// Base of every screen. A view lives on the root of a scene named exactly like its class and is
/// handed its parameter once that scene has loaded; a null or foreign parameter leaves its defaults.
/// </summary>
public abstract class UIView : Component
{
    public virtual void StartWith(object? param)
    {
    }
}
