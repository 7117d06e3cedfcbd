using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Volkara.Platform.Bench;

/// <summary>A graphics device on SDL's offscreen driver for benchmarks and render tests; no window is shown. HiDef, as the window's, for the atlas's large page.</summary>
internal sealed class OffscreenDevice : IDisposable
{
    private readonly DeviceGame _game;

    public OffscreenDevice()
    {
        Hosting.Native.NativeEnvironment.SetDefault("SDL_VIDEODRIVER", "offscreen");
        _game = new DeviceGame();
        _game.RunOneFrame();
    }

    public GraphicsDevice Device => _game.GraphicsDevice;

    public void Dispose() => _game.Dispose();

    private sealed class DeviceGame : Game
    {
        public DeviceGame()
        {
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 270, PreferredBackBufferHeight = 480, SynchronizeWithVerticalRetrace = false, GraphicsProfile = GraphicsProfile.HiDef };
        }
    }
}
