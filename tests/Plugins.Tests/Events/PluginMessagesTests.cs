/*
 * Compares the JSON text built by PluginMessages and CompactJson, character for character, with
 * the output of System.Text.Json for the same members.
 */
using System.Text.Json;
using KnockoutLeague.Plugins.Events;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Events;

/// <summary>The plug-in's messages read exactly as the framework's serializer writes the same members.</summary>
public sealed class PluginMessagesTests
{
    /// <summary>
    /// The samples hold what the serializer's default encoder escapes: quotes, HTML characters,
    /// control characters, Cyrillic and an emoji made of two UTF-16 units. A null must come out as
    /// a bare null.
    /// </summary>
    public static TheoryData<string?> Texts => new()
    {
        "plain", "", "quote \" and back\\slash", "<b>&'+</b>", "Привет, мир", "line\nbreak\ttab", "emoji 🥊", null,
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Messages_escape_as_the_serializer_does(string? text)
    {
        // The dictionary is written in the order it was filled, so the order of members is checked
        // too.
        Assert.Equal(
            JsonSerializer.Serialize(new Dictionary<string, string?> { ["bannerType"] = text, ["event"] = "loaded" }),
            PluginMessages.AdEvent(text!, "loaded"));
        Assert.Equal(
            JsonSerializer.Serialize(new Dictionary<string, string?> { ["network"] = "vk", ["result"] = "error", ["errorText"] = text }),
            PluginMessages.ShareResult("vk", "error", text!));
        Assert.Equal(JsonSerializer.Serialize(new[] { "vk", text }), CompactJson.Array(["vk", text!]));
    }

    [Fact]
    public void A_reward_nests_its_amount()
    {
        Assert.Equal("""{"bannerType":"rewardedVideo","event":"success","data":{"reward":25}}""", PluginMessages.RewardSuccess(25));
    }
}
