namespace Volkara.Platform.Hosting.Settings;

/// <summary>The settings could not be loaded; each problem names the key and the source. The host prints them and exits non-zero.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(IReadOnlyList<string> problems)
        : base(string.Join(Environment.NewLine, problems))
    {
        Problems = problems;
    }

    public IReadOnlyList<string> Problems { get; }
}
