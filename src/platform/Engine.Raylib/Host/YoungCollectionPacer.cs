using System.Runtime;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Keeps the garbage a frame leaves behind from piling up: after a frame has been shown, once the process has
/// allocated <see cref="Budget"/> bytes since the last young-generation collection, it runs one. The runtime's own
/// young budget follows the processor's cache and can reach tens of MiB on a big machine, all of it resident before
/// the first collection; the game's live objects are few, so a young collection between frames takes well under a
/// millisecond and the resident memory stays near what the game really holds. Every <see cref="YoungPerFull"/>
/// young collections a full one runs in the background, for the large buffers (decoded pictures) that only a full
/// collection frees. When the game asks for it at a moment nobody sees (<see cref="EngineRuntime.RequestCompaction"/>),
/// a full collection compacts both heaps and gives their empty space back: a garbage-collected heap otherwise keeps
/// what it once held (the last screen's objects, a synthesiser's large buffers) committed for its next allocations.
/// </summary>
internal sealed class YoungCollectionPacer
{
    /// <summary>Bytes allocated between two young collections.</summary>
    public const long Budget = 2L << 20;
    /// <summary>Young collections between two full ones.</summary>
    public const int YoungPerFull = 16;

    private long lastCollection = GC.GetTotalAllocatedBytes();
    private int young;

    /// <summary>Called after a frame was presented (main thread); <paramref name="compact"/> when the game asked for a compaction.</summary>
    public void AfterFrame(bool compact)
    {
        if (compact)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            lastCollection = GC.GetTotalAllocatedBytes();
            return;
        }
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - lastCollection < Budget) return;
        if (++young % YoungPerFull == 0) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        else GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        lastCollection = GC.GetTotalAllocatedBytes();
    }
}
