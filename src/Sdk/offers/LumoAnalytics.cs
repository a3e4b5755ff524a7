using System.Text;
using KnockoutLeague.Engine;

namespace DedoRor.OfferTemplates;

/// <summary>The offer analytics' logger of this build: each event is a line of the engine log, and nothing else.</summary>
public sealed class LumoAnalytics : IAnalyticsLogger
{
    /// <summary>The format of every line.</summary>
    public const string LINE_FORMAT = "[<color=green>Analytics</color>]:{0}";

    /// <inheritdoc />
    public void Init(string api) => Write("Init analytics with key " + api);

    /// <inheritdoc />
    public void LogEvent(string eventName) => Write(eventName);

    /// <inheritdoc />
    public void LogEventWithData(string eventName, Dictionary<string, string>? data)
    {
        var pairs = new StringBuilder();
        if (data is not null)
        {
            foreach (KeyValuePair<string, string> pair in data) pairs.Append(pair.Key).Append(" - ").Append(pair.Value).Append('\n');
        }

        Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, "eventName : {0};\ndata : {1};", eventName, pairs));
    }

    private static void Write(string text) => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, LINE_FORMAT, text));
}
