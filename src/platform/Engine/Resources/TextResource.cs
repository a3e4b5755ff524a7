namespace KnockoutLeague.Engine;

/// <summary>A text resource of a folder: its name (file name without extension) and its text.</summary>
public sealed record TextResource(string Name, string Text);
