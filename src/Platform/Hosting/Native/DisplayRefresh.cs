using System.Runtime.InteropServices;

namespace Volkara.Platform.Hosting.Native;

/// <summary>
/// The refresh rate of the monitor a window is on, from the SDL library MonoGame already loaded (MonoGame
/// reads it but does not expose it). 0 when it cannot be told: no SDL, an offscreen driver, a virtual display.
/// </summary>
public static class DisplayRefresh
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib"];

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }

    /// <summary>Hertz of the monitor showing <paramref name="sdlWindow"/> (the window's SDL handle), or 0.</summary>
    public static unsafe int Of(IntPtr sdlWindow)
    {
        try
        {
            if (!TryLoad(out var library)
                || !NativeLibrary.TryGetExport(library, "SDL_GetWindowDisplayIndex", out var displayIndexOf)
                || !NativeLibrary.TryGetExport(library, "SDL_GetCurrentDisplayMode", out var currentMode))
                return 0;
            var display = sdlWindow == IntPtr.Zero ? 0 : ((delegate* unmanaged[Cdecl]<IntPtr, int>)displayIndexOf)(sdlWindow);
            DisplayMode mode;
            var failed = ((delegate* unmanaged[Cdecl]<int, DisplayMode*, int>)currentMode)(Math.Max(display, 0), &mode);
            return failed != 0 ? 0 : Math.Max(mode.RefreshRate, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return 0;
        }
    }

    private static bool TryLoad(out IntPtr library)
    {
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out library))
                return true;
        }
        library = IntPtr.Zero;
        return false;
    }
}
