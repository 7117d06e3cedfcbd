using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Volkara.Platform.Tests;

/// <summary>
/// One graphics device for the render tests, made on SDL's offscreen driver so no display is needed.
/// MonoGame allows one device per game at a time, so these tests share it and never run in parallel.
/// </summary>
public sealed class GraphicsFixture : IDisposable
{
    private readonly DeviceGame _game;

    public GraphicsFixture()
    {
        Volkara.Platform.Hosting.Native.NativeEnvironment.SetDefault("SDL_VIDEODRIVER", "offscreen");
        Volkara.Platform.Hosting.Native.NativeEnvironment.SetDefault("ALSOFT_DRIVERS", "null");
        _game = new DeviceGame();
        _game.RunOneFrame();
    }

    public GraphicsDevice Device => _game.GraphicsDevice;

    public void Dispose() => _game.Dispose();

    private sealed class DeviceGame : Game
    {
        public DeviceGame()
        {
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 270, PreferredBackBufferHeight = 480 };
        }
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GraphicsCollection : ICollectionFixture<GraphicsFixture>
{
    public const string Name = "Graphics";
}
