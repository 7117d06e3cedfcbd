namespace Orvel.HybridCasual.MasterData;

/// <summary>A loaded table that builds its lookup indexes once its rows are in place.</summary>
public interface IMasterDataTable
{
    void Initialize();
}
