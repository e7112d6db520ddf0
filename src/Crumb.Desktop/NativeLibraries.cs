using System.Reflection;
using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>
/// Finds the native libraries that ship beside the game under each platform's own file name. An assembly takes only one
/// resolver, so every class that imports from them registers this one before its first call.
/// </summary>
internal static class NativeLibraries
{
    public const string Sdl = "SDL2";
    public const string OpenAl = "openal";
    public const string Gl = "GL";
    public const string X11 = "X11";

    private static int _registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 0)
            NativeLibrary.SetDllImportResolver(typeof(NativeLibraries).Assembly, Resolve);
    }

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? paths)
    {
        string? file = name switch
        {
            Sdl => OperatingSystem.IsWindows() ? "SDL2.dll"
                : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
            OpenAl => OperatingSystem.IsWindows() ? "openal.dll"
                : OperatingSystem.IsMacOS() ? "libopenal.dylib" : "libopenal.so",

            // The system's own, called only under X11.
            Gl => "libGL.so.1",
            X11 => "libX11.so.6",
            _ => null,
        };
        return file is null ? 0 : NativeLibrary.Load(file, assembly, paths);
    }
}
