using System.Globalization;
using System.Text.Json;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// How the desktop ad network behaves: load times, fill rates, the close delay, the rewarded video's length and
/// reward, the banner's size, the legal addresses, the networks to share to and the connectivity time-out. Read from
/// "events_plugin.json" in the streaming assets; a missing file gives the defaults, and a bad value is logged and
/// replaced by its default.
/// </summary>
public sealed record EventsPluginSettings
{
    /// <summary>The settings file in the streaming assets.</summary>
    public const string FileName = "events_plugin.json";

    /// <summary>Seconds an interstitial takes to load.</summary>
    public float InterstitialLoadSeconds { get; init; } = 2f;

    /// <summary>Share of interstitial loads that fill (0 to 1); the others fail and are retried.</summary>
    public double InterstitialFillRate { get; init; } = 0.9;

    /// <summary>Seconds before the close button of an interstitial appears.</summary>
    public float InterstitialCloseAfterSeconds { get; init; } = 3f;

    /// <summary>Least seconds between two interstitials that a new scene asks for; changed by "setInterstitialDelay".</summary>
    public int InterstitialDelaySeconds { get; init; } = 30;

    /// <summary>Seconds a rewarded video takes to load.</summary>
    public float RewardedLoadSeconds { get; init; } = 2f;

    /// <summary>Share of rewarded-video loads that fill (0 to 1).</summary>
    public double RewardedFillRate { get; init; } = 1.0;

    /// <summary>Length of a rewarded video in seconds.</summary>
    public float RewardedVideoSeconds { get; init; } = 6f;

    /// <summary>The reward a video watched to its end reports.</summary>
    public int RewardAmount { get; init; } = 50;

    /// <summary>Seconds before a load that did not fill is tried again.</summary>
    public float RetrySeconds { get; init; } = 8f;

    /// <summary>Banner width at the 1280 × 720 reference size.</summary>
    public float BannerWidth { get; init; } = 640f;

    /// <summary>Banner height at the 1280 × 720 reference size.</summary>
    public float BannerHeight { get; init; } = 80f;

    /// <summary>Address of the privacy policy.</summary>
    public string PrivacyUrl { get; init; } = "https://knockout-league.example/legal/privacy";

    /// <summary>Address of the licence agreement.</summary>
    public string EulaUrl { get; init; } = "https://knockout-league.example/legal/eula";

    /// <summary>Address of the terms of service.</summary>
    public string TosUrl { get; init; } = "https://knockout-league.example/legal/terms";

    /// <summary>The text of the register policy.</summary>
    public string RegisterText { get; init; } =
        "By creating an account you agree to the terms of service and to the privacy policy.";

    /// <summary>The networks a share can go to, in the order the plug-in names them.</summary>
    public IReadOnlyList<string> SocialNetworks { get; init; } = ["facebook", "vk", "twitter"];

    /// <summary>Seconds a connectivity check may take before it counts as offline.</summary>
    public float ConnectivityTimeoutSeconds { get; init; } = 5f;

    /// <summary>Seed of the fill draws; none takes one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The settings from the streaming assets' file, or the defaults when there is none.</summary>
    public static EventsPluginSettings Load(EngineRuntime runtime) =>
        Load(Path.Combine(runtime.Options.ContentRoot, "StreamingAssets", FileName));

    /// <summary>The settings from a file; a missing or unreadable file gives the defaults (logged when unreadable).</summary>
    public static EventsPluginSettings Load(string path)
    {
        if (!File.Exists(path))
        {
            return new EventsPluginSettings();
        }

        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (IOException failure)
        {
            Log.Warning($"Events plug-in: cannot read {FileName} ({failure.Message}); using the defaults.");
            return new EventsPluginSettings();
        }
        catch (UnauthorizedAccessException failure)
        {
            Log.Warning($"Events plug-in: cannot read {FileName} ({failure.Message}); using the defaults.");
            return new EventsPluginSettings();
        }
    }

    /// <summary>The settings from JSON text: each member that is missing or wrong keeps its default (logged).</summary>
    public static EventsPluginSettings Parse(string json)
    {
        var defaults = new EventsPluginSettings();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException failure)
        {
            Log.Warning($"Events plug-in: {FileName} is not valid JSON ({failure.Message}); using the defaults.");
            return defaults;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Events plug-in: {FileName} does not hold a JSON object; using the defaults.");
                return defaults;
            }

            var reader = new EventsSettingsReader(document.RootElement);
            var settings = new EventsPluginSettings
            {
                InterstitialLoadSeconds = reader.Seconds("interstitial_load_seconds", defaults.InterstitialLoadSeconds),
                InterstitialFillRate = reader.Share("interstitial_fill_rate", defaults.InterstitialFillRate),
                InterstitialCloseAfterSeconds = reader.Seconds("interstitial_close_after_seconds", defaults.InterstitialCloseAfterSeconds),
                InterstitialDelaySeconds = reader.Count("interstitial_delay_seconds", defaults.InterstitialDelaySeconds),
                RewardedLoadSeconds = reader.Seconds("rewarded_load_seconds", defaults.RewardedLoadSeconds),
                RewardedFillRate = reader.Share("rewarded_fill_rate", defaults.RewardedFillRate),
                RewardedVideoSeconds = reader.Seconds("rewarded_video_seconds", defaults.RewardedVideoSeconds),
                RewardAmount = reader.Count("reward_amount", defaults.RewardAmount),
                RetrySeconds = reader.Seconds("retry_seconds", defaults.RetrySeconds),
                BannerWidth = reader.Size("banner_width", defaults.BannerWidth),
                BannerHeight = reader.Size("banner_height", defaults.BannerHeight),
                PrivacyUrl = reader.Address("privacy_url", defaults.PrivacyUrl),
                EulaUrl = reader.Address("eula_url", defaults.EulaUrl),
                TosUrl = reader.Address("tos_url", defaults.TosUrl),
                RegisterText = reader.Text("register_text", defaults.RegisterText),
                SocialNetworks = reader.Names("social_networks", defaults.SocialNetworks),
                ConnectivityTimeoutSeconds = reader.Seconds("connectivity_timeout_seconds", defaults.ConnectivityTimeoutSeconds),
                Seed = reader.Seed("seed"),
            };
            reader.WarnAboutUnknownMembers();
            return settings;
        }
    }
}
