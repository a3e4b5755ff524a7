using System.Diagnostics.CodeAnalysis;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// What one GPU resource of a cache remembers: the frame that last used it, by which <see cref="GpuEntries{TEntry}"/>
/// releases it.
/// </summary>
internal abstract class GpuEntry
{
    /// <summary>The cache's frame count when the entry was last used.</summary>
    public int LastUsed;
}

/// <summary>
/// GPU resources by the id of what they show, each released (through the unload given) once no frame has used it for
/// a while, so the resources of what the game dropped do not pile up on the GPU. Looked at once every 60 frames.
/// </summary>
internal sealed class GpuEntries<TEntry> : IDisposable where TEntry : GpuEntry
{
    private const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<int, TEntry> entries = new();
    private readonly List<int> released = new();
    private readonly Action<TEntry> unload;

    /// <summary>A cache whose entries give their GPU resource back through <paramref name="unload"/>.</summary>
    public GpuEntries(Action<TEntry> unload) => this.unload = unload;

    /// <summary>Frames ended so far: what <see cref="GpuEntry.LastUsed"/> counts in.</summary>
    public int Frame { get; private set; }

    /// <summary>Entries held.</summary>
    public int Count => entries.Count;

    /// <summary>The entry for <paramref name="id"/>, if there is one.</summary>
    public bool TryGet(int id, [MaybeNullWhen(false)] out TEntry entry) => entries.TryGetValue(id, out entry);

    /// <summary>Keeps <paramref name="entry"/> for <paramref name="id"/>, used this frame.</summary>
    public void Add(int id, TEntry entry)
    {
        entry.LastUsed = Frame;
        entries[id] = entry;
    }

    /// <summary>Unloads and forgets the entry for <paramref name="id"/>, if there is one.</summary>
    public void Drop(int id)
    {
        if (entries.Remove(id, out var entry)) unload(entry);
    }

    /// <summary>Called once per frame: releases the entries not used for a while.</summary>
    public void EndFrame()
    {
        Frame++;
        if (Frame % 60 != 0) return;
        released.Clear();
        foreach (var (id, e) in entries)
            if (Frame - e.LastUsed > UnusedFramesBeforeRelease) released.Add(id);
        foreach (var id in released) Drop(id);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) unload(e);
        entries.Clear();
    }
}
