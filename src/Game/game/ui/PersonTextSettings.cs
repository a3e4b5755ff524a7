namespace KnockoutLeague.Game.UI;

/// <summary>How a profile card writes its captions: size and colour name.</summary>
public sealed class PersonTextSettings
{
    /// <summary>Caption size.</summary>
    public int size = 15;
    /// <summary>Caption colour name or #RRGGBBAA.</summary>
    public string color = "grey";
}
