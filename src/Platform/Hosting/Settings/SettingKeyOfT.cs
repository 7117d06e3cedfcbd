using System.Globalization;

namespace Volkara.Platform.Hosting.Settings;

/// <summary>A setting of type <typeparamref name="T"/>; read its value with <see cref="AppSettings.Get{T}"/>.</summary>
public sealed class SettingKey<T> : SettingKey
{
    private readonly Func<string, T> _parse;
    private readonly Func<T, string> _format;

    /// <param name="parse">Reads setting text; throws <see cref="FormatException"/> saying what was expected (see <see cref="SettingParsers"/>).</param>
    /// <param name="format">Writes a value as setting text; invariant <c>ToString</c> when omitted.</param>
    public SettingKey(string name, T defaultValue, Func<string, T> parse, string description, Func<T, string>? format = null)
        : base(name, description)
    {
        Default = defaultValue;
        _parse = parse;
        _format = format ?? FormatInvariant;
    }

    public T Default { get; }

    public override string DefaultText => _format(Default);

    internal override object? Parse(string text) => _parse(text);

    private static string FormatInvariant(T value) => value switch
    {
        null => "",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
