using System.Runtime.InteropServices;

namespace KnockoutLeague.Engine;

/// <summary>
/// Flushes a folder's entries to the disk. A rename is a change of the folder, not of the file: until the folder is
/// flushed a power loss may forget it, leaving neither the old file nor the new one. The runtime offers no managed way
/// to open a folder, so the C library's open and fsync are called where there is one (Linux, macOS).
/// </summary>
public static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Flushes <paramref name="folder"/>; false where that cannot be done (no such folder, Windows, an error).</summary>
    public static bool Flush(string folder)
    {
        // Windows journals a rename with the file system's own metadata; it has no folder flush to call.
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            int handle = Open(folder, ReadOnly);
            if (handle < 0) return false;
            try
            {
                return Fsync(handle) == 0;
            }
            finally
            {
                _ = Close(handle);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
