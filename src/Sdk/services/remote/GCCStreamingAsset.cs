using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Services.Remote;

/// <summary>Reads a text file of the streaming assets: from disk, or through a web request where the path is a URL.</summary>
internal static class GCCStreamingAsset
{
    /// <summary>The file's text, or null when it cannot be read (logged).</summary>
    public static string? ReadBlocking(string path)
    {
        if (!path.Contains("://", StringComparison.Ordinal)) return ReadFile(path);
        using WebRequest request = WebRequest.Get(path).Send();
        request.WaitBlocking(0);
        return Outcome(path, request);
    }

    /// <summary>A routine that reads the file and hands its text (or null) to <paramref name="done"/>.</summary>
    public static IEnumerator<object?> Read(string path, Action<string?> done)
    {
        if (!path.Contains("://", StringComparison.Ordinal))
        {
            done(ReadFile(path));
            yield break;
        }

        using WebRequest request = WebRequest.Get(path).Send();
        yield return request;
        done(Outcome(path, request));
    }

    private static string? ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            GCCconfigsHandler.deReriri.LogError("could not read " + Path.GetFileName(path) + ": " + failure.Message);
            return null;
        }
    }

    private static string? Outcome(string path, WebRequest request)
    {
        if (request.Error is null) return request.Text;
        GCCconfigsHandler.deReriri.LogError("could not read " + path + ": " + request.Error);
        return null;
    }
}
