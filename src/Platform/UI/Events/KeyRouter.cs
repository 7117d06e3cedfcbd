using Volkara.Platform.UI;

namespace Volkara.Platform.UI.Events;

/// <summary>
/// Routes the UI keys to the screens. Handlers are asked newest first and the first that returns true
/// takes the key, so the top layer (a popup over a screen) answers Esc before the screen below it.
/// A registration lasts until its token is disposed.
/// </summary>
public sealed class KeyRouter
{
    private readonly List<Registration> _registrations = new();

    public IDisposable Register(UIKey key, Func<bool> handler)
    {
        var registration = new Registration(this, key, handler);
        _registrations.Add(registration);
        return registration;
    }

    /// <summary>Lets <paramref name="key"/> press <paramref name="button"/> while the button is shown and interactable (Esc for a back or close button).</summary>
    public IDisposable RegisterButton(UIKey key, Button button) => Register(key, button.TryPress);

    /// <summary>Offers the key to the handlers, newest first; returns whether one took it.</summary>
    public bool Route(UIKey key)
    {
        for (var i = _registrations.Count - 1; i >= 0; i--)
        {
            // A handler may dispose registrations, its own included.
            if (i >= _registrations.Count)
                continue;
            var registration = _registrations[i];
            if (registration.Key == key && registration.Handler())
                return true;
        }
        return false;
    }

    private sealed class Registration(KeyRouter router, UIKey key, Func<bool> handler) : IDisposable
    {
        public UIKey Key { get; } = key;

        public Func<bool> Handler { get; } = handler;

        public void Dispose() => router._registrations.Remove(this);
    }
}
