using LocalizeSpace;

namespace KnockoutLeague.Game.Education;

/// <summary>The dictionary words of the lesson's prompts.</summary>
public static class EducationWords
{
    /// <summary>The dictionary key of the prompt that asks for <paramref name="step"/>.</summary>
    public static string KeyOf(EducationStep step) => step switch
    {
        EducationStep.WalkIn => WordKeys.EducationWalkIn,
        EducationStep.Punch => WordKeys.EducationPunch,
        EducationStep.Kick => WordKeys.EducationKick,
        EducationStep.Block => WordKeys.EducationBlock,
        EducationStep.FillGauge => WordKeys.EducationFillGauge,
        _ => WordKeys.EducationSuper,
    };
}
