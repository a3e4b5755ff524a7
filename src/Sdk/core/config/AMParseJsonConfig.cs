using System.Collections;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core;
using KnockoutLeague.Sdk.Core.Config;
using EngineLog = KnockoutLeague.Engine.Log;

/// <summary>
/// Reads the three SDK configuration files once per engine runtime when it starts, validates them into the stores
/// <see cref="AMBuildParamsInside"/>, <see cref="AMProjectInfoInside"/> and <see cref="AMAppConfigInside"/>, and raises
/// <see cref="Init"/> for the components waiting on the configuration. An invalid file is logged and the app is asked to quit
/// with a non-zero exit code; nothing is raised to the rest of the system.
/// </summary>
public sealed class AMParseJsonConfig : Component
{
    /// <summary>Exit code the app quits with when a configuration file is invalid.</summary>
    public const int INVALID_CONFIG_EXIT_CODE = 3;

    /// <summary>Allowed horizontal banner positions.</summary>
    public static readonly IReadOnlyList<string> validValuesBannerPositionX = Array.AsReadOnly<string>(["left", "center", "right"]);
    /// <summary>Allowed vertical banner positions.</summary>
    public static readonly IReadOnlyList<string> validValuesBannerPositionY = Array.AsReadOnly<string>(["top", "center", "bottom"]);
    /// <summary>Allowed build types of am_builds.txt.</summary>
    public static readonly IReadOnlyList<string> validValuesBuildType = Array.AsReadOnly<string>(["release", "test", "screenshot"]);
    /// <summary>Allowed banner methods.</summary>
    public static readonly IReadOnlyList<string> validValuesBannerMethod = Array.AsReadOnly<string>(["none", "file", "check", "mapp", "xml", "del", "script"]);
    /// <summary>Allowed orientations.</summary>
    public static readonly IReadOnlyList<string> validValuesOrientation = Array.AsReadOnly<string>(["ll", "lr", "p", "pud", "ar"]);

    /// <summary>The reader's logger ("AMConfigParser: ").</summary>
    public static readonly DEReriri deReriri = DEReriri.GetInstance("AMConfigParser: ");

    private static readonly RuntimeLocal<AMParseJsonConfig?> InstanceLocal = new();
    /// <summary>The live reader, or null.</summary>
    public static AMParseJsonConfig? instance { get => InstanceLocal.Value; set => InstanceLocal.Value = value; }
    private static readonly RuntimeLocal<bool> IsInitLocal = new();
    /// <summary>Set once the end check found am_builds.txt and am_project.txt both loaded.</summary>
    public static bool isInit { get => IsInitLocal.Value; set => IsInitLocal.Value = value; }
    private static readonly RuntimeLocal<bool> ProjectInfoErrorLocal = new();
    /// <summary>Set when reading am_project.txt failed.</summary>
    public static bool projectInfoError { get => ProjectInfoErrorLocal.Value; set => ProjectInfoErrorLocal.Value = value; }
    private static readonly RuntimeLocal<bool> BuildParamsErrorLocal = new();
    /// <summary>Set when reading am_builds.txt failed.</summary>
    public static bool buildParamsError { get => BuildParamsErrorLocal.Value; set => BuildParamsErrorLocal.Value = value; }
    private static readonly RuntimeLocal<bool> AppParamsErrorLocal = new();
    /// <summary>Set when reading app_config.json failed.</summary>
    public static bool appParamsError { get => AppParamsErrorLocal.Value; set => AppParamsErrorLocal.Value = value; }
    private static readonly RuntimeLocal<bool> ParsingBuildParamsLocal = new();
    /// <summary>Set when reading am_builds.txt started.</summary>
    public static bool parsingBuildParams { get => ParsingBuildParamsLocal.Value; set => ParsingBuildParamsLocal.Value = value; }
    private static readonly RuntimeLocal<bool> ParsingProjectInfoLocal = new();
    /// <summary>Set when reading am_project.txt started.</summary>
    public static bool parsingProjectInfo { get => ParsingProjectInfoLocal.Value; set => ParsingProjectInfoLocal.Value = value; }
    private static readonly RuntimeLocal<bool> ParsingAppConfigLocal = new();
    /// <summary>Set when reading app_config.json started.</summary>
    public static bool parsingAppConfig { get => ParsingAppConfigLocal.Value; set => ParsingAppConfigLocal.Value = value; }

    /// <summary>
    /// The callbacks waiting for the configuration, raised by every reading that ends with both files loaded
    /// (so twice when app_config.json completes last). Adding and removing are lock-free compare-and-swap loops.
    /// </summary>
    public static event Action? Init
    {
        add => Swap(ref InitLocal.Ref, handlers => (Action?)Delegate.Combine(handlers, value));
        remove => Swap(ref InitLocal.Ref, handlers => (Action?)Delegate.Remove(handlers, value));
    }

    private static readonly RuntimeLocal<Action?> InitLocal = new();

    /// <summary>Runs the callback at once when the configuration is read, otherwise adds it to <see cref="Init"/>.</summary>
    public static void isParseEnd(Action callback)
    {
        if (isInit)
        {
            callback();
            return;
        }

        Init += callback;
    }

    /// <summary>A new snapshot of the build parameters, or null while am_builds.txt is not loaded.</summary>
    public static AMBuildParams? GetAMBuildParams() => AMBuildParamsInside._loaded ? AMBuildParams.FromStore() : null;

