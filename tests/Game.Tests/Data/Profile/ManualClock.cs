using Orvel.HybridCasual;

namespace Volkara.Game.Tests.Data.Profile;

/// <summary>
/// A device clock that moves only when told, with its monotonic timestamps and a frame counter that moves
/// with it, installed as the trusted clock's source. Tests using it share class-level state: mark them
/// with <see cref="StaticStateCollection"/>.
/// </summary>
internal sealed class ManualClock : TimeProvider
{
    private DateTimeOffset _utcNow;
    private long _timestamp;

    private ManualClock(DateTime utcNow)
    {
        _utcNow = new DateTimeOffset(utcNow, TimeSpan.Zero);
    }

    public int frame { get; private set; } = 1;

    /// <summary>Resets the trusted clock onto a new manual clock and, unless told otherwise, starts it on device time.</summary>
    public static ManualClock Install(DateTime utcNow, bool useDeviceTime = true)
    {
        var clock = new ManualClock(utcNow);
        NetworkTime.Reset(() => clock.frame, clock);
        if (useDeviceTime)
            NetworkTime.UseDeviceTimeBeforeInitialized();
        return clock;
    }

    public override DateTimeOffset GetUtcNow() => _utcNow;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => _timestamp;

    /// <summary>Moves both clocks on and starts a new frame.</summary>
    public void Advance(TimeSpan by)
    {
        _utcNow += by;
        _timestamp += by.Ticks;
        frame++;
    }

    /// <summary>Moves the monotonic clock only, within the current frame.</summary>
    public void AdvanceWithinFrame(TimeSpan by) => _timestamp += by.Ticks;

    /// <summary>Shifts the device's wall clock alone, as a player changing the device time would.</summary>
    public void ShiftDeviceTime(TimeSpan by) => _utcNow += by;
}

/// <summary>Tests that read or set the trusted clock or the A/B switches, which are class-level, run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Trusted clock and A/B switches";
}
