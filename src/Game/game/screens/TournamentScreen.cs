using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>
/// Base of the ladder screens: leaving to the tournament list, the main menu or the character selection, the
/// tournament's name in the selected language, and the engine-style stage selection.
/// </summary>
public class TournamentScreen : ScreenBase
{
    /// <summary>Played when a stage is chosen.</summary>
    public AudioClip? selectSound;

    /// <summary>Played when a choice is taken back.</summary>
    public AudioClip? cancelSound;

    /// <summary>True: the loading battle screen is reached with the default fade; false: without a fade.</summary>
    public bool fadeBeforeGoingToLoadingBattleScreen = true;

    /// <summary>Set once the screen is leaving; later choices are ignored.</summary>
    public bool closing;

    /// <summary>The stage highlighted last.</summary>
    public int stageHoverIndex;

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        FightController.config.selectedStage = null;
        closing = false;
    }

    /// <summary>Back: the main menu once the tournament has been played, otherwise the character selection.</summary>
    public virtual void GoToSelectTournamentScreen()
    {
        if (GameStats.GetTournamentState(GameStats.GetTournamentNumber()) == TournamentState.Played) GoToLoadingMainMenuScreen();
        else GameFlow.StartSelectCharacterScreen();
    }

    /// <summary>Shows the main menu.</summary>
    public virtual void GoToLoadingMainMenuScreen() => FightController.StartMainMenuScreen();

    /// <summary>Sets <paramref name="text"/> to entry <paramref name="num"/> of the selected language's tournament names.</summary>
    public void NameOFTournament(UiText? text, int num)
    {
        if (text == null) return;
        var names = FightController.config.SelectedLanguage.tournamentName;
        if (num >= 0 && num < names.Count) text.Text = names[num];
        else Log.Warning($"TournamentScreen: the selected language has no name for tournament entry {num}");
    }

    /// <summary>The fight button: starts the current ladder fight.</summary>
    public virtual void GoToTournamentBattleScreen() => GameFlow.StartTournamentMode();

    /// <summary>Back to the engine's character selection (outside network play).</summary>
    public virtual void GoToCharacterSelectionScreen()
    {
        if (FightController.gameMode == GameMode.NetworkGame)
        {
            FightController.config.selectedStage = null;
            TryDeselectStage();
            return;
        }
        TryDeselectStage();
    }

    /// <summary>Shows the loading battle screen, which starts the prepared game.</summary>
    public virtual void GoToLoadingBattleScreen() => StartLoadingBattleScreen();

    /// <summary>Leaves for the engine's character selection.</summary>
    public void StartLoadingCharacterSelectionScreen()
    {
        closing = true;
        FightController.StartCharacterSelectionScreen();
    }

    /// <summary>Leaves for the loading battle screen (with the default fade or none).</summary>
    public void StartLoadingBattleScreen()
    {
        closing = true;
        if (fadeBeforeGoingToLoadingBattleScreen) FightController.StartLoadingBattleScreen();
        else FightController.StartLoadingBattleScreen(0f);
    }

    /// <summary>Highlights a stage; ignored while closing or out of range.</summary>
    public void SetHoverIndex(int stageIndex)
    {
        if (closing || stageIndex < 0 || stageIndex >= FightController.config.stages.Count) return;
        stageHoverIndex = stageIndex;
    }

    /// <summary>Chooses the highlighted stage.</summary>
    public void TrySelectStage() => TrySelectStage(stageHoverIndex);

    /// <summary>Chooses a stage (index ≥ 0) or takes the choice back (index &lt; 0).</summary>
    public void TrySelectStage(int stageIndex)
    {
        if (closing) return;
        var stages = FightController.config.stages;
        if (stageIndex >= 0)
        {
            if (stageIndex >= stages.Count) return;
            FightController.PlaySound(selectSound);
            SetHoverIndex(stageIndex);
            FightController.config.selectedStage = stages[stageIndex];
            StartLoadingBattleScreen();
            return;
        }
        FightController.PlaySound(cancelSound);
        if (FightController.config.selectedStage != null) FightController.config.selectedStage = null;
        else StartLoadingCharacterSelectionScreen();
    }

    /// <summary>Takes the stage choice back, or leaves for the character selection when none is made.</summary>
    public void TryDeselectStage() => TrySelectStage(-1);

    /// <inheritdoc />
    public override void SelectOption(int option, int player) => TrySelectStage(option);
}
