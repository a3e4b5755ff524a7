namespace KnockoutLeague.Engine;

/// <summary>Asks the host to save the next drawn frame to <paramref name="path"/>; the host calls <paramref name="done"/> with null or the error.</summary>
public delegate void ScreenshotRequest(string path, Action<string?> done);
