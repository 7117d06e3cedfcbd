/*
 * Measures how long a grown player profile takes to be written to disk and read back. Run makes a
 * scratch folder, Services builds file-backed player data services on it with the shipped tables,
 * and Measure loads a new profile, has Grow fill it, then times save-and-load pairs. The same
 * services object serves both halves of a pair, so a load reads from the folder the save has just
 * written to. Growing has to come before the warm-up, or the first rounds would handle a nearly
 * empty profile.
 */
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Bench;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.Storage;

namespace Orvel.HybridCasual;

/// <summary>
/// Saving and loading a grown profile (50 owned characters, items, gacha records, purchases) in a scratch
/// data folder. Saves and loads are timed separately; the standard figures are per save-and-load pair.
/// Saves include the flush to disk, so the figures depend on the disk under the temporary folder.
/// </summary>
public sealed class ProfileSaveBenchScenario : IBenchScenario
{
    private const int Characters = 50;
    private const int WarmUpRounds = 50;
    private const int Rounds = 500;

    public string Name => "profile_save_load";

    public BenchResult Run()
    {
        // Created before the try, so the finally block only ever deletes a folder that exists,
        // also when loading the tables or measuring throws.
        var folder = Directory.CreateTempSubdirectory("volkara-bench-").FullName;
        try
        {
            return Measure(Services(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private BenchResult Measure(PlayerDataServices services)
    {
        var profile = UserData.Load(services);
        Grow(profile);
        // Untimed rounds take the JIT and first file access, so these costs stay out of the
        // samples. The loaded profile is dropped each time; the grown one is what gets saved
        // again.
        for (var i = 0; i < WarmUpRounds; i++)
        {
            profile.Save();
            UserData.Load(services);
        }
        var saves = new FrameSampler(Rounds);
        var loads = new FrameSampler(Rounds);
        // Times the whole pair around the other two samplers, so its figures also contain their
        // small Begin and End cost.
        var rounds = new FrameSampler(Rounds);
        for (var i = 0; i < Rounds; i++)
        {
            rounds.Begin();
            saves.Begin();
            profile.Save();
            saves.End();
            loads.Begin();
            UserData.Load(services);
            loads.End();
            rounds.End();
        }
        // The pair's sampler gives the result its standard figures; the other two only lend their
        // median and 99th percentile as extras.
        var result = rounds.ToResult(Name);
        var save = saves.ToResult(Name);
        var load = loads.ToResult(Name);
        result.Extra["save_median_ms"] = Math.Round(save.MedianMs, 4);
        result.Extra["save_p99_ms"] = Math.Round(save.P99Ms, 4);
        result.Extra["load_median_ms"] = Math.Round(load.MedianMs, 4);
        result.Extra["load_p99_ms"] = Math.Round(load.P99Ms, 4);
        result.Extra["characters"] = profile.unlockedCharas.Count;
        // Read here because Run deletes the folder as soon as this method returns; it is the size
        // after the last save.
        result.Extra["file_bytes"] = new FileInfo(services.saves.FilePath(UserData._fileName)).Length;
        return result;
    }

    private static PlayerDataServices Services(string folder)
    {
        var log = new MemoryLog();
        if (!MasterDataLoader.TryLoad(new ContentFolder(MasterDataLoader.DefaultContentFolder), log, out var master, out var problems))
            throw new InvalidOperationException("The shipped tables have problems: " + problems[0]);
        // One store serves both saves and preferences, which keeps both inside the scratch folder.
        var files = new FileStore(folder);
        return new PlayerDataServices
        {
            saves = new LocalSaveDataUtility(files, new RandomService(1), log),
            preferences = new PreferencesStore(files, log),
            masterData = master!,
            log = log,
            gameAnalytics = SilentAnalytics.Instance,
            systemAnalytics = SilentAnalytics.Instance,
            profileKey = PlayerDataSettings.KeyBytes(PlayerDataSettings.ProfileKey.Default),
            runStateKey = PlayerDataSettings.KeyBytes(PlayerDataSettings.RunStateKey.Default),
            // Saving and loading read no switch.
            switches = new ProfileSwitches { isStaminaOn = () => false, useBounceSkill = () => true },
        };
    }

    /// <summary>More characters than the tables hold: the profile's size is what is measured, not its ids.</summary>
    private static void Grow(UserData profile)
    {
        // Empties the list first, so the profile ends with exactly 50 characters whatever a new
        // one starts with.
        profile.unlockedCharas.Clear();
        // Values vary with the id: levels run from 1 to 15 (id 14 gives 15, id 15 gives 1 again)
        // and merge levels from 1 to 4.
        for (var id = 1; id <= Characters; id++)
            profile.unlockedCharas.Add(new UserData.UserCharaData { charaId = id, charaLevel = 1 + id % 15, charaPieceAmount = id * 7, inheritedMergeLevel = 1 + id % 4 });
        // Takes ids 1 to 4, so it must follow the loop that fills the list.
        profile.currentCharas = [.. profile.unlockedCharas.Take(4)];
        profile.userItems = [.. Enumerable.Range(1, 8).Select(i => new UserData.UserItemData { itemTagForSearch = "item" + i, quantity = i })];
        for (var id = 1; id <= 5; id++)
            profile.gachaRecords.Add(new UserGachaRecordData { gachaId = id, drawnCount = id * 3, drawnAtTicks = 638_400_000_000_000_000L, guarantees = [new() { gachaPoolId = 2, drawnCount = 4 }] });
        profile.purchaseRecords.Add(new PurchaseRecordData { purchaseItemId = 1, productId = "gems_small", transactionId = "T-1", purchaseCount = 2 });
        profile.paidAmounts.Add(new PaidAmountData { currencyCode = "USD", amount = 9.98 });
        profile.EarnCoins(123_456);
    }
}
