namespace KnockoutLeague.Engine;

/// <summary>Whole-file writes that a crash cannot leave half done.</summary>
public static class AtomicFile
{
    /// <summary>The suffix of the temporary file a write goes to first.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="content"/> to <paramref name="path"/>: a temporary file beside it, flushed to the disk,
    /// renamed over the old file, then the folder flushed so the rename itself is on the disk. A crash or power loss at
    /// any moment leaves either the old or the new file whole. A write that fails (a full disk) removes its temporary
    /// file before the failure reaches the caller.
    /// </summary>
    public static void Write(string path, byte[] content)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        FolderSync.Flush(directory);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write's own failure is what the caller hears about; a later start removes what is left.
        }
    }
}
