/*
 * Feeds JSON text to EventsPluginSettings.Parse, and the shipped file to Load, then compares the
 * result with a default instance. Every warning logged meanwhile is collected through
 * Log.MessageReceived, so a test can tell a silent fallback from a reported one. xUnit builds a
 * new instance for each test case, which starts each with an empty warning list.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Events;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Events;

/// <summary>The plug-in's settings file: values taken, bad ones replaced by their defaults with a log line.</summary>
public class EventsPluginSettingsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists before Record is
    /// subscribed.
    /// </summary>
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });
    private readonly List<string> warnings = [];

    public EventsPluginSettingsTests() => Log.MessageReceived += Record;

    public void Dispose()
    {
        // The event belongs to the static Log and would otherwise keep this instance alive and
        // recording during later tests.
        Log.MessageReceived -= Record;
        host.Dispose();
    }

    [Fact]
    public void Good_values_are_taken()
    {
        // The comment and the trailing comma, which strict JSON forbids, must both be accepted
        // without a warning.
        EventsPluginSettings settings = EventsPluginSettings.Parse("""
            { "interstitial_fill_rate": 0.25, "reward_amount": 10, "privacy_url": "http://k.example/p",
              "social_networks": ["vk"], "seed": 4, // comments are allowed
            }
            """);

        Assert.Equal((0.25, 10, "http://k.example/p", 4), (settings.InterstitialFillRate, settings.RewardAmount, settings.PrivacyUrl, settings.Seed));
        Assert.Equal(["vk"], settings.SocialNetworks);
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("interstitial_fill_rate", "1.5")]
    [InlineData("interstitial_load_seconds", "-1")]
    [InlineData("reward_amount", "2.5")]
    [InlineData("reward_amount", "\"50\"")]
    [InlineData("banner_height", "0")]
    [InlineData("privacy_url", "\"javascript:alert(1)\"")]
    [InlineData("tos_url", "\"file:///etc/passwd\"")]
    [InlineData("social_networks", "[\"vk\", 3]")]
    [InlineData("seed", "\"x\"")]
    public void A_bad_value_keeps_its_default_and_is_logged(string key, string value)
    {
        var defaults = new EventsPluginSettings();

        EventsPluginSettings settings = EventsPluginSettings.Parse("{\"" + key + "\": " + value + "}");

        // Records compare a collection member by its own equality, usually by reference, so the
        // default list is swapped in here and the contents are compared on the next line.
        Assert.Equal(defaults, settings with { SocialNetworks = defaults.SocialNetworks });
        Assert.Equal(defaults.SocialNetworks, settings.SocialNetworks);
        Assert.Contains(warnings, w => w.Contains(key, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"interstitial_fill_rat\": 0.5}")]
    public void Unreadable_text_or_unknown_members_give_the_defaults_with_a_warning(string text)
    {
        // The misspelled "interstitial_fill_rat" must not be taken for the real key: its 0.5 is
        // dropped and the default rate stays.
        Assert.Equal(new EventsPluginSettings().InterstitialFillRate, EventsPluginSettings.Parse(text).InterstitialFillRate);
        Assert.NotEmpty(warnings);
    }

    [Fact]
    public void The_shipped_settings_file_reads_without_a_warning()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "ShippedConfig", EventsPluginSettings.FileName);

        EventsPluginSettings settings = EventsPluginSettings.Load(shipped);

        var defaults = new EventsPluginSettings();
        Assert.Empty(warnings);
        // The shipped file has to spell out the same values as the code's defaults, so changing
        // one side alone fails here.
        Assert.Equal(defaults, settings with { SocialNetworks = defaults.SocialNetworks });
        Assert.Equal(defaults.SocialNetworks, settings.SocialNetworks);
    }

    private void Record(string text, string stack, LogType type)
    {
        // Messages of other types are ignored, so the Assert.Empty checks speak of warnings only.
        if (type == LogType.Warning)
        {
            warnings.Add(text);
        }
    }
}
