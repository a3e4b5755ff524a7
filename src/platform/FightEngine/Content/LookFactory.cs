using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Generates a fighter's textures from its colours: skin, shorts and gloves with their colour masks
/// (red, green and blue areas for the three mask colours), small and big portraits, and the flag.
/// The portraits and the flag are made when first drawn (<see cref="LookLibrary"/>).
/// </summary>
public static class LookFactory
{
    /// <summary>Size of the small portrait (ladder cells, battle screen).</summary>
    public const int SmallPortrait = 64;
    /// <summary>Size of the big portrait (selection pages, profile cards, loading screen).</summary>
    public const int BigPortrait = 384;

    /// <summary>Fills the texture fields of a character record from its colours.</summary>
    public static void Dress(CharacterInfo c)
    {
        c.skin = Texture.Generate(8, 8, (_, y) => c.skinTone.Shade(1.05f - y * 0.02f), c.characterName + " skin");
        c.shorts = Texture.Generate(16, 16, (_, _) => Color.White, c.characterName + " shorts");
        // Red body, a green waistband, a blue side stripe.
        c.shortsMask = Texture.Generate(16, 16, (x, y) => y < 3 ? Color.Green : x is 7 or 8 ? Color.Blue : Color.Red, c.characterName + " shorts mask");
        c.gloves = Texture.Generate(16, 16, (_, _) => Color.White, c.characterName + " gloves");
        c.glovesMask = Texture.Generate(16, 16, (x, y) => y > 12 ? Color.Green : x < 3 ? Color.Blue : Color.Red, c.characterName + " gloves mask");
        var looks = LookLibrary.Current;
        c.profilePictureBig = looks.Portrait(c, BigPortrait);
        c.profilePictureSmall = looks.Portrait(c, SmallPortrait);
        c.profilePictureFlag = looks.Flag(c.countryCode);
    }
}
