using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Hosting.Input;
using Volkara.Platform.Hosting.Native;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI.Events;

namespace Volkara.Platform.Hosting.Window;

/// <summary>
/// The MonoGame game behind both a real window and a headless run on the offscreen video driver.
/// MonoGame's fixed time step stutters off 60 Hz, so it is off: a windowed frame passes the real
/// elapsed time to the runtime (which keeps its own fixed-step accumulator); a headless frame is
/// always 1/60 s and runs as fast as the machine allows. A window is paced by vsync, or by the
/// <see cref="FramePacer"/> where vsync does not hold, follows the <see cref="WindowOptions"/> service as
/// they change, and draws its canvas at the pixel size it is shown at.
/// </summary>
public sealed partial class WindowHost : Game
{
    private const float MonitorHeightShare = 0.85f;
    private const double MaxSleepDebt = 0.005;

    private readonly GraphicsDeviceManager _graphics;
    private readonly GameRuntime _runtime;
    private readonly IGameApp _app;
    private readonly ScriptRunner? _script;
    private readonly Point _requestedSize;
    private readonly bool _headless;
    private readonly WindowOptions _options;
    private readonly FramePacer _pacer = new();
    private readonly Stopwatch _pace = Stopwatch.StartNew();
    private bool _appliedVSync;
    private double _sleepDebt;
    private FrameRenderer? _renderer;
    private WindowInput? _input;

    public WindowHost(GameRuntime runtime, IGameApp app, ScriptRunner? script, Point requestedSize, bool headless)
    {
        _runtime = runtime;
        _options = runtime.GetService<WindowOptions>() ?? new WindowOptions();
        _appliedVSync = !headless && _options.VerticalSync;
        _app = app;
        _script = script;
        _requestedSize = requestedSize;
        _headless = headless;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = _appliedVSync,
            // The art atlas's one page is 4096 pixels square, beyond the Reach profile's 2048.
            GraphicsProfile = GraphicsProfile.HiDef,
            // Borderless desktop full screen: switching the display mode disrupts X11 and Wayland sessions.
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        // The pacer slows an inactive window itself; MonoGame's own sleep would come on top of it.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Volkara";
    }

    /// <summary>How the run ended, for the exit code.</summary>
    public ScriptState EndState { get; private set; } = ScriptState.Running;

    /// <summary>The colour of the bars beside the canvas.</summary>
    public Color BarColor { get; set; } = new(12, 10, 20);

    public FrameRenderer? FrameRenderer => _renderer;

    protected override void Initialize()
    {
        var size = _requestedSize.X > 0 && _requestedSize.Y > 0 ? _requestedSize : DefaultSize();
        if (!_headless)
            size = new Point(Math.Max(size.X, MinimumSize.X), Math.Max(size.Y, MinimumSize.Y));
        _graphics.PreferredBackBufferWidth = size.X;
        _graphics.PreferredBackBufferHeight = size.Y;
        _graphics.ApplyChanges();
        if (!_headless)
        {
            StartWindowHabits();
            _pacer.RefreshRate = DisplayRefresh.Of(Window.Handle);
            ApplyOptions();
            _runtime.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Window: {size.X}x{size.Y}, monitor refresh {(_pacer.RefreshRate > 0 ? _pacer.RefreshRate + " Hz" : "unknown")}, vsync {(_options.VerticalSync ? "on" : "off")}, frame cap {_options.MaxFrameRate}."));
        }
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _renderer = new FrameRenderer(GraphicsDevice);
        _runtime.AddService(_renderer);
        _script?.RegisterCommand("screenshot", line =>
        {
            line.ExpectCount(1, 1, "FILE");
            // The next drawn frame is the one the script has waited for; draw it now so the file holds it.
            DrawFrame();
            _renderer.SaveScreenshot(line.Arguments[0]);
            return null;
        });
        _script?.RegisterDumpMember("drawCalls", writer => writer.WriteNumberValue(_renderer.LastDrawCalls));
        base.LoadContent();
    }

