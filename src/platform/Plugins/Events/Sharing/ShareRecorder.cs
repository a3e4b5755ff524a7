using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// Keeps what was shared: in memory for the run, and one JSON line per share appended to "shares.jsonl" in the user
/// data folder (when there is one), so a tester can see what the game handed over.
/// </summary>
internal sealed class ShareRecorder
{
    /// <summary>The record file in the user data folder.</summary>
    public const string FileName = "shares.jsonl";

    private readonly List<ShareRecord> records = [];
    private readonly string? path;

    public ShareRecorder(string? dataFolder)
    {
        path = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
    }

    /// <summary>Every share of this run, oldest first.</summary>
    public IReadOnlyList<ShareRecord> Records => records;

    /// <summary>Keeps the share; a file that cannot be written is logged and the share is still kept in memory.</summary>
    public void Record(ShareRecord record)
    {
        records.Add(record);
        if (path is null)
        {
            return;
        }

        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (KeyValuePair<string, string> parameter in record.Parameters)
        {
            parameters[parameter.Key] = parameter.Value;
        }

        var line = CompactJson.Write(w =>
        {
            w.WriteStartObject();
            w.WriteString("at", record.At.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("network", record.Network);
            w.WriteString("result", record.Result);
            w.WritePropertyName("parameters");
            CompactJson.WriteObject(w, parameters.Select(p => (p.Key, (string?)p.Value)));
            w.WriteEndObject();
        });
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Events plug-in: cannot add the share to {FileName} ({failure.Message}); it is kept for this run only.");
        }
    }
}
