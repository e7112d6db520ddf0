using System.Diagnostics;
using Crumb.Content;
using Crumb.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Bench;

/// <summary>What one frame cost.</summary>
/// <param name="Whole">Milliseconds from the start of the update until the picture is shown and the GPU has no work left.</param>
/// <param name="Engine">The milliseconds of that which went on the update, the layout and the draw list.</param>
/// <param name="Bytes">Allocated on the frame's thread.</param>
internal readonly record struct FrameCost(double Whole, double Engine, long Bytes, long DrawCalls);

internal enum FrameKind
{
    Whole,

    /// <summary>The game stands still and the window is only cleared.</summary>
    Empty,

    /// <summary>The draw list is made, but not drawn.</summary>
    Undrawn,
}

/// <summary>The game in its own window and at its own pace, with a stopwatch on each frame and a script between frames.</summary>
internal sealed unsafe class TimedWindow(Host host, LocalServices services)
    : CafeWindow(host, services, GameContent.Catalog, GameContent.BootScene, new Rasterizer(), CancellationToken.None)
{
    private IEnumerator<FrameKind> _script = null!;
    private delegate* unmanaged<void> _glFinish;
    private long _start;
    private long _allocated;
    private double _engine;
    private long _drawCalls;

    public FrameCost LastFrame { get; private set; }

    private double Elapsed => Stopwatch.GetElapsedTime(_start).TotalMilliseconds;

    /// <summary>Runs a frame for each that the script asks for.</summary>
    public void Play(IEnumerable<FrameKind> script)
    {
        _script = script.GetEnumerator();
        Run();
    }

    protected override void Initialize()
    {
        base.Initialize();
        _glFinish = (delegate* unmanaged<void>)Sdl.SDL_GL_GetProcAddress("glFinish");
    }

    protected override void Update(Xna.GameTime time)
    {
        // The script's own garbage is left out of the count; that of the loop around the frame is not.
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (!_script.MoveNext())
            Exit();
        _allocated += GC.GetAllocatedBytesForCurrentThread() - before;

        _start = Stopwatch.GetTimestamp();
        if (_script.Current != FrameKind.Empty)
            base.Update(time);
    }

    protected override void Draw(Xna.GameTime time)
    {
        if (_script.Current == FrameKind.Empty)
            GraphicsDevice.Clear(Xna.Color.Pink);
        else
            base.Draw(time);
    }

    protected override void Render(DrawList list)
    {
        _engine = Elapsed;
        if (_script.Current == FrameKind.Whole)
            base.Render(list);
        _drawCalls = GraphicsDevice.Metrics.DrawCount;
    }

    protected override void OnPresented()
    {
        _glFinish();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        LastFrame = new FrameCost(Elapsed, _engine, allocated - _allocated, _drawCalls);
        _allocated = allocated;
    }
}
