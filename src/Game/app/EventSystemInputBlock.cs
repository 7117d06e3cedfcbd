using Volkara.Platform.UI.Events;

/// <summary>Blocks input by switching the UI dispatcher off while tokens are held; a token disposed twice counts once.</summary>
public sealed class EventSystemInputBlock(UIEventSystem events) : IInputBlock
{
    private int _tokens;

    public bool isBlocking => _tokens > 0;

    public IDisposable Block()
    {
        _tokens++;
        events.Enabled = false;
        return new Token(this);
    }

    private void Release()
    {
        _tokens--;
        if (_tokens == 0)
            events.Enabled = true;
    }

    private sealed class Token(EventSystemInputBlock owner) : IDisposable
    {
        private bool _released;

        public void Dispose()
        {
            if (_released)
                return;
            _released = true;
            owner.Release();
        }
    }
}
