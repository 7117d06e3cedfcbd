using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Volkara.Platform.Hosting.Native;

/// <summary>
/// Asks the window system not to let the window be made smaller than a size, through the SDL library
/// that MonoGame's desktop build already loaded (MonoGame has no call for it). Returns false where that
/// library or its function cannot be found; the host then holds the size itself after each resize.
/// </summary>
public static class WindowMinimumSize
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowMinimumSize(IntPtr window, int width, int height);

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib"];

    public static bool TrySet(GameWindow window, int width, int height)
    {
        if (window.Handle == IntPtr.Zero)
            return false;
        foreach (var name in LibraryNames)
        {
            // The name alone finds the copy MonoGame already loaded from its runtimes folder.
            if (!NativeLibrary.TryLoad(name, out var library)
                && !NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", name), out library))
                continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_SetWindowMinimumSize", out var function))
                return false;
            Marshal.GetDelegateForFunctionPointer<SetWindowMinimumSize>(function)(window.Handle, width, height);
            return true;
        }
        return false;
    }
}
