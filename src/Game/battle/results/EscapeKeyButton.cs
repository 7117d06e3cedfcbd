using Volkara.Platform.Runtime;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>Lets Esc press the button on its element while it is shown, as the back key of a screen.</summary>
public sealed class EscapeKeyButton : Component
{
    private IDisposable? _registration;

    protected override void OnEnable()
    {
        if (Node.GetComponent<Button>() is { } button)
            _registration = Runtime.GetService<KeyRouter>()?.RegisterButton(UIKey.Escape, button);
    }

    protected override void OnDisable()
    {
        _registration?.Dispose();
        _registration = null;
    }
}
