using Volkara.Platform.Runtime;

namespace UIKit;

/// <summary>
/// Base of every screen. A view lives on the root of a scene named exactly like its class and is
/// handed its parameter once that scene has loaded; a null or foreign parameter leaves its defaults.
/// The application's services reach it through its runtime's <see cref="ScreenContext"/>.
/// </summary>
public abstract class UIView : Component
{
    /// <summary>What the screen uses of the application, from the runtime it lives in.</summary>
    protected ScreenContext context => ScreenContext.Of(Runtime);

    public virtual void StartWith(object? param)
    {
    }
}
