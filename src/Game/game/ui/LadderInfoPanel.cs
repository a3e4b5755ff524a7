using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>
/// The ladder's information panel: the character sent through the hub with portrait, flag, name, country and the
/// three statistic bars coloured by level (low, middle, high).
/// </summary>
public class LadderInfoPanel : Component
{
    /// <summary>Lowest statistic value (an empty bar).</summary>
    public const float MinStat = 0.7f;

    /// <summary>Highest statistic value (a full bar).</summary>
    public const float MaxStat = 1.5f;

    /// <summary>The character shown.</summary>
    public CharacterInfo? myInfo;

    /// <summary>Name text.</summary>
    public UiText? characterName;

    /// <summary>Country text.</summary>
    public UiText? country;

    /// <summary>The big portrait.</summary>
    public UiImage? icon;

    /// <summary>The flag.</summary>
    public UiImage? flag;

    /// <summary>Bars of punch, kick and super power (filled by the value).</summary>
    public UiImage?[] bars = new UiImage?[3];

    /// <summary>Bar colours from low to high.</summary>
    public Color[] color = [Color.FromHex("#E0262F"), Color.FromHex("#F2B51C"), Color.FromHex("#3CC76A")];

    /// <inheritdoc />
    protected override void OnEnable() => Observer.ChangeCharacterEvent += Show;

    /// <inheritdoc />
    protected override void OnDisable() => Observer.ChangeCharacterEvent -= Show;

    /// <summary>Shows a character; null is ignored.</summary>
    public void Show(CharacterInfo? c)
    {
        if (c == null) return;
        myInfo = c;
        if (characterName != null) characterName.Text = c.characterName;
        if (country != null) country.Text = c.Country;
        if (icon != null) icon.Texture = c.profilePictureBig;
        if (flag != null) flag.Sprite = c.profilePictureFlag;
        float[] values = [c.punch, c.kick, c.superPower];
        for (var i = 0; i < bars.Length && i < values.Length; i++)
        {
            if (bars[i] is not { } bar) continue;
            var fill = Math.Clamp((values[i] - MinStat) / (MaxStat - MinStat), 0f, 1f);
            bar.FillAmount = fill;
            bar.Color = LevelColor(fill);
        }
    }

    /// <summary>Closes the panel and hides the fight button.</summary>
    public void Close()
    {
        Observer.Change("Menu", 3);
        Observer.Change("Menu", 5);
    }

    /// <summary>The colour whose level (i / n) lies nearest to the fill; the lower one on a tie.</summary>
    public Color LevelColor(float fill)
    {
        if (color.Length == 0) return Color.White;
        var best = 0;
        for (var i = 1; i < color.Length; i++)
            if (MathF.Abs(fill - (float)i / color.Length) < MathF.Abs(fill - (float)best / color.Length)) best = i;
        return color[best];
    }
}
