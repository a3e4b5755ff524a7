namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Keeps the garbage a frame leaves behind from piling up: after a frame has been shown, once the process has
/// allocated <see cref="Budget"/> bytes since the last young-generation collection, it runs one. The runtime's own
/// young budget follows the processor's cache and can reach tens of MiB on a big machine, all of it resident before
/// the first collection; the game's live objects are few, so a young collection between frames takes well under a
/// millisecond and the resident memory stays near what the game really holds. Every <see cref="YoungPerFull"/>
/// young collections a full one runs in the background, for the large buffers (decoded pictures) that only a full
/// collection frees.
/// </summary>
internal sealed class YoungCollectionPacer
{
    /// <summary>Bytes allocated between two young collections.</summary>
    public const long Budget = 4L << 20;
    /// <summary>Young collections between two full ones.</summary>
    public const int YoungPerFull = 16;

    private long lastCollection = GC.GetTotalAllocatedBytes();
    private int young;

    /// <summary>Called after a frame was presented (main thread).</summary>
    public void AfterFrame()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - lastCollection < Budget) return;
        if (++young % YoungPerFull == 0) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        else GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        lastCollection = GC.GetTotalAllocatedBytes();
    }
}
