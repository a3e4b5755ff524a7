using KnockoutLeague.Engine;

/// <summary>
/// The asset-bundle loader on the resource manager's object: reads "info.json", checks the bundle cache, loads and
/// verifies the bundle, then opens <see cref="nextSceneName"/>.
/// </summary>
public sealed class CustomResourcesManagerAssetBundles : Component
{
    private static CustomResourcesManagerAssetBundlesState Shared =>
        EngineRuntime.Current.Services.GetOrAdd(static () => new CustomResourcesManagerAssetBundlesState());

    /// <summary>The live loader, or null.</summary>
    public static CustomResourcesManagerAssetBundles? Instance => Shared.Instance;

    /// <summary>The bundle folder.</summary>
    public static string outputPath { get => Shared.outputPath; set => Shared.outputPath = value; }

    /// <summary>The scene opened when loading ends; written by the resource manager.</summary>
    public static string nextSceneName { get => Shared.nextSceneName; set => Shared.nextSceneName = value ?? string.Empty; }
}
