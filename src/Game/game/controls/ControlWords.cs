using KnockoutLeague.Fighting;
using LocalizeSpace;

namespace KnockoutLeague.Game.Controls;

/// <summary>The dictionary's names of the controls, as the controls page shows them.</summary>
public static class ControlWords
{
    /// <summary>The dictionary key of a control's name.</summary>
    public static string KeyOf(FightButton control) => control switch
    {
        FightButton.Left => WordKeys.WalkLeft,
        FightButton.Right => WordKeys.WalkRight,
        FightButton.Block => WordKeys.BlockButton,
        FightButton.Punch => WordKeys.PunchButton,
        FightButton.Kick => WordKeys.KickButton,
        FightButton.Super => WordKeys.SuperButton,
        FightButton.Throw => WordKeys.ThrowButton,
        FightButton.Menu => WordKeys.PauseButton,
        FightButton.Skip => WordKeys.Skip,
        _ => control.ToString(),
    };

    /// <summary>A control's name in the current language.</summary>
    public static string Of(FightButton control) => LocalizedWord.Of(KeyOf(control));
}
