using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Tests.Shipped.Layout;
using KnockoutLeague.Plugins.Events;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// The banner of the desktop plug-in over the shipped game: it shows on the screens that ask for it (the main menu)
/// and on no other, whichever screen the player comes from, fights included.
/// </summary>
public sealed class ShippedBannerTests : IDisposable
{
    private EventsNetwork? network;
    private readonly ShippedGame game;

    public ShippedBannerTests() => game = new ShippedGame(() =>
    {
        ShippedGame.ReturningPlayer();
        network = EventsPlugin.Register(EngineRuntime.Current);
    });

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    [Fact]
    public void Only_the_main_menu_shows_the_banner_on_a_walk_through_every_screen_and_a_fight()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        var menu = FightController.config.guiOptions.mainMenuScreen!;
        Assert.True(network!.BannerShown, "the main menu asks for the banner");

        var wrong = new List<string>();
        foreach (var (name, template) in ShippedScreens.All(FightController.config))
        {
            // Each screen as reached from the main menu, the banner's one screen.
            FightController.SwitchTo(menu, fadeTime: 0);
            Host.Step(3);
            FightController.SwitchTo(template, fadeTime: 0);
            Host.Step(3);
            if (network.BannerShown != (template == menu)) wrong.Add($"{name}: banner {(network.BannerShown ? "shown" : "hidden")}");
        }
        Assert.Empty(wrong);

        FightController.SwitchTo(menu, fadeTime: 0);
        Host.Step(3);
        GameFlow.StartSingleMode();
        Assert.True(Host.StepUntil(() => FightController.gameRunning && ShippedGame.Screen is DefaultBattleScreen, 15), "the fight did not start");
        Assert.False(network.BannerShown, "a fight shows no banner");
    }

    [Fact]
    public void The_controls_page_reached_through_the_options_shows_no_banner()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        game.ClickWhenShown("OptionsButton");
        game.ClickWhenShown("ControlsButton");
        game.WaitForElement("ControlsKeyPunch");
        Host.StepSeconds(1f);
        Assert.False(network!.BannerShown);

        Host.TapKey(Key.Escape);
        game.ClickWhenShown("OptionsBackButton");
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.True(network.BannerShown, "back on the main menu the banner returns");
    }
}
