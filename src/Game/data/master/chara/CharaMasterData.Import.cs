using Orvel.HybridCasual.MasterData;

public sealed partial class CharaMasterData
{
    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        foreach (var record in list)
            record.levelDataList.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            var id = row.GetKeyInt("CharaID");
            var type = row.GetEnum("CharaType", CharaBall.Type.None);
            if (type == CharaBall.Type.None)
            {
                _log.Warning(row.fileRow, "CharaType", "Unknown chara type: " + row.GetString("CharaType"));
                continue;
            }
            var record = FindOrAdd(id);
            record.name = type.ToString();
            record.type = type;
            record.rarity = row.GetInt("Rarity", 0);
            record.assetId = row.GetString("AssetID");
            record.description = row.GetString("Explanation");
            var level = row.GetKeyInt("Level");
            record.levelDataList.Add(new CharaLevelData
            {
                sourceRow = row.fileRow,
                levelName = $"Level {level}",
                level = level,
                hp = row.GetInt("HP", 0),
                attack = row.GetInt("Attack", 0),
                costCoin = row.GetInt("NeedCoin", 0),
                costPiece = row.GetInt("NeedPiece", 0),
            });
        }
    }

    /// <summary>
    /// Loads the stored table: the grid plus each character's unlock level, which the stored table keeps beside
    /// the grid (column <see cref="UnlockLevelColumn"/>, first row of a character). The unlock levels are put in
    /// place before the import, which keeps existing records and so carries them over. A table without the
    /// column leaves every unlock level at 0, as a record that was never given one.
    /// </summary>
    public void LoadStored(IReadOnlyList<IReadOnlyList<string>> values)
    {
        // The import reads and reports the other cells; only the unlock level's own cell is reported here.
        var reported = new CSVArrayData(values, _log);
        if (reported.keyIndexes.ContainsKey(UnlockLevelColumn))
            ReadUnlockLevels(reported, new CSVArrayData(values));
        Import(values);
    }

    private void ReadUnlockLevels(CSVArrayData reported, CSVArrayData unreported)
    {
        var seen = new HashSet<int>();
        foreach (var row in unreported)
        {
            var id = row.GetInt("CharaID", 0);
            if (row.GetEnum("CharaType", CharaBall.Type.None) != CharaBall.Type.None && seen.Add(id))
                FindOrAdd(id).unLocklevel = reported.GetInt(row.rowIndex, UnlockLevelColumn, 0);
        }
    }

    private CharaData FindOrAdd(int id)
    {
        var record = list.Find(candidate => candidate.id == id);
        if (record == null)
        {
            record = new CharaData { id = id };
            list.Add(record);
        }
        return record;
    }
}
