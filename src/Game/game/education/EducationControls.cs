using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Education;

/// <summary>
/// What each step of the lesson asks the player to press, named from a side's live bindings: the main key and the
/// main gamepad button of each control, so a rebound key shows as rebound.
/// </summary>
public static class EducationControls
{
    /// <summary>The controls of a step; walking in is towards the side the fighter faces (+1 right, −1 left).</summary>
    public static FightButton[] Of(EducationStep step, int facing) => step switch
    {
        EducationStep.WalkIn => [facing >= 0 ? FightButton.Right : FightButton.Left],
        EducationStep.Punch => [FightButton.Punch],
        EducationStep.Kick => [FightButton.Kick],
        EducationStep.Block => [FightButton.Block],
        EducationStep.FillGauge => [FightButton.Punch, FightButton.Kick],
        _ => [FightButton.Super],
    };

    /// <summary>The key names and the gamepad names of a step's controls, in the order of the controls; unbound ones are left out.</summary>
    public static (List<string> Keys, List<string> Pad) Labels(EducationStep step, int facing, SideBindings bindings)
    {
        var keys = new List<string>();
        var pad = new List<string>();
        foreach (var control in Of(step, facing))
        {
            if (bindings.KeysOf(control) is { Count: > 0 } k) keys.Add(InputLabels.Of(k[0]));
            if (bindings.PadOf(control) is { Count: > 0 } p) pad.Add(InputLabels.Of(p[0]));
        }
        return (keys, pad);
    }
}
