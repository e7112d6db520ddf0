namespace Crumb.Desktop;

/// <summary>GL calls that MonoGame doesn't make, each found the first time it is made, with the window's context current.</summary>
internal static unsafe class GlCalls
{
    private static nint? _flush, _finish;

    /// <summary>Hands the driver all that it has been given, to draw while the caller goes on.</summary>
    public static void Flush() => Call(ref _flush, "glFlush");

    /// <summary>Waits until the driver has drawn all that it has been given.</summary>
    public static void Finish() => Call(ref _finish, "glFinish");

    private static void Call(ref nint? call, string name)
    {
        call ??= Sdl.SDL_GL_GetProcAddress(name);
        if (call != 0)
            ((delegate* unmanaged<void>)call.Value)();
    }
}
