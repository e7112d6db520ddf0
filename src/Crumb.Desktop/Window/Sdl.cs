using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>The few calls into MonoGame's copy of SDL that MonoGame doesn't pass on.</summary>
public static unsafe partial class Sdl
{
    private const string Library = NativeLibraries.Sdl;
    private const uint VideoSubsystem = 0x20;
    private const uint ErrorBox = 0x10;

    static Sdl() => NativeLibraries.Register();

    /// <param name="keptPixels">Whether to ask for a window whose back buffer keeps its pixels from frame to frame.</param>
    /// <exception cref="StartupException">There is no display. SDL would fall back to a driver that nobody can see.</exception>
    public static void OpenDisplay(bool keptPixels = true)
    {
        // The click that brings the window to the front is a click in the game too.
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // Trying Wayland where there is none prints a complaint of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint("SDL_VIDEODRIVER", "x11");
        if (SDL_Init(VideoSubsystem) != 0 || Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is not { } driver
            || driver is "offscreen" or "dummy")
            throw new StartupException("Crumb Café needs a display to open its window on, and there is none.");
        if (keptPixels && driver == "x11")
            Glx.PreferKeptBackBuffer((name, value) => SDL_SetHint(name, value));
    }

    /// <summary>Waits until the player closes the box. False if it could not be shown, as with no display.</summary>
    public static bool ShowError(string title, string message) => SDL_ShowSimpleMessageBox(ErrorBox, title, message, 0) == 0;

    public static void SetIcon(nint window, Bitmap icon)
    {
        fixed (uint* pixels = icon.Pixels)
        {
            nint surface = SDL_CreateRGBSurfaceFrom(
                pixels, icon.Width, icon.Height, 32, icon.Width * 4, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint SDL_GL_GetProcAddress(string name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool SDL_GL_ExtensionSupported(string extension);

    [LibraryImport(Library)]
    internal static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library)]
    internal static partial void SDL_AddEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint argument);

    [LibraryImport(Library)]
    internal static partial void SDL_DelEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint argument);

    [LibraryImport(Library)]
    internal static partial int SDL_GetTouchDeviceType(long device);

    [LibraryImport(Library)]
    internal static partial void SDL_GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library)]
    private static partial int SDL_Init(uint subsystems);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetHint(string name, string value);

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library)]
    private static partial nint SDL_CreateRGBSurfaceFrom(
        uint* pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(nint surface);
}
