/*
 * Tests when a scene change makes the facade send NewSceneEvent to the plug-in. The first test
 * puts the rule, MayRequestInterstitial, through a table of cases. The others start a facade on a
 * test bed, load scenes and count the events that reach the bridge, which also covers the frame
 * watch that notices the change. Configuration has to be altered before the facade starts, as it
 * is read then.
 */
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Tests.core.facade;
using Xunit;
using ZURodivi;
using Scene = ZURodivi.ZURodivi.AutoInterstitialScene;

namespace KnockoutLeague.Game.Tests.sdk.core.facade;

/// <summary>Automatic interstitials: which scene changes make the facade tell the plug-in that a new scene began.</summary>
public class FacadeSceneChangeTests
{
    /// <summary>
    /// Short notation for the rows below: "Arena!" is a scene named Arena with skip set, "" is an
    /// empty list and null is no list at all.
    /// </summary>
    private static List<Scene>? List(string? names) =>
        names is null ? null : names.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => new Scene { name = n.TrimEnd('!'), skip = n.EndsWith('!') }).ToList();

    /// <summary>
    /// No list ("none") admits the change from Menu to Arena, while an empty list admits none. The
    /// list is matched against the scene entered, so "Menu" does not help a change to Arena. An
    /// empty previous name, the start scene as previous, a skip mark or the opt-out object each
    /// prevent the request.
    /// </summary>
    [Theory]
    [InlineData("none", "Menu", "Arena", false, true)]
    [InlineData("", "Menu", "Arena", false, false)]
    [InlineData("Arena", "Menu", "Arena", false, true)]
    [InlineData("Arena!", "Menu", "Arena", false, false)]
    [InlineData("Menu", "Menu", "Arena", false, false)]
    [InlineData("Arena", "", "Arena", false, false)]
    [InlineData("Arena", "SceneCustomCode", "Arena", false, false)]
    [InlineData("none", "SceneCustomCode", "Arena", false, false)]
    [InlineData("Arena", "Menu", "Arena", true, false)]
    [InlineData("none", "Menu", "Arena", true, false)]
    public void The_decision_table_of_a_scene_change(string scenes, string previous, string next, bool optOut, bool requests)
    {
        using var bed = new FacadeTestBed();
        // The opt-out is an object with the constant's name placed in the scene, beside the
        // ordinary Floor.
        bed.AddScene(next, optOut ? ["Floor", ZURodivi.ZURodivi.NO_NEW_SCENE_EVENT] : ["Floor"]);
        // The scene entered is really loaded, because the rule takes the active scene itself; the
        // previous one is passed merely as a name.
        bed.Host.Runtime.Scenes.Load(next);
        bed.Host.Step();

        Assert.Equal(requests, ZURodivi.ZURodivi.MayRequestInterstitial(bed.Host.Runtime.Scenes.Active, previous, List(scenes == "none" ? null : scenes)));
    }

    [Fact]
    public void Scene_changes_through_the_frame_watch_ask_the_plug_in_only_where_the_configuration_allows()
    {
        using var bed = new FacadeTestBed(core => core.Mutate("am_project.txt", v => v["auto_interstitial_scenes"] = new List<object?> { "Arena" }));
        bed.AddScene("Menu");
        bed.AddScene("Arena");
        bed.AddScene("Shop");
        bed.StartFacade();

        bed.Load("Menu");
        bed.Load("Arena");
        bed.Load("Shop");
        // Arena is entered twice, from Menu and from Shop, which accounts for the two events.
        // Entering Shop adds none because it is not listed.
        bed.Load("Arena");

        Assert.Equal(["Arena"], ZURodivi.ZURodivi.Instance!.autoInterstitialScenes!.Select(s => s.name));
        Assert.Equal(2, bed.Bridge.Of("NewSceneEvent").Count());
    }

    [Fact]
    public void No_automatic_interstitial_is_asked_for_while_a_disable_ads_request_waits()
    {
        using var bed = new FacadeTestBed();
        bed.AddScene("Menu");
        bed.AddScene("Arena");
        bed.StartFacade();
        // Without a list scene changes are admitted, so the waiting request is the one thing that
        // can hold the event back here.
        ZURodivi.ZURodivi.Instance!.autoInterstitialScenes = null;

        Ad.Banner.DisableAd();
        bed.Load("Arena");
        Assert.Empty(bed.Bridge.Of("NewSceneEvent"));

        // The plug-in's answer ends the wait. The next change asks again, and the count of one
        // shows that the change to Arena is not made up for afterwards.
        bed.Send("AdDisabledMessageHandler", "success");
        bed.Load("Menu");
        Assert.Single(bed.Bridge.Of("NewSceneEvent"));
    }

    [Fact]
    public void Opening_the_start_scene_again_is_a_scene_change_the_facade_sees()
    {
        // Both scenes are listed, so a missing event cannot be put down to the list.
        using var bed = new FacadeTestBed(core => core.Mutate("am_project.txt", v => v["auto_interstitial_scenes"] = new List<object?> { "Menu", "SceneCustomCode" }));
        var scenes = bed.Host.Runtime.Scenes;
        Resources.RegisterText("CustomCode/ZURodivi", "the SDK facade");
        scenes.Register(SceneNames.SceneCustomCode, StartupSceneBuilder.Build);
        scenes.Register(SceneNames.Menu, _ => new SceneObject("MenuRoot"));
        scenes.Load(0);
        // The start scene waits for the configuration server (none answers here) before it moves on.
        Assert.True(bed.Host.StepUntilReal(() => scenes.Active.Name == SceneNames.Menu && ZURodivi.ZURodivi.isInit));
        bed.Host.Step(2);
        Assert.Equal(SceneNames.Menu, scenes.Active.Name);
        Assert.Equal(SceneNames.Menu, ZURodivi.ZURodivi.Instance!.currentLevel);
        // Moving from the start scene to Menu sends nothing, although Menu is listed: leaving the
        // start scene does not count.
        Assert.Empty(bed.Bridge.Of("NewSceneEvent"));

        // Menu to the start scene is a normal change and sends one event. The start scene then
        // goes on to Menu by itself, which again sends none, so the total stays at one.
        bed.Load(SceneNames.SceneCustomCode);
        bed.Host.Step(3);

        Assert.Equal(SceneNames.Menu, scenes.Active.Name);
        Assert.Single(bed.Bridge.Of("NewSceneEvent"));
    }
}
