namespace Volkara.Platform.Hosting.Settings;

/// <summary>A value given by a source: the name as spelled there, its text, the parsed value and the source's label.</summary>
internal readonly record struct SettingValue(string Name, string Text, object? Value, string Source);
