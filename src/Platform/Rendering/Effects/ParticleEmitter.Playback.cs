namespace Volkara.Platform.Rendering.Effects;

public sealed partial class ParticleEmitter
{
    private const float PrewarmStep = 1f / 30f;

    private float _delayLeft;
    private float _rateCarry;
    private bool _hasPlayed;
    private bool _prewarmPending;

    /// <summary>Starts emitting from the beginning of a cycle; an emitter already playing goes on as it is.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren)
            EffectTree.Play(Node);
        else
            PlaySelf();
    }

    /// <summary>Stops emitting; live particles run out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (withChildren)
            EffectTree.Stop(Node, clear);
        else
            StopSelf(clear);
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren)
            EffectTree.Clear(Node);
        else
            ClearSelf();
    }

    /// <summary>True while emitting or showing particles (counting child emitters when asked); an inactive emitter shows nothing.</summary>
    public bool IsAlive(bool withChildren = true) => withChildren ? EffectTree.IsAlive(Node) : IsAliveSelf;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not; the node must be live.</summary>
    public void Emit(int count) => Spawn(count);

    internal bool IsAliveSelf => IsActiveAndEnabled && (IsEmitting || _particles.Count > 0);

    internal void PlaySelf()
    {
        _hasPlayed = true;
        if (IsEmitting)
            return;
        IsEmitting = true;
        PlaybackTime = 0f;
        _rateCarry = 0f;
        _delayLeft = StartDelay;
        Array.Clear(_burstCycles);
        _prewarmPending = Looping && Prewarm;
        if (IsActiveAndEnabled)
            RunPrewarm();
    }

    internal void StopSelf(bool clear)
    {
        IsEmitting = false;
        _prewarmPending = false;
        if (clear)
            _particles.Clear();
    }

    internal void ClearSelf() => _particles.Clear();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            StopSelf(clear: true);
            PlaySelf();
        }
        else
        {
            RunPrewarm();
        }
    }

    protected internal override void LateUpdate()
    {
        var dt = FrameDelta;
        if (dt > 0f)
            Simulate(dt);
        if (WhenFinished != FinishedAction.None && _hasPlayed && !EffectTree.IsAlive(Node))
            Finish();
    }

    private void RunPrewarm()
    {
        if (!_prewarmPending)
            return;
        _prewarmPending = false;
        for (var elapsed = 0f; elapsed < Duration; elapsed += PrewarmStep)
            Simulate(PrewarmStep);
    }

    private void Finish()
    {
        _hasPlayed = false;
        if (WhenFinished == FinishedAction.Destroy)
            Runtime.Destroy(Node);
        else
            Node.SetActive(false);
    }
}
