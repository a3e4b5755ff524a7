/*
 * Checks that loading the start scene a second time reaches the plug-in as one NewSceneEvent. The
 * first start has to run through to the menu beforehand, so that the facade is initialised and the
 * event count is known to be zero.
 */
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Game.Tests.Sdk.Core.Facade;

/// <summary>Automatic interstitials: which scene changes make the facade tell the plug-in that a new scene began.</summary>
public class FacadeSceneChangeTests
{
    [Fact]
    public void Opening_the_start_scene_again_is_a_scene_change_the_facade_sees()
    {
        using var bed = new FacadeTestBed(core => core.Mutate("am_project.txt", v => v["auto_interstitial_scenes"] = new List<object?> { "Menu", "SceneCustomCode" }));
        var scenes = bed.Host.Runtime.Scenes;
        scenes.Register(SceneNames.SceneCustomCode, StartupSceneBuilder.Build);
        scenes.Register(SceneNames.Menu, _ => new SceneObject("MenuRoot"));
        NativeBridge.nativeBridge = bed.Bridge;
        scenes.Load(0);
        bed.Host.Step(5);
        Assert.True(ZURodivi.ZURodivi.isInit);
        Assert.Equal(SceneNames.Menu, scenes.Active.Name);
        // Menu is in the configured list, yet the first arrival there sends nothing, so the event
        // counted below belongs to the second load.
        Assert.Empty(bed.Bridge.Of("NewSceneEvent"));

        bed.Load(SceneNames.SceneCustomCode);
        bed.Host.Step(3);

        Assert.Equal(SceneNames.Menu, scenes.Active.Name);
        Assert.Single(bed.Bridge.Of("NewSceneEvent"));
    }
}
