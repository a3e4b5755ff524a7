using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Moves straight on to the "Menu" scene: the load is asked for while scene 0 is built, so the first frame shown is the menu.</summary>
public sealed class StartupSceneLoader : Component
{
    protected override void Awake() => Scenes.Load(SceneNames.Menu);
}
