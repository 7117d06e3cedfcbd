namespace Orvel.HybridCasual;

/// <summary>
/// A UTC "now" that the player cannot shift with the device clock: a reference time (the time server's
/// answer, or the device's UTC time until it comes) plus the monotonic time elapsed since it was taken.
/// Class-level state the host resets for every game (<see cref="Reset"/>); read on the main thread only.
/// </summary>
public static partial class NetworkTime
{
    private static DateTime _receivedDateTime;
    private static double _receivedTime;
    private static DateTime _cachedNow;
    private static int _cachedFrame;
    private static bool _hasCachedNow;
    private static bool _ready;
    private static bool _serverUnanswered;
    private static TimeProvider _clock = TimeProvider.System;
    private static long _startTimestamp = TimeProvider.System.GetTimestamp();
    private static Func<int>? _frameCount;

    public static bool Ready => _ready;

    /// <summary>An attempt has failed (no answer within the timeout, a refused answer, a network error) and none has succeeded yet: the server counts as out of reach.</summary>
    public static bool ServerUnanswered => _serverUnanswered;

    /// <summary>
    /// The trusted UTC time, computed once per frame: timers and cells ask many times in one frame and
    /// must agree. Asking before <see cref="Ready"/> is a programming error.
    /// </summary>
    /// <exception cref="InvalidOperationException">"NetworkTime is not ready".</exception>
    public static DateTime Now
    {
        get
        {
            if (!_ready)
                throw new InvalidOperationException("NetworkTime is not ready");
            // Without frames (before the host has reset the clock) there is nothing to cache by.
            if (_frameCount == null)
                return Compute();
            var frame = _frameCount();
            if (!_hasCachedNow || frame != _cachedFrame)
            {
                _cachedNow = Compute();
                _cachedFrame = frame;
                _hasCachedNow = true;
            }
            return _cachedNow;
        }
    }

    /// <summary>
    /// Forgets every reference, as on app load. <paramref name="frameCount"/> numbers the frames (the
    /// runtime's clock); <paramref name="clock"/> gives the device's UTC time and the monotonic timestamps
    /// that the trusted time advances by (the system's unless a test pins them).
    /// </summary>
    public static void Reset(Func<int> frameCount, TimeProvider? clock = null)
    {
        _frameCount = frameCount;
        _clock = clock ?? TimeProvider.System;
        _startTimestamp = _clock.GetTimestamp();
        _ready = false;
        _serverUnanswered = false;
        _hasCachedNow = false;
        _cachedFrame = 0;
        _receivedDateTime = default;
        _receivedTime = 0;
    }

    /// <summary>Runs the clock on the device's UTC time until the server answers.</summary>
    public static void UseDeviceTimeBeforeInitialized() => SetReference(_clock.GetUtcNow().UtcDateTime);

    private static DateTime Compute() => _receivedDateTime.AddSeconds(RealTimeSinceStart() - _receivedTime);

    /// <summary>Seconds of the monotonic clock since <see cref="Reset"/>.</summary>
    private static double RealTimeSinceStart() => _clock.GetElapsedTime(_startTimestamp).TotalSeconds;

    private static void SetReference(DateTime utc)
    {
        _receivedDateTime = utc;
        _receivedTime = RealTimeSinceStart();
        // A new reference must show at once, not after the frame that cached the old one.
        _hasCachedNow = false;
        _ready = true;
    }
}
