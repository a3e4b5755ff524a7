namespace ZURodivi;

/// <summary>Turns the plug-in's onShareHandler text into the events of <see cref="Sharing"/>.</summary>
internal static class ShareResultDispatch
{
    /// <summary>
    /// Takes the compact JSON of "network", "result" and "errorText" (a string keeps its quotes, a missing key reads
    /// null): "complete" raises Completed, "canceled" Canceled, "error" Error with the error's JSON text; anything else
    /// raises nothing. A text that is not JSON, or one without "result" or "errorText", is logged and raises nothing.
    /// </summary>
    public static void Dispatch(string? text)
    {
        JSONNode? message;
        try
        {
            message = JSON.Parse(text);
        }
        catch (FormatException failure)
        {
            ZURodivi.deReriri.LogError("share result is not JSON (" + failure.Message + "): " + text);
            return;
        }

        if (message is null)
        {
            ZURodivi.deReriri.LogError("share result is not JSON: " + text);
            return;
        }

        if (!message.HasKey("result") || !message.HasKey("errorText"))
        {
            ZURodivi.deReriri.LogError("share result without \"result\" or \"errorText\": " + text);
            return;
        }

        string result = Member(message, "result");
        switch (result)
        {
            case "\"complete\"":
                Sharing.OnCompletedEvent();
                break;
            case "\"canceled\"":
                Sharing.OnCaneledEvent();
                break;
            case "\"error\"":
                Sharing.OnErrorEvent(Member(message, "errorText"));
                break;
        }
    }

    private static string Member(JSONNode message, string key) => message[key]?.ToString() ?? "null";
}
