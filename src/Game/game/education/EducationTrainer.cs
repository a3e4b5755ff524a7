using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Education;

/// <summary>
/// Teaches the controls in the education fight: when a game begins in the engine's training room with a person at
/// player 1, it hands the fight to an <see cref="EducationCoach"/> (the engine's director of that battle) and puts the
/// lesson's prompt over it. Other fights, and an education fight the computer plays, are left alone.
/// </summary>
public sealed class EducationTrainer : Component
{
    /// <summary>The prompt template (carrying an <see cref="EducationPrompt"/>), placed under the engine's canvas.</summary>
    public SceneObject? prompt;

    /// <summary>The coach of the running lesson, or null when none runs.</summary>
    public EducationCoach? Coach { get; private set; }

    /// <summary>The prompt of the running lesson, or null.</summary>
    public EducationPrompt? Prompt { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable() => FightController.OnGameBegin += Begin;

    /// <inheritdoc />
    protected override void OnDisable() => FightController.OnGameBegin -= Begin;

    /// <summary>The game-begins handler: starts a lesson over an education fight that a person plays.</summary>
    public void Begin(CharacterInfo player1, CharacterInfo player2, StageOptions stage)
    {
        Coach = null;
        Prompt = null;
        var battle = FightController.battle;
        if (FightController.gameMode != GameMode.TrainingRoom || FightController.GetCPU(1) || battle == null || !Component.IsAlive(battle)) return;
        // The training room shares the engine's mode with the lesson but has no lesson.
        if (KnockoutLeague.Game.Training.TrainingRoom.IsActive) return;
        // A replay of an education fight shows what happened; the lesson is not taught again over it.
        if (battle.IsReplay) return;

        // A lesson nobody can read would only hold the partner back: without its prompt the fight is a plain one.
        if (prompt == null || FightController.canvas is not { } canvas)
        {
            Log.Warning("EducationTrainer: no prompt template or canvas; the education fight runs without its lesson");
            return;
        }
        var view = SceneObject.Instantiate(prompt, canvas.Owner);
        view.Name = prompt.Name;
        if (!view.ActiveSelf) view.SetActive(true);
        if (view.GetComponent<EducationPrompt>() is not { } shown)
        {
            Log.Warning("EducationTrainer: the prompt template carries no EducationPrompt; the education fight runs without its lesson");
            SceneObject.Destroy(view);
            return;
        }
        Coach = new EducationCoach(battle.Seed);
        battle.Director = Coach;
        Prompt = shown;
        shown.Follow(Coach.Lesson, battle);
    }
}
