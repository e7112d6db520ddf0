namespace Crumb.Desktop;

/// <summary>A load leaves tens of megabytes of bitmaps behind, and play makes too little garbage to ever collect them.</summary>
internal sealed unsafe class SpareMemory
{
    // The driver frees the last scene's textures a few frames after they were let go, and the new scene's first frames
    // draw what it did not preload; what the C library holds then is worth handing back a second time.
    private const int FramesBeforeTrim = 30;

    // Linux's usual C library raises its limit for blocks of their own pages to the largest block yet freed, so after one
    // scene change the next scene's pictures and textures are cut from its heaps, which keep what a change frees there.
    // Above this size a block gets pages of its own, which go back whole when it is freed. The driver takes and frees
    // blocks of one to four megabytes every frame; those stay in the heaps, so that a frame maps no pages.
    private const int OwnPagesFrom = 4 << 20;

    // Setting that limit also stops the library from moving the free room it keeps at the top of a heap, and the driver's
    // blocks, freed at the top, would give their pages back and take them again each frame.
    private const int KeptAtTop = OwnPagesFrom;

    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    private int _untilTrim = -1;

    /// <summary>Made before the window, so that the driver's textures are placed by the rule above from the first.</summary>
    public SpareMemory()
    {
        if (CLibrary.Export("mallopt") is not { } mallopt)
            return;
        ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, OwnPagesFrom);
        ((delegate* unmanaged<int, int, int>)mallopt)(TrimThreshold, KeptAtTop);
    }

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
        if (CLibrary.Export("malloc_trim") is { } trim)
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
