/*
 * Covers two master tables that share _log: the characters with their levels, and the colours of
 * each ball type. The Charas helper puts a header before the given rows, loads them and calls
 * Initialize before a test looks anything up. Unusable rows are skipped and leave a log entry, so
 * the tests check both the surviving records and the messages. xUnit creates a new instance of the
 * class for each test case, which gives every case an empty log.
 */
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Master;

public class CharaTablesTests
{
    private const string CharaHeader = "CharaID,CharaType,AssetID,Rarity,UnlockLevel,Explanation,Level,HP,Attack,NeedCoin,NeedPiece";

    private readonly MemoryLog _log = new();

    private CharaMasterData Charas(params string[] rows)
    {
        var table = new CharaMasterData(_log);
        table.LoadStored(Grids.Of([CharaHeader, .. rows]));
        table.Initialize();
        return table;
    }

    [Fact]
    public void A_character_with_a_single_level_row_is_not_indexed()
    {
        // Character 1 has one level row and character 2 has two. Both stay in list, and the logged
        // count of 2 agrees with that, but only character 2 can be reached through Get and GetAll.
        var table = Charas("1,Normal,a,1,0,,1,10,5,0,0", "2,Fire,b,1,0,,1,10,5,0,0", "2,Fire,b,1,0,,2,12,6,100,2");

        Assert.Equal(2, table.list.Count);
        Assert.Null(table.Get(1));
        Assert.Equal([2], table.GetAll().Select(chara => chara.id));
        Assert.True(_log.Contains(LogLevel.Information, "Chara Data: 2"));
    }

    [Fact]
    public void The_last_row_of_a_character_decides_its_fields_and_each_row_adds_a_level()
    {
        var chara = Charas("2,Fire,ember,1,4,old,1,80,90,0,0", "2,Fire,ember2,3,9,new,2,88,103,100,2").Get(2)!;

        // Rarity, asset and description come from the second row, but the unlock level does not:
        // it stays at the 4 of the first row and ignores the 9.
        Assert.Equal(("Fire", 3, "ember2", "new", 4), (chara.name, chara.rarity, chara.assetId, chara.description, chara.unLocklevel));
        Assert.Equal(["Level 1", "Level 2"], chara.levelDataList.Select(level => level.levelName));
        var second = chara.levelDataList[1];
        Assert.Equal((2, 88, 103, 100, 2), (second.level, second.hp, second.attack, second.costCoin, second.costPiece));
    }

    [Fact]
    public void A_row_with_an_unknown_type_is_skipped_with_a_warning()
    {
        // None is a member of CharaBall.Type, yet as a character's type it is refused just like a
        // misspelt or empty one.
        var table = Charas("3,Fyre,x,1,0,,1,1,1,0,0", "3,,x,1,0,,2,1,1,0,0", "3,None,x,1,0,,3,1,1,0,0");

        Assert.Empty(table.list);
        Assert.Equal(
            [new LogEntry(LogLevel.Warning, "Unknown chara type: Fyre"), new LogEntry(LogLevel.Warning, "Unknown chara type: "), new LogEntry(LogLevel.Warning, "Unknown chara type: None")],
            _log.Entries.Where(entry => entry.Level == LogLevel.Warning));
    }

    [Fact]
    public void Importing_again_keeps_the_records_and_their_unlock_levels()
    {
        var table = Charas("5,LaserCross,p,2,10,,1,1,1,0,0", "5,LaserCross,p,2,10,,2,1,1,0,0");
        var before = table.list[0];

        // This header has no UnlockLevel column. The existing record for id 5 is reused and keeps
        // its unlock level of 10, while its levels are rebuilt from the new rows, so two become
        // one.
        table.Import(Grids.Of("CharaID,CharaType,AssetID,Rarity,Explanation,Level,HP,Attack,NeedCoin,NeedPiece", "5,LaserCross,p,2,,1,1,1,0,0"));

        Assert.Same(before, table.list[0]);
        Assert.Equal((10, 1), (before.unLocklevel, before.levelDataList.Count));
    }

    /// <summary>
    /// The character has levels 1 to 5, so 0 and -4 give the first level and 99 the last.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(99, 5)]
    public void GetLevelData_clamps_into_the_level_list(int level, int expected)
    {
        var chara = Charas(Enumerable.Range(1, 5).Select(n => $"9,MultiAttack,t,1,0,,{n},{n},{n},0,0").ToArray()).Get(9)!;

        Assert.Equal(expected, chara.GetLevelData(level).level);
    }

