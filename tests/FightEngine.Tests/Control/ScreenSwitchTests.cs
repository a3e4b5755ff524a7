using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Control;

/// <summary>
/// The one screen switch of the engine and the game's flow: input off and fade out; at the darkest point the game
/// ends or not, the current screen is hidden or not, the target shows as a screen or an overlay, a missing template
/// is logged and its stand-in (if any) follows; the host is asked to compact the heap while the screen is covered.
/// </summary>
public sealed class ScreenSwitchTests : IDisposable
{
    /// <summary>A screen that logs its show and hide hooks with its label.</summary>
    public sealed class LoggingScreen : ScreenBase
    {
        public string Label = "";
        public override AudioClip? ScreenMusic => null;
        public override void OnShow() => Log.Info("show " + Label);
        public override void OnHide() => Log.Info("hide " + Label);
    }

    private readonly FightTestBed bed = new();
    private readonly List<string> steps = new();

    public ScreenSwitchTests()
    {
        bed.StartController();
        FightController.ShowScreen(Screen("current"));
        FightController.ShowOverlay(Screen("overlay"));
        Log.MessageReceived += Record;
    }

    public void Dispose()
    {
        Log.MessageReceived -= Record;
        bed.Dispose();
    }

    private void Record(string text, string stack, LogType type)
    {
        if (text.StartsWith("show ") || text.StartsWith("hide ")) steps.Add(text);
        else if (text.Contains("screen not found")) steps.Add(type == LogType.Error ? "error: not found" : "warning: not found");
    }

    private static LoggingScreen Screen(string label)
    {
        var screen = SceneObject.CreateTemplate(label, ui: true).AddComponent<LoggingScreen>();
        screen.Label = label;
        return screen;
    }

    // The target, the hooks and log lines in order, the current screen after and the overlays left open.
    public static TheoryData<string, string[], string?, int> Cases => new()
    {
        { "to a screen", ["hide overlay", "hide current", "show target"], "target", 0 },
        { "over the current screen", ["show target"], "current", 2 },
        { "to a missing template", ["hide overlay", "hide current", "error: not found"], null, 0 },
        { "over a missing template, or else to the menu", ["warning: not found", "hide overlay", "hide current", "show menu"], "menu", 0 },
        { "to the start of a game", ["hide overlay", "hide current"], "battle", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_switch_fades_out_then_ends_the_game_hides_the_current_screen_and_shows_its_target_in_that_order(
        string target, string[] expected, string? currentAfter, int overlaysAfter)
    {
        ScreenSwitch? how = target switch
        {
            "to a screen" => ScreenSwitch.To(Screen("target"), "targetScreen"),
            "over the current screen" => ScreenSwitch.Over(Screen("target"), "targetScreen"),
            "to a missing template" => ScreenSwitch.To(null, "targetScreen"),
            "over a missing template, or else to the menu" =>
                ScreenSwitch.Over(null, "targetScreen", orElse: ScreenSwitch.To(Screen("menu"), "menuScreen")),
            _ => null,
        };

        EngineRuntime.Current.TakeCompactionRequest();
        if (how is null) FightController.StartGame(0.4f);
        else FightController.Switch(how, 0.4f);
        bed.Host.StepSeconds(0.1f);
        Assert.Empty(steps);
        Assert.False(FightController.eventSystemEnabled);
        Assert.InRange(CameraFade.Alpha, 0.2f, 0.9f);
        Assert.False(EngineRuntime.Current.CompactionRequested);

        bed.Host.StepSeconds(1f);
        Assert.Equal(expected, steps);
        // The host compacts the heap behind the fade colour, after the darkest point.
        Assert.True(EngineRuntime.Current.TakeCompactionRequest());
        Assert.True(FightController.eventSystemEnabled);
        Assert.Equal(0, CameraFade.Alpha);
        string? shown = FightController.currentScreen switch { LoggingScreen s => s.Label, DefaultBattleScreen => "battle", _ => null };
        Assert.Equal(currentAfter, shown);
        Assert.Equal(overlaysAfter, FightController.overlays.Count);
    }

    [Fact]
    public void A_switch_ends_a_running_game_unless_it_opens_over_it()
    {
        FightController.StartGame(0);
        bed.Host.StepSeconds(1f);
        Assert.True(FightController.gameRunning);
        steps.Clear();

        FightController.Switch(ScreenSwitch.Over(Screen("result"), "resultScreen"), 0);
        bed.Host.Step();
        Assert.True(FightController.gameRunning);

        FightController.Switch(ScreenSwitch.To(Screen("menu"), "menuScreen"), 0);
        bed.Host.Step();
        Assert.False(FightController.gameRunning);
        Assert.Equal(["show result", "hide result", "show menu"], steps);
    }
}
