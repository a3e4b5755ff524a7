using System.Text.Json.Nodes;

namespace KnockoutLeague.Window.Tests;

/// <summary>Preference files the scenarios start from.</summary>
public static class Seeds
{
    /// <summary>A returning player: the first play is done, so the intro leads to the main menu.</summary>
    public const string Returning = """{"format":1,"values":{"FirstPlay":{"int":1}}}""";

    /// <summary>Tournament 1 chosen, with its ladder's order (the opponents' roster indices).</summary>
    public static readonly (string Key, object Value)[] LadderOrder =
        [("TournamentNumber", 1), ("1Compare0", 7), ("1Compare1", 5), ("1Compare2", 3), ("1Compare3", 19), ("1Compare4", 13)];

    /// <summary>A returning player's preference file with these values too (numbers and texts).</summary>
    public static string Of(params (string Key, object Value)[] values)
    {
        var stored = new JsonObject { ["FirstPlay"] = new JsonObject { ["int"] = 1 } };
        foreach (var (key, value) in values)
        {
            stored[key] = value switch
            {
                int number => new JsonObject { ["int"] = number },
                string text => new JsonObject { ["string"] = text },
                _ => throw new ArgumentException($"{key}: only numbers and texts are stored"),
            };
        }
        return new JsonObject { ["format"] = 1, ["values"] = stored }.ToJsonString();
    }
}
