using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Builds scene 0, "SceneCustomCode": the resource manager (the SDK's start-up and its gate), the first-scene loader that
/// moves on to "Menu" once the gate opens, and the start screen with its layout switch and the asset-bundle progress bar.
/// </summary>
public static class StartupSceneBuilder
{
    /// <summary>Name of the resource manager's object.</summary>
    public const string ManagerName = "CustomResourcesManager";

    public static void Build(Scene scene)
    {
        var root = new SceneObject(ManagerName);
        // Switched on once its settings are in, so it starts with them.
        root.SetActive(false);
        var manager = root.AddComponent<CustomResourcesManager>();
        // The first-scene loader is the one that loads the menus; the manager only opens the gate.
        manager.shouldLoadNextScene = false;
        manager.enableAssetBundles = true;
        manager.assetBundlesChecksum = BundleBuild.Checksum;
        root.SetActive(true);

        new SceneObject("FirstSceneLoader").AddComponent<FirstSceneLoader>().Name = SceneNames.Menu;
        StartLayout.Build();
        CustomResourcesManager.isInitPlugin(ConsoleHostBuilder.BuildHotSpotForConsole);
    }
}
