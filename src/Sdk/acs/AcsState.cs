namespace KnockoutLeague.Sdk.Acs;

/// <summary>The remote data readers' static state in one engine runtime.</summary>
internal sealed class AcsState
{
    public string offersVersion = string.Empty;
    public bool isInitialized;
    public List<string> dataLinkArray = [];
    public JSONNode? currentJson;
}
