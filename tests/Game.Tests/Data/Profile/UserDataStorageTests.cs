/*
 * Covers how a profile is written to and read from its save file, including the exact JSON, older
 * layouts, damaged data and the earlier copy kept in preferences. Tests mostly write a known
 * document through the fixture, load it, and then look at the profile, the decoded file, the log
 * or the folder. Loading can do more than read: it fills gaps, falls back to the backup file, or
 * moves a preferences entry into the file. Each test makes and disposes its own fixture, so no
 * files are shared between them.
 */
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

namespace Volkara.Game.Tests.Data.Profile;

public class UserDataStorageTests
{
    /// <summary>
    /// The id is filled in with Replace, since string.Format would take the JSON's own braces for
    /// placeholders.
    /// </summary>
    private const string StartChara = "{\"charaType\":0,\"charaId\":{0},\"charaLevel\":1,\"charaPieceAmount\":0,\"inheritedMergeLevel\":1}";

    /// <summary>
    /// The order 2, 9, 6, 7 is the starting order of both the owned list and the line-up, and the
    /// exact comparison of a fresh save depends on it.
    /// </summary>
    private static readonly string StartCharas = "[" + string.Join(",", new[] { 2, 9, 6, 7 }.Select(id => StartChara.Replace("{0}", id.ToString()))) + "]";

    [Fact]
    public void A_fresh_profile_saves_exactly_the_stored_members_in_order()
    {
        using var fixture = new PlayerDataFixture();
        var profile = fixture.LoadProfile();

        profile.Save();

        // Compared as one string, so a renamed, reordered, added or dropped member fails here.
        // Empty lists and zeros are written out, not left off. Both chance counts are 0 because
        // loading does not refill them; that happens in UpdateDeltaTime.
        Assert.Equal(
            "{\"dataVersion\":1,\"gachaRecords\":[],"
            + "\"staminaData\":{\"staminaUpdatedAtTicks\":0,\"staminaElapsedSecond\":0,\"stamina\":30},"
            + "\"coin\":0,\"paidGem\":0,\"freeGem\":0,\"heart\":0,\"currentLevelNumber\":0,\"clearedMaxLevelNumber\":0,"
            + "\"leftChancesOfEarnStaminaByRewarded\":0,\"leftChancesOfEarnStaminaByGem\":0,\"staminaRecoverChanceResetAtTicks\":0,"
            + "\"userItems\":[],\"clearedTutorialProgresses\":[],"
            + "\"unlockedCharas\":" + StartCharas + ",\"currentCharas\":" + StartCharas + ","
            + "\"sawTutorial\":false,\"hasUsedReorder\":false,\"purchaseRecords\":[],\"paidAmounts\":[],"
            + "\"loginBonusReceivedDayCount\":0,\"loginBonusReceivedAtTicks\":0,\"finishedRunId\":\"\"}",
            fixture.DecodeProfile());
        Assert.Empty(fixture.log.Entries);
    }

    [Fact]
    public void Nested_records_keep_their_member_order_and_every_stored_value_survives_a_round_trip()
    {
        using var fixture = new PlayerDataFixture();
        var profile = fixture.LoadProfile();
        profile.gachaRecords.Add(new UserGachaRecordData { gachaId = 3, freeDrawnCount = 1, drawnCount = 2, freeDrawnAtTicks = 5, drawnAtTicks = 6, anyGuaranteed = true, guarantees = [new() { gachaPoolId = 2, drawnCount = 4 }] });
        profile.userItems = [new UserData.UserItemData { itemTagForSearch = "repair", quantity = 2 }];
        profile.purchaseRecords.Add(new PurchaseRecordData { purchaseItemId = 1, productId = "gems", transactionId = "T9", purchaseDateTicks = 7, purchaseCount = 2 });
        profile.paidAmounts.Add(new PaidAmountData { currencyCode = "EUR", amount = 4.99 });
        (profile.coin, profile.paidGem, profile.freeGem, profile.heart, profile.hasUsedReorder, profile.sawTutorial) = (10, 20, 30, 40, true, true);
        profile.clearedTutorialProgresses.Add(3);
        // In a new profile the owned list and the line-up hold the same objects, so this level
        // reaches both lists in the file. After loading they are separate objects with equal
        // values, as the last two checks show.
        profile.unlockedCharas[1].charaLevel = 5;

        profile.Save();
        var json = fixture.DecodeProfile();
        var loaded = fixture.LoadProfile();

        Assert.Contains("\"gachaRecords\":[{\"gachaId\":3,\"freeDrawnCount\":1,\"drawnCount\":2,\"freeDrawnAtTicks\":5,\"drawnAtTicks\":6,\"anyGuaranteed\":true,\"guarantees\":[{\"gachaPoolId\":2,\"drawnCount\":4}]}]", json);
        Assert.Contains("\"userItems\":[{\"itemTagForSearch\":\"repair\",\"quantity\":2}]", json);
        Assert.Contains("\"purchaseRecords\":[{\"purchaseItemId\":1,\"productId\":\"gems\",\"transactionId\":\"T9\",\"purchaseDateTicks\":7,\"purchaseCount\":2}],\"paidAmounts\":[{\"currencyCode\":\"EUR\",\"amount\":4.99}],\"loginBonusReceivedDayCount\":0,\"loginBonusReceivedAtTicks\":0,\"finishedRunId\":\"\"}", json);
        // Saving the loaded profile must give the same text again, which catches any value that is
        // written but not read back.
        loaded.Save();
        Assert.Equal(json, fixture.DecodeProfile());
        Assert.Equal(2, loaded.GetGachaRecordData(3)!.drawnCount);
        Assert.Equal(2, loaded.GetOwnedQuantityOfItem("repair"));
        Assert.NotSame(loaded.unlockedCharas[0], loaded.currentCharas[0]);
        Assert.Equal(loaded.unlockedCharas.Select(c => (c.charaId, c.charaLevel)), loaded.currentCharas.Select(c => (c.charaId, c.charaLevel)));
    }

