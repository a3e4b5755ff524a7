using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Screens;

/// <summary>One tournament of the main menu's tournament panel: its button.</summary>
public sealed class TournamentButtonEntry : IInstantiateCopy
{
    /// <summary>The tournament's button.</summary>
    public UiButton? btnTournament;

    /// <summary>A copied menu points at its own copy of the button.</summary>
    public object CopyForInstance(IInstanceMapper mapper) =>
        new TournamentButtonEntry { btnTournament = (UiButton?)mapper.Map(btnTournament) };
}
