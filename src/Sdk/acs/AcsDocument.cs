namespace KnockoutLeague.Sdk.Acs;

/// <summary>Parses the stored configuration document's text for the remote data readers.</summary>
internal static class AcsDocument
{
    /// <summary>The parsed text, or null (logged) when it is not JSON.</summary>
    public static JSONNode? Parse(string text)
    {
        try
        {
            return JSON.Parse(text);
        }
        catch (FormatException failure)
        {
            GCCconfigsHandler.deReriri.LogError("the configuration document is not JSON: " + failure.Message);
            return null;
        }
    }
}
