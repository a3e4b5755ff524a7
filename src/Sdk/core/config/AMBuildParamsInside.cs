using KnockoutLeague.Engine;

/// <summary>The build parameters read from am_builds.txt (the first element of "build_params"); filled once at start-up, per engine runtime.</summary>
public static class AMBuildParamsInside
{
    /// <summary>The file name in the streaming assets.</summary>
    public const string AM_BUILDS_FILE_NAME = "am_builds.txt";
    /// <summary>The root key holding the array of build parameter objects.</summary>
    public const string BUILD_PARAMS_KEY = "build_params";
    /// <summary>Key of <see cref="bundle"/>.</summary>
    public const string BUNDLE_KEY = "bundle";
    /// <summary>Key of <see cref="innerID"/>.</summary>
    public const string INNER_ID_KEY = "innerID";
    /// <summary>Key of <see cref="platform"/>.</summary>
    public const string PLATFORM_KEY = "platform";
    /// <summary>Key of <see cref="language"/>.</summary>
    public const string LANGUAGE_KEY = "language";
    /// <summary>Key of <see cref="payment"/>.</summary>
    public const string PAYMENT_KEY = "payment";
    /// <summary>Key of <see cref="unlock"/>.</summary>
    public const string UNLOCK_KEY = "unlock";
    /// <summary>Key of <see cref="hasBanner"/>.</summary>
    public const string HAS_BANNER_KEY = "has_banner";
    /// <summary>Key of <see cref="build_type"/>.</summary>
    public const string BUILD_TYPE_KEY = "build_type";

    private static readonly RuntimeLocal<string> BundleLocal = new(static () => string.Empty);
    /// <summary>The bundle name.</summary>
    public static string bundle { get => BundleLocal.Value; set => BundleLocal.Value = value; }
    private static readonly RuntimeLocal<string> InnerIDLocal = new(static () => string.Empty);
    /// <summary>The build's variant id; device detection looks for platform names in it.</summary>
    public static string innerID { get => InnerIDLocal.Value; set => InnerIDLocal.Value = value; }
    private static readonly RuntimeLocal<string> PlatformLocal = new(static () => string.Empty);
    /// <summary>The platform name.</summary>
    public static string platform { get => PlatformLocal.Value; set => PlatformLocal.Value = value; }
    private static readonly RuntimeLocal<string[]> LanguageLocal = new(static () => []);
    /// <summary>The build's languages, as texts.</summary>
    public static string[] language { get => LanguageLocal.Value; set => LanguageLocal.Value = value; }
    private static readonly RuntimeLocal<string> PaymentLocal = new(static () => string.Empty);
    /// <summary>The payment model; the SDK facade and the analytics manager start only for a permitted one.</summary>
    public static string payment { get => PaymentLocal.Value; set => PaymentLocal.Value = value; }
    private static readonly RuntimeLocal<bool> UnlockLocal = new();
    /// <summary>The unlock switch.</summary>
    public static bool unlock { get => UnlockLocal.Value; set => UnlockLocal.Value = value; }
    private static readonly RuntimeLocal<bool> HasBannerLocal = new();
    /// <summary>Whether the build shows banners.</summary>
    public static bool hasBanner { get => HasBannerLocal.Value; set => HasBannerLocal.Value = value; }
    private static readonly RuntimeLocal<string> BuildTypeLocal = new(static () => string.Empty);
    /// <summary>"release", "test" or "screenshot".</summary>
    public static string build_type { get => BuildTypeLocal.Value; set => BuildTypeLocal.Value = value; }
    private static readonly RuntimeLocal<bool> LoadedLocal = new();
    /// <summary>True once am_builds.txt was read without error.</summary>
    public static bool _loaded { get => LoadedLocal.Value; set => LoadedLocal.Value = value; }
}
