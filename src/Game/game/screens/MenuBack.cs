using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Screens;

/// <summary>Back on the game's menus: the shared convention, ignored while a screen switch is fading.</summary>
public static class MenuBack
{
    /// <summary>
    /// True when Back went down for a screen in state <paramref name="screenState"/> and no switch is under way (a
    /// second Back during the fade would start a second switch).
    /// </summary>
    public static bool WentDown(State screenState) => FightController.eventSystemEnabled && BackButton.WentDown(screenState);
}
