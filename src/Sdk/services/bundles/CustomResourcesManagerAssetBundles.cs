using System.Collections;
using System.Globalization;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Services.Bundles;

/// <summary>
/// The asset-bundle loader on the resource manager's object: reads "info.json" beside the bundle, checks the bundle cache,
/// loads the bundle from the cache or its address (checked against the checksum and its manifest), puts its content into
/// the game's resources, then opens <see cref="nextSceneName"/> and removes itself. While a download runs it reports its
/// progress, speed and remaining time through the static events.
/// </summary>
public sealed class CustomResourcesManagerAssetBundles : Component
{
    /// <summary>The info file beside the bundle.</summary>
    public const string INFO_FILE_NAME = "info.json";

    /// <summary>The bundle file.</summary>
    public const string PACKAGE_FILE_NAME = "package";

    /// <summary>The entries of a bundle under this folder become text resources.</summary>
    public const string RESOURCES_FOLDER = "Resources/";

    private static readonly DEReriri Logger = CustomResourcesManager.deReriri;

    /// <summary>The running request, if any.</summary>
    public BundleRequest? www;
    /// <summary>Number of packages the download is shared among.</summary>
    public int packagesCount = 1;
    /// <summary>The cache version of the bundle.</summary>
    public int version = 1;
    /// <summary>The bundle's CRC-32.</summary>
    public uint checksum;
    /// <summary>The bundle's size in <see cref="sizeUnit"/>.</summary>
    public double size;
    /// <summary>The unit of <see cref="size"/>.</summary>
    public SizeUnit sizeUnit = SizeUnit.B;
    /// <summary>Seconds the download has taken, counted each second.</summary>
    public float currentLoadingTime = 0.01f;
    /// <summary>Whether the cache held the bundle at this version.</summary>
    public bool isCached;

    private bool isDuplicate;
    private bool reporting;

    private static CustomResourcesManagerAssetBundlesState State =>
        EngineRuntime.Current.Services.GetOrAdd(static () => new CustomResourcesManagerAssetBundlesState());

    /// <summary>The live loader, or null.</summary>
    public static CustomResourcesManagerAssetBundles? Instance => State.Instance;

    /// <summary>The bundle folder: the platform prefix, the streaming assets, "AssetBundles" and the platform name.</summary>
    public static string outputPath { get => State.outputPath; set => State.outputPath = value ?? string.Empty; }

    /// <summary>The scene opened when loading ends; written by the resource manager.</summary>
    public static string nextSceneName { get => State.nextSceneName; set => State.nextSceneName = value ?? string.Empty; }

    /// <summary>The download's progress, 0 to 1, every frame while it runs.</summary>
    public static event LoadingProgress? loadingProgress { add => State.loadingProgress += value; remove => State.loadingProgress -= value; }

    /// <summary>The download's speed, every frame while it runs.</summary>
    public static event LoadingSpeed? loadingSpeed { add => State.loadingSpeed += value; remove => State.loadingSpeed -= value; }

    /// <summary>The download's remaining time, every frame while it runs.</summary>
    public static event LoadingTime? loadingTime { add => State.loadingTime += value; remove => State.loadingTime -= value; }

    /// <summary>The platform's folder name among the bundles.</summary>
    public static string PlatformName(AppPlatform platform) => platform switch
    {
        AppPlatform.DesktopWindows => "Windows",
        AppPlatform.DesktopMacOS => "OSX",
        _ => "Linux",
    };

    /// <summary>The bundle folder of this runtime, as a file:// address.</summary>
    public static string BundleFolder() =>
        new Uri(Path.Combine(AppInfo.StreamingAssetsPath, "AssetBundles", PlatformName(Device.Platform))).AbsoluteUri;

    /// <summary>Becomes the one loader (a second removes its object) and starts loading.</summary>
    protected override void Start()
    {
        CustomResourcesManagerAssetBundlesState shared = State;
        if (shared.Instance is { } other && other != this && IsAlive(other))
        {
            isDuplicate = true;
            SceneObject.Destroy(Owner);
            return;
        }

        shared.Instance = this;
        outputPath = BundleFolder();
        StartRoutine(LoadingController());
    }

    /// <summary>The progress reporter: progress, speed and remaining time while a download runs.</summary>
    protected override void Update()
    {
        if (!reporting || www is null || www.IsDone) return;
        www.Poll();
        Report(www.Progress);
    }

    /// <summary>Gives up being the live loader.</summary>
    protected override void OnDestroy()
    {
        if (!isDuplicate && State.Instance == this) State.Instance = null;
    }

    /// <summary>Raises the three events for progress <paramref name="p"/>.</summary>
    public void Report(float p)
    {
        CustomResourcesManagerAssetBundlesState shared = State;
        shared.loadingProgress?.Invoke(p);
        shared.loadingSpeed?.Invoke(BundleFigures.Speed(size, sizeUnit, p, currentLoadingTime, packagesCount));
        shared.loadingTime?.Invoke(BundleFigures.RemainingTime(size, p, currentLoadingTime, packagesCount));
    }

