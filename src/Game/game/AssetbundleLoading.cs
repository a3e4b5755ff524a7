using KnockoutLeague.Engine;

/// <summary>The asset-bundle progress bar: the loader's progress becomes the fill amount of <see cref="im"/>.</summary>
public sealed class AssetbundleLoading : Component
{
    /// <summary>The bar; optional.</summary>
    public UiImage? im;

    private bool subscribed;

    // Subscribed at once rather than when the gate opens: the download runs before the gate, and the bar is to show it.
    protected override void OnEnable()
    {
        if (subscribed) return;
        subscribed = true;
        CustomResourcesManagerAssetBundles.loadingProgress += loadingProgress;
    }

    protected override void OnDisable()
    {
        if (!subscribed) return;
        subscribed = false;
        CustomResourcesManagerAssetBundles.loadingProgress -= loadingProgress;
    }

    /// <summary>One progress value, 0 to 1.</summary>
    public void loadingProgress(float value)
    {
        if (im != null) im.FillAmount = value;
    }
}
