using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;
using KnockoutLeague.Game.UI;

/// <summary>
/// A fighter's panel: name, country, portrait, flag and the punch, kick and super-power bars, each filled by the
/// statistic's place in its range and coloured by the level it is nearest to.
/// </summary>
public class CharacterInformation : Component
{
    /// <summary>Lowest punch of a fighter.</summary>
    public const float MinPunch = 0.7f;
    /// <summary>Lowest kick of a fighter.</summary>
    public const float MinKick = 0.7f;
    /// <summary>Lowest super power of a fighter.</summary>
    public const float MinSuperPower = 0.7f;
    /// <summary>Highest punch of a fighter.</summary>
    public const float MaxPunch = 1.5f;
    /// <summary>Highest kick of a fighter.</summary>
    public const float MaxKick = 1.5f;
    /// <summary>Highest super power of a fighter.</summary>
    public const float MaxSuperPower = 1.5f;

    /// <summary>The character shown.</summary>
    public CharacterInfo? myInfo;
    /// <summary>The panel's elements.</summary>
    public CharacterInfoSettings mySettings = new();
    /// <summary>Bar colours from the lowest level to the highest.</summary>
    public Color[] color = { Color.FromHex("#E0262F"), Color.FromHex("#F2B51C"), Color.FromHex("#3CC76A") };
    /// <summary>The parts opened by the selection screen.</summary>
    public CharacterSubscribeElements subcribeElements = new();

    /// <summary>Shows <paramref name="c"/>: texts, bars, portrait, flag.</summary>
    public void Show(CharacterInfo c)
    {
        myInfo = c;
        var s = mySettings;
        if (s.characterName != null) s.characterName.Text = c.characterName;
        if (s.country != null) s.country.Text = LocalizedWord.Of(c.Country);
        SetBar(s.punch, Fill(c.punch, MinPunch, MaxPunch));
        SetBar(s.kick, Fill(c.kick, MinKick, MaxKick));
        SetBar(s.superPower, Fill(c.superPower, MinSuperPower, MaxSuperPower));
        if (s.icon != null) s.icon.Texture = c.profilePictureSmall;
        if (s.flag != null) s.flag.Sprite = c.profilePictureFlag;
    }

    /// <summary>Closes the panel through the hub: back to the ladder panel, fight button hidden.</summary>
    public void Close()
    {
        Observer.Change("Menu", 3);
        Observer.Change("Menu", 5);
    }

    /// <summary>Makes the page usable and shows its avatar and flag in full colour; called when the selection screen is shown.</summary>
    public void Open()
    {
        var e = subcribeElements;
        if (e.btnCharacter != null) e.btnCharacter.Interactable = true;
        if (e.flag != null) e.flag.Color = Color.White;
        if (e.characterAvatar != null) e.characterAvatar.Color = Color.White;
    }

    /// <summary>The bar fill of <paramref name="value"/> in the range, in single precision: (value − min) / (max − min).</summary>
    public static float Fill(float value, float min, float max)
    {
        float range = max - min;
        return (value - min) / range;
    }

    /// <summary>
    /// The colour index for a fill among <paramref name="count"/> levels: the level i whose i / count is nearest
    /// (the first one on a tie), in single precision.
    /// </summary>
    public static int LevelIndex(float fill, int count)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            float level = (float)i / count;
            float distance = MathF.Abs(fill - level);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    private void SetBar(UiImage? bar, float fill)
    {
        if (bar == null) return;
        bar.FillAmount = fill;
        if (color.Length > 0) bar.Color = color[LevelIndex(fill, color.Length)];
    }
}
