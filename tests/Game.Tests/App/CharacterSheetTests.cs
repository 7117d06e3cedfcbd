/*
 * Runs the character-sheet command with and without an output path, then checks the decoded
 * picture's size and the usage error.
 */
using SkiaSharp;

namespace Volkara.Game.Tests.App;

public class CharacterSheetTests
{
    [Fact]
    public void The_sheet_has_a_column_per_character_and_a_row_per_stage_and_a_missing_file_argument_is_a_usage_error()
    {
        using var data = new TempDataDir();
        var path = Path.Combine(data.Path, "sheet.png");

        var run = CommandRun.Of("", ["--data-dir", data.Path, "character-sheet", path]);
        var usage = CommandRun.Of("", ["--data-dir", data.Path, "character-sheet"]);

        Assert.Equal(0, run.ExitCode);
        using var sheet = SKBitmap.Decode(path);
        // Fifteen columns of 180 pixels give exactly 2700; the height only has a lower bound, 4 *
        // 180 = 720.
        Assert.Equal(15 * 180, sheet.Width);
        Assert.True(sheet.Height >= 4 * 180, sheet.Height.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(2, usage.ExitCode);
        Assert.Contains("character-sheet: expects one output file", usage.Error);
    }
}
