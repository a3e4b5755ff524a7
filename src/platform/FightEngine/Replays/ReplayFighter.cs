using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// A fighter's record as it was when a recorded fight began: identity, statistics, difficulty and the colours its
/// looks are made from. A copy, so a roster record that changes later does not change the replay.
/// </summary>
public sealed record ReplayFighter
{
    public string Name { get; init; } = "";
    public string Country { get; init; } = "";
    public string CountryCode { get; init; } = "";
    public float Height { get; init; } = 180;
    public float Weight { get; init; } = 80;
    public float Punch { get; init; } = 1;
    public float Kick { get; init; } = 1;
    public float SuperPower { get; init; } = 1;
    public float InputFrequency { get; init; } = 0.5f;
    public int LifePoints { get; init; } = 700;
    public float MaxGaugePoints { get; init; } = 100;
    public int Customization { get; init; } = 1;
    public int HairType { get; init; }
    /// <summary>
    /// True when the computer played this side, at <see cref="InputFrequency"/>; false for a person (the frequency is
    /// then the record's own, unused in the fight). Format 1 files do not say, and read as a person.
    /// </summary>
    public bool Computer { get; init; }
    /// <summary>Skin tone, hair, the three shorts colours and the three gloves colours, in that order.</summary>
    public IReadOnlyList<Color> Colours { get; init; } = [];

    /// <summary>The number of <see cref="Colours"/> a whole record holds.</summary>
    public const int ColourCount = 8;

    /// <summary>What the simulation takes of the fighter.</summary>
    public FighterStats Stats => new(LifePoints, Punch, Kick, SuperPower);

    /// <summary>Copies the fields of a character record.</summary>
    public static ReplayFighter Of(CharacterInfo c) => new()
    {
        Name = c.characterName, Country = c.Country, CountryCode = c.countryCode,
        Height = c.height, Weight = c.weight,
        Punch = c.punch, Kick = c.kick, SuperPower = c.superPower,
        InputFrequency = c.inputFrequency, LifePoints = c.lifePoints, MaxGaugePoints = c.maxGaugePoints,
        Customization = c.customization, HairType = c.HairType,
        Colours = [c.skinTone, c.hairColor, c.shortsColorR, c.shortsColorG, c.shortsColorB, c.glovesColorR, c.glovesColorG, c.glovesColorB],
    };

    /// <summary>
    /// A new character record for playback: the recorded fields, and the looks of <paramref name="lookAlike"/> (the
    /// roster's fighter of the same name) when it has the same colours, or looks made afresh from the colours.
    /// </summary>
    public CharacterInfo ToCharacter(CharacterInfo? lookAlike = null)
    {
        var c = new CharacterInfo
        {
            characterName = Name, Country = Country, countryCode = CountryCode,
            height = Height, weight = Weight,
            punch = Punch, kick = Kick, superPower = SuperPower,
            inputFrequency = InputFrequency, lifePoints = LifePoints, maxGaugePoints = MaxGaugePoints,
            customization = Customization, HairType = HairType,
        };
        if (Colours.Count == ColourCount)
        {
            c.skinTone = Colours[0]; c.hairColor = Colours[1];
            c.shortsColorR = Colours[2]; c.shortsColorG = Colours[3]; c.shortsColorB = Colours[4];
            c.glovesColorR = Colours[5]; c.glovesColorG = Colours[6]; c.glovesColorB = Colours[7];
        }
        if (lookAlike is not null && Of(lookAlike).Colours.SequenceEqual(Colours) && lookAlike.skin is not null)
        {
            c.skin = lookAlike.skin; c.shorts = lookAlike.shorts; c.shortsMask = lookAlike.shortsMask;
            c.gloves = lookAlike.gloves; c.glovesMask = lookAlike.glovesMask;
            c.profilePictureSmall = lookAlike.profilePictureSmall; c.profilePictureBig = lookAlike.profilePictureBig;
            c.profilePictureFlag = lookAlike.profilePictureFlag;
        }
        else
        {
            LookFactory.Dress(c);
        }
        return c;
    }
}
