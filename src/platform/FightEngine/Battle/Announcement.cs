namespace KnockoutLeague.Fighting;

/// <summary>An announcement on the battle screen: the shown text, who it concerns and when it began (real seconds).</summary>
public readonly record struct Announcement(string Text, CharacterInfo? Character, float StartedAt);