    [Fact]
    public void A_file_with_every_member_set_is_saved_back_exactly_as_it_was_read()
    {
        const string chara = "{\"charaType\":0,\"charaId\":2,\"charaLevel\":5,\"charaPieceAmount\":6,\"inheritedMergeLevel\":2}";
        // The plain counts and ticks carry different numbers, so two swapped members would show.
        // The values must also stay within their ranges: a gem chance count above 3, for example,
        // would be clamped on loading and logged, failing both the comparison and the empty log
        // check.
        var json = "{\"dataVersion\":1,"
            + "\"gachaRecords\":[{\"gachaId\":3,\"freeDrawnCount\":1,\"drawnCount\":2,\"freeDrawnAtTicks\":5,\"drawnAtTicks\":6,\"anyGuaranteed\":true,\"guarantees\":[{\"gachaPoolId\":2,\"drawnCount\":4}]}],"
            + "\"staminaData\":{\"staminaUpdatedAtTicks\":7,\"staminaElapsedSecond\":8,\"stamina\":9},"
            + "\"coin\":10,\"paidGem\":11,\"freeGem\":12,\"heart\":13,\"currentLevelNumber\":14,\"clearedMaxLevelNumber\":15,"
            + "\"leftChancesOfEarnStaminaByRewarded\":4,\"leftChancesOfEarnStaminaByGem\":2,\"staminaRecoverChanceResetAtTicks\":16,"
            + "\"userItems\":[{\"itemTagForSearch\":\"repair\",\"quantity\":2}],\"clearedTutorialProgresses\":[3],"
            + "\"unlockedCharas\":[" + chara + "],\"currentCharas\":[" + chara + "],\"sawTutorial\":true,\"hasUsedReorder\":true,"
            + "\"purchaseRecords\":[{\"purchaseItemId\":1,\"productId\":\"gems\",\"transactionId\":\"T9\",\"purchaseDateTicks\":7,\"purchaseCount\":2}],"
            + "\"paidAmounts\":[{\"currencyCode\":\"EUR\",\"amount\":4.99}],"
            + "\"loginBonusReceivedDayCount\":17,\"loginBonusReceivedAtTicks\":18,\"finishedRunId\":\"run-19\"}";
        using var fixture = new PlayerDataFixture();
        fixture.WriteProfileJson(json);

        fixture.LoadProfile().Save();

        // The next check compares the top-level names with the record's public fields, in the same
        // order. A field added to the record without extending this JSON fails there, even if it
        // would load and save without trouble.
        Assert.Equal(json, fixture.DecodeProfile());
        // A member added to the stored form belongs in this file too, so that the profile is seen to carry it.
        Assert.Equal(typeof(UserDataRecord).GetFields().Select(field => field.Name),
            System.Text.Json.JsonDocument.Parse(json).RootElement.EnumerateObject().Select(member => member.Name));
        Assert.Empty(fixture.log.Entries);
    }

    [Fact]
    public void The_same_profile_saved_twice_gives_two_different_files_that_hold_the_same_document()
    {
        using var fixture = new PlayerDataFixture();
        var profile = fixture.LoadProfile();

        // The second save moves the first file to the backup name, so both versions can be read
        // side by side. Their bytes differ although the profile did not change, because scrambling
        // does not give the same output each time; unscrambled with the profile key they are
        // equal.
        profile.Save();
        profile.Save();

        var current = File.ReadAllBytes(fixture.PathOf(UserData._fileName));
        var previous = File.ReadAllBytes(fixture.PathOf(UserData._fileName + FileStore.BackupSuffix));
        Assert.NotEqual(current, previous);
        Assert.Equal(
            Orvel.HybridCasual.LocalSaveDataUtility.Unscramble(current, fixture.services.profileKey),
            Orvel.HybridCasual.LocalSaveDataUtility.Unscramble(previous, fixture.services.profileKey));
    }

