using Volkara.Platform.Hosting.Automation;

namespace Volkara.Platform.Hosting;

/// <summary>The game as the host sees it: started once the engine exists, told when a normal exit happens.</summary>
public interface IGameApp
{
    /// <summary>Builds the first scene; runs before the first frame.</summary>
    void Start(HostContext context);

    /// <summary>Adds the game's automation commands, queries and dump members.</summary>
    void RegisterAutomation(ScriptRunner runner);

    /// <summary>A normal exit (window closed, <c>quit</c>): save what must survive. Not called on <c>kill</c>.</summary>
    void Quit();
}
