namespace KnockoutLeague.Engine;

/// <summary>
/// A type face a text can be set in, by name, and the style the renderer draws it with. The window draws every face
/// from the system font it found, in the face's style; the name tells faces apart for the layouts and the tests.
/// </summary>
public sealed record Font(string Name, FontStyle Style);