    [Fact]
    public void A_new_profile_owns_the_starting_four_as_its_line_up()
    {
        using var fixture = new PlayerDataFixture();
        var profile = fixture.LoadProfile();

        // The starting values come from loading an empty folder. Loading alone writes nothing, as
        // the missing file at the end shows, so a new profile reaches the disk only with a save.
        Assert.Equal((1, 0, 0, 0, 0, 30L), (profile.dataVersion, profile.coin, profile.gem, profile.currentLevelNumber, profile.clearedMaxLevelNumber, profile.staminaData.stamina));
        Assert.Equal([2, 9, 6, 7], profile.unlockedCharas.Select(c => c.charaId));
        Assert.Equal(profile.unlockedCharas, profile.currentCharas);
        Assert.False(File.Exists(fixture.PathOf(UserData._fileName)));
    }

    [Fact]
    public void A_layout_0_file_gets_ids_from_the_types_and_loses_unknown_members_on_the_next_save()
    {
        using var fixture = new PlayerDataFixture();
        // Without a dataVersion the file is read as layout 0, where characters have a type but no
        // id. Types 2 and 4 become ids 2 and 4, while type 1 has no matching id, so it gives 0 and
        // one logged error. The entry itself stays in the list.
        fixture.WriteProfileJson("{\"coin\":5,\"legacyField\":{\"x\":[1]},\"unlockedCharas\":[{\"charaType\":2},{\"charaType\":4},{\"charaType\":1}],\"currentCharas\":[{\"charaType\":4}]}");

        var profile = fixture.LoadProfile();

        Assert.Equal(1, profile.dataVersion);
        Assert.Equal([2, 4, 0], profile.unlockedCharas.Select(c => c.charaId));
        Assert.Equal([4], profile.currentCharas.Select(c => c.charaId));
        Assert.Equal([new LogEntry(LogLevel.Error, "Unexpected type: Normal")], fixture.log.Entries);
        // The loaded profile is already at version 1, and the unknown member was not carried into
        // it, so this save is what drops the member from the file.
        profile.Save();
        var saved = fixture.DecodeProfile();
        Assert.DoesNotContain("legacyField", saved);
        Assert.StartsWith("{\"dataVersion\":1,", saved);
    }

    [Fact]
    public void Items_listed_twice_under_one_tag_are_owned_as_their_sum()
    {
        using var fixture = new PlayerDataFixture();
        fixture.WriteProfileJson("{\"dataVersion\":1,\"userItems\":[{\"itemTagForSearch\":\"repair\",\"quantity\":2},{\"itemTagForSearch\":\"repair\",\"quantity\":3}]}");

        var profile = fixture.LoadProfile();

        // The sum 2 + 3 is made when the quantity is asked for. The two stored entries are not
        // merged, so the array keeps its length of 2.
        Assert.Equal(5, profile.GetOwnedQuantityOfItem("repair"));
        Assert.Equal(2, profile.userItems.Length);
    }

    [Fact]
    public void Nulls_and_impossible_ticks_in_a_file_load_as_empty_values()
    {
        using var fixture = new PlayerDataFixture();
        // Each kind of gap is present: null entries inside lists, null lists and objects, a null
        // string, a negative tick count and one beyond what a DateTime can hold. Null entries are
        // dropped, and both tick values become 0.
        fixture.WriteProfileJson("{\"dataVersion\":1,\"gachaRecords\":[null,{\"gachaId\":1,\"drawnAtTicks\":-5,\"guarantees\":null}],\"userItems\":null,"
            + "\"staminaData\":null,\"clearedTutorialProgresses\":null,\"staminaRecoverChanceResetAtTicks\":9223372036854775807,"
            + "\"unlockedCharas\":[null,{\"charaId\":9}],\"currentCharas\":null,\"purchaseRecords\":[{\"productId\":null}],\"paidAmounts\":null}");

        var profile = fixture.LoadProfile();
        profile.Save();

        Assert.Equal(0, profile.staminaRecoverChanceResetAtTicks);
        Assert.Equal(30, profile.staminaData.stamina);
        // A missing line-up is filled from the owned characters, and here only 9 is left once the
        // null entry is gone.
        Assert.Equal([9], profile.currentCharas.Select(c => c.charaId));
        Assert.Equal(0, profile.GetGachaRecordData(1)!.drawnAtTicks);
        // Searching the whole saved text also covers members not checked one by one, such as the
        // null productId and guarantees.
        Assert.DoesNotContain("null", fixture.DecodeProfile());
    }

