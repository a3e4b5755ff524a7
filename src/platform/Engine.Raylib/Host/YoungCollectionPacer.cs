namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Keeps the garbage a frame leaves behind from piling up: after a frame has been shown, once the process has
/// allocated <see cref="Budget"/> bytes since the last young-generation collection, it runs one. The runtime's own
/// young budget follows the processor's cache and can reach tens of MiB on a big machine, all of it resident before
/// the first collection; the game's live objects are few, so a young collection between frames takes well under a
/// millisecond and the resident memory stays near what the game really holds.
/// </summary>
internal sealed class YoungCollectionPacer
{
    /// <summary>Bytes allocated between two young collections.</summary>
    public const long Budget = 4L << 20;

    private long lastCollection = GC.GetTotalAllocatedBytes();

    /// <summary>Called after a frame was presented (main thread).</summary>
    public void AfterFrame()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - lastCollection < Budget) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        lastCollection = GC.GetTotalAllocatedBytes();
    }
}
