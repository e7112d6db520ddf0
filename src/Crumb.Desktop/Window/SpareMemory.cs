using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>A load leaves tens of megabytes of bitmaps behind, and play makes too little garbage to ever collect them.</summary>
internal static unsafe class SpareMemory
{
    /// <summary>It takes about a frame, so it belongs where the picture changes anyway.</summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Linux's usual C library keeps what the rasteriser's threads and old textures have freed, until it is asked.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
