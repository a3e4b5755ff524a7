using System.Globalization;
using System.Text;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The inputs a fighter's portraits and flag are painted from, copied out of the character record on the main thread,
/// so that a worker can paint them while the game goes on writing into the shared record.
/// </summary>
public sealed record FighterLook(string Name, string CountryCode, Color Skin, Color Hair, int HairType, Color ShortsR, Color GlovesR, Color GlovesG)
{
    /// <summary>The look of <paramref name="c"/> as it is now.</summary>
    public static FighterLook Of(CharacterInfo c) =>
        new(c.characterName, c.countryCode, c.skinTone, c.hairColor, c.HairType, c.shortsColorR, c.glovesColorR, c.glovesColorG);

    /// <summary>A detached record with this look, for the portrait painter.</summary>
    public CharacterInfo ToRecord() => new()
    {
        characterName = Name, countryCode = CountryCode, skinTone = Skin, hairColor = Hair, HairType = HairType,
        shortsColorR = ShortsR, glovesColorR = GlovesR, glovesColorG = GlovesG,
    };

    /// <summary>Every input of a portrait of <paramref name="size"/> pixels, as text: two portraits with the same key look the same.</summary>
    // Appended one by one: a join of ten parts passes them in an inline array whose span helper is compiled at run time.
    public string PortraitKey(int size) => new StringBuilder("portrait|")
        .Append(size.ToString(CultureInfo.InvariantCulture)).Append('|')
        .Append(PortraitPainter.SamplesFor(size).ToString(CultureInfo.InvariantCulture)).Append('|')
        .Append(Name).Append('|').Append(HairType.ToString(CultureInfo.InvariantCulture)).Append('|')
        .Append(Exact(Skin)).Append('|').Append(Exact(Hair)).Append('|').Append(Exact(ShortsR)).Append('|')
        .Append(Exact(GlovesR)).Append('|').Append(Exact(GlovesG)).ToString();

    // The float bits, not the rounded bytes: the painter works on the floats.
    private static string Exact(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"{BitConverter.SingleToInt32Bits(c.R):X8}{BitConverter.SingleToInt32Bits(c.G):X8}{BitConverter.SingleToInt32Bits(c.B):X8}{BitConverter.SingleToInt32Bits(c.A):X8}");
}