    private IEnumerator LoadingController()
    {
        string folder = outputPath;
        string? refusal = null;
        string? infoText = null;
        string? infoError = null;
        yield return ReadInfo(folder + "/" + INFO_FILE_NAME, (text, error) => (infoText, infoError) = (text, error));
        if (infoError is not null)
        {
            Logger.LogError(infoError);
            refusal = "without " + INFO_FILE_NAME + " the bundle is not loaded";
        }
        else
        {
            ReadInfoValues(infoText!);
        }

        Logger.Log(string.Format(CultureInfo.CurrentCulture, "AssetBundle size: {0} {1}, version: {2}", size, sizeUnit, version));
        refusal ??= ChecksumRefusal();

        string package = folder + "/" + PACKAGE_FILE_NAME;
        if (refusal is null)
        {
            try
            {
                isCached = BundleCache.Current.IsCached(package, version);
            }
            catch (Exception failure)
            {
                Logger.LogError("AssetBundle loading error!\n" + failure.Message);
                isCached = false;
            }

            yield return Download(package);
        }
        else
        {
            Logger.LogError("AssetBundle refused: " + refusal);
        }

        if (nextSceneName.Length > 0)
        {
            Scenes.Load(nextSceneName);
        }

        SceneObject.Destroy(this);
    }

    private IEnumerator Download(string package)
    {
        www = BundleRequest.LoadFromCacheOrDownload(package, version, checksum);
        if (!isCached)
        {
            reporting = true;
            InvokeRepeating(nameof(CountLoadingTime), CountLoadingTime, 1f, 1f);
        }

        yield return www;
        reporting = false;
        CancelInvoke(nameof(CountLoadingTime));
        if (!isCached) Report(1f);
        if (www.Bundle is { } bundle)
        {
            if (bundle.ScenePaths.Count == 0)
            {
                Logger.LogError("AssetBundle is empty!");
            }
            else
            {
                Logger.Log("AssetBundle successfully cached: \n" + string.Concat(bundle.ScenePaths.Select(p => p[Math.Max(0, p.LastIndexOf('/'))..] + "\n")));
                PutIntoResources(bundle);
            }
        }
        else
        {
            Logger.LogError(www.Error ?? "AssetBundle loading error!");
        }
    }

    private void CountLoadingTime() => currentLoadingTime += 1f;

    // The info file is small; a local one is read at once, one at an http(s) address through a web request.
    private static IEnumerator ReadInfo(string address, Action<string?, string?> done)
    {
        Uri uri = new(address);
        if (uri.IsFile)
        {
            try
            {
                done(File.ReadAllText(uri.LocalPath), null);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                done(null, failure.Message);
            }

            yield break;
        }

        using WebRequest request = WebRequest.Get(address, 10f).Send();
        yield return request;
        done(request.Error is null ? request.Text : null, request.Error);
    }

    private void ReadInfoValues(string text)
    {
        var values = AMJSON.JsonDecode(text) as IDictionary<string, object?>;
        Step("size", () =>
        {
            size = double.Parse(Convert.ToString(values!["size"], CultureInfo.InvariantCulture)!, NumberStyles.Float, CultureInfo.InvariantCulture);
            if (double.IsNaN(size) || size < 0) throw new FormatException("the size is not a size");
        });
        (size, sizeUnit) = BundleFigures.Scale(size, sizeUnit);
        Step("version", () => version = Convert.ToInt32(values!["version"], CultureInfo.InvariantCulture));
        Step("checksum", () => checksum = Convert.ToUInt32(values!["checksum"], CultureInfo.InvariantCulture));
    }

    private static void Step(string key, Action read)
    {
        try
        {
            read();
        }
        catch (Exception failure)
        {
            Logger.LogError("Key '" + key + "' not found at info.json!\n" + failure.Message);
        }
    }

    // A bundle is never loaded unchecked: it needs a checksum, and the one the build wrote into the app when there is one.
    private string? ChecksumRefusal()
    {
        if (checksum == 0) return INFO_FILE_NAME + " gives no checksum";
        uint expected = CustomResourcesManager.Instance?.assetBundlesChecksum ?? 0;
        return expected != 0 && expected != checksum
            ? INFO_FILE_NAME + " gives the checksum " + checksum + ", the app expects " + expected
            : null;
    }

    private static void PutIntoResources(LoadedBundle bundle)
    {
        int count = 0;
        foreach (var (name, data) in bundle.Entries)
        {
            if (!name.StartsWith(RESOURCES_FOLDER, StringComparison.Ordinal)) continue;
            Resources.RegisterText(name[RESOURCES_FOLDER.Length..], System.Text.Encoding.UTF8.GetString(data));
            count++;
        }

        Logger.Log("the bundle's " + count + " resources are in place");
    }
}
