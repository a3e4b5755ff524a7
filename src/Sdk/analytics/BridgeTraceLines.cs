using System.Globalization;

namespace VizizivOza;

/// <summary>
/// The operation part of the bridges' debug lines, which each bridge puts after its own "Call Android. " or
/// "Call Mock. ": the operation and the arguments that identify the call.
/// </summary>
internal static class BridgeTraceLines
{
    public static string StartScene(int id, string name) => "StartScene with ID: " + Number(id) + " and name: " + name;

    public static string ButtonClick(string name) => "ButtonClick with name: " + name;

    public static string GameOver(string mode) => "GameOver with mode: " + mode;

    public static string LootAppend(string name, int volume) => "LootAppend. name: " + name + " volume: " + Number(volume);

    public static string LootConsume(string name, int volume) => "LootConsume. name: " + name + " volume: " + Number(volume);

    /// <summary>"StartLevel", "LevelWin" or "LevelLose" with the level's name and mode.</summary>
    public static string Level(string operation, string name, string mode) => operation + ". name: " + name + " mode: " + mode;

    /// <summary>"LogEvent" or "LogTimedEvent" with the name, and the map when there is one.</summary>
    public static string Named(string operation, string name, IReadOnlyDictionary<string, string>? data = null) =>
        operation + ". name: " + name + (data == null ? "" : " data: " + TextMapText.Of(data));

    public static string SetCustomData(IReadOnlyDictionary<string, string> data) => "SetCustomData. data: " + TextMapText.Of(data);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
