namespace DedoRor.OfferTemplates;

/// <summary>Where the offer analytics go.</summary>
public interface IAnalyticsLogger
{
    /// <summary>Starts the logger with an API key.</summary>
    void Init(string api);

    /// <summary>An event without data.</summary>
    void LogEvent(string eventName);

    /// <summary>An event with data.</summary>
    void LogEventWithData(string eventName, Dictionary<string, string>? data);
}
