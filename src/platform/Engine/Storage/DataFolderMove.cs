namespace KnockoutLeague.Engine;

/// <summary>
/// Moves what an earlier version's data folder holds into the current one, once, before anything opens a file in
/// either. Nothing is overwritten: a file the new folder already has stays, and a former copy with other contents is
/// kept beside it under <see cref="KeptAsideSuffix"/>. Nothing is lost: each file goes to a part name first
/// (<see cref="PartSuffix"/>) and takes its own name only when whole, so a move cut short by a crash or a full disk
/// is completed at the next start. The former folder is removed when it is empty, which ends the move for good.
/// </summary>
public static class DataFolderMove
{
    /// <summary>The name ending of a file on its way into the new folder.</summary>
    public const string PartSuffix = ".moving";

    /// <summary>The name ending of a former file kept beside a different file of the same name.</summary>
    public const string KeptAsideSuffix = ".from-former-folder";

    /// <summary>Moves <paramref name="former"/>'s contents into <paramref name="current"/> (see the type's rules).</summary>
    public static DataFolderMoveResult Run(string former, string current)
    {
        var result = new DataFolderMoveResult();
        former = Path.GetFullPath(former);
        current = Path.GetFullPath(current);
        var formerInfo = new DirectoryInfo(former);
        // A former folder that is a link (perhaps to the new one) is the user's own arrangement: left as it is.
        if (!formerInfo.Exists || formerInfo.LinkTarget != null || SamePath(former, current)) return result;
        result.Ran = true;
        try
        {
            Directory.CreateDirectory(current);
            MoveTree(former, current, "", result);
            RemoveEmpty(former);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            result.Failed.Add($"the folder ({ex.Message})");
        }
        result.Complete = !Directory.Exists(former);
        return result;
    }

    private static void MoveTree(string from, string to, string relative, DataFolderMoveResult result)
    {
        FinishParts(from, to, relative, result);
        foreach (var file in Directory.GetFiles(from))
        {
            var name = Path.GetFileName(file);
            var rel = Path.Combine(relative, name);
            try
            {
                MoveFile(file, Path.Combine(to, name), rel, result);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                result.Failed.Add($"'{rel}' ({ex.Message})");
            }
        }
        foreach (var folder in Directory.GetDirectories(from))
        {
            var name = Path.GetFileName(folder);
            var rel = Path.Combine(relative, name);
            var target = Path.Combine(to, name);
            try
            {
                if (new DirectoryInfo(folder).LinkTarget != null) { result.Failed.Add($"'{rel}' (a link, left for the player)"); continue; }
                // A file where the folder belongs: the whole former folder is kept aside instead.
                if (File.Exists(target))
                {
                    Directory.Move(folder, FreeName(target + KeptAsideSuffix));
                    result.KeptAside.Add(rel);
                    continue;
                }
                Directory.CreateDirectory(target);
                MoveTree(folder, target, rel, result);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                result.Failed.Add($"'{rel}' ({ex.Message})");
            }
        }
    }

    // A part file left by a cut-off move: while the former file is still there the part may be short, so it goes and
    // the file is moved again; when the former file is gone, the part is the whole file and takes its name.
    private static void FinishParts(string from, string to, string relative, DataFolderMoveResult result)
    {
        foreach (var part in Directory.GetFiles(to, "*" + PartSuffix))
        {
            var name = Path.GetFileName(part)[..^PartSuffix.Length];
            var target = Path.Combine(to, name);
            var rel = Path.Combine(relative, name);
            try
            {
                if (File.Exists(Path.Combine(from, name))) File.Delete(part);
                else if (!File.Exists(target)) { File.Move(part, target); result.Moved.Add(rel); }
                else if (SameContent(part, target)) File.Delete(part);
                else { File.Move(part, FreeName(target + KeptAsideSuffix)); result.KeptAside.Add(rel); }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                result.Failed.Add($"'{rel}' ({ex.Message})");
            }
        }
    }

    private static void MoveFile(string source, string target, string relative, DataFolderMoveResult result)
    {
        if (File.Exists(target) || Directory.Exists(target))
        {
            if (File.Exists(target) && SameContent(source, target))
            {
                // Already moved once (the former copy outlived a move across disks): the copy is not needed.
                File.Delete(source);
                return;
            }
            File.Move(source, FreeName(target + KeptAsideSuffix));
            result.KeptAside.Add(relative);
            return;
        }
        var part = target + PartSuffix;
        // Within one disk both steps are renames; across disks the first copies and then deletes the source.
        File.Move(source, part, overwrite: true);
        File.Move(part, target);
        result.Moved.Add(relative);
    }

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{wanted}-{n}";
        return name;
    }

    private static bool SameContent(string a, string b)
    {
        var infoA = new FileInfo(a);
        var infoB = new FileInfo(b);
        if (infoA.Length != infoB.Length) return false;
        using var streamA = infoA.OpenRead();
        using var streamB = infoB.OpenRead();
        var bufferA = new byte[81920];
        var bufferB = new byte[81920];
        while (true)
        {
            var read = streamA.ReadAtLeast(bufferA, bufferA.Length, throwOnEndOfStream: false);
            streamB.ReadExactly(bufferB, 0, read);
            if (!bufferA.AsSpan(0, read).SequenceEqual(bufferB.AsSpan(0, read))) return false;
            if (read < bufferA.Length) return true;
        }
    }

    // Folders are removed bottom-up, and only when empty: a file that failed to move keeps its folder.
    private static void RemoveEmpty(string folder)
    {
        foreach (var sub in Directory.GetDirectories(folder))
            if (new DirectoryInfo(sub).LinkTarget == null) RemoveEmpty(sub);
        if (Directory.EnumerateFileSystemEntries(folder).Any()) return;
        Directory.Delete(folder);
    }

    private static bool SamePath(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b),
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
}
