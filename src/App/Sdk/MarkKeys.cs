namespace KnockoutLeague.App;

/// <summary>Positions of the game's places in the mark data (Resources/ScriptableObject/Mark/MarkData.json).</summary>
public static class MarkKeys
{
    /// <summary>"main_menu": arriving on the main menu.</summary>
    public const int MainMenu = 0;

    /// <summary>"ladder": opening a tournament's ladder.</summary>
    public const int Ladder = 1;

    /// <summary>"fight_result": the first screen after a fight's result.</summary>
    public const int FightResult = 2;
}
