using System.Runtime.InteropServices;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// The C library's allocator on Linux. By default it gives many threads a heap of their own (up to eight per core),
/// and every such heap keeps its own free space: the graphics driver's rasteriser threads, the thread pool and the
/// game's workers each hold a few hundred KiB that no other thread can reuse. Two heaps serve a game that draws on
/// one thread just as well.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>The heaps the allocator may make.</summary>
    public const int Arenas = 2;

    // mallopt's parameter for the number of heaps (M_ARENA_MAX in malloc.h).
    private const int ArenaMaxParameter = -8;

    /// <summary>Limits the heaps; call it first thing, before threads start. Does nothing where it does not apply.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(ArenaMaxParameter, Arenas);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own allocator, left as it is.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
