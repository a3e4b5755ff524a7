namespace KnockoutLeague.Fighting;

/// <summary>
/// What one switch of screens through the fade colour shows (<see cref="FightController.Switch"/>): a screen that
/// replaces the current one, an overlay over it, or the start of a game; and what happens when its template is not
/// set. Every screen change of the engine and of the game's flow is one of these.
/// </summary>
public sealed record ScreenSwitch
{
    /// <summary>The template shown at the darkest point of the fade.</summary>
    public ScreenBase? Template { get; init; }

    /// <summary>The template's setting name, for the log line when it is not set.</summary>
    public string Name { get; init; } = "screen";

    /// <summary>True (the default): a running game is torn down at the darkest point.</summary>
    public bool EndsGame { get; init; } = true;

    /// <summary>True: the template opens as an overlay over the current screen, which stays shown and current.</summary>
    public bool OverCurrent { get; init; }

    /// <summary>Shows something of its own instead of a template (the start of a game begins the battle).</summary>
    public Action? Show { get; init; }

    /// <summary>
    /// Where to go instead when the template is not set, with half the fade time; null: log an error and show
    /// nothing (the current screen is already hidden).
    /// </summary>
    public ScreenSwitch? OrElse { get; init; }

    /// <summary>A screen that replaces the current one, which is hidden; a running game ends.</summary>
    public static ScreenSwitch To(ScreenBase? template, string name) => new() { Template = template, Name = name };

    /// <summary>An overlay over the current screen; the game (if any) and the screen stay, <paramref name="orElse"/> stands in for a missing template.</summary>
    public static ScreenSwitch Over(ScreenBase? template, string name, ScreenSwitch? orElse = null) =>
        new() { Template = template, Name = name, EndsGame = false, OverCurrent = true, OrElse = orElse };
}
