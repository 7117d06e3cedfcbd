using System.Collections.Concurrent;

namespace Volkara.Platform.Hosting.Automation;

/// <summary>
/// Lines of a script. Headless runs read on demand, blocking, so a script piped in line by line
/// drives the game deterministically; a windowed run reads on a background thread so the window
/// keeps drawing while it waits for the next line.
/// </summary>
public sealed class ScriptSource : IDisposable
{
    private readonly TextReader _reader;
    private readonly ConcurrentQueue<string?> _queue = new();
    private readonly Thread? _thread;
    private int _lineNumber;
    private bool _ended;

    public ScriptSource(TextReader reader, bool blocking)
    {
        _reader = reader;
        if (!blocking)
        {
            _thread = new Thread(ReadAll) { IsBackground = true, Name = "script reader" };
            _thread.Start();
        }
    }

    /// <summary>Opens a script file, or <paramref name="standardInput"/> for "-".</summary>
    public static ScriptSource Open(string path, TextReader standardInput, bool blocking)
    {
        if (path == "-")
            return new ScriptSource(standardInput, blocking);
        if (!File.Exists(path))
            throw new UsageException($"The script '{path}' does not exist.");
        return new ScriptSource(new StringReader(File.ReadAllText(path)), blocking: true);
    }

    public bool Ended => _ended;

    /// <summary>The next command, or null when none is available now (or the script ended: see <see cref="Ended"/>).</summary>
    public ScriptLine? Next()
    {
        while (!_ended)
        {
            string? text;
            if (_thread == null)
                text = _reader.ReadLine();
            else if (!_queue.TryDequeue(out text))
                return null;
            if (text == null)
            {
                _ended = true;
                return null;
            }
            var line = ScriptLine.Parse(++_lineNumber, text);
            if (line != null)
                return line;
        }
        return null;
    }

    private void ReadAll()
    {
        string? text;
        do
        {
            text = _reader.ReadLine();
            _queue.Enqueue(text);
        }
        while (text != null);
    }

    public void Dispose()
    {
        if (_thread == null)
            _reader.Dispose();
    }
}
