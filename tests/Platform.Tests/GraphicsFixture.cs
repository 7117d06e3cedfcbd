using Microsoft.Xna.Framework.Graphics;
using Volkara.Platform.Bench;

namespace Volkara.Platform.Tests;

/// <summary>
/// One graphics device for the render tests, made on SDL's offscreen driver so no display is needed.
/// MonoGame allows one device per game at a time, so these tests share it and never run in parallel.
/// </summary>
public sealed class GraphicsFixture : IDisposable
{
    private readonly OffscreenDevice _device;

    public GraphicsFixture()
    {
        Volkara.Platform.Hosting.Native.NativeEnvironment.SetDefault("ALSOFT_DRIVERS", "null");
        _device = new OffscreenDevice();
    }

    public GraphicsDevice Device => _device.Device;

    public void Dispose() => _device.Dispose();
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GraphicsCollection : ICollectionFixture<GraphicsFixture>
{
    public const string Name = "Graphics";
}