    /// <summary>A new snapshot of the project information, or null while am_project.txt is not loaded.</summary>
    public static AMProjectInfo? GetAMProjectInfo() => AMProjectInfoInside._loaded ? AMProjectInfo.FromStore() : null;

    // The handler list is swapped in with compare-and-swap, so adding and removing never lose a handler.
    private static void Swap(ref Action? handlers, Func<Action?, Action?> change)
    {
        Action? seen;
        do
        {
            seen = handlers;
        }
        while (Interlocked.CompareExchange(ref handlers, change(seen), seen) != seen);
    }

    /// <summary>Becomes the one reader (a surplus one removes itself) and starts the three readings in order.</summary>
    protected override void Start()
    {
        if (instance is not null && instance != this && IsAlive(instance))
        {
            SceneObject.Destroy(Owner);
            return;
        }

        instance = this;
        SceneObject.KeepAcrossLoads(Owner);
        StartRoutine(ReadFile(ConfigFile.AppConfig));
        StartRoutine(ReadFile(ConfigFile.BuildParams));
        StartRoutine(ReadFile(ConfigFile.ProjectInfo));
    }

    /// <summary>One of the three configuration files.</summary>
    internal enum ConfigFile
    {
        /// <summary>app_config.json.</summary>
        AppConfig,
        /// <summary>am_builds.txt.</summary>
        BuildParams,
        /// <summary>am_project.txt.</summary>
        ProjectInfo,
    }

    /// <summary>
    /// Reads one file from a local path to its end check, synchronously; the readings of a start call this for local
    /// streaming assets, so the three complete in the order they were started.
    /// </summary>
    internal static void ReadLocal(ConfigFile file)
    {
        SetStarted(file);
        string path = PathOf(file);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception failure)
        {
            FailReading(file, failure.Message);
            EndCheck();
            return;
        }

        RunParseStep(file, text);
        EndCheck();
    }

    private static string PathOf(ConfigFile file) => Path.Combine(SdkCorePlatform.StreamingAssetsPath, FileName(file));

    private IEnumerator ReadFile(ConfigFile file)
    {
        if (!PathOf(file).Contains("://", StringComparison.Ordinal))
        {
            ReadLocal(file);
            yield break;
        }

        // Streaming assets served over http(s) are fetched without holding up the frame loop; a failed fetch gives
        // empty text, which the parse step rejects with its own message.
        SetStarted(file);
        using var request = SdkCorePlatform.FetchText(PathOf(file));
        yield return request;
        RunParseStep(file, request.Error is null ? request.Text : string.Empty);
        EndCheck();
    }

    private static void RunParseStep(ConfigFile file, string text)
    {
        try
        {
            ClearError(file);
            string? failure = file switch
            {
                ConfigFile.BuildParams => AMConfigParsing.ParseBuildParams(text),
                ConfigFile.ProjectInfo => AMConfigParsing.ParseProjectInfo(text),
                _ => AMConfigParsing.ParseAppConfig(text),
            };

            if (failure is null)
            {
                return;
            }

            if (file == ConfigFile.AppConfig)
            {
                EngineLog.Error(failure);
            }
            else
            {
                deReriri.LogError(failure);
            }

            SetError(file);
            SdkCorePlatform.Quit(INVALID_CONFIG_EXIT_CODE);
        }
        catch (Exception failure)
        {
            FailReading(file, failure.Message);
        }
    }

    private static void FailReading(ConfigFile file, string message)
    {
        deReriri.LogError("File reading error! Message: " + message);
        SetError(file);
        SdkCorePlatform.Quit(INVALID_CONFIG_EXIT_CODE);
    }

    private static void EndCheck()
    {
        if (!AMBuildParamsInside._loaded || !AMProjectInfoInside._loaded)
        {
            return;
        }

        isInit = true;
        Action? callbacks = InitLocal.Value;
        if (callbacks is null)
        {
            return;
        }

        // One failing callback must not keep the others from learning that the configuration is there.
        foreach (Action callback in callbacks.GetInvocationList().Cast<Action>())
        {
            try
            {
                callback();
            }
            catch (Exception failure)
            {
                deReriri.LogException(failure);
            }
        }
    }

    private static string FileName(ConfigFile file) => file switch
    {
        ConfigFile.BuildParams => AMBuildParamsInside.AM_BUILDS_FILE_NAME,
        ConfigFile.ProjectInfo => AMProjectInfoInside.AM_PROJECT_FILE_NAME,
        _ => AMAppConfigInside.AM_APP_FILE_NAME,
    };

    private static void SetStarted(ConfigFile file)
    {
        switch (file)
        {
            case ConfigFile.BuildParams: parsingBuildParams = true; break;
            case ConfigFile.ProjectInfo: parsingProjectInfo = true; break;
            default: parsingAppConfig = true; break;
        }
    }

    private static void SetError(ConfigFile file) => SetErrorFlag(file, true);

    private static void ClearError(ConfigFile file) => SetErrorFlag(file, false);

    private static void SetErrorFlag(ConfigFile file, bool value)
    {
        switch (file)
        {
            case ConfigFile.BuildParams: buildParamsError = value; break;
            case ConfigFile.ProjectInfo: projectInfoError = value; break;
            default: appParamsError = value; break;
        }
    }
}
