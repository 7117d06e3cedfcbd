using System.Globalization;

namespace Volkara.Platform.Hosting.Automation;

/// <summary>One command of a script: its name and arguments, with the line number for messages.</summary>
public sealed class ScriptLine(int number, string name, string[] arguments)
{
    public int Number { get; } = number;

    public string Name { get; } = name;

    public IReadOnlyList<string> Arguments { get; } = arguments;

    /// <summary>Splits a line on white space; blank lines and '#' comments give null.</summary>
    public static ScriptLine? Parse(int number, string text)
    {
        var hash = text.IndexOf('#');
        if (hash >= 0)
            text = text[..hash];
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 0 ? null : new ScriptLine(number, parts[0], parts[1..]);
    }

    public void ExpectCount(int min, int max, string usage)
    {
        if (Arguments.Count < min || Arguments.Count > max)
            throw Fail($"{Name} expects {usage}");
    }

    public float ReadNumber(int index, string what, float min = float.MinValue)
    {
        var text = Arguments[index];
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value) || value < min)
            throw Fail($"{Name} expects {what}, not '{text}'");
        return value;
    }

    public UsageException Fail(string message) => new($"line {Number}: {message}.");
}
