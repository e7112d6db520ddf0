using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>A load leaves tens of megabytes of bitmaps behind, and play makes too little garbage to ever collect them.</summary>
internal sealed unsafe class SpareMemory
{
    // The driver frees the last scene's textures a few frames after they were let go, and the new scene's first frames
    // draw what it did not preload; what the C library holds then is worth handing back a second time.
    private const int FramesBeforeTrim = 30;

    private int _untilTrim = -1;

    /// <summary>It takes about a frame, so it belongs where the picture changes anyway.</summary>
    public void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Trim();
        _untilTrim = FramesBeforeTrim;
    }

    /// <summary>Called once a frame.</summary>
    public void Frame()
    {
        if (_untilTrim >= 0 && _untilTrim-- == 0)
            Trim();
    }

    // Linux's usual C library keeps what the rasteriser's threads and old textures have freed, until it is asked.
    private static void Trim()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
