using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Acs;
using KnockoutLeague.Sdk.Core.Json;
using KnockoutLeague.Sdk.Services.Remote;

/// <summary>
/// The interstitial manager's cycles source built from the remote document's "offers" provider: interstitial
/// intervals, the marks' switches, the cycles, the start interstitials and the session plans. It parses once per run,
/// when the start-up gate opens or when the manager first asks, whichever comes first. A value of the wrong kind is
/// logged and skipped, leaving the content's own value.
/// </summary>
public class AcsInfoManager : AbstractInterstitialCyclesManager
{
    /// <summary>The provider this source reads.</summary>
    public const string PROVIDER = "offers";

    /// <summary>Read the streaming assets' default document instead of asking the server.</summary>
    public bool local;

    /// <summary>Stands for unknown ids among the start interstitials, or null.</summary>
    public InterstitialData? defaultStartInterstitial;

    /// <summary>Stands for unknown ids in the cycles, or null.</summary>
    public InterstitialData? defaultInterstitial;

    /// <summary>Every interstitial the game knows.</summary>
    public List<InterstitialData> interstitialData = [];

    /// <summary>Per session entry: the position of its cycle.</summary>
    public List<int> NumberOfCycle = [];

    /// <summary>Per session entry: the position of its start interstitial.</summary>
    public List<int> NumberOfStartInterstitial = [];

    /// <summary>The document's cycles, by position.</summary>
    public List<InterstitialCyclesData> interstitialCyclesData = [];

    /// <summary>The document's start interstitials, by position.</summary>
    public List<StartInterstitialData> startInterstitialData = [];

    private static AcsState State => AcsParseData.State;

    /// <summary>Whether the document was parsed in this run.</summary>
    public static bool IsInitialized { get => State.isInitialized; set => State.isInitialized = value; }

    /// <summary>The "offers" provider's "version".</summary>
    public static string OffersVersion { get => State.offersVersion; set => State.offersVersion = value; }

    /// <summary>When it starts: parses once the start-up gate is open.</summary>
    protected override void Start() => CustomResourcesManager.isInitPlugin(ParseWhileAlive);

    /// <inheritdoc />
    public override List<InterstitialCyclesData> GetInterstitialCycles()
    {
        GccParse();
        var cycles = new List<InterstitialCyclesData>();
        foreach (int number in NumberOfCycle) cycles.AddRange(interstitialCyclesData.Where(cycle => cycle.NumberOfVersion == number));
        return cycles;
    }

    /// <inheritdoc />
    public override List<StartInterstitialData> GetStartInterstitialDatas()
    {
        GccParse();
        var starts = new List<StartInterstitialData>();
        foreach (int number in NumberOfStartInterstitial) starts.AddRange(startInterstitialData.Where(start => start.NumberOfVersion == number));
        return starts;
    }

    /// <summary>Reads the document once per run: from the default file (<see cref="local"/>) or through the configuration client.</summary>
    public virtual void GccParse()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (local)
        {
            string? text = GCCStreamingAsset.ReadBlocking(Path.Combine(AppInfo.StreamingAssetsPath, GCCconfigsHandler.DEFAULT_FILE_NAME));
            if (text is null) return;
            Preferences.SetString(GCCconfigsHandler.STORAGE_KEY, text);
        }
        else
        {
            GCCconfigsHandler.GCCConfigs();
        }

        string stored = Preferences.GetString(GCCconfigsHandler.STORAGE_KEY, string.Empty);
        if (stored.Length == 0) return;
        JSONNode? document = AcsDocument.Parse(stored);
        if (document?[PROVIDER] is JSONObject offers) InitOffers(offers.ToString());
        else GCCconfigsHandler.deReriri.LogWarning("the configuration document has no \"" + PROVIDER + "\" object; no interstitials are scheduled");
    }

    /// <summary>Reads the "offers" provider in <paramref name="currentJson"/> (its JSON text).</summary>
    public virtual void InitOffers(string currentJson)
    {
        if (AcsDocument.Parse(currentJson) is not JSONObject offers) return;
        if (offers["version"] is { IsNull: false } version) OffersVersion = AcsParseData.Trimmed(version);
        if (offers["config"] is not JSONObject config)
        {
            GCCconfigsHandler.deReriri.LogWarning("\"" + PROVIDER + "\" has no \"config\" object; no interstitials are scheduled");
            return;
        }

        AcsOffersReader.ReadIntervals(config, interstitialData);
        AcsOffersReader.ReadMarkSwitches(config, MarkData.Load());
        interstitialCyclesData = AcsOffersReader.ReadCycles(config, interstitialData, defaultInterstitial);
        startInterstitialData = AcsOffersReader.ReadStartInterstitials(config, interstitialData, defaultStartInterstitial);
        NumberOfCycle = AcsOffersReader.ReadSessionNumbers(config, "Cycles");
        NumberOfStartInterstitial = AcsOffersReader.ReadSessionNumbers(config, "StartInterstitial");
    }

    private void ParseWhileAlive()
    {
        if (IsAlive(this)) GccParse();
    }
}
