namespace KnockoutLeague.App;

/// <summary>The scenes by name, in build order.</summary>
public static class SceneNames
{
    /// <summary>Build index 0: the start-up scene that sets the game up.</summary>
    public const string SceneCustomCode = "SceneCustomCode";
    /// <summary>Build index 1: the menus.</summary>
    public const string Menu = "Menu";
}
