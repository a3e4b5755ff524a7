/*
 * Gives each test that needs real files a folder with a random name, so tests running side by side
 * do not meet.
 */
namespace KnockoutLeague.Engine.Tests;

/// <summary>A fresh folder under the system's temporary folder, deleted with everything in it on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // System.IO is spelled out because the members Path and File hide the types of those
        // names.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kl-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    public void Write(string relative, string text)
    {
        var full = File(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllText(full, text);
    }

    public void Dispose()
    {
        // An IOException while deleting is swallowed, so leftovers do not fail a test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
