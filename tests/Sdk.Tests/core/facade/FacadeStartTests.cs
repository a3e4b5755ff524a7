/*
 * Covers the facade's life from creation to destruction, using the recording bridge to see what it
 * tells the plug-in. A facade waits for the configuration, then takes the single static place,
 * renames its object and registers its listeners. Later facades, repeated configuration notices
 * and requests made too early are each checked against that state. Seven listener calls stand for
 * exactly one registration.
 */
using KnockoutLeague.Engine;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.core.facade;

/// <summary>The facade's start: waiting for the configuration, one per runtime, registering with the plug-in.</summary>
public class FacadeStartTests
{
    /// <summary>
    /// A callback handed over before the start is kept and run once when the facade is ready; one
    /// handed over afterwards runs at once, which takes the count from 1 to 2.
    /// </summary>
    [Fact]
    public void Once_the_configuration_is_read_the_facade_becomes_ZURodivi_and_registers_its_seven_listeners()
    {
        using var bed = new FacadeTestBed();
        int started = 0;
        ZURodivi.ZURodivi.isInitPlugin(() => started++);

        ZURodivi.ZURodivi facade = bed.StartFacade();

        Assert.True(ZURodivi.ZURodivi.isInit);
        Assert.Same(facade, ZURodivi.ZURodivi.Instance);
        Assert.Equal("ZURodivi", facade.Owner.Name);
        Assert.Equal("ZURodivi", ZURodivi.ZURodivi.currentReceiverName);
        Assert.True(facade.Owner.KeptAcrossLoads);
        Assert.NotNull(bed.Host.Find("AMConfigsParser"));
        // The slice cuts the fixed prefix and the closing bracket, so
        // "AddAdListener(ZURodivi,banner)" becomes "banner". The order of registration is checked
        // as well.
        Assert.Equal(
            ["banner", "interstitial", "video", "rewardedVideo", "sharing", "internet", "policy"],
            bed.Bridge.Calls.Where(c => c.StartsWith("AddAdListener", StringComparison.Ordinal)).Select(c => c[("AddAdListener(ZURodivi,".Length)..^1]));
        Assert.Equal(1, started);
        ZURodivi.ZURodivi.isInitPlugin(() => started++);
        Assert.Equal(2, started);
    }

    [Fact]
    public void A_build_paid_through_amazon_still_starts_the_facade()
    {
        // The change is made while the bed is being built, before any facade exists to read the
        // configuration. It overwrites the payment entry of the first set of build parameters.
        using var bed = new FacadeTestBed(core => core.Mutate("am_builds.txt", v =>
            ((Dictionary<string, object?>)((List<object?>)v["build_params"]!)[0]!)["payment"] = "amazon"));

        bed.StartFacade();

        Assert.True(ZURodivi.ZURodivi.isInit);
    }

    [Fact]
    public void A_second_facade_removes_its_own_object_and_the_first_stays()
    {
        using var bed = new FacadeTestBed();
        ZURodivi.ZURodivi first = bed.StartFacade();

        ZURodivi.ZURodivi second = bed.StartFacade(objectName: "Another");
        // The wait inside StartFacade can end at once, since the first facade already set isInit,
        // so this frame gives the second one time to remove itself.
        bed.Host.Step();

        Assert.False(Component.IsAlive(second));
        Assert.Same(first, ZURodivi.ZURodivi.Instance);
        Assert.Equal(7, bed.Bridge.Calls.Count(c => c.StartsWith("AddAdListener", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_configuration_notice_coming_twice_starts_the_facade_once_and_keeps_it()
    {
        using var bed = new FacadeTestBed();
        var host = new SceneObject("Facade");
        ZURodivi.ZURodivi facade = host.AddComponent<ZURodivi.ZURodivi>();
        // The reader raises its notice once per reading that completes the configuration: here twice in one frame.
        bed.Host.Step(2);
        Assert.True(ZURodivi.ZURodivi.isInit);

        // Reading the file again raises the notice after the start. The facade must not take
        // itself for a duplicate and remove its object, nor register a second time.
        AMParseJsonConfig.ReadLocal(AMParseJsonConfig.ConfigFile.AppConfig);
        bed.Host.Step();

        Assert.True(Component.IsAlive(facade));
        Assert.Same(facade, ZURodivi.ZURodivi.Instance);
        Assert.Equal(7, bed.Bridge.Calls.Count(c => c.StartsWith("AddAdListener", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Before the start the request is only remembered in a flag and nothing reaches the bridge.
    /// The start sends it ahead of the listener registrations and clears the flag; from then on a
    /// request goes straight through, giving two calls.
    /// </summary>
    [Fact]
    public void The_cross_asked_for_before_the_start_is_enabled_when_the_facade_starts()
    {
        using var bed = new FacadeTestBed();
        Ad.EnableCross(lockRequired: true);
        Assert.True(Ad.enableCrossRequired);
        Assert.Empty(bed.Bridge.Calls);

        bed.StartFacade();

        Assert.Equal("EnableCross(ZURodivi)", bed.Bridge.Calls.First());
        Assert.False(Ad.enableCrossRequired);
        Ad.EnableCross(lockRequired: false);
        Assert.Equal(2, bed.Bridge.Of("EnableCross").Count());
    }

    [Fact]
    public void The_facade_sets_the_bridges_trace_switch_from_its_own()
    {
        using var bed = new FacadeTestBed();
        bed.StartFacade(f => f.DebugMode = true);

        Assert.True(bed.Bridge.DebugMode);
    }

    /// <summary>
    /// Both the instance and isInit have to be cleared. If isInit stayed true, the second
    /// StartFacade would stop waiting before the new facade had taken the place.
    /// </summary>
    [Fact]
    public void A_destroyed_facade_gives_its_place_up_so_a_new_one_can_start()
    {
        using var bed = new FacadeTestBed();
        ZURodivi.ZURodivi first = bed.StartFacade();
        SceneObject.Destroy(first.Owner);
        bed.Host.Step();
        Assert.Null(ZURodivi.ZURodivi.Instance);
        Assert.False(ZURodivi.ZURodivi.isInit);

        ZURodivi.ZURodivi second = bed.StartFacade();

        Assert.Same(second, ZURodivi.ZURodivi.Instance);
    }
}
