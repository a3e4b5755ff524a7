namespace KnockoutLeague.Fighting;

/// <summary>The texts the battle screen announces, exactly as the translation hook receives them.</summary>
public static class BattleTexts
{
    /// <summary>The fight of a round begins.</summary>
    public const string Fight = "Fight!";
    /// <summary>A knock-out.</summary>
    public const string KnockOut = "K.O.";
    /// <summary>A counter hit.</summary>
    public const string Counter = "Counter!";
    /// <summary>A finished combo; %combo% is the hit count.</summary>
    public const string Combo = "%combo% hit combo!";
    /// <summary>Player 1 lost the match.</summary>
    public const string YouLose = "You Lose!";
    /// <summary>The deciding round.</summary>
    public const string FinalRound = "Final Round";
    /// <summary>Any other round; %round% is its number.</summary>
    public const string Round = "Round %round%";
    /// <summary>The first hit of a round.</summary>
    public const string FirstHit = "First Hit!";
    /// <summary>Player 1 won the match.</summary>
    public const string YouWin = "You Win!";
    /// <summary>The round clock ran out.</summary>
    public const string TimeOver = "Time Over";
    /// <summary>A throw broken by the one grabbed.</summary>
    public const string ThrowEscape = "Throw Escape!";
    /// <summary>A drawn round.</summary>
    public const string Draw = "Draw";
}
