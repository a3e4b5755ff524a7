/*
 * Plays the controls page in a headless host: the tests click cells by element name, answer with
 * simulated keys or pad buttons, then check the cell labels, the stored preference text and the
 * bindings FightController holds. A change is followed from the press through the page to the text
 * and, in some tests, into a fight. Tests that start from other stored controls dispose the
 * running game and put a new one in the same field; its setup callback applies ReturningPlayer
 * first and writes the binding text after it.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Controls;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>The controls page of the shipped options: rebinding by the next press, swaps, reset, storage, and the fight using it.</summary>
public sealed class ShippedControlsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a test may swap in a second game. The old one is disposed before the
    /// swap, so Dispose has just the current one left to end.
    /// </summary>
    private ShippedGame game;

    /// <summary>
    /// xUnit builds a new instance for each fact and each theory row, so no test inherits another's
    /// rebinding through this field.
    /// </summary>
    public ShippedControlsTests() => game = new ShippedGame(ShippedGame.ReturningPlayer);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read through the field at every call; a host kept from the constructor would belong to a
    /// disposed game after a swap.
    /// </summary>
    private HeadlessHost Host => game.Host;

    private void Click(string name) => game.ClickWhenShown(name);

    private string Cell(string name) => Host.FindText(name + "Label")!;

    private void OpenControls()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Click("OptionsButton");
        Click("ControlsButton");
        game.WaitFor<ControlsScreen>();
    }

    // Chooses a cell, then answers with one press; the page takes input again once it is let go.
    private void Rebind(string cell, Action press)
    {
        Host.Click(cell);
        Host.Step(2);
        // Proves the page is listening before the press. Without this, a test expecting an
        // unchanged cell could pass because the click never registered.
        Assert.NotNull(((ControlsScreen)ShippedGame.Screen!).Waiting);
        press();
        Host.Step(3);
    }

    [Fact]
    public void The_next_key_or_button_is_bound_conflicts_swap_escape_cancels_and_reset_restores_the_stored_defaults()
    {
        OpenControls();
        Host.StepSeconds(1f);
        // The starting labels matter below: K has to be on kick for the swap to show.
        Assert.Equal(("J", "K", "X", "ESC"), (Cell("ControlsKeyPunch"), Cell("ControlsKeyKick"), Cell("ControlsPadPunch"), Cell("ControlsKeyMenu")));

        Rebind("ControlsKeyPunch", () => Host.TapKey(Key.Q));
        Assert.Equal("Q", Cell("ControlsKeyPunch"));
        // Just the first key is replaced: J,Z becomes Q,Z. The bar ends the keys and starts the
        // pad buttons.
        Assert.Contains("Punch=Q,Z|", Preferences.GetString(ControlSettings.PreferenceKey));

        // Escape while a key is awaited cancels; it neither binds nor leaves the page.
        Rebind("ControlsKeyKick", () => Host.TapKey(Key.Escape));
        Host.StepSeconds(1f);
        Assert.IsType<ControlsScreen>(ShippedGame.Screen);
        Assert.Equal("K", Cell("ControlsKeyKick"));

        // Q already belongs to punch, so the two actions trade first keys: kick goes from K to Q
        // and punch from Q to K. The status line must name both.
        Rebind("ControlsKeyKick", () => Host.TapKey(Key.Q));
        Assert.Equal(("Q", "K"), (Cell("ControlsKeyKick"), Cell("ControlsKeyPunch")));
        Assert.Contains("KICK", Host.FindText("ControlsStatus"));
        Assert.Contains("PUNCH", Host.FindText("ControlsStatus"));

        // The same swap on the pad: South, labelled A, was kick's, so kick receives the Y that
        // super gives up.
        Rebind("ControlsPadSuper", () => Host.TapButton(GamepadButton.South));
        Assert.Equal(("A", "Y"), (Cell("ControlsPadSuper"), Cell("ControlsPadKick")));

        // Pause takes a key of its own, and Escape still pauses.
        Rebind("ControlsKeyMenu", () => Host.TapKey(Key.P));
        // P goes in front and Escape stays as the second key, so the order in this list counts.
        Assert.Equal([Key.P, Key.Escape], FightController.GetController(1).Bindings.KeysOf(FightButton.Menu));

        Host.Click("ControlsResetButton");
        Host.Step(2);
        Assert.Equal(("J", "K", "Y", "ESC"), (Cell("ControlsKeyPunch"), Cell("ControlsKeyKick"), Cell("ControlsPadSuper"), Cell("ControlsKeyMenu")));
        // Reset removes the stored entry instead of writing the defaults out as text.
        Assert.False(Preferences.HasKey(ControlSettings.PreferenceKey));

        // With no cell waiting, Escape leaves the page, unlike the cancelled rebind above.
        Host.TapKey(Key.Escape);
        game.WaitFor<ZentaOptionsScreen>();
    }

    [Fact]
    public void The_main_menu_hint_names_every_fight_key_on_two_lines_and_follows_a_rebound_walk_key()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.Equal("J  PUNCH    K  KICK    L  SUPER    I  THROW\nA/D  WALK    S  BLOCK    ESC  PAUSE", Host.FindText("MenuHint"));

        OpenControls();
        Host.StepSeconds(1f);
        Rebind("ControlsKeyLeft", () => Host.TapKey(Key.Q));
        // Jumps straight to the main menu, where the hint is read again. Only the left half of the
        // walk pair changes: A/D becomes Q/D.
        FightController.StartMainMenuScreen(0);
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.StartsWith("Q/D  WALK", Host.FindText("MenuHint")!.Split('\n')[1]);
    }

    [Fact]
    public void A_rebound_punch_key_punches_in_the_next_fight_and_in_a_later_session()
    {
        OpenControls();
        Host.StepSeconds(1f);
        Rebind("ControlsKeyPunch", () => Host.TapKey(Key.Q));
        Assert.Equal("Q", Cell("ControlsKeyPunch"));
        AssertQPunches();

        // The next start of the game reads the stored keys.
        var stored = Preferences.GetString(ControlSettings.PreferenceKey);
        // The text was read before this game ends and is handed to the next one's setup, so both
        // run on the same stored controls.
        game.Dispose();
        game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            Preferences.SetString(ControlSettings.PreferenceKey, stored);
        });
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.Equal(Key.Q, FightController.GetController(1).Bindings.KeysOf(FightButton.Punch)[0]);
        Assert.StartsWith("Q  ", Host.FindText("MenuHint"));
        AssertQPunches();
    }

    private void AssertQPunches()
    {
        FightController.StartMainMenuScreen(0);
        game.WaitFor<ZentaMainMenuScreen>();
        Click("SingleFightButton");
        Click("ConfirmFighterButton");
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        var match = FightController.battle!.Match!;
        // The old key goes first: after Q the fighter could still be in the punch, and the check
        // that J does nothing would fail.
        Host.TapKey(Key.J);
        Host.Step(3);
        Assert.NotEqual(FighterAction.Attack, match.Player1.Action);
        Host.TapKey(Key.Q);
        Host.Step(3);
        Assert.Equal((FighterAction.Attack, MoveKind.Punch), (match.Player1.Action, match.Player1.Move?.Kind));
    }

    [Fact]
    public void Damaged_stored_controls_are_logged_and_the_default_keys_play()
    {
        game.Dispose();
        game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            // K stands for both punch and kick, a conflict inside the stored text itself.
            Preferences.SetString(ControlSettings.PreferenceKey, "Punch=K|West;Kick=K|South");
        });
        game.WaitFor<ZentaMainMenuScreen>();
        // Compares one entry of the written text, the fourth, which is Punch in the full string of
        // the next test.
        Assert.Equal(BindingText.Write(SideBindings.Player1()).Split(';')[3], BindingText.Write(FightController.GetController(1).Bindings).Split(';')[3]);
        Assert.Contains(game.Bed.Warnings, w => w.Contains("ControlSettings") && w.Contains("default keys"));
        // The rejected text stays stored as it was; falling back to the defaults does not
        // overwrite it.
        Assert.Equal("Punch=K|West;Kick=K|South", Preferences.GetString(ControlSettings.PreferenceKey));
    }

    [Fact]
    public void Stored_controls_from_before_the_throw_keep_the_players_keys_and_throw_with_what_is_left_of_the_default()
    {
        // Written by a build without the throw, by a player who had put the punch on I.
        const string stored = "Left=A,Left|DpadLeft;Right=D,Right|DpadRight;Block=S,Down|DpadDown,LeftShoulder;Punch=I,Z|West;Kick=K,X|South;"
                              + "Super=L,C|North,RightShoulder;Menu=Escape|Start,East;Skip=Tab|Select";
        game.Dispose();
        game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            Preferences.SetString(ControlSettings.PreferenceKey, stored);
        });
        game.WaitFor<ZentaMainMenuScreen>();
        var bindings = FightController.GetController(1).Bindings;
        Assert.Equal([Key.I, Key.Z], bindings.KeysOf(FightButton.Punch));
        Assert.Equal([Key.V], bindings.KeysOf(FightButton.Throw));
        Assert.Equal([GamepadButton.RightTrigger], bindings.PadOf(FightButton.Throw));
        Assert.DoesNotContain(game.Bed.Warnings, w => w.Contains("default keys"));

        Click("SingleFightButton");
        Click("ConfirmFighterButton");
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        var match = FightController.battle!.Match!;
        Host.TapKey(Key.V);
        Host.Step(3);
        Assert.Equal((FighterAction.Attack, MoveKind.Throw), (match.Player1.Action, match.Player1.Move?.Kind));
        // The throw must be over before the next tap, or the punch would be asked of a fighter who
        // is still busy.
        Assert.True(Host.StepUntil(() => match.Player1.IsFree, 5f));
        Host.TapKey(Key.I);
        Host.Step(3);
        Assert.Equal((FighterAction.Attack, MoveKind.Punch), (match.Player1.Action, match.Player1.Move?.Kind));
    }

    [Fact]
    public void Player_2_is_rebound_on_the_same_page_takes_none_of_player_1s_keys_and_drives_player_2()
    {
        OpenControls();
        Click("ControlsPlayerButton");
        Host.StepSeconds(0.5f);
        Assert.Equal(2, ((ControlsScreen)ShippedGame.Screen!).Player);
        Assert.Equal(("NUM 1", "←", "BACKSPACE"), (Cell("ControlsKeyPunch"), Cell("ControlsKeyLeft"), Cell("ControlsKeyMenu")));

        Rebind("ControlsKeyPunch", () => Host.TapKey(Key.P));
        Assert.Equal("P", Cell("ControlsKeyPunch"));
        // No comma before the bar: player 2's punch has a single key, stored under a preference of
        // its own.
        Assert.Contains("Punch=P|", Preferences.GetString(ControlSettings.Player2PreferenceKey));
        Assert.Equal([Key.J, Key.Z], FightController.GetController(1).Bindings.KeysOf(FightButton.Punch));

        // Player 1's keys and Escape are refused for player 2.
        foreach (var taken in new[] { Key.J, Key.A, Key.Escape })
        {
            // Across players a taken key is refused, where within one player it swaps. Kick stays
            // on NUM 2 after each of the three presses.
            Rebind("ControlsKeyKick", () => Host.TapKey(taken));
            Host.StepSeconds(0.3f);
            Assert.Equal("NUM 2", Cell("ControlsKeyKick"));
        }

        // Back on player 1's page the rows are player 1's.
        Click("ControlsPlayerButton");
        Host.StepSeconds(0.5f);
        Assert.Equal("J", Cell("ControlsKeyPunch"));
        Assert.Equal(Key.P, FightController.GetController(2).Bindings.KeysOf(FightButton.Punch)[0]);
    }

    /// <summary>
    /// The first row names one action and is accepted, giving P. The second puts Escape on punch,
    /// so punch falls back to Keypad1.
    /// </summary>
    [Theory]
    [InlineData("Punch=P|West", Key.P)]
    [InlineData("Punch=Escape|West", Key.Keypad1)]
    public void Player_2s_stored_keys_come_back_at_the_next_start_unless_they_take_escape(string stored, Key punch)
    {
        game.Dispose();
        game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            Preferences.SetString(ControlSettings.Player2PreferenceKey, stored);
        });
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.Equal(punch, FightController.GetController(2).Bindings.KeysOf(FightButton.Punch)[0]);
        Assert.DoesNotContain(Key.Escape, FightController.GetController(2).Bindings.KeysOf(FightButton.Menu));
    }
}
