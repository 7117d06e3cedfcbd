namespace Orvel.HybridCasual.MasterData;

/// <summary>A record made from one row of a grid; it remembers that row so the data check can name it.</summary>
public abstract class AuthoredRow
{
    internal int sourceRow;
}
