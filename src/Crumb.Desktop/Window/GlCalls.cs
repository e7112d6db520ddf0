using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>GL calls that MonoGame doesn't make, each found the first time it is made, with the window's context current.</summary>
internal static unsafe class GlCalls
{
    private const int PackAlignment = 0x0D05, Rgba = 0x1908, UnsignedByte = 0x1401;

    private static nint? _flush, _finish, _read, _store;

    /// <summary>Hands the driver all that it has been given, to draw while the caller goes on.</summary>
    public static void Flush() => Call(ref _flush, "glFlush");

    /// <summary>Waits until the driver has drawn all that it has been given.</summary>
    public static void Finish() => Call(ref _finish, "glFinish");

    /// <summary>
    /// Reads an area of the target being drawn into, given as a scissor rectangle, a pixel to each word, row after row.
    /// The driver first draws all that it has been given. False where it can't be read.
    /// </summary>
    public static bool ReadPixels(Xna.Rectangle area, Span<uint> into)
    {
        _read ??= Sdl.SDL_GL_GetProcAddress("glReadPixels");
        _store ??= Sdl.SDL_GL_GetProcAddress("glPixelStorei");
        if (_read == 0 || _store == 0 || into.Length < area.Width * area.Height)
            return false;

        // Rows of whole words need no padding, whatever alignment was last asked for.
        ((delegate* unmanaged<int, int, void>)_store.Value)(PackAlignment, sizeof(uint));
        var read = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)_read.Value;
        fixed (uint* pixels = into)
            read(area.X, area.Y, area.Width, area.Height, Rgba, UnsignedByte, pixels);
        return true;
    }

    private static void Call(ref nint? call, string name)
    {
        call ??= Sdl.SDL_GL_GetProcAddress(name);
        if (call != 0)
            ((delegate* unmanaged<void>)call.Value)();
    }
}
