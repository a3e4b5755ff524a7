using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// A fighter of the roster: identity, statistics, difficulty, lifetime counters and looks. The
/// game reads and writes these fields directly; the records are shared, so a value written into a
/// record (an opponent's difficulty, say) stays until it is overwritten.
/// </summary>
public sealed class CharacterInfo
{
    /// <summary>Name shown on screens; also how the game recognises a fighter.</summary>
    public string characterName = "";
    /// <summary>Country shown under the name.</summary>
    public string Country = "";
    /// <summary>Two-letter country code that the flag is drawn from.</summary>
    public string countryCode = "";
    /// <summary>Height in centimetres.</summary>
    public float height = 180;
    /// <summary>Weight in kilograms.</summary>
    public float weight = 80;
    /// <summary>Punch damage multiplier, 0.7 to 1.5.</summary>
    public float punch = 1;
    /// <summary>Kick damage multiplier, 0.7 to 1.5.</summary>
    public float kick = 1;
    /// <summary>Super-move damage multiplier, 0.7 to 1.5.</summary>
    public float superPower = 1;
    /// <summary>How often the computer acts when it controls this fighter (higher is harder).</summary>
    public float inputFrequency = 0.5f;
    /// <summary>Life at the start of every round.</summary>
    public int lifePoints = 700;
    /// <summary>Fights won (kept by the game).</summary>
    public int winCount;
    /// <summary>Fights played (kept by the game).</summary>
    public int gameCount;
    /// <summary>Fights won without losing a round (kept by the game).</summary>
    public int noDefeatWinCount;
    /// <summary>Gauge points during a fight; written by the engine on every fixed step of the fight.</summary>
    public float currentGaugePoints;
    /// <summary>Gauge points a super move needs.</summary>
    public float maxGaugePoints = 100;

    /// <summary>Small portrait (ladder cells, battle screen).</summary>
    public Texture? profilePictureSmall;
    /// <summary>Big portrait (selection pages, profile cards).</summary>
    public Texture? profilePictureBig;
    /// <summary>The country's flag.</summary>
    public Sprite? profilePictureFlag;

    /// <summary>Material order of the body model: 1 = skin, shorts, gloves; otherwise shorts, gloves, skin.</summary>
    public int customization = 1;
    /// <summary>Skin texture (a flat tone with shading).</summary>
    public Texture? skin;
    /// <summary>Shorts texture.</summary>
    public Texture? shorts;
    /// <summary>Shorts colour mask: red, green and blue areas take the three shorts colours.</summary>
    public Texture? shortsMask;
    /// <summary>Colour replacing the red area of the shorts mask.</summary>
    public Color shortsColorR = Color.White;
    /// <summary>Colour replacing the green area of the shorts mask.</summary>
    public Color shortsColorG = Color.White;
    /// <summary>Colour replacing the blue area of the shorts mask.</summary>
    public Color shortsColorB = Color.White;
    /// <summary>Gloves texture.</summary>
    public Texture? gloves;
    /// <summary>Gloves colour mask.</summary>
    public Texture? glovesMask;
    /// <summary>Colour replacing the red area of the gloves mask.</summary>
    public Color glovesColorR = Color.White;
    /// <summary>Colour replacing the green area of the gloves mask.</summary>
    public Color glovesColorG = Color.White;
    /// <summary>Colour replacing the blue area of the gloves mask.</summary>
    public Color glovesColorB = Color.White;
    /// <summary>0 = no hair; k ≥ 1 = hair variant k.</summary>
    public int HairType;
    /// <summary>Hair colour.</summary>
    public Color hairColor = Color.Black;
    /// <summary>Skin tone the skin texture and the portraits were made from.</summary>
    public Color skinTone = Color.FromHex("#C98E66");

    /// <inheritdoc />
    public override string ToString() => characterName;

    /// <summary>
    /// A copy of this fighter in other shorts and gloves (the rest of the record kept), so the same fighter on both sides
    /// of a fight can be told apart.
    /// </summary>
    public CharacterInfo Recoloured(Color shortsColor, Color glovesColor)
    {
        var copy = (CharacterInfo)MemberwiseClone();
        copy.shortsColorR = shortsColor;
        copy.shortsColorG = shortsColor.Shade(0.7f);
        copy.glovesColorR = glovesColor;
        copy.glovesColorG = glovesColor.Shade(0.7f);
        return copy;
    }
}
