using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;

/// <summary>The button actions common to the game's menus; each performs its action, then plays <see cref="TapSound"/>.</summary>
public class MainMenuScreen : ScreenBase
{
    /// <summary>Played on every button action; optional.</summary>
    public AudioClip? TapSound = GameSounds.Tap;

    /// <summary>Quits the app.</summary>
    public void Quit() { FightController.Quit(); Tap(); }

    /// <summary>The options screen.</summary>
    public virtual void GoToOptionsScreen() { FightController.StartOptionsScreen(); Tap(); }

    /// <summary>The credits.</summary>
    public void GoToCreditsScreen() { FightController.StartCreditsScreen(); Tap(); }

    /// <summary>The engine's training screen.</summary>
    public void GoToTrainingModeScreen() { FightController.StartTrainingModeScreen(); Tap(); }

    /// <summary>The engine has no story mode; logged and ignored.</summary>
    public void GoToStoryModeScreen() { Unavailable("story mode"); Tap(); }

    /// <summary>The engine's versus entry: its own character selection.</summary>
    public void GoToVersusModeScreen() { FightController.StartCharacterSelectionScreen(); Tap(); }

    /// <summary>The network play screen: host, join or search the local network.</summary>
    public void GoToNetworkPlayScreen() { FightController.SwitchTo(KnockoutLeague.Game.Netplay.NetplayScreens.Current.Menu); Tap(); }

    /// <summary>The engine has no bluetooth play; logged and ignored.</summary>
    public void GoToBluetoothPlayScreen() { Unavailable("bluetooth play"); Tap(); }

    /// <summary>The education fight: first player fighter against the first tutorial character.</summary>
    public void GoToEducationModeScreen() { StartEducation(); Tap(); }

    /// <summary>The ladder of the stored tournament.</summary>
    public void GoToTournamentModeScreen() { GameFlow.StartTournamentScreen(); Tap(); }

    /// <summary>The tournament selection screen.</summary>
    public void GoToSelectTournamentModeScreen() { GameFlow.StartSelectTournamentScreen(); Tap(); }

    /// <summary>Plays the tap sound, if set.</summary>
    protected void Tap() => FightController.PlaySound(TapSound);

    /// <summary>Fills the education slots and starts the education fight.</summary>
    protected static void StartEducation()
    {
        var cfg = FightController.config;
        if (cfg.yourCharacters.Count == 0 || cfg.tutorialCharacters.Count == 0)
        {
            Log.Error("MainMenu: the education fight needs a player fighter and a tutorial character");
            return;
        }
        cfg.p1CharaterEducationMode = cfg.yourCharacters[0];
        cfg.p2CharaterEducationMode = cfg.tutorialCharacters[0];
        GameFlow.StartEducationMode();
    }

    private static void Unavailable(string what) => Log.Warning($"MainMenu: {what} is not part of this game");
}
