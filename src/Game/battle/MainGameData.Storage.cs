using Orvel.HybridCasual;

public sealed partial class MainGameData
{
    /// <summary>
    /// The saved battle, or a new record when there is none (or it cannot be read, or its version is
    /// negative, or it is the battle <paramref name="finishedRunId"/> that the profile has already won).
    /// An old preferences entry is moved into the file first. Nothing else is written, but the file of a
    /// won battle is deleted.
    /// </summary>
    /// <param name="finishedRunId">The profile's <see cref="Orvel.RiruzUredavUI.Data.UserData.finishedRunId"/>.</param>
    public static MainGameData Load(PlayerDataServices services, string finishedRunId = "")
    {
        var moved = MoveFromPreferences(services);
        if (moved != null)
            return moved;
        var record = LoadFile(services, finishedRunId) ?? new MainGameData { dataVersion = _currentDataVersion };
        record.Attach(services);
        return record;
    }

    /// <summary>Whether a battle can be resumed; moves an old preferences entry first (see <see cref="Load"/>).</summary>
    public static bool HasData(PlayerDataServices services, string finishedRunId = "")
    {
        MoveFromPreferences(services);
        return LoadFile(services, finishedRunId) != null;
    }

    /// <summary>Removes the file and its backup; a failure is logged, never thrown (see <see cref="LocalSaveDataUtility.Delete"/>).</summary>
    public static void Delete(PlayerDataServices services) => services.saves.Delete(_fileName);

    /// <summary>Writes the record. A failure is logged by the save files and otherwise ignored.</summary>
    public void Save()
    {
        _handover.AfterSave(services.saves.Save(this, _fileName, services.runStateKey), services.preferences);
    }

    private static MainGameData? LoadFile(PlayerDataServices services, string finishedRunId)
    {
        if (!services.saves.TryLoad<MainGameData>(_fileName, services.runStateKey, out var loaded) || loaded.dataVersion < _minCompatibleDataVersion)
            return null;
        if (string.IsNullOrEmpty(loaded.runId) || loaded.runId != finishedRunId)
            return loaded;
        services.log.Info($"{_fileName} is the battle {finishedRunId} that was already won; it is deleted, not resumed.");
        Delete(services);
        return null;
    }

    /// <summary>The moved record is kept in memory when its file could not be written, so this run still resumes it.</summary>
    private static MainGameData? MoveFromPreferences(PlayerDataServices services)
    {
        var moved = PreferencesMove.TryTake<MainGameData>(services.preferences, prefsKey, services.log);
        if (moved == null)
            return null;
        moved.Attach(services);
        moved._handover.Await(prefsKey);
        moved.Save();
        return moved;
    }

    private void Attach(PlayerDataServices services)
    {
        _services = services;
        Sanitize();
        if (string.IsNullOrEmpty(runId))
            runId = Guid.NewGuid().ToString("N");
        MigrateDataVersion();
    }

    /// <summary>The oldest format named characters by type; each type stands for its default character.</summary>
    private void MigrateDataVersion()
    {
        if (dataVersion > 0)
            return;
        var log = services.log;
        charaBallIds.AddRange(charaBallTypes.Select(type => CharaMasterData.DefaultCharaId(type, log)));
        for (var i = 0; i < charaPieceRewards.Length; i++)
        {
            if (charaPieceRewards[i] != 0)
                charaPieceAmounts.Add(new CharaPieceAmount { charaId = CharaMasterData.DefaultCharaId((CharaBall.Type)i, log), amount = charaPieceRewards[i] });
        }
        unlockedCharaIds.AddRange(unlockedChara.Select(type => CharaMasterData.DefaultCharaId(type, log)));
        dataVersion = _currentDataVersion;
    }

    /// <summary>A file is outside input: JSON <c>null</c> lists and entries become empty before anything reads them.</summary>
    private void Sanitize()
    {
        charaBallTypes ??= new();
        charaBallIds ??= new();
        charaBallLevels ??= new();
        charaPieceRewards ??= new int[(int)CharaBall.Type.Count];
        charaPieceAmounts = charaPieceAmounts?.OfType<CharaPieceAmount>().ToList() ?? new();
        unlockedChara ??= new();
        unlockedCharaIds ??= new();
        charaBallMetaList = charaBallMetaList?.OfType<CharaBallMeta>().ToList() ?? new();
        gotRewardedCharaBalls = gotRewardedCharaBalls?.OfType<RewardedCharaBall>().ToList() ?? new();
        ClampCounts();
    }

    private void ClampCounts()
    {
        var log = services.log;
        int Clamp(string member, int value, int min) => LoadedValue.Clamp(log, _fileName, member, value, min, int.MaxValue);
        waveCount = Clamp(nameof(waveCount), waveCount, 1);
        shooterHp = Clamp(nameof(shooterHp), shooterHp, 0);
        bonusWaveCount = Clamp(nameof(bonusWaveCount), bonusWaveCount, 0);
        coinReward = Clamp(nameof(coinReward), coinReward, 0);
        revivedCount = Clamp(nameof(revivedCount), revivedCount, 0);
        foreach (var piece in charaPieceAmounts)
            piece.amount = Clamp("charaPieceAmounts.amount", piece.amount, 0);
        for (var i = 0; i < charaPieceRewards.Length; i++)
            charaPieceRewards[i] = Clamp("charaPieceRewards", charaPieceRewards[i], 0);
    }
}
