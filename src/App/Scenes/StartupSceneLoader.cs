using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Loads the "Menu" scene once the start-up scene has run its first frame.</summary>
public sealed class StartupSceneLoader : Component
{
    protected override void Start() => Scenes.Load(SceneNames.Menu);
}
