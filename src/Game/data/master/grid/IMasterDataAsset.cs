namespace Orvel.HybridCasual.MasterData;

/// <summary>A table that is rebuilt from a grid of text cells (row 0: column keys).</summary>
public interface IMasterDataAsset
{
    void Import(IReadOnlyList<IReadOnlyList<string>> values);
}
