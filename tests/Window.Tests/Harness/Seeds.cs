namespace KnockoutLeague.Window.Tests;

/// <summary>Preference files the scenarios start from.</summary>
public static class Seeds
{
    /// <summary>A returning player: the first play is done, so the intro leads to the main menu.</summary>
    public const string Returning = """{"format":1,"values":{"FirstPlay":{"int":1}}}""";

    /// <summary>Tournament 1's ladder order (the opponents' roster indices).</summary>
    public const string LadderOrder =
        "\"TournamentNumber\":{\"int\":1},\"1Compare0\":{\"int\":7},\"1Compare1\":{\"int\":5},\"1Compare2\":{\"int\":3},\"1Compare3\":{\"int\":19},\"1Compare4\":{\"int\":13}";

    /// <summary>A preference file of <see cref="Returning"/> and further "KEY":{...} entries.</summary>
    public static string With(string entries) => """{"format":1,"values":{"FirstPlay":{"int":1},""" + entries + "}}";
}
