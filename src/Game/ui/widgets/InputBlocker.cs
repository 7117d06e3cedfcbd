using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.UI.Events;

/// <summary>
/// A counted block of all pointer and key input, held through tokens: input stops at the first
/// <see cref="Block"/> and comes back when the last outstanding token is released, in any order.
/// A token taken with loading also shows the loading indicator while any such token is out.
/// It registers itself as a runtime service when it wakes.
/// </summary>
public sealed partial class InputBlocker : Component
{
    private readonly HashSet<UIEventSystem> _disabledEventSystems = new();
    private ILog? _log;

    /// <summary>The loading indicator, hidden unless a loading token is out; may be absent.</summary>
    public Node? loadingObject { get; set; }

    public int blockCounter { get; private set; }

    public int loadingCounter { get; private set; }

    /// <summary>The input dispatchers this blocker switched off and will switch on again.</summary>
    public IReadOnlyCollection<UIEventSystem> disabledEventSystems => _disabledEventSystems;

    /// <summary>Adds a blocker to <paramref name="node"/> with the standard loading indicator, drawn from <paramref name="atlas"/>.</summary>
    public static InputBlocker Create(Node node, ArtAtlas? atlas)
    {
        var indicator = LoadingIndicator.Create(node, atlas);
        return node.AddComponent(new InputBlocker { loadingObject = indicator });
    }

    public Token Block(bool withLoading)
    {
        blockCounter++;
        if (Runtime.GetService<UIEventSystem>() is { } events)
        {
            events.Enabled = false;
            _disabledEventSystems.Add(events);
        }
        if (withLoading)
        {
            loadingCounter++;
            loadingObject?.SetActive(true);
        }
        return new Token(this, withLoading);
    }

    protected override void Awake()
    {
        _log = Runtime.Log;
        Runtime.AddService(this);
        if (loadingCounter == 0)
            loadingObject?.SetActive(false);
    }

    private void Release(Token token)
    {
        blockCounter--;
        if (blockCounter == 0)
        {
            foreach (var events in _disabledEventSystems)
                events.Enabled = true;
            _disabledEventSystems.Clear();
        }
        if (!token.withLoading)
            return;
        loadingCounter--;
        if (loadingCounter == 0 && loadingObject is { IsDestroyed: false })
            loadingObject.SetActive(false);
    }
}
