/// <summary>
/// Fetches a configuration file given as a URL (streaming assets inside a package) without blocking the frame loop;
/// a failed fetch gives empty text, which the parse steps reject.
/// </summary>
internal sealed class SdkTextRequest
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(10) };
    private readonly Task<string> fetch;

    /// <summary>Starts the fetch.</summary>
    public SdkTextRequest(string url)
    {
        fetch = FetchAsync(url);
    }

    /// <summary>True once the fetch finished, successfully or not.</summary>
    public bool IsDone => fetch.IsCompleted;

    /// <summary>The fetched text; empty text when the fetch failed.</summary>
    public string Text => fetch.IsCompletedSuccessfully ? fetch.Result : string.Empty;

    private static async Task<string> FetchAsync(string url)
    {
        try
        {
            var uri = new Uri(url);
            return uri.IsFile ? await File.ReadAllTextAsync(uri.LocalPath).ConfigureAwait(false) : await Client.GetStringAsync(uri).ConfigureAwait(false);
        }
        catch (Exception)
        {
            return string.Empty;
        }
    }
}
