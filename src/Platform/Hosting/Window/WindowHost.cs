using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Hosting.Window;

/// <summary>
/// The desktop window: a portrait 9:16 window about 85 % of the monitor's height, resizable, F11 for
/// full screen. MonoGame's fixed time step stutters off 60 Hz, so it is off: each frame passes the real
/// elapsed time to the runtime, which keeps its own fixed-step accumulator.
/// </summary>
public sealed class WindowHost : Game
{
    private const float MonitorHeightShare = 0.85f;

    private readonly GraphicsDeviceManager _graphics;
    private readonly GameRuntime _runtime;
    private readonly IGameApp _app;
    private readonly ScriptRunner? _script;
    private readonly Point _requestedSize;
    private KeyboardState _previousKeys;

    public WindowHost(GameRuntime runtime, IGameApp app, ScriptRunner? script, Point requestedSize)
    {
        _runtime = runtime;
        _app = app;
        _script = script;
        _requestedSize = requestedSize;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            // Borderless desktop full screen: switching the display mode disrupts X11 and Wayland sessions.
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Volkara";
    }

    /// <summary>How the run ended, for the exit code.</summary>
    public ScriptState EndState { get; private set; } = ScriptState.Running;

    /// <summary>The colour of the bars around the canvas and of the frame until the game draws.</summary>
    public Color ClearColor { get; set; } = new(24, 20, 38);

    protected override void Initialize()
    {
        var size = _requestedSize.X > 0 && _requestedSize.Y > 0 ? _requestedSize : DefaultSize();
        _graphics.PreferredBackBufferWidth = size.X;
        _graphics.PreferredBackBufferHeight = size.Y;
        _graphics.ApplyChanges();
        base.Initialize();
    }

    private static Point DefaultSize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var height = Math.Max(480, (int)(display.Height * MonitorHeightShare));
        return new Point(height * 9 / 16, height);
    }

    protected override void Update(GameTime gameTime)
    {
        HandleWindowKeys();
        if (_script != null)
        {
            var state = _script.Advance();
            if (state is ScriptState.Quit or ScriptState.Kill)
            {
                EndState = state;
                if (state == ScriptState.Quit)
                    _app.Quit();
                Exit();
                return;
            }
        }
        _runtime.Frame((float)gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(ClearColor);
        base.Draw(gameTime);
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

    private void HandleWindowKeys()
    {
        var keys = Keyboard.GetState();
        if (keys.IsKeyDown(Keys.F11) && !_previousKeys.IsKeyDown(Keys.F11))
            _graphics.ToggleFullScreen();
        _previousKeys = keys;
    }
}
