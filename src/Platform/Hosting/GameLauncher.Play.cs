using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Volkara.Platform.Audio;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Hosting.Input;
using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Hosting.Window;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.Storage;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.Hosting;

public static partial class GameLauncher
{
    private static int Play(GameDefinition game, CommandLine commandLine, StandardStreams io, StartupRefusal refusals)
    {
        if (commandLine.Headless && commandLine.Script == null)
            throw new UsageException("--headless needs --script FILE (or - for standard input).");

        var (dataDir, settings) = LoadSettings(game, commandLine);
        // Taken before anything is written, the log included, so a second game on this folder changes nothing in it.
        using var folderLock = DataFolderLock.Acquire(dataDir);
        using var log = folderLock.InUseElsewhere
            ? FileLog.StderrOnly(settings.Get(EngineSettings.LogLevel), io.Error)
            : new FileLog(Path.Combine(dataDir, "logs"), settings.Get(EngineSettings.LogLevel), io.Error);
        HostContext? context = null;
        try
        {
            if (folderLock.InUseElsewhere)
                throw new StartupFailure(AlreadyRunningMessage);
            foreach (var warning in settings.Warnings)
                log.Warning(warning);

            // Sound is made while the rest starts. Headless runs stay silent: a null device ends sounds at
            // unpredictable times, which would make scripted runs differ from one run to the next.
            var audio = commandLine.Headless ? AudioSystem.CreateSilent() : AudioSystem.Create(log);
            game.RegisterSounds(audio.Clips);
            context = CreateContext(commandLine, settings, dataDir, log, game);
            audio.Attach(context.Runtime);
            IGameApp app = commandLine.Showcase ? (game.CreateShowcase ?? throw new UsageException("This game has no showcase."))() : game.CreateApp();
            app.Start(context);
            return commandLine.Headless ? RunHeadless(app, context, io) : RunWindow(app, context, io);
        }
        // Once the log is open it also writes errors to standard error, so these are said once, there.
        catch (UsageException e)
        {
            return refusals.Refuse(commandLine, e.Message, ExitUsage, log);
        }
        catch (StartupFailure e)
        {
            return refusals.Refuse(commandLine, e.Message, ExitFailure, log);
        }
        catch (ScriptFailure e)
        {
            log.Error(e.Message);
            return ExitFailure;
        }
        catch (Exception e)
        {
            log.Exception(e, "fatal");
            return ExitFailure;
        }
        finally
        {
            context?.Runtime.DisposeServices();
        }
    }

    /// <summary>The engine's shared services, registered on the runtime so every part of the game can reach them.</summary>
    internal static HostContext CreateContext(CommandLine commandLine, AppSettings settings, string dataDir, ILog log, GameDefinition game)
    {
        var resources = new ResourceRegistry(new ContentFolder(settings.Get(EngineSettings.ContentDir)));
        var runtime = new GameRuntime(log, resources);
        runtime.Clock.FixedFrames = commandLine.Headless;
        var random = RandomService.Create(settings.Get(EngineSettings.Seed));
        log.Info($"Random seed {random.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
        var files = OpenDataFolder(dataDir, log, game.FileSteps);
        runtime.AddService(random);
        runtime.AddService(settings);
        runtime.AddService(files);
        runtime.AddService(new PreferencesStore(files, log));
        runtime.AddService(new AppLifecycle());
        runtime.AddService(WindowOptions.From(settings));
        RenderSystem.Attach(runtime);
        var atlas = new ArtAtlas();
        game.RegisterArt(atlas);
        atlas.StartDrawing();
        runtime.AddService(atlas);
        UIEventSystem.Attach(runtime);
        FontLibrary.Attach(runtime, settings.Get(EngineSettings.ContentDir));
        // Physics takes its place among the fixed-step systems first, so fixed-step tweens run after it.
        PhysicsWorld2D.CreateMain(runtime);
        TweenManager.Install(runtime).RandomRange = random.Range;
        return new HostContext(runtime, commandLine, settings, files, commandLine.Headless);
    }

    /// <summary>
    /// The data folder's store, once this process holds the folder: temporaries of writes cut short by an
    /// earlier crash are removed, and a folder that takes no files is found before anything tries to save.
    /// </summary>
    private static FileStore OpenDataFolder(string dataDir, ILog log, FileSteps? fileSteps)
    {
        var files = new FileStore(dataDir, steps: fileSteps);
        var removed = files.RemoveStaleTemporaries();
        if (removed.Count > 0)
            log.Info("Removed the temporaries of writes cut short: " + string.Join(", ", removed) + ".");
        if (!files.CheckWritable())
            log.Error($"The data folder {dataDir} is read-only: progress cannot be saved in this run.");
        return files;
    }

    /// <summary>
    /// A headless run draws on the offscreen video driver, so screenshots work without a display; where
    /// no graphics device can be made at all it runs the same frames without drawing.
    /// </summary>
    private static int RunHeadless(IGameApp app, HostContext context, StandardStreams io)
    {
        using var source = ScriptSource.Open(context.CommandLine.Script!, io.Input, blocking: true);
        var runner = new ScriptRunner(context.Runtime, source, io.Output);
        UIAutomation.Register(runner, context.Runtime);
        app.RegisterAutomation(runner);
        if (!context.Settings.Get(EngineSettings.HeadlessRender))
        {
            new HeadlessHost(context.Runtime, runner).Run(app);
            return ExitOk;
        }
        Native.NativeEnvironment.SetDefault("SDL_VIDEODRIVER", "offscreen");
        try
        {
            using var window = new WindowHost(context.Runtime, app, runner, Point.Zero, headless: true);
            window.Run();
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            context.Log.Warning($"No graphics device ({e.Message}); running without drawing.");
            new HeadlessHost(context.Runtime, runner).Run(app);
        }
        return ExitOk;
    }

    private static int RunWindow(IGameApp app, HostContext context, StandardStreams io)
    {
        using var source = context.CommandLine.Script is { } script ? ScriptSource.Open(script, io.Input, blocking: false) : null;
        ScriptRunner? runner = null;
        if (source != null)
        {
            runner = new ScriptRunner(context.Runtime, source, io.Output);
            UIAutomation.Register(runner, context.Runtime);
            app.RegisterAutomation(runner);
        }
        var size = new Point(context.Settings.Get(EngineSettings.WindowWidth), context.Settings.Get(EngineSettings.WindowHeight));
        using var window = new WindowHost(context.Runtime, app, runner, size, headless: false);
        window.Run();
        return ExitOk;
    }
}
