using KnockoutLeague.Engine;

/// <summary>A button that loads another scene.</summary>
public class NewScene : Component
{
    /// <summary>The scene to load.</summary>
    public string name = "";

    /// <summary>Loads the scene <see cref="name"/>; bound to a button. An unknown name is logged and ignored.</summary>
    public void Click()
    {
        if (EngineRuntime.Current.Scenes.IndexOf(name) < 0)
        {
            Log.Error($"NewScene: no scene named '{name}'");
            return;
        }
        Scenes.Load(name);
    }
}
