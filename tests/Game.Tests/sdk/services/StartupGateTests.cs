/*
 * Checks how the resource manager opens a static start-up gate and copies its settings into the
 * static fields of other plug-ins. StartManager prepares the scenes and activates a configured
 * manager; the tests then step frames until the gate opens or a setting arrives. Gate, waiting
 * callbacks and instance are static, so each test needs its own test bed to begin with the gate
 * shut.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Tests.Sdk.Core;
using Xunit;

namespace KnockoutLeague.Game.Tests.sdk.services;

/// <summary>The resource manager's start-up gate and the settings it pushes.</summary>
public class StartupGateTests
{
    private static CustomResourcesManager StartManager(SdkCoreTestBed bed, Action<CustomResourcesManager>? configure = null)
    {
        bed.Host.Runtime.Scenes.Register("SceneCustomCode", _ => { });
        bed.Host.Runtime.Scenes.Register("Menu", _ => new SceneObject("MenuRoot"));
        bed.Host.Runtime.Scenes.Load(0);
        // Finishes the scene switch at once, so the manager's object is created after it and not
        // in the middle of it.
        bed.Host.Runtime.LoadPendingSceneNow();
        var host = new SceneObject("CustomResourcesManager");
        // The object stays inactive while the component is added, which lets configure set the
        // fields before the manager starts. Activating it first would start the manager with
        // default values.
        host.SetActive(false);
        var manager = host.AddComponent<CustomResourcesManager>();
        configure?.Invoke(manager);
        host.SetActive(true);
        return manager;
    }

    [Fact]
    public void Callbacks_before_the_gate_run_once_when_it_opens_and_callbacks_after_it_run_at_once()
    {
        using var bed = new SdkCoreTestBed();
        var calls = new List<string>();
        CustomResourcesManager.isInitPlugin(() => calls.Add("first"));
        // Sits between two good callbacks on purpose: its exception must be logged and must not
        // keep the one after it from running.
        CustomResourcesManager.isInitPlugin(() => throw new InvalidOperationException("broken waiter"));
        CustomResourcesManager.isInitPlugin(() => calls.Add("second"));
        Assert.False(CustomResourcesManager.isInit);

        StartManager(bed);
        // Opening the gate takes frames, so the test steps until it happens, with a limit that
        // stops a stuck start-up from running forever.
        bed.Host.StepUntil(() => CustomResourcesManager.isInit, 5);

        Assert.Equal(["first", "second"], calls);
        Assert.Contains(bed.Lines, l => l.Text.Contains("a callback waiting on the start-up failed: broken waiter"));
        bool ranAtOnce = false;
        CustomResourcesManager.isInitPlugin(() => ranAtOnce = true);
        // No step lies between registering and this check, so the callback must have run inside
        // the call itself.
        Assert.True(ranAtOnce);
        bed.Host.Step(5);
        // Further frames must not run the waiting callbacks a second time.
        Assert.Equal(["first", "second"], calls);
        Assert.Equal("Menu", bed.Host.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void A_new_runtime_starts_with_the_gate_shut()
    {
        using (var bed = new SdkCoreTestBed())
        {
            StartManager(bed);
            bed.Host.StepUntil(() => CustomResourcesManager.isInit, 5);
            // Shows that the gate did open in the first runtime; otherwise finding it shut in the
            // next one would prove nothing.
            Assert.True(CustomResourcesManager.isInit);
        }

        using var next = new SdkCoreTestBed();
        Assert.False(CustomResourcesManager.isInit);
        Assert.Null(CustomResourcesManager.Instance);
    }

    [Fact]
    public void The_settings_reach_the_plugins_cc_settings()
    {
        using var bed = new SdkCoreTestBed();
        var manager = StartManager(bed, m =>
        {
            m.consoleFontSize = 40;
            m.cqsCustomMode = true;
            m.zuRodiviStartScreenOpacity = 0.5f;
            m.assetBundlesNextSceneName = "Menu";
        });

        // Read straight after StartManager with no frame stepped, so the settings must be pushed
        // during activation. The four enable flags are expected without configure setting them.
        Assert.True(ZURodivi.ZURodivi.customCodeEnable);
        Assert.True(VizizivOza.EventManager.customCodeEnable);
        Assert.True(DEReririConsole.customCodeEnable);
        Assert.True(CustomQualitySetup.CustomQualitySetup.customCodeEnable);
        Assert.Equal(40, DEReririConsole.ccFontSize);
        Assert.True(CustomQualitySetup.CustomQualitySetup.ccCustomMode);
        Assert.Equal(0.5f, ZURodivi.ZURodivi.ccStartScreenOpacity);
        Assert.Equal("Menu", CustomResourcesManagerAssetBundles.nextSceneName);

        // A change made after the start must also arrive, here within one frame.
        manager.zuRodiviDebugMode = true;
        bed.Host.Step(1);
        Assert.True(ZURodivi.ZURodivi.ccDebugMode);
    }

    [Fact]
    public void A_second_manager_removes_its_own_object()
    {
        using var bed = new SdkCoreTestBed();
        var first = StartManager(bed);
        // This object is active from the beginning, so the component meets the existing manager
        // straight away. The first one has to remain the instance.
        var second = new SceneObject("Second").AddComponent<CustomResourcesManager>();
        bed.Host.Step(1);

        Assert.Same(first, CustomResourcesManager.Instance);
        Assert.True(second.Owner.IsDestroyed);
    }
}
