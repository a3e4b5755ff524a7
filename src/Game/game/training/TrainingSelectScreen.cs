using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;

namespace KnockoutLeague.Game.Training;

/// <summary>
/// The training room's choice (the engine's <c>trainingModeScreen</c>): the player's fighter, the dummy and the arena,
/// each with its arrows, then "Start" (or the punch key). Back leads to the main menu.
/// </summary>
public class TrainingSelectScreen : ScreenBase
{
    /// <summary>The fighter's, the dummy's and the arena's names.</summary>
    public UiText? fighterName, dummyName, arenaName;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    private int fighter, dummy = 1, arena;
    private bool punchHeld = true;

    /// <summary>The chosen fighter.</summary>
    public CharacterInfo? Fighter => Pick(FightController.config.yourCharacters, fighter);
    /// <summary>The chosen dummy.</summary>
    public CharacterInfo? Dummy => Pick(FightController.config.characters, dummy);
    /// <summary>The chosen arena.</summary>
    public StageOptions? Arena => FightController.config.stages is { Count: > 0 } s ? s[Wrap(arena, s.Count)] : null;

    /// <inheritdoc />
    public override void OnShow()
    {
        GameState.currentState = State.Menu;
        punchHeld = true;
        new MenuCursor().HighlightFirst(firstSelected);
        Refresh();
    }

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        var punch = FightController.GetController(1).GetButton(FightButton.Punch);
        if (punch && !punchHeld && FightController.eventSystemEnabled) StartTraining();
        punchHeld = punch;
        if (MenuBack.WentDown(State.Menu)) Back();
    }

    /// <summary>The fighter before.</summary>
    public void PreviousFighter() => Move(ref fighter, -1);
    /// <summary>The next fighter.</summary>
    public void NextFighter() => Move(ref fighter, +1);
    /// <summary>The dummy before.</summary>
    public void PreviousDummy() => Move(ref dummy, -1);
    /// <summary>The next dummy.</summary>
    public void NextDummy() => Move(ref dummy, +1);
    /// <summary>The arena before.</summary>
    public void PreviousArena() => Move(ref arena, -1);
    /// <summary>The next arena.</summary>
    public void NextArena() => Move(ref arena, +1);

    /// <summary>Opens the training room with the choice.</summary>
    public void StartTraining()
    {
        if (Fighter is not { } f || Dummy is not { } d) return;
        FightController.PlaySound(GameSounds.Tap);
        TrainingRoom.Begin(f, d, Arena);
    }

    /// <summary>Back to the main menu.</summary>
    public void Back()
    {
        FightController.PlaySound(GameSounds.Tap);
        FightController.StartMainMenuScreen();
    }

    private void Move(ref int index, int by)
    {
        index += by;
        FightController.PlaySound(GameSounds.Tap);
        Refresh();
    }

    private void Refresh()
    {
        if (fighterName != null) fighterName.Text = Fighter?.characterName.ToUpperInvariant() ?? "";
        if (dummyName != null) dummyName.Text = Dummy?.characterName.ToUpperInvariant() ?? "";
        if (arenaName != null) arenaName.Text = Arena?.stageName.ToUpperInvariant() ?? "";
    }

    private static CharacterInfo? Pick(IReadOnlyList<CharacterInfo> list, int i) => list.Count > 0 ? list[Wrap(i, list.Count)] : null;

    private static int Wrap(int i, int n) => (i % n + n) % n;
}
