using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Screens;

/// <summary>A button that opens another screen template with the screen fade (the options' link to the controls page).</summary>
public sealed class ScreenLink : KnockoutLeague.Engine.Component
{
    /// <summary>The screen opened.</summary>
    public ScreenBase? target;

    /// <summary>The button's click.</summary>
    public void Open()
    {
        GameSounds.Play(GameSounds.Tap);
        FightController.SwitchTo(target);
    }
}
