using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Education;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// A fresh install's first fight, the education fight, played through the shipped game: each prompt names the keys
/// of player 1's live bindings, pressing them moves the lesson on, and the round then goes on to a recorded result.
/// </summary>
public sealed class EducationFightTests : IDisposable
{
    private readonly ShippedGame game = new();
    private HeadlessHost Host => game.Host;
    private static SideBindings Bindings => FightController.GetController(1).Bindings;

    public void Dispose()
    {
        // The engine's controllers outlive the test's engine: put player 1's keys back as the menu scene binds them.
        Bindings.CopyFrom(SideBindings.Player1());
        game.Dispose();
    }

    private void WaitAsked(EducationStep step) => game.WaitForElement(EducationPrompt.AskingPrefix + step, 20);

    private string Title => Host.FindText("EducationPromptTitle")!;

    private List<string> Caps(string kind) =>
        Host.Find("EducationPromptKeys")!.Transform.Children.Select(c => c.Owner)
            .Where(o => o.Name == kind && o.ActiveSelf)
            .Select(o => o.GetComponentInChildren<UiText>()!.Text).ToList();

    /// <summary>The key the prompt names first, as the player reads it off the cap.</summary>
    private Key PromptedKey()
    {
        Assert.True(KeyNames.TryParse(Caps("KeyCap")[0], out var key), $"'{Caps("KeyCap")[0]}' names no key");
        return key;
    }

    private bool Done(EducationStep step) => SceneObject.FindComponent<EducationPrompt>()!.Lesson!.IsDone(step);

    /// <summary>Does what the prompt asks with the key it names; the gauge takes hits, walking up between them.</summary>
    private void Answer(EducationStep step)
    {
        var key = PromptedKey();
        switch (step)
        {
            case EducationStep.WalkIn or EducationStep.Block:
                Host.PressKey(key);
                Assert.True(Host.StepUntil(() => Done(step), 8), $"{step} not done while holding {key}");
                Host.ReleaseKey(key);
                break;
            case EducationStep.FillGauge:
                for (var i = 0; i < 60 && !Done(step); i++)
                {
                    Host.PressKey(Key.D);
                    Host.Step(12);
                    Host.ReleaseKey(Key.D);
                    Host.TapKey(i % 2 == 0 ? key : PromptedKeyAt(1));
                    Host.Step(24);
                }
                Assert.True(Done(step));
                break;
            default:
                Host.TapKey(key);
                Assert.True(Host.StepUntil(() => Done(step), 2), $"{step} not done by {key}");
                break;
        }
    }

    private Key PromptedKeyAt(int i) => KeyNames.TryParse(Caps("KeyCap")[i], out var key) ? key : Key.None;

    [Fact]
    public void The_first_prompt_shows_only_once_the_fighter_can_move_and_walking_up_to_the_partner_answers_it()
    {
        game.LeaveStartScene();
        var asked = EducationPrompt.AskingPrefix + EducationStep.WalkIn;
        bool Shown() => Host.Find(asked) is { ActiveInHierarchy: true };
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is not null, 20), "the education fight did not begin");
        var match = FightController.battle!.Match!;
        // Through the round's announcements the prompt stays away: the fighter cannot move yet.
        Assert.True(Host.StepUntil(() => match.Phase != RoundPhase.Intro || Shown(), 10));
        Assert.Equal(RoundPhase.Fighting, match.Phase);
        Host.Step();
        Assert.True(Shown());

        // Walking in is done on reaching the partner, before a single punch.
        float start = match.Player1.X;
        Host.PressKey(PromptedKey());
        Assert.True(Host.StepUntil(() => Done(EducationStep.WalkIn), 8));
        Host.ReleaseKey(PromptedKey());
        Assert.True(match.Player1.X > start);
        Assert.DoesNotContain(FightController.battle!.Match!.Events, e => e.Kind == MatchEventKind.MoveStarted);
    }

    [Fact]
    public void Every_prompt_names_its_keys_and_pressing_them_teaches_the_fight_which_then_ends_with_a_recorded_result()
    {
        var steps = Enum.GetValues<EducationStep>();
        foreach (var step in steps)
        {
            WaitAsked(step);
            Assert.Equal(LocalizedWord.Of(EducationWords.KeyOf(step)), Title);
            var controls = EducationControls.Of(step, 1);
            Assert.Equal(controls.Select(c => InputLabels.Of(Bindings.KeysOf(c)[0])), Caps("KeyCap"));
            Assert.Equal(controls.Select(c => InputLabels.Of(Bindings.PadOf(c)[0])), Caps("PadCap"));
            Answer(step);
            game.WaitForElement(EducationPrompt.DonePrefix + step, 2);
        }
        game.WaitForElement(EducationPrompt.OverName, 3);
        Assert.Equal(steps.Length, Audio.Played.Count(p => p.ClipName == GameSounds.StepDone.Name));

        // The lesson let go: the round clock runs and the fight goes on to its end.
        var clock = GameFlow.GetTimer();
        Host.StepSeconds(1);
        Assert.True(GameFlow.GetTimer() < clock);
        game.WaitFor<ZentaMainMenuScreen>(120);
        Assert.Equal(1, GameStats.GetGameCount());
        Assert.Null(SceneObject.FindComponent<EducationPrompt>());
    }

    [Fact]
    public void Prompts_follow_rebound_keys_skip_by_button_or_key_and_the_pause_overlay_still_leaves_the_fight()
    {
        // Rebound once the game is up: its scene puts the player's stored keys (here the defaults) in place as it starts.
        WaitAsked(EducationStep.WalkIn);
        Bindings.Bind(FightButton.Punch, [Key.U], [GamepadButton.West], ["P1Button1"]);
        Host.Click("EducationSkipButton");
        WaitAsked(EducationStep.Punch);
        Assert.False(Done(EducationStep.WalkIn));
        Assert.Equal(["U"], Caps("KeyCap"));
        Assert.EndsWith("\nU", Host.FindText("P1Button1"));

        // Rebound again while the prompt shows: the caps follow at once, and the old key no longer punches.
        Bindings.Bind(FightButton.Punch, [Key.O], [GamepadButton.North], ["P1Button1"]);
        Host.Step();
        Assert.Equal(["O"], Caps("KeyCap"));
        Assert.Equal(["Y"], Caps("PadCap"));
        Host.TapKey(Key.U);
        Host.Step(10);
        Assert.False(Done(EducationStep.Punch));
        Host.TapKey(Key.O);
        game.WaitForElement(EducationPrompt.DonePrefix + EducationStep.Punch, 2);

        WaitAsked(EducationStep.Kick);
        Host.TapKey(Key.Tab);
        WaitAsked(EducationStep.Block);
        Assert.False(Done(EducationStep.Kick));

        // Paused, the skip key waits; the overlay's way out still leaves the fight, and nothing is recorded.
        Host.TapKey(Key.Escape);
        game.WaitForElement("PauseLeaveButton", 3);
        Host.TapKey(Key.Tab);
        Host.Step(10);
        Assert.NotNull(Host.Find(EducationPrompt.AskingPrefix + EducationStep.Block));
        Host.Click("PauseLeaveButton");
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.Null(SceneObject.FindComponent<EducationPrompt>());
        Assert.Equal(0, GameStats.GetGameCount());
    }
}
