namespace KnockoutLeague.Engine;

/// <summary>What one run of <see cref="DataFolderMove"/> did, for the log.</summary>
public sealed class DataFolderMoveResult
{
    /// <summary>Files now in the new folder (relative paths).</summary>
    public List<string> Moved { get; } = new();

    /// <summary>Files the new folder already had with other contents: the former copy sits beside them, renamed.</summary>
    public List<string> KeptAside { get; } = new();

    /// <summary>Files that could not be moved this time, with the reason; they stay in the former folder for the next start.</summary>
    public List<string> Failed { get; } = new();

    /// <summary>True once the former folder is gone: nothing is left to move.</summary>
    public bool Complete { get; set; }

    /// <summary>False when there was no former folder, so nothing happened.</summary>
    public bool Ran { get; set; }

    /// <summary>The log lines that say what happened (none when nothing ran).</summary>
    public IEnumerable<string> Describe(string former, string current)
    {
        if (!Ran) yield break;
        yield return $"Data folder: moved {Moved.Count} file(s) from '{former}' to '{current}'";
        foreach (var kept in KeptAside)
            yield return $"Data folder: '{kept}' was in both folders with different contents; the former one is kept as '{kept}{DataFolderMove.KeptAsideSuffix}'";
        foreach (var failed in Failed) yield return $"Data folder: could not move {failed}; it stays in '{former}' and is moved at the next start";
    }
}
