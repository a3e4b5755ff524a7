using KnockoutLeague.Engine;

namespace KnockoutLeague.Game;

/// <summary>
/// Reads the game's text resources (folder "Resources" beside the executable) by path without extension.
/// Tests put their own files in place through <see cref="Override"/>.
/// </summary>
public static class GameTextResources
{
    /// <summary>When set, answers every look-up instead of the engine's resources (null: not found).</summary>
    public static Func<string, string?>? Override { get => GameSession.Current.TextOverride; set => GameSession.Current.TextOverride = value; }

    /// <summary>The text of the resource at <paramref name="path"/> (such as "Languages/EN"), or null when absent.</summary>
    public static string? Load(string path) => Override != null ? Override(path) : Resources.LoadText(path);
}
