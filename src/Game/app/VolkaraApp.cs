using Orvel.HybridCasual;
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Rendering.Art;

/// <summary>
/// The game as the host runs it. The application root, the screens and the battle hang off this as
/// they are built; until then the dump reports no level and no profile.
/// </summary>
public sealed class VolkaraApp : IGameApp
{
    private HostContext? _context;

    /// <summary>The tables, loaded whole at start-up or not at all.</summary>
    public MasterData? MasterData { get; private set; }

    public void Start(HostContext context)
    {
        _context = context;
        // The design's class-level state starts afresh with every game, so one process can run several.
        NetworkTime.Reset(() => context.Runtime.Clock.FrameCount);
        AbTests.Reset(context.Settings, context.Log);
        if (!MasterDataLoader.TryLoad(context.Runtime.Resources, context.Log, out var master, out var problems))
            throw new StartupFailure(MasterDataException.Describe(problems));
        MasterData = master;
        var atlas = context.Runtime.GetService<ArtAtlas>()!;
        CharacterArtRegistration.RegisterAll(atlas, master!);
        atlas.Build();
        context.Log.Info("Volkara started.");
    }

    public void RegisterAutomation(ScriptRunner runner)
    {
        runner.RegisterDumpMember("views", writer =>
        {
            writer.WriteStartArray();
            writer.WriteEndArray();
        });
        runner.RegisterDumpMember("level", writer => writer.WriteNullValue());
        runner.RegisterDumpMember("profile", writer => writer.WriteNullValue());
        runner.RegisterQuery("view", () => null);
    }

    public void Quit() => _context?.Log.Info("Volkara quit.");
}
