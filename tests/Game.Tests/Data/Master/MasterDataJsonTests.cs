/*
 * Checks how JSON objects become records: fields match by exact name, absent fields keep their
 * defaults, and a value that doesn't fit raises an exception with its row and the path to it. Most
 * checks use a currency record as the sample, read through one helper; the nested path needs the
 * game settings.
 */
using System.Text.Json;
using Orvel.HybridCasual.MasterData;

namespace Volkara.Game.Tests.Data.Master;

public class MasterDataJsonTests
{
    private static CurrencyMasterData.Currency Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        // The JSON holds one object, so 3 is just a label. It must come back as the row of the
        // exception.
        return MasterDataJson.Read<CurrencyMasterData.Currency>(document.RootElement, 3);
    }

    [Fact]
    public void Fields_are_filled_by_exact_name_and_the_rest_keep_their_defaults()
    {
        // The enumeration is given by number here and by name further down. The colour has three
        // parts, so its alpha becomes 1, and the absent tag stays an empty string.
        var currency = Read("{ \"typeForSearch\": 2, \"backgroundColor\": [1, 0.5, 0], \"isAddable\": true }");

        Assert.Equal((CurrencyMasterData.Type.Gem, "", new FloatColor(1, 0.5f, 0, 1), true),
            (currency.typeForSearch, currency.tagForSearch, currency.backgroundColor, currency.isAddable));
        Assert.Equal(CurrencyMasterData.Type.Stamina, Read("{ \"typeForSearch\": \"Stamina\" }").typeForSearch);
    }

    [Theory]
    [InlineData("{ \"typeForSearch\": \"gem\" }", "typeForSearch", "\"gem\" is not a Type member")]
    [InlineData("{ \"typeForSearch\": 7 }", "typeForSearch", "7 is not a Type member")]
    [InlineData("{ \"backgroundColor\": \"#GG0000\" }", "backgroundColor", "\"#GG0000\" is not a colour (\"#RGB\", \"#RGBA\", \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a])")]
    [InlineData("{ \"isAddable\": \"yes\" }", "isAddable", "\"yes\" is not a Boolean")]
    [InlineData("{ \"sprite\": null }", "sprite", "null is not a String")]
    [InlineData("{ \"price\": 1 }", "price", "Currency has no field \"price\"")]
    [InlineData("[]", "", "array is not a Currency")]
    public void A_value_that_does_not_fit_names_its_member(string json, string column, string message)
    {
        var error = Assert.Throws<MasterDataFormatException>(() => Read(json));

        // The column is empty when the value that doesn't fit is the whole record, as with the
        // array case, since there is no member to name.
        Assert.Equal((3, column, message), (error.row, error.column, error.Message));
    }

    [Fact]
    public void Nested_records_and_lists_name_the_path_to_the_value()
    {
        using var document = JsonDocument.Parse("{ \"rainbowGradient\": { \"stops\": [ { \"time\": 0 }, { \"time\": \"late\" } ] } }");

        var error = Assert.Throws<MasterDataFormatException>(() => MasterDataJson.Read<GameSettings>(document.RootElement, 0));

        // List positions in a path count from 0, so the second stop is stops[1]. The first stop
        // reads without error although it gives only a time.
        Assert.Equal("rainbowGradient.stops[1].time", error.column);
    }
}
