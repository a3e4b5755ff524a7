/*
 * Plays player 1's on-screen buttons in a headless engine. A test starts a fight, puts the pointer
 * on a button or changes its labels or keys, and then reads the virtual button, the fighter's
 * action or the text on the button. The test bed and its engine live for one test, while the
 * controllers' key bindings outlive it, so a test that rebinds a key has to restore it.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Ui;

/// <summary>Player 1's on-screen buttons press the virtual buttons the side's controls read.</summary>
public sealed class TouchControlsTests : IDisposable
{
    private readonly FightTestBed bed = new();
    private HeadlessHost Host => bed.Host;

    public void Dispose() => bed.Dispose();

    private void StartHumanFight()
    {
        // Side 1 must be human, since a computer-controlled player 1 gets no buttons. Side 2 is
        // human too and receives no input, so what player 1 does comes from the test's own
        // presses.
        bed.StartController(cpu1: false, cpu2: false);
        FightController.StartGame(0);
        // Past "Round 1" and "Fight!": the fighters may act.
        Host.StepUntil(() => FightController.battle!.Match!.Phase == RoundPhase.Fighting, 10);
    }

    [Theory]
    [InlineData("P1Button1", MoveKind.Punch)]
    [InlineData("P1Button2", MoveKind.Kick)]
    [InlineData("P1Button5", MoveKind.Throw)]
    public void Pressing_an_attack_button_makes_player_one_attack(string button, MoveKind move)
    {
        StartHumanFight();
        // The press is held across one stepped frame before the virtual button is read, and the
        // release is followed by frames of its own.
        Host.Pointer(Host.CenterOf(button), true);
        Host.Step();
        Assert.True(Host.Runtime.VirtualButtons.Get(button));
        Host.Pointer(Host.CenterOf(button), false);
        // Three frames are enough for the release to arrive and the attack to begin, and few
        // enough that the fighter is still attacking when its action is read below.
        Host.Step(3);
        Assert.False(Host.Runtime.VirtualButtons.Get(button));
        Fighter p1 = FightController.battle!.Match!.Player1;
        Assert.Equal(FighterAction.Attack, p1.Action);
        Assert.Equal(move, p1.Move!.Kind);
    }

    [Fact]
    public void Holding_block_guards_and_the_pause_button_pauses()
    {
        StartHumanFight();
        Host.Pointer(Host.CenterOf("P1Button4"), true);
        Host.Step(3);
        Assert.Equal(FighterAction.Block, FightController.battle!.Match!.Player1.Action);
        // Block is let go before the pause click, so the click begins with the pointer up.
        Host.Pointer(Host.CenterOf("P1Button4"), false);
        Host.Step();

        Host.Click("P1Menu");
        Host.Step(3);
        Assert.True(FightController.IsPaused());
    }

    [Fact]
    public void The_super_button_fills_with_player_one_gauge()
    {
        StartHumanFight();
        CharacterInfo p1 = FightController.battle!.Player1;
        // The fill image is a direct child of the button named "Gauge"; First throws if there is
        // none, which fails the test.
        UiImage gauge = Host.Find("P1Button3")!.Transform.Children.Select(c => c.Owner).First(o => o.Name == "Gauge").GetComponent<UiImage>()!;
        Assert.Equal(0, gauge.FillAmount);
        // Half of the maximum should give a fill of 0.5. The check rounds to two decimals, so a
        // small rounding difference in the half does no harm.
        FightController.battle.Match!.Player1.Gauge = p1.maxGaugePoints / 2;
        Host.Step(2);
        Assert.Equal(0.5f, gauge.FillAmount, 2);
    }

    [Fact]
    public void A_computer_controlled_player_one_gets_no_on_screen_buttons()
    {
        bed.StartController(cpu1: true, cpu2: true);
        FightController.StartGame(0);
        Host.Step(2);
        // The whole button group must be absent, not just one button.
        Assert.Null(Host.Find(TouchControls.GroupName));
    }

    private string LabelOf(string button, string part = "Label") => Host.Find(button)!.FindDescendant(part)!.GetComponent<UiText>()!.Text;

    [Fact]
    public void Button_words_follow_the_label_translator_and_symbols_stay()
    {
        // Only the punch word gets a translation; every other label gets an empty answer.
        FightController.labelTranslator = label => label == FightLabels.Punch ? "SCHLAG" : "";
        StartHumanFight();
        Assert.Equal("SCHLAG · J", LabelOf("P1Button1"));
        Assert.Equal("KICK · K", LabelOf("P1Button2")); // an empty answer keeps the engine's word
        Assert.Equal("< · A", LabelOf("P1Left"));

        // The translator is swapped while the buttons already exist, so RefreshLabels has to run
        // before the new words show. The answer "wrong" for "<" must never appear, because symbols
        // are not translated.
        FightController.labelTranslator = label => label == "<" ? "wrong" : label.ToLowerInvariant();
        FightController.RefreshLabels();
        Assert.Equal("punch · J", LabelOf("P1Button1"));
        Assert.Equal("block · S", LabelOf("P1Button4"));
        Assert.Equal("< · A", LabelOf("P1Left"));

        // A translator that throws must not break the refresh: the button falls back to the
        // engine's own word and the failure is logged as an error.
        FightController.labelTranslator = _ => throw new InvalidOperationException("broken dictionary");
        FightController.RefreshLabels();
        Assert.Equal("SUPER · L", LabelOf("P1Button3"));
        Assert.NotEmpty(bed.Errors);
    }

    [Fact]
    public void A_rebound_key_shows_on_its_button_at_once_and_the_pause_key_stands_beside_the_pause_button()
    {
        SideBindings bindings = FightController.GetController(1).Bindings;
        try
        {
            StartHumanFight();
            Assert.Equal("Esc", LabelOf("P1Menu", "Key"));
            Assert.Equal("II", LabelOf("P1Menu"));

            // No RefreshLabels call and no stepped frame come between Bind and the check, so the
            // binding change itself has to update the button.
            bindings.Bind(FightButton.Punch, [Key.U], [GamepadButton.West], ["P1Button1"]);
            Assert.Equal("PUNCH · U", LabelOf("P1Button1"));
            bindings.Bind(FightButton.Menu, [Key.P], [GamepadButton.Start], ["P1Menu"]);
            Assert.Equal("P", LabelOf("P1Menu", "Key"));
        }
        finally
        {
            // The controllers outlive the test's engine: put player 1's keys back.
            bindings.CopyFrom(SideBindings.Player1());
        }
    }
}
