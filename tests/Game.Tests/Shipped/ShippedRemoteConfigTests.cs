using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Tests.Web;
using KnockoutLeague.Plugins.Events;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// The shipped game against a configuration server whose reply cannot be used: the game keeps the document it has
/// (here the default one), so the session's interstitials are still scheduled, and the failure is recorded as one.
/// </summary>
public sealed class ShippedRemoteConfigTests : IDisposable
{
    private readonly LocalHttpServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("""{"somethingElse": {"version": "9", "config": {"Cycles": [["AdsWindow"]]}}}""", "has no \"offers\" provider")]
    [InlineData("""{"offers": {"version": "9", "config": {"Interstitial": "none", "Cycles": 3, "StartInterstitial": "teaser", "InterstitialOnSessions": [0]}}}""", "none of the 4 sections")]
    public void An_unusable_reply_is_not_kept_and_the_session_still_opens_on_its_start_interstitial(string reply, string recorded)
    {
        server.Route("/api/v1/get-config", c => LocalHttpServer.Reply(c, 200, reply));
        using var game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            GCCStaticData.serverOverride = server.Url("");
            EventsPlugin.Register(EngineRuntime.Current, new EventsPluginSettings { InterstitialLoadSeconds = 0.5f, InterstitialFillRate = 1.0, Seed = 5 });
        }, interstitials: true);

        game.WaitFor<ZentaMainMenuScreen>();
        Assert.True(game.Host.StepUntil(() => game.Host.Find(TournamentTeaserWindowLayout.Id) is { ActiveInHierarchy: true }, 3f),
            "the start interstitial did not open");
        Assert.Single(server.Seen);
        Assert.Contains(recorded, GCCStaticData.error_auth);
        Assert.Equal("error", GCCconfigsHandler.balancer_config);
        Assert.DoesNotContain("somethingElse", Preferences.GetString(GCCconfigsHandler.STORAGE_KEY));
        Assert.NotEqual("9", GCCconfigsHandler.jsonNode?["offers"]?["version"]?.Value);
    }
}
