using Orvel.HybridCasual.MasterData;

/// <summary>A dated offer: open from <see cref="StartAt"/> (inclusive) to <see cref="EndAt"/> (exclusive), UTC; the zero date is no bound.</summary>
public interface ITermData
{
    DateTime StartAt { get; }

    DateTime EndAt { get; }
}

/// <summary>One in-app purchase product and what it grants.</summary>
public sealed partial class PurchaseItemData : AuthoredRow, IResourceData, ITermData
{
    public string title = "";
    public int id;
    public string productId = "";
    public int limitCount = -1;
    public long startAtTicks;
    public long endAtTicks;
    public ResourceType resourceType;
    public int resourceId;
    public int resourceAmount = 1;
    public bool obsoleted;

    public ResourceType ResourceType => resourceType;

    public int ResourceId => resourceId;

    public int ResourceAmount => resourceAmount;

    // The tick fields hold the table's UTC cells converted into this machine's zone; the term compares in UTC.
    public DateTime StartAt => ToUtc(startAtTicks);

    public DateTime EndAt => ToUtc(endAtTicks);

    private static DateTime ToUtc(long localTicks) =>
        localTicks == 0 ? default : new DateTime(localTicks, DateTimeKind.Local).ToUniversalTime();
}

public static class TermExtension
{
    public static bool IsOpen(this ITermData term, DateTime target)
    {
        var closedBefore = term.StartAt != default && target < term.StartAt;
        var closedAfter = term.EndAt != default && term.EndAt <= target;
        return !closedBefore && !closedAfter;
    }
}
