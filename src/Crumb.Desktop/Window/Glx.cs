using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>
/// The few X11 and GLX calls it takes to ask for a window whose back buffer keeps its pixels when it is shown, and to
/// learn whether it got one. Then a frame need only draw what changed, straight into the window, masks and all, so the
/// window needs a stencil too; and where the display can take part of the back buffer, only that part is shown. Elsewhere
/// than Linux under X11 the answer is no.
/// </summary>
internal static unsafe partial class Glx
{
    private const string Gl = NativeLibraries.Gl;
    private const string X11 = NativeLibraries.X11;

    private const int FBConfigId = 0x8013;
    private const int VisualId = 0x800B;
    private const int SwapMethod = 0x8060;
    private const int SwapCopy = 0x8062;
    private const int StencilSize = 13;
    private const int StencilBits = 8;
    private const string CopySubBuffer = "GLX_MESA_copy_sub_buffer";

    private static delegate* unmanaged<nint, nint, int, int, int, int, void> _copySubBuffer;

    // A double-buffered window of 8 bits a channel with a stencil, whose back buffer is copied to the screen, not swapped.
    private static ReadOnlySpan<int> Wanted =>
    [
        0x8010, 0x1, // drawable type: window
        0x8011, 0x1, // render type: RGBA
        5, 1, // double-buffered
        8, 8, 9, 8, 10, 8, 11, 8, // red, green, blue and alpha sizes
        StencilSize, StencilBits,
        0x20, 0x8000, // no caveat
        SwapMethod, SwapCopy,
        0,
    ];

    static Glx() => NativeLibraries.Register();

    /// <summary>
    /// Before the window opens, points SDL at a visual whose back buffer is kept, if the display has one of the default
    /// depth. SDL would otherwise take the first that fits, which may not be.
    /// </summary>
    public static void PreferKeptBackBuffer(Action<string, string> hint)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
                return;
            try
            {
                if (KeptVisual(display) is { } visual)
                    hint("SDL_VIDEO_X11_WINDOW_VISUALID", $"{visual}");
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>
    /// Whether the current GL context draws into a window whose back buffer still holds the last frame once shown, and
    /// which has a stencil for the interface's masks.
    /// </summary>
    public static bool BackBufferIsKept()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            nint display = glXGetCurrentDisplay(), drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0)
                return false;

            uint id = 0;
            glXQueryDrawable(display, drawable, FBConfigId, &id);
            int count = 0;
            nint* configs = glXGetFBConfigs(display, XDefaultScreen(display), &count);
            try
            {
                for (int i = 0; i < count; i++)
                {
                    if (Attribute(display, configs[i], FBConfigId) == id)
                    {
                        return Attribute(display, configs[i], SwapMethod) == SwapCopy
                            && Attribute(display, configs[i], StencilSize) >= StencilBits;
                    }
                }

                return false;
            }
            finally
            {
                XFree(configs);
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the current GL context's display can show part of the back buffer, where the rest of the window already
    /// shows what the back buffer holds.
    /// </summary>
    public static bool CanCopyToFront()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            nint display = glXGetCurrentDisplay();
            if (display == 0 || glXGetCurrentDrawable() == 0)
                return false;

            // A function's address is found whether the display has it or not, so its name is looked for first.
            string extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains(CopySubBuffer))
                return false;
            _copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)glXGetProcAddressARB("glXCopySubBufferMESA");
            return _copySubBuffer != null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Shows an area of the back buffer, in pixels from the window's bottom left corner, after <see cref="CanCopyToFront"/>.</summary>
    public static void CopyToFront(int x, int y, int width, int height) =>
        _copySubBuffer(glXGetCurrentDisplay(), glXGetCurrentDrawable(), x, y, width, height);

    private static long? KeptVisual(nint display)
    {
        int screen = XDefaultScreen(display), count = 0;
        fixed (int* wanted = Wanted)
        {
            nint* configs = glXChooseFBConfig(display, screen, wanted, &count);
            if (configs == null)
                return null;
            try
            {
                // A deeper visual has an alpha channel that a compositor would show through.
                int depth = XDefaultDepth(display, screen);
                for (int i = 0; i < count; i++)
                {
                    var info = glXGetVisualFromFBConfig(display, configs[i]);
                    if (info == null)
                        continue;
                    bool fits = info->Depth == depth;
                    XFree(info);
                    if (fits)
                        return Attribute(display, configs[i], VisualId);
                }

                return null;
            }
            finally
            {
                XFree(configs);
            }
        }
    }

    private static long Attribute(nint display, nint config, int attribute)
    {
        int value = 0;
        return glXGetFBConfigAttrib(display, config, attribute, &value) == 0 ? (uint)value : -1;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct VisualInfo
    {
        public nint Visual;
        public nuint Id;
        public int Screen;
        public int Depth;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultDepth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport(Gl)]
    private static partial nint* glXGetFBConfigs(nint display, int screen, int* count);

    [LibraryImport(Gl)]
    private static partial int glXGetFBConfigAttrib(nint display, nint config, int attribute, int* value);

    [LibraryImport(Gl)]
    private static partial VisualInfo* glXGetVisualFromFBConfig(nint display, nint config);

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(Gl)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial void glXQueryDrawable(nint display, nint drawable, int attribute, uint* value);
}
