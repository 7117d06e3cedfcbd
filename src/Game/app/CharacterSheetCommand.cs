using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// The tool <c>character-sheet FILE</c>: every character of the tables side by side, one row per
/// evolution stage, as a PNG, for judging whether each is recognisable and distinct from the others.
/// </summary>
public static class CharacterSheetCommand
{
    public const string Name = "character-sheet";

    public static int Run(ToolContext context)
    {
        if (context.Arguments.Count != 1)
        {
            context.Error.WriteLine("character-sheet: expects one output file. Usage: volkara character-sheet FILE");
            return GameLauncher.ExitUsage;
        }
        var folder = context.LoadSettings().Get(EngineSettings.ContentDir);
        if (!MasterDataLoader.TryLoad(new ContentFolder(folder), new MemoryLog(), out var master, out var problems))
        {
            context.Error.WriteLine(MasterDataException.Describe(problems));
            return GameLauncher.ExitFailure;
        }
        var atlas = new ArtAtlas();
        CharacterArtRegistration.RegisterAll(atlas, master!);
        var assets = master!.chara.GetAll().Select(chara => chara.assetId).Distinct().ToList();
        var names = Enumerable.Range(1, 4).SelectMany(stage => assets.Select(asset => ArtNames.CharacterStage(asset, stage))).ToList();
        ArtContactSheet.Save(atlas, context.Arguments[0], names, cellSize: 180, columns: assets.Count);
        context.Output.WriteLine($"{context.Arguments[0]}: {assets.Count} characters, stages 1 to 4.");
        return GameLauncher.ExitOk;
    }
}
