/*
 * Describes the game to the launcher as a single static definition: factories, art and sound
 * registration, command-line tools, settings and benchmarks. Building it starts nothing, because
 * the app, the showcase and the benchmark scenarios sit behind lambdas that run only when called.
 * Tools are found by their dictionary key; validate-data is handled here, the others by their own
 * command classes.
 */
using Orvel.HybridCasual;
using Volkara.Game.Art.Shared;
using Volkara.Game.Audio;
using Volkara.Game.Bench;
using Volkara.Game.Showcase;
using Volkara.Platform.Bench;
using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Settings;

/// <summary>The <c>volkara</c> command: the game, its tools and its benchmarks, as the launcher runs them.</summary>
public static class VolkaraCommand
{
    /// <summary>
    /// Sprite names handed to the drawing benchmark together with SharedArt.RegisterAll, so a name
    /// changed in the art has to change here too.
    /// </summary>
    private static readonly string[] DrawingBenchSprites =
        ["Enemy_Slime", "Enemy_Bat", "Enemy_Ghost", "Enemy_Skull", "Ball_Ring_Fire", "Ball_Ring_Ice", "Icon_Coin", "Icon_Gem"];

    /// <summary>
    /// Built once, when the class is first initialised. Tools uses indexer entries, so a repeated
    /// tool name would silently replace the earlier one instead of throwing.
    /// </summary>
    public static GameDefinition Definition { get; } = new()
    {
        CommandName = "volkara",
        Summary = "a portrait ball-bouncing castle defence game.",
        CreateApp = () => new VolkaraApp(),
        RegisterArt = SharedArt.RegisterAll,
        RegisterSounds = GameSounds.Register,
        CreateShowcase = () => new ShowcaseApp(),
        Tools = new Dictionary<string, GameTool>
        {
            ["validate-data"] = new("validate-data [DIR]", "check a content folder's tables (default: the content.dir setting)", ValidateData),
            [DecodeSaveCommand.Name] = new("decode-save FILE [--key K]", "print the JSON inside a save file (key by the file's name, or --key: 16 ASCII letters and digits)", DecodeSaveCommand.Run),
            [EncodeSaveCommand.Name] = new("encode-save FILE [--key K]", "write a save file from the JSON on standard input", EncodeSaveCommand.Run),
            [CharacterSheetCommand.Name] = new("character-sheet FILE", "draw every character at its four stages side by side as a PNG", CharacterSheetCommand.Run),
            [BalanceWorkerPool.ToolName] = new(BalanceOptions.Usage, BalanceCommand.Description, BalanceCommand.Run),
        },
        Settings = [.. PlayerDataSettings.All, .. ServiceSettings.All, .. ServiceSettings.StoreKeys],
        SettingPrefixes = [PlayerDataSettings.AbTestOverrides],
        BenchScenarios = () =>
        [
            new RuntimeBenchScenario(), new PhysicsBenchScenario(), new TweenBenchScenario(), new AudioSynthesisBenchScenario(),
            new ArtAtlasBenchScenario(), new DrawingBenchScenario(SharedArt.RegisterAll, DrawingBenchSprites), new MasterDataBenchScenario(), new ProfileSaveBenchScenario(),
            new UIKit.TableViewBenchScenario(), BattleBenchScenario.Volley(), BattleBenchScenario.Dense(),
        ],
    };

    /// <summary>
    /// The returned number is the tool's result: ExitUsage for a wrong call, otherwise whatever
    /// ValidateDataCommand.Run reports.
    /// </summary>
    private static int ValidateData(ToolContext context)
    {
        if (context.Arguments.Count > 1)
        {
            context.Error.WriteLine("validate-data: expects at most one folder. Usage: volkara validate-data [DIR]");
            return GameLauncher.ExitUsage;
        }
        // At most one argument is left here. "validate-data data" checks "data" without loading
        // the settings; with no argument the settings are loaded and content.dir names the folder.
        var folder = context.Arguments.Count == 1 ? context.Arguments[0] : context.LoadSettings().Get(EngineSettings.ContentDir);
        return ValidateDataCommand.Run(folder, context.Output, context.Error);
    }
}
