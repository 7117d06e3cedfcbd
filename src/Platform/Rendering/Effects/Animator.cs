using Volkara.Platform.Runtime;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>
/// Plays named states, each a length and a posing action written in code: a merge flash, a reward's
/// "Get", an idle bounce, a shine. The first state added is the default: it starts as soon as the
/// animator is enabled with it. Disabling the animator (<see cref="Component.Enabled"/>) freezes it where it is.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> _states = new();
    private float _time;

    /// <summary>Time multiplier; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    public AnimatorState? CurrentState { get; private set; }

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Seconds of the current state, 0 when none plays.</summary>
    public float CurrentStateLength => CurrentState?.Length ?? 0f;

    /// <summary>How far through the current state, 0..1; a looping state wraps back to 0.</summary>
    public float NormalizedTime => CurrentState is not { } state ? 0f : state.Length > 0f ? _time / state.Length : 1f;

    /// <summary>True until a state that does not loop has reached its end.</summary>
    public bool IsPlaying { get; private set; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Raised with the state when one that does not loop reaches its end, after its own end action.</summary>
    public event Action<AnimatorState>? StateEnded;

    public AnimatorState AddState(string name, float length, Action<float>? pose = null, bool loop = false, Action? ended = null)
    {
        if (FindState(name) != null)
            throw new ArgumentException($"The animator already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, length, loop, pose, ended);
        _states.Add(state);
        if (CurrentState == null && IsActiveAndEnabled)
            Play(name);
        return state;
    }

    public bool HasState(string name) => FindState(name) != null;

    public AnimatorState? FindState(string name)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == name)
                return _states[i];
        }
        return null;
    }

    /// <summary>
    /// Plays <paramref name="stateName"/> from <paramref name="normalizedTime"/> (0..1; a looping state
    /// takes any phase), posing at once. An unknown name is logged and changes nothing.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = FindState(stateName);
        if (state == null)
        {
            Node.Runtime?.Log.Warning($"Animator on '{Node.Name}' has no state '{stateName}'.");
            return;
        }
        CurrentState = state;
        var phase = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        phase = state.Loop ? phase - MathF.Floor(phase) : Math.Clamp(phase, 0f, 1f);
        _time = phase * state.Length;
        IsPlaying = true;
        state.Pose?.Invoke(NormalizedTime);
    }

    protected internal override void OnEnable()
    {
        if (CurrentState == null && _states.Count > 0)
            Play(_states[0].Name);
    }

    protected internal override void Update()
    {
        if (!IsPlaying || CurrentState is not { } state)
            return;
        _time += (UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime) * Math.Max(Speed, 0f);
        if (state.Loop)
        {
            if (state.Length > 0f)
                _time %= state.Length;
            state.Pose?.Invoke(NormalizedTime);
            return;
        }
        if (_time < state.Length)
        {
            state.Pose?.Invoke(NormalizedTime);
            return;
        }
        _time = state.Length;
        IsPlaying = false;
        state.Pose?.Invoke(1f);
        state.Ended?.Invoke();
        StateEnded?.Invoke(state);
    }
}
