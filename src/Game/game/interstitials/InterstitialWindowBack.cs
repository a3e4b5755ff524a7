using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Interstitials;

/// <summary>
/// On an interstitial window: while the window is open it answers Back (state <see cref="State.Interstitial"/>), so Back
/// closes it like any overlay and the screen below does not see the press; when it closes the screen's state comes back.
/// </summary>
public sealed class InterstitialWindowBack : Component
{
    /// <summary>The button Back presses (the window's close), or null.</summary>
    public UiButton? backButton;

    /// <summary>What Back does without a button: a method of a component in the window.</summary>
    public Action? back;

    private State covered = State.Menu;

    /// <summary>The window opens: Back is its own.</summary>
    protected override void OnEnable()
    {
        FightController.OnScreenStep += AnswerBack;
        if (GameState.currentState != State.Interstitial) covered = GameState.currentState;
        GameState.currentState = State.Interstitial;
    }

    /// <summary>The window closes: the screen below answers Back again.</summary>
    protected override void OnDisable()
    {
        FightController.OnScreenStep -= AnswerBack;
        if (GameState.currentState == State.Interstitial) GameState.currentState = covered;
    }

    // In the screen step, before the screens below look at the press.
    private void AnswerBack()
    {
        if (GameState.currentState != State.Interstitial) return;
        SideInputController one = FightController.GetController(1), two = FightController.GetController(2);
        if (!one.MenuButtonDown() && !two.MenuButtonDown()) return;
        one.ConsumeMenu();
        two.ConsumeMenu();
        if (backButton is not null) backButton.OnClick.Invoke();
        else back?.Invoke();
    }
}
