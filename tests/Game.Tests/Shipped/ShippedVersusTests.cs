/*
 * Drives local versus play through a headless host: keys, pad buttons and clicks go in, and the
 * screens, the on-screen text and FightController's static state are checked. A fight test goes
 * through OpenChoice to the fighter choice, has both sides confirm, then calls Fighting to wait
 * for the live match. Battle, config and overlays are static, so the helpers read them afresh at
 * each use, and a rematch needs a new call to Fighting. The autoplay theory only calls
 * VersusAutoplay with plain strings.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Versus;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>Two people at one machine: the fighter choice, a best-of-three with both sides at the keys, the result and the rematch.</summary>
public sealed class ShippedVersusTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each test, and each row of
    /// the theory, gets its own game and disposes of it.
    /// </summary>
    private readonly ShippedGame game = new(ShippedGame.ReturningPlayer);

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// Call this first in a test: it waits for the main menu, cuts every fighter to 60 life points
    /// and only then opens the choice. The half second at the end puts the keys a test sends next
    /// after the screen's first frames.
    /// </summary>
    private VersusSelectScreen OpenChoice()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        // Quick rounds: every fighter of the roster falls to a few punches.
        foreach (var c in FightController.config.yourCharacters) c.lifePoints = 60;
        game.ClickWhenShown("VersusButton");
        var choice = game.WaitFor<VersusSelectScreen>();
        Host.StepSeconds(0.5f);
        return choice;
    }

    /// <summary>
    /// Holds the key for two steps and leaves it up for two, so that two taps of the same key in a
    /// row arrive as two presses and not as one long one.
    /// </summary>
    private void Tap(Key key)
    {
        Host.PressKey(key);
        Host.Step(2);
        Host.ReleaseKey(key);
        Host.Step(2);
    }

    /// <summary>
    /// The pattern also fails on a null battle or match, so this may be called while the fight is
    /// still loading; it gives up after 20 seconds.
    /// </summary>
    private Match Fighting()
    {
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        return FightController.battle!.Match!;
    }

    // One side walks in and punches until the match is decided; the other stands.
    private void Beat(Key walk, Key punch)
    {
        // A missing battle counts as undecided, so the loop keeps stepping. The cap stops a fight
        // that never ends from hanging the run, and the assertion after the loop turns it into a
        // failure.
        for (var i = 0; i < 30000 && FightController.battle?.Result is null; i++)
        {
            // Walk in while out of reach, punch once close.
            var m = FightController.battle?.Match;
            // Fighters at 300 and 380 are 80 apart and close; at 300 and 385 they are 85 apart and
            // the walk goes on. Without a match this is false.
            var close = m is not null && Math.Abs(m.Player1.X - m.Player2.X) < 85;
            if (close) Host.ReleaseKey(walk); else Host.PressKey(walk);
            if (close && i % 8 == 0) Host.PressKey(punch);
            // The key goes down at i = 8, up at 12 and down again at 16, giving separate punches.
            // The release does not ask for closeness, so the key is not left down when the other
            // fighter moves out of reach.
            if (i % 8 == 4) Host.ReleaseKey(punch);
            Host.Step();
        }
        // The loop can end with either key still down, which would carry over into the next screen
        // or fight.
        Host.ReleaseKey(walk);
        Host.ReleaseKey(punch);
        Assert.NotNull(FightController.battle?.Result);
    }

    [Fact]
    public void Both_players_pick_at_once_fight_best_of_three_at_the_keys_and_the_rematch_counts_the_session_score()
    {
        var choice = OpenChoice();
        var roster = FightController.config.yourCharacters;
        Tap(Key.D);               // player 1's cursor moves on
        Tap(Key.Left);            // player 2's cursor moves back
        // The cursors start on entries 0 and 1, so one move each crosses them: 0 + 1 = 1 for
        // player 1 and 1 - 1 = 0 for player 2.
        Assert.Equal(roster[1], choice.Picked(1));
        Assert.Equal(roster[0], choice.Picked(2));
        Tap(Key.J);
        Assert.True(choice.IsReady(1));
        Assert.False(choice.IsReady(2));
        Assert.False(choice.arenaRow!.ActiveSelf);
        Tap(Key.Keypad1);
        Assert.True(choice.IsReady(2));
        Assert.True(choice.arenaRow!.ActiveSelf);
        Tap(Key.D);               // the first arena instead of a random one
        Assert.Same(FightController.config.stages[0], choice.Arena);
        // The key that confirmed the fighter now confirms the arena, because both sides are ready;
        // this starts the fight.
        Tap(Key.J);

        var match = Fighting();
        Assert.Equal(GameMode.VersusMode, FightController.gameMode);
        // On screen only the pause: no walk or action buttons that only player 1 could use.
        Assert.True(Host.Find("P1Menu")?.ActiveInHierarchy);
        Assert.All(new[] { "P1Left", "P1Right", "P1Button1", "P1Button5" }, name => Assert.Null(Host.Find(name)));
        Assert.False(FightController.GetCPU(1));
        Assert.False(FightController.GetCPU(2));
        Assert.Equal(3, FightController.config.roundOptions.totalRounds);
        Assert.Same(FightController.config.stages[0], FightController.battle!.Stage);

        // Player 2's arrow moves player 2 only: player 1's arrow keys give way to it.
        float x1 = match.Player1.X, x2 = match.Player2.X;
        Host.PressKey(Key.Left);
        Host.StepSeconds(0.4f);
        Host.ReleaseKey(Key.Left);
        // Exact equality is meant: player 1 has no key down, so any change at all would mean the
        // left arrow reached both sides.
        Assert.Equal(x1, match.Player1.X);
        Assert.True(match.Player2.X < x2, "player 2 did not walk on the left arrow");

        // The pause is player 2's when player 2 pressed it; player 1 may resume.
        Tap(Key.Backspace);
        Host.Step(5);
        Assert.True(FightController.IsPaused());
        Assert.Contains("2", Host.FindText("PausedByText"));
        Tap(Key.Escape);
        Host.Step(5);
        Assert.False(FightController.IsPaused());

        Beat(Key.D, Key.J);
        var r = FightController.battle!.Result!;
        Assert.True(ReferenceEquals(FightController.config.player1Character, r.Winner), $"{r.Winner} won {r.WinnerRoundsWon}:{r.LoserRoundsWon}");
        Assert.True(Host.StepUntil(() => FightController.overlays.Any(o => o is ZentaAfterBattleScreen), 30f), "no after-battle screen");
        Host.Step(2);
        var after = FightController.overlays.OfType<ZentaAfterBattleScreen>().Single();
        Assert.Equal(1, after.Winner);
        // Score counts fights won in this session, player 1 first, while the text below counts
        // rounds: two wins out of three rounds decide the fight, and the standing side takes none.
        Assert.Equal((1, 0), after.Score);
        Assert.Contains("2 : 0", Host.FindText("AfterBattleRounds"));

        game.ClickWhenShown("AfterBattleRematchButton");
        // The match is not needed here, only the wait: Beat stops as soon as it sees a Result, so
        // it must not start on the finished fight.
        Fighting();
        Assert.Equal(roster[1].characterName, FightController.config.player1Character!.characterName);
        Beat(Key.Left, Key.Keypad1);
        Assert.True(Host.StepUntil(() => FightController.overlays.Any(o => o is ZentaAfterBattleScreen), 30f));
        Host.Step(2);
        after = FightController.overlays.OfType<ZentaAfterBattleScreen>().Single();
        Assert.Equal(2, after.Winner);
        // The rematch adds to the earlier score instead of starting again: (1, 0) becomes (1, 1).
        Assert.Equal((1, 1), after.Score);

        // Both fights are kept as replays; nothing reached the ladder's counters.
        Assert.Equal(0, GameStats.GetGameCount());
        game.ClickWhenShown("AfterBattleMainMenuButton");
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.True(FightController.GetCPU(2), "outside versus the computer plays player 2 again");
        Assert.Empty(game.Bed.Errors);
    }

    [Fact]
    public void Two_gamepads_drive_their_own_sides_and_swap()
    {
        var choice = OpenChoice();
        // Pads are numbered from 0 and sides from 1, so pad 1 is player 2's until the swap. One
        // step right takes that cursor from entry 1 to 2.
        Host.PressButton(GamepadButton.DpadRight, 1);
        Host.Step(2);
        Host.ReleaseButton(GamepadButton.DpadRight, 1);
        Host.Step(2);
        Assert.Equal(FightController.config.yourCharacters[2], choice.Picked(2));
        Assert.Equal(FightController.config.yourCharacters[0], choice.Picked(1));

        game.ClickWhenShown("SwapGamepadsButton");
        Assert.Equal((1, 0), (FightController.GetController(1).Gamepad, FightController.GetController(2).Gamepad));
        Host.PressButton(GamepadButton.West, 1);   // now player 1's pad: punch confirms
        Host.Step(2);
        Host.ReleaseButton(GamepadButton.West, 1);
        Host.Step(2);
        Assert.True(choice.IsReady(1));
        Assert.False(choice.IsReady(2));
        // The label counts pads from 1, so pad index 1 reads as 2.
        Assert.Contains("2", Host.FindText("P1Gamepad"));

        // Player 2 confirms on the first pad, player 1 starts on the second; in the fight the first pad walks player 2.
        PadTap(GamepadButton.West, 0);
        Assert.True(choice.IsReady(2));
        PadTap(GamepadButton.West, 1);
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        var match = FightController.battle!.Match!;
        float x1 = match.Player1.X, x2 = match.Player2.X;
        Host.PressButton(GamepadButton.DpadLeft, 0);
        Host.StepSeconds(0.4f);
        Host.ReleaseButton(GamepadButton.DpadLeft, 0);
        Assert.Equal(x1, match.Player1.X);
        Assert.True(match.Player2.X < x2, "the first pad did not walk player 2 after the swap");
    }

    private void PadTap(GamepadButton button, int pad)
    {
        Host.PressButton(button, pad);
        Host.Step(2);
        Host.ReleaseButton(button, pad);
        Host.Step(2);
    }

    [Fact]
    public void The_same_fighter_twice_fights_itself_in_other_colours()
    {
        var choice = OpenChoice();
        Tap(Key.D);
        // Both sides hold the very same roster object, so the colours of one side cannot be
        // changed on it without changing the other.
        Assert.Same(choice.Picked(1), choice.Picked(2));
        var picked = choice.Picked(1)!;
        var worn = (picked.shortsColorR, picked.glovesColorR);
        Tap(Key.J);
        Tap(Key.Keypad1);
        Tap(Key.J);
        Fighting();
        var (one, two) = (FightController.config.player1Character!, FightController.config.player2Character!);
        Assert.Equal(one.characterName, two.characterName);
        Assert.NotEqual((one.shortsColorR, one.glovesColorR), (two.shortsColorR, two.glovesColorR));
        // The second set of colours must not be written into the roster entry, or it would still
        // be there at the next choice.
        Assert.Equal(worn, (picked.shortsColorR, picked.glovesColorR));
    }

    /// <summary>
    /// Case and surrounding spaces do not matter; null or an unknown word gives the computer
    /// neither side.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData("1", true, false)]
    [InlineData("2", false, true)]
    [InlineData("both", true, true)]
    [InlineData(" BOTH ", true, true)]
    [InlineData("yes", false, false)]
    public void The_autoplay_variable_names_the_sides_the_computer_takes(string? value, bool one, bool two) =>
        Assert.Equal((one, two), (VersusAutoplay.Plays(1, value), VersusAutoplay.Plays(2, value)));
}
