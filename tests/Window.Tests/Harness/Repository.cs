namespace KnockoutLeague.Window.Tests;

/// <summary>Where the repository and the artifact folder are, found from the test assembly's folder.</summary>
public static class Repository
{
    /// <summary>The environment variable that moves the artifact folder.</summary>
    public const string ArtifactsVariable = "KNOCKOUT_ARTIFACTS";

    private static readonly Lazy<string> RootFolder = new(FindRoot);

    /// <summary>The folder that holds the solution file.</summary>
    public static string Root => RootFolder.Value;

    /// <summary>Screenshots kept for a reviewer and the folders of failed scenarios go here (a relative KNOCKOUT_ARTIFACTS is taken from the repository).</summary>
    public static string Artifacts =>
        Environment.GetEnvironmentVariable(ArtifactsVariable) is { Length: > 0 } moved ? Path.GetFullPath(moved, Root) : Path.Combine(Root, "artifacts");

    /// <summary>A path under the repository, given with forward slashes.</summary>
    public static string File(string relative) => Path.Combine(Root, relative);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (System.IO.File.Exists(Path.Combine(folder.FullName, "KnockoutLeague.sln"))) return folder.FullName;
        }
        throw new InvalidOperationException($"no KnockoutLeague.sln above {AppContext.BaseDirectory}");
    }
}
