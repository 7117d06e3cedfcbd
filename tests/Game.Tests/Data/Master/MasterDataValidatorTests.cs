/*
 * Checks the rules that hold between rows and tables once the files have been parsed, such as
 * references, numbering and drop rates. Each theory case copies the shipped content, edits the
 * lines of one file that match a pattern, loads the copy and compares the full list of problems.
 * The shipped data is the starting point, so an edit of that data can break a pattern or move a
 * row number written out in an expected line.
 */
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

namespace Volkara.Game.Tests.Data.Master;

/// <summary>
/// One edit may cause several problems, also in other tables. Renaming the Ice row to LaserX
/// repeats an existing key and leaves the characters of type Ice without colours, which gives three
/// lines. Moving a drop into round 1 with rate 1 pushes that round above 1000, next to the problem
/// of its zero amount.
/// </summary>
public class MasterDataValidatorTests
{
    /// <summary>A line pattern of one shipped file, its replacement, and the problems expected ({0}: first changed row, {1}: last).</summary>
    public static TheoryData<string, string, string, string[]> BrokenReferences => new()
    {
        { "LevelDropMasterData.csv", "^1,1,2,20,CharaPiece,7,1$", "1,1,2,20,CharaPiece,77,1", ["LevelDropMasterData row {0}, column ResourceID: there is no character 77"] },
        { "LevelDropMasterData.csv", "^1,1,1,350,Coin,", "1,1,1,350,Cion,", ["LevelDropMasterData row {0}, column ResourceType: the resource type is empty or not a resource type, so this grants nothing"] },
        { "LevelClearDropMasterData.csv", "^5,1,2,1000,CharaPiece,2,6$", "5,1,2,1000,Group,99,1", ["LevelClearDropMasterData row {0}, column ResourceID: there is no resource group 99"] },
        { "LevelClearDropMasterData.csv", "^5,1,2,1000,CharaPiece,2,6$", "5,1,1,1,CharaPiece,2,0", [
            "LevelClearDropMasterData row {0}, column ResourceAmount: the amount is 0, so this grants nothing",
            "LevelClearDropMasterData row {0}, column DropRate: the rates of drop round 1 add up to more than 1000 here, so the drops from this one on are never paid"] },
        { "ResourceGroupMasterData.csv", "^2,Coin,0,500$", "2,Group,6,1", ["ResourceGroupMasterData row 7, column ResourceID: resource groups contain each other: 2 > 6 > 3 > 2"] },
        { "LevelMasterData.csv", "^7,", "70,", [
            "LevelMasterData row {0}, column Id: level 70 is outside 1 to 36: levels are numbered 1 to N without gaps",
            "LevelMasterData row -, column Id: level 7 is missing: levels are numbered 1 to N without gaps"] },
        { "CharaMasterData.csv", "^15,Normal,", "15,Count,", ["CharaMasterData row {1}, column CharaType: Count is not a character type"] },
        { "CharaMasterData.csv", "^(1,Normal,.*),2,88,288,100,2$", "$1,3,88,288,100,2", ["CharaMasterData row {0}, column Level: character 1 has level 3 where level 2 belongs: a character's rows run from level 1 in order"] },
        { "CharaMasterData.csv", "^9,MultiAttack,", "9,Normal,", ["CharaMasterData row -, column CharaID: character 9 must exist with type MultiAttack: old saves that stored the type are upgraded to it"] },
        { "CharaTypeMasterData.csv", "^Ice,", "LaserX,", [
            "CharaTypeMasterData row 9, column CharaType: an earlier row has the same key; this row is ignored",
            "CharaMasterData row 32, column CharaType: type Ice has no colours in CharaTypeMasterData", "CharaMasterData row 167, column CharaType: type Ice has no colours in CharaTypeMasterData"] },
        { "ItemMasterData.json", "\"tagForSearch\": \"1\"", "\"tagForSearch\": \"ticket\"", ["GachaMasterData row 5, column CostId: there is no item with the tag \"1\""] },
        { "GachaPoolProductMasterData.csv", ",9,Character,", ",8,Character,", ["GachaPoolMasterData row 10, column Id: pool 9 has no product with a weight, so a draw that picks it fails"] },
        { "CharaMasterData.csv", "^(3,Ice,frost),1,(.*,7,.*)$", "$1,x,$2", ["CharaMasterData row {0}, column Rarity: \"x\" is not an integer; the default is used"] },
        { "GachaMasterData.csv", "^3,2,", "2,2,", ["GachaMasterData row {0}, column Id: an earlier row has the same key; this row is ignored"] },
        { "GachaPoolProductMasterData.csv", "^1,1,Character,1,10$", "1,12,Character,1,10", ["GachaPoolProductMasterData row {0}, column GachaPoolId: there is no gacha pool 12"] },
    };

    [Theory]
    [MemberData(nameof(BrokenReferences))]
    public void Each_broken_reference_is_named_by_table_row_and_column(string file, string pattern, string replacement, string[] expected)
    {
        // The edits go to a private copy that is disposed with the test, so the cases cannot
        // affect each other.
        using var content = new ContentFixture();
        // The returned row numbers fill the expected lines. They are looked up because a pattern
        // can match many rows: all level rows of character 15 change together, and its problem is
        // expected at the last of them.
        var rows = content.ReplaceLines(file, pattern, replacement);

        // The result is not checked, because some cases are only warnings with which loading
        // succeeds; the list holds warnings and errors alike.
        MasterDataLoader.TryLoad(new ContentFolder(content.root), new MemoryLog(), out _, out var problems);

        // The complete list is compared in order, so an extra follow-on problem fails the case as
        // much as a missing one. Expected lines without a placeholder pass through Format
        // unchanged.
        Assert.Equal(expected.Select(line => string.Format(line, rows[0], rows[^1])), problems.Select(problem => problem.ToString()));
    }

    [Fact]
    public void Tables_that_cannot_be_read_suppress_the_reference_checks()
    {
        using var content = new ContentFixture();
        content.Delete("CharaMasterData.csv");

        MasterDataLoader.TryLoad(new ContentFolder(content.root), new MemoryLog(), out _, out var problems);

        // Drops and gacha products refer to characters, so running the reference checks without
        // this table would bury the real cause under a line for each such row.
        Assert.Equal(["CharaMasterData row -, column -: the table is missing: no resource \"master/CharaMasterData\""], problems.Select(problem => problem.ToString()));
    }
}
