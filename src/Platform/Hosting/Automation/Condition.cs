/*
 * Parses one comparison from a script argument and later tests it against a value that is read
 * afresh for each test. Parse is the way to get an instance, since the constructor is private, and
 * Holds keeps no state, so one condition can be polled frame after frame.
 */
using System.Globalization;

namespace Volkara.Platform.Hosting.Automation;

/// <summary>
/// A wait-until condition: <c>key=value</c>, <c>key!=value</c>, or a number compared with
/// <c>&gt;=</c>, <c>&lt;=</c>, <c>&gt;</c>, <c>&lt;</c>, read from the queries the game registered.
/// </summary>
public sealed class Condition
{
    /// <summary>
    /// Order matters because Parse takes the first operator it finds: with "=" ahead of "&gt;=",
    /// "score&gt;=10" would split into key "score&gt;" and value "10".
    /// </summary>
    private static readonly string[] Operators = ["!=", ">=", "<=", "=", ">", "<"];

    private Condition(string key, string op, string expected)
    {
        Key = key;
        Operator = op;
        Expected = expected;
    }

    public string Key { get; }

    public string Operator { get; }

    public string Expected { get; }

    /// <summary>
    /// An operator at position 0 is passed over, so a key is never empty, while the expected text
    /// may be; null means no operator was usable.
    /// </summary>
    public static Condition? Parse(string text)
    {
        foreach (var op in Operators)
        {
            var at = text.IndexOf(op, StringComparison.Ordinal);
            if (at > 0)
                return new Condition(text[..at], op, text[(at + op.Length)..]);
        }
        return null;
    }

    /// <summary>
    /// Equality compares text, so "1.0" does not equal "1", and a null value satisfies "!=".
    /// Ordering needs numbers on both sides and is false otherwise.
    /// </summary>
    public bool Holds(string? actual)
    {
        switch (Operator)
        {
            case "=":
                return actual == Expected;
            case "!=":
                return actual != Expected;
        }
        if (!double.TryParse(actual, NumberStyles.Float, CultureInfo.InvariantCulture, out var a)
            || !double.TryParse(Expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var b))
            return false;
        return Operator switch
        {
            ">=" => a >= b,
            "<=" => a <= b,
            ">" => a > b,
            _ => a < b,
        };
    }

    public override string ToString() => Key + Operator + Expected;
}
