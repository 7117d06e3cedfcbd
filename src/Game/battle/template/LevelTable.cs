using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Quickframe;

/// <summary>The level templates of a game, by resource path; a level index beyond the list wraps for loading.</summary>
public sealed class LevelTable
{
    public const string Folder = "LevelTables/";

    private readonly LevelMetaData[] _levelMetaDataList;

    public LevelTable(params LevelMetaData[] levelMetaDataList) => _levelMetaDataList = levelMetaDataList;

    public int Count => _levelMetaDataList.Length;

    public int GetLoopCount(int levelIndex) => Count == 0 ? 0 : levelIndex / Count;

    public int GetActualLevelIndex(int levelIndex) => Count == 0 ? levelIndex : levelIndex % Count;

    public static LevelTable? Load(GameRuntime runtime, string tableName)
    {
        var path = Folder + tableName;
        var table = runtime.Resources.Contains(path) ? runtime.Resources.Load<LevelTable>(path) : null;
        if (table == null)
            runtime.Log.Warning(path + "が存在しません");
        return table;
    }

    /// <summary>A copy of the entry's template placed under <paramref name="parent"/>, or none (logged) when it cannot be loaded.</summary>
    public Level? Instantiate(GameRuntime runtime, int levelIndex, Node parent)
    {
        if (Count == 0)
            return null;
        var path = _levelMetaDataList[GetActualLevelIndex(levelIndex)].loadPath;
        var node = runtime.Resources.Contains(path) ? runtime.Instantiate(path, parent) : null;
        var level = node?.GetComponent<Level>();
        if (level == null)
        {
            runtime.Log.Warning(path + "が存在しません");
            if (node != null)
                runtime.DestroyImmediate(node);
        }
        return level;
    }
}

public sealed record LevelMetaData(string loadPath, string guid = "");
