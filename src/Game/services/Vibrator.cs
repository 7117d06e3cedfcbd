using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

/// <summary>
/// Stand-in for the device vibrator: short and long pulses at least 0.125 s apart, recorded in the journal
/// as service "vibration". A fault of the device is logged and passed to <see cref="OnError"/>, never thrown.
/// </summary>
public sealed class Vibrator(AnalyticsJournal journal, ILog log, TimeProvider clock)
{
    public const double MinIntervalSeconds = 0.125;

    private long? _lastFireTimestamp;

    /// <summary>The device has a vibrator; the stand-in always has one.</summary>
    public bool Enabled => true;

    public int AndroidWeakDuration { get; set; } = 5;

    public int AndroidStrongDuration { get; set; } = 100;

    public Action<Exception>? OnError { get; set; }

    public void VibrateWeak() => Pulse("weak", AndroidWeakDuration);

    public void VibrateStrong() => Pulse("strong", AndroidStrongDuration);

    public void VibrateDefault() => Pulse("default", null);

    public void VibratePlatformApi() => Pulse("platform", null);

    private void Pulse(string kind, int? milliseconds)
    {
        if (_lastFireTimestamp is { } last && clock.GetElapsedTime(last).TotalSeconds < MinIntervalSeconds)
            return;
        _lastFireTimestamp = clock.GetTimestamp();
        try
        {
            journal.Write("vibration", "pulse", kind, milliseconds is { } ms ? [new("milliseconds", ms)] : null);
        }
        catch (Exception e)
        {
            log.Exception(e, "Vibrator");
            OnError?.Invoke(e);
        }
    }
}
