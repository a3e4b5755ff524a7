using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Control;

/// <summary>Screen templates built later: one at a time, or all of them as soon as anything reads a screen slot.</summary>
public sealed class DeferredScreenTemplateTests : IDisposable
{
    private readonly FightTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Deferred_templates_are_built_one_at_a_time_or_all_before_a_slot_is_read()
    {
        var gui = new GuiOptions();
        var built = new List<string>();
        gui.Defer(() => { built.Add("menu"); gui.mainMenuScreen = DefaultScreens.Template<DefaultMainMenuScreen>("Menu"); });
        gui.Defer(() => { built.Add("options"); gui.optionsScreen = DefaultScreens.Template<DefaultOptionsScreen>("Options"); });
        gui.Defer(() => built.Add("credits"));

        Assert.True(gui.BuildNextDeferred());
        Assert.Equal(["menu"], built);

        // Any slot, even one no builder fills, first builds what is still waiting, in order.
        Assert.Null(gui.pauseScreen);
        Assert.Equal(["menu", "options", "credits"], built);
        Assert.IsType<DefaultOptionsScreen>(gui.optionsScreen);
        Assert.False(gui.HasDeferred);
        Assert.False(gui.BuildNextDeferred());
    }

    [Fact]
    public void A_failing_builder_is_logged_and_the_others_are_built_all_the_same()
    {
        var gui = new GuiOptions();
        gui.Defer(() => throw new InvalidOperationException("broken layout"));
        gui.Defer(() => gui.creditsScreen = DefaultScreens.Template<DefaultCreditsScreen>("Credits"));

        Assert.IsType<DefaultCreditsScreen>(gui.creditsScreen);
        Assert.Contains(bed.Errors, e => e.Contains("broken layout"));
    }
}
