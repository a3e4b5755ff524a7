using KnockoutLeague.Engine;

namespace DedoRor.OfferTemplates;

/// <summary>Sends a configured offer event, with the set words of its keys as data, now or after <see cref="delay"/> seconds.</summary>
public class CustomAnalyticsSender : Component
{
    /// <summary>The event's name.</summary>
    public string eventName = string.Empty;

    /// <summary>The words the event carries, in order (a key listed twice is sent once).</summary>
    public List<string> paramKeys = [];

    /// <summary>Seconds of game time before the event is sent; zero or less sends at once.</summary>
    public float delay = 0.15f;

    /// <summary>Sends the event now, or schedules it once after the delay.</summary>
    public void CustomSend()
    {
        if (delay <= float.Epsilon)
        {
            Send();
            return;
        }

        Invoke(nameof(Send), Send, delay);
    }

    private void Send()
    {
        if (paramKeys.Count == 0)
        {
            AnaliticsBridge.LogEvent(eventName);
            return;
        }

        AnaliticsBridge.LogEventWithData(eventName, new Dictionary<string, string>().TryAddWords(paramKeys));
    }
}
