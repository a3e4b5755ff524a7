using VizizivOza;

/// <summary>
/// The game's analytics catalogue: one operation per game event, each building its text map in a fixed key order and
/// reporting it through the analytics manager.
/// </summary>
public static class Analytics
{
    /// <summary>A fight began: "battleStart" with "tournament", "character", "stage".</summary>
    public static void Battle_Start(string tournamentName, string characterName, string stageName) =>
        EventManager.LogEvent("battleStart", Place(tournamentName, characterName, stageName));

    /// <summary>A fight ended and was recorded: "battleEnd" with the place, "result" and "rounds".</summary>
    public static void Battle_End(string tournamentName, string characterName, string stageName, string result, string round)
    {
        var data = Place(tournamentName, characterName, stageName);
        data["result"] = result ?? "";
        data["rounds"] = round ?? "";
        EventManager.LogEvent("battleEnd", data);
    }

    /// <summary>The player left a fight from the pause screen: "battleLeave" with the place.</summary>
    public static void Battle_Leave(string tournamentName, string characterName, string stageName) =>
        EventManager.LogEvent("battleLeave", Place(tournamentName, characterName, stageName));

    // A missing text (a character record without a name) is sent empty rather than failing the whole report.
    private static OrderedDictionary<string, string> Place(string tournamentName, string characterName, string stageName) => new()
    {
        ["tournament"] = tournamentName ?? "",
        ["character"] = characterName ?? "",
        ["stage"] = stageName ?? "",
    };
}
