using System.Runtime.InteropServices;
using System.Text;

namespace Volkara.Platform.Hosting.Native;

/// <summary>
/// SDL's simple message box, from the SDL library that ships with the window layer. It needs no window
/// and no initialised video, and on a machine without a display it fails at once instead of blocking.
/// The library is looked up where the runtime puts native assets, by the file names SDL ships under.
/// </summary>
public sealed class SdlMessageBox : IMessageBox
{
    /// <summary>SDL_MESSAGEBOX_ERROR.</summary>
    private const uint ErrorFlag = 0x10;

    public static SdlMessageBox Instance { get; } = new();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags, byte[] title, byte[] message, IntPtr window);

    public bool ShowError(string title, string message)
    {
        if (!TryLoad(out var library))
            return false;
        if (!NativeLibrary.TryGetExport(library, "SDL_ShowSimpleMessageBox", out var address))
            return false;
        var show = Marshal.GetDelegateForFunctionPointer<ShowSimpleMessageBox>(address);
        return show(ErrorFlag, Utf8(title), Utf8(message), IntPtr.Zero) == 0;
    }

    private static bool TryLoad(out IntPtr library)
    {
        var name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        if (NativeLibrary.TryLoad(name, typeof(SdlMessageBox).Assembly, null, out library))
            return true;
        var folder = OperatingSystem.IsMacOS() ? "osx" : RuntimeInformation.RuntimeIdentifier;
        return NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "runtimes", folder, "native", name), out library);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + "\0");
}
