namespace KnockoutLeague.Fighting;

/// <summary>One entry of a default menu screen: its label and what choosing it does.</summary>
public sealed record MenuOption(string Label, Action Choose);