    /// <summary>
    /// In these cases the number after the asset id is the level, held between 1 and the smaller of
    /// charaMaxStage and 4: level 10 gives 2 with a maximum of 2, and still 4 with a maximum of 9.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "twin1")]
    [InlineData(3, 4, "twin3")]
    [InlineData(10, 4, "twin4")]
    [InlineData(0, 4, "twin1")]
    [InlineData(1, 2, "twin1")]
    [InlineData(2, 2, "twin2")]
    [InlineData(10, 2, "twin2")]
    [InlineData(10, 9, "twin4")]
    public void The_level_icon_follows_the_evolution_stages(int level, int charaMaxStage, string frame)
    {
        var chara = new CharaMasterData.CharaData { assetId = "twin" };

        Assert.Equal(frame, chara.GetCharaLevelIconName(level, charaMaxStage));
        // These two names take no level: the plain icon is the stage 1 frame, and the piece icon
        // is the asset id with "_piece" added.
        Assert.Equal(("twin1", "twin_piece"), (chara.iconFrameName, chara.pieceIconName));
    }

    [Theory]
    [InlineData(CharaBall.Type.Fire, 2)]
    [InlineData(CharaBall.Type.Thunder, 4)]
    [InlineData(CharaBall.Type.LaserCross, 5)]
    [InlineData(CharaBall.Type.LaserHorizontal, 6)]
    [InlineData(CharaBall.Type.LaserVertical, 7)]
    [InlineData(CharaBall.Type.LaserX, 8)]
    [InlineData(CharaBall.Type.MultiAttack, 9)]
    [InlineData(CharaBall.Type.Normal, 0)]
    [InlineData(CharaBall.Type.Ice, 0)]
    [InlineData(CharaBall.Type.None, 0)]
    [InlineData(CharaBall.Type.Count, 0)]
    public void DefaultCharaId_maps_the_types_of_old_saves(CharaBall.Type type, int id)
    {
        Assert.Equal(id, CharaMasterData.DefaultCharaId(type, _log));
        // The error must be logged exactly when the type has no character, so a mapped type may
        // not log it and an id of 0 may not pass silently.
        Assert.Equal(id == 0, _log.Contains(LogLevel.Error, $"Unexpected type: {type}"));
    }

    [Fact]
    public void The_first_colour_row_of_a_type_wins_and_bad_rows_are_skipped_with_their_error()
    {
        var table = new CharaTypeMasterData(_log);
        // The second Fire row is valid but comes too late to replace the first. Each Ice row
        // spoils a different one of the four colours, so none of them makes an entry and each logs
        // the error of its own column. Frost is not a known type.
        table.Import(Grids.Of(
            "CharaType,BackColor,LightColor,BodyColor,FrameColor",
            "Fire,#F00,#FF000080,#00ff00,#0000FFFF",
            "Fire,#FFF,#FFF,#FFF,#FFF",
            "Ice,#12345,#FFF,#FFF,#FFF",
            "Ice,#FFF,red,#FFF,#FFF",
            "Ice,#FFF,#FFF,#GGG,#FFF",
            "Ice,#FFF,#FFF,#FFF,",
            "Frost,#FFF,#FFF,#FFF,#FFF"));
        table.Initialize();

        var fire = table.Get(CharaBall.Type.Fire)!;
        Assert.Equal(new FloatColor(1, 0, 0, 1), fire.backColor);
        // Hex 80 is 128, hence an alpha of 128/255; colours written without alpha digits are
        // opaque.
        Assert.Equal(new FloatColor(1, 0, 0, 128 / 255f), fire.lightColor);
        Assert.Equal(new FloatColor(0, 1, 0, 1), fire.bodyColor);
        Assert.Equal(new FloatColor(0, 0, 1, 1), fire.frameColor);
        Assert.Null(table.Get(CharaBall.Type.Ice));
        Assert.Equal(
            ["Unknown back color: #12345", "Unknown light color: red", "Unknown body color: #GGG", "Unknown frame color: ", "Unknown chara type: Frost"],
            _log.Entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
        // Fire is the only type left, although seven rows were imported.
        Assert.True(_log.Contains(LogLevel.Information, "Chara Data: 1"));
    }
}
