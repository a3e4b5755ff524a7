namespace KnockoutLeague.Sdk.Services.Bundles;

/// <summary>The asset-bundle loader's static state in one engine runtime.</summary>
internal sealed class CustomResourcesManagerAssetBundlesState
{
    public CustomResourcesManagerAssetBundles? Instance;
    public string outputPath = string.Empty;
    public string nextSceneName = string.Empty;
    public LoadingProgress? loadingProgress;
    public LoadingSpeed? loadingSpeed;
    public LoadingTime? loadingTime;
}
