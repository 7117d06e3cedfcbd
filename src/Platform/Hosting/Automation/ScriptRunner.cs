using System.Text.Json;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Hosting.Automation;

/// <summary>What the host should do after the runner had its turn before a frame.</summary>
public enum ScriptState
{
    Running,
    Finished,
    Quit,
    Kill,
}

/// <summary>
/// Runs automation commands between frames. Before each frame the host calls <see cref="Advance"/>:
/// commands run one after another until one waits (a wait, a condition), or the script ends.
/// The engine's commands are built in; the game and the presentation layer register theirs, and a
/// known command nobody registered yet answers that it is not available.
/// </summary>
public sealed partial class ScriptRunner
{
    /// <summary>Every command of the automation language, whether or not this build registered it.</summary>
    public static readonly IReadOnlyList<string> KnownCommands =
        ["wait", "wait-real", "wait-until", "press", "drag", "release", "shoot", "click", "debug", "dump", "screenshot", "quit", "kill"];

    private const float DefaultTimeoutSeconds = 30f;

    private readonly Dictionary<string, Func<ScriptLine, ICommandWait?>> _commands = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<string?>> _queries = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, Action<Utf8JsonWriter>>> _dumpMembers = new();
    private readonly GameRuntime _runtime;
    private readonly ScriptSource _source;
    private readonly TextWriter _output;
    private ICommandWait? _waiting;
    private ScriptState _state = ScriptState.Running;

    public ScriptRunner(GameRuntime runtime, ScriptSource source, TextWriter output)
    {
        _runtime = runtime;
        _source = source;
        _output = output;
        RegisterBuiltIns();
    }

    /// <summary>Adds or replaces a command. The handler validates its arguments (throwing a <see cref="UsageException"/>) and returns what to wait for, or null.</summary>
    public void RegisterCommand(string name, Func<ScriptLine, ICommandWait?> handler) => _commands[name] = handler;

    /// <summary>A value that wait-until can test, such as "level.state" or "view".</summary>
    public void RegisterQuery(string key, Func<string?> query) => _queries[key] = query;

    /// <summary>A member of the dump object, written after the engine's own members in registration order.</summary>
    public void RegisterDumpMember(string name, Action<Utf8JsonWriter> writeValue) => _dumpMembers.Add(new(name, writeValue));

    public string? Query(string key) => _queries.TryGetValue(key, out var query) ? query() : null;

    /// <summary>Runs commands until one waits or the script ends.</summary>
    public ScriptState Advance()
    {
        while (_state == ScriptState.Running)
        {
            if (_waiting != null)
            {
                if (!_waiting.IsDone)
                    return _state;
                _waiting = null;
            }
            var line = _source.Next();
            if (line == null)
            {
                if (_source.Ended)
                    _state = ScriptState.Finished;
                return _state;
            }
            _waiting = Execute(line);
        }
        return _state;
    }

    private ICommandWait? Execute(ScriptLine line)
    {
        if (_commands.TryGetValue(line.Name, out var handler))
            return handler(line);
        if (KnownCommands.Contains(line.Name))
            throw line.Fail(line.Name == "screenshot"
                ? "screenshot needs a run that draws (this one runs with headless.render=false or found no graphics device)"
                : $"{line.Name} is not available in this run (nothing here provides it)");
        throw line.Fail($"unknown command '{line.Name}' (commands: {string.Join(", ", KnownCommands)})");
    }
}