    private Point DefaultSize()
    {
        if (_headless)
            return new Point(540, 960);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var height = Math.Max(MinimumSize.Y, (int)(display.Height * MonitorHeightShare));
        return new Point(height * 9 / 16, height);
    }

    protected override void Update(GameTime gameTime)
    {
        if (!_headless)
            ApplyOptions();
        if (_script != null)
        {
            var state = _script.Advance();
            if (state != ScriptState.Running && (state != ScriptState.Finished || _headless))
            {
                Finish(state);
                return;
            }
        }
        var delta = _headless ? HeadlessHost.FrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds;
        if (!_headless)
            PollInput();
        _runtime.Frame(delta);
        if (!_headless)
            ShowPointerCursor();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        DrawFrame();
        base.Draw(gameTime);
        HoldFramePace();
    }

    /// <summary>Sleeps off what is left of the frame when the pacer asks (vsync not holding, a cap, a window in the background).</summary>
    private void HoldFramePace()
    {
        if (_headless)
            return;
        _pacer.InBackground = !IsActive;
        var wait = _pacer.Wait(_pace.Elapsed.TotalSeconds);
        // Sleeps come in whole milliseconds, cut down: what one frame sleeps short (or long) is made up in
        // the next, so frames average the cap instead of running a few per second over it.
        wait = _pacer.TargetFps > 0 ? wait + _sleepDebt : 0;
        _sleepDebt = 0;
        if (wait > 0)
        {
            var asleep = Stopwatch.GetTimestamp();
            Thread.Sleep(TimeSpan.FromSeconds(wait));
            _sleepDebt = Math.Clamp(wait - Stopwatch.GetElapsedTime(asleep).TotalSeconds, -MaxSleepDebt, MaxSleepDebt);
        }
        _pace.Restart();
    }

    /// <summary>Brings vsync, full screen and the cap in line with the options; changing vsync or the screen measures the pace afresh.</summary>
    private void ApplyOptions()
    {
        _pacer.VSync = _options.VerticalSync;
        _pacer.MaxFps = _options.MaxFrameRate;
        var changed = false;
        if (_appliedVSync != _options.VerticalSync)
        {
            _appliedVSync = _options.VerticalSync;
            _graphics.SynchronizeWithVerticalRetrace = _appliedVSync;
            changed = true;
        }
        if (_graphics.IsFullScreen != _options.FullScreen)
        {
            _graphics.IsFullScreen = _options.FullScreen;
            changed = true;
        }
        if (!changed)
            return;
        _graphics.ApplyChanges();
        _pacer.RefreshRate = DisplayRefresh.Of(Window.Handle);
        _pacer.Remeasure();
    }

    private void DrawFrame()
    {
        var scene = _runtime.GetService<RenderSystem>();
        if (_renderer != null && scene != null)
        {
            // A window draws its canvas no finer than it shows it; a headless run keeps the whole canvas for screenshots.
            if (!_headless)
                _renderer.ShownSize = Letterbox.For(GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height).Destination.Size;
            _renderer.Draw(scene, BarColor);
        }
        else
            GraphicsDevice.Clear(BarColor);
    }

    private void Finish(ScriptState state)
    {
        EndState = state;
        if (state != ScriptState.Kill)
            _app.Quit();
        Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (EndState == ScriptState.Running)
        {
            EndState = ScriptState.Quit;
            _app.Quit();
        }
        base.OnExiting(sender, args);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        _runtime.GetService<AppLifecycle>()?.SetFocus(true);
        base.OnActivated(sender, args);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        _runtime.GetService<AppLifecycle>()?.SetFocus(false);
        base.OnDeactivated(sender, args);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        base.UnloadContent();
    }

    private void PollInput()
    {
        if (_input == null)
            return;
        var viewport = GraphicsDevice.Viewport;
        _input.Poll(Letterbox.For(viewport.Width, viewport.Height), IsActive);
    }
}
