using System.Globalization;
using Volkara.Platform.Runtime.Logging;

/// <summary>
/// A number read from a save file is outside input: one outside its range (negative coins, a wave 0, a
/// counter below zero) is clamped into it and logged, rather than taken silently.
/// </summary>
public static class LoadedValue
{
    public static int Clamp(ILog log, string fileName, string member, int value, int min, int max)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value)
            log.Warning(string.Format(CultureInfo.InvariantCulture, "{0}: {1} {2} is out of range; {3} is used.", fileName, member, value, clamped));
        return clamped;
    }
}