    [Fact]
    public void An_unreadable_profile_is_kept_and_the_last_good_copy_loads_in_its_place()
    {
        using var fixture = new PlayerDataFixture();
        var profile = fixture.LoadProfile();
        // The first save holds 20 coins and the second 25, so the backup holds 20 when the current
        // file is spoiled. Loading 20 rather than 25 or 0 shows that the backup was used and no
        // new profile was started.
        profile.EarnCoins(20);
        profile.Save();
        profile.EarnCoins(5);
        profile.Save();
        File.WriteAllText(fixture.PathOf(UserData._fileName), "null");

        Assert.Equal(20, fixture.LoadProfile().coin);
        // The spoiled file is set aside under a name with the unreadable infix instead of being
        // overwritten, and exactly one such copy is made.
        Assert.Single(Directory.GetFiles(fixture.files.Root, UserData._fileName + FileStore.UnreadableInfix + "*"));
    }

    [Fact]
    public void The_old_preferences_entry_replaces_the_file_and_goes_once_the_file_is_written()
    {
        using var fixture = new PlayerDataFixture();
        fixture.WriteProfileJson("{\"dataVersion\":1,\"coin\":20}");
        // The file says 20 coins and the entry 500, so the balance tells which source won. The
        // entry has no dataVersion either, so its character goes through the layout 0 step and
        // gets id 2 from its type.
        fixture.preferences.Set(UserData.PreferencesKey, "{\"coin\":500,\"unlockedCharas\":[{\"charaType\":2}]}");
        fixture.preferences.Save();

        var profile = fixture.LoadProfile();

        Assert.Equal(500, profile.coin);
        Assert.Equal([2], profile.unlockedCharas.Select(c => c.charaId));
        // A new store on the same folder reads what is on disk, which shows that the removal was
        // saved and not just made in memory. The decoded file then holds the 500 coins, so the
        // value exists in one place only.
        Assert.False(new PreferencesStore(fixture.files, new MemoryLog()).Has(UserData.PreferencesKey));
        Assert.Contains("\"coin\":500", fixture.DecodeProfile());
        Assert.Equal(500, fixture.LoadProfile().coin);
    }

    [Fact]
    public void The_old_preferences_entry_stays_while_its_file_cannot_be_written()
    {
        using var fixture = new PlayerDataFixture();
        fixture.preferences.Set(UserData.PreferencesKey, "{\"coin\":500}");
        // A directory on the temporary file's path makes the write fail, so the profile loads from
        // the entry but cannot be moved into the file.
        var blocker = Directory.CreateDirectory(fixture.PathOf(UserData._fileName + FileStore.TempSuffix));

        var profile = fixture.LoadProfile();

        Assert.Equal(500, profile.coin);
        // Removing the entry now would lose the only stored copy of the 500 coins. It goes after
        // the first save that succeeds, here once the blocking directory is deleted.
        Assert.True(fixture.preferences.Has(UserData.PreferencesKey));
        blocker.Delete();
        profile.Save();
        Assert.False(fixture.preferences.Has(UserData.PreferencesKey));
        Assert.Equal(500, fixture.LoadProfile().coin);
    }

    /// <summary>
    /// The second argument says whether the entry is still in preferences after loading. Text that
    /// cannot be parsed is kept there, and the balance of 20 comes from the file.
    /// </summary>
    [Theory]
    [InlineData("not json", true)]
    [InlineData("", false)]
    public void An_old_preferences_entry_that_holds_no_profile_is_left_to_the_file(string text, bool kept)
    {
        using var fixture = new PlayerDataFixture();
        fixture.WriteProfileJson("{\"dataVersion\":1,\"coin\":20}");
        fixture.preferences.Set(UserData.PreferencesKey, text);

        Assert.Equal(20, fixture.LoadProfile().coin);
        Assert.Equal(kept, fixture.preferences.Has(UserData.PreferencesKey));
    }

    [Fact]
    public void ClearAll_deletes_the_file_but_not_the_profile_in_memory()
    {
        using var fixture = new PlayerDataFixture();
        var profile = fixture.LoadProfile();
        profile.EarnCoins(9);
        profile.Save();

        // Clearing works on the stored files only. The loaded object keeps its 9 coins, so saving
        // it afterwards would write them back, while a new load starts again from 0.
        UserData.ClearAll(fixture.services);

        Assert.Equal(9, profile.coin);
        Assert.Equal(0, fixture.LoadProfile().coin);
    }
}
