/*
 * Checks the painted portraits by their face values and by counting pixels, without stored
 * reference images. Faces come from the name alone, and the painter is called directly at size 64
 * with no host running. The thresholds are loose, so small changes to the drawing need not break
 * them.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Content;

public sealed class PortraitTests
{
    private static readonly Color Green = Color.FromHex("#00FF00");

    [Fact]
    public void Every_fighter_keeps_one_face_and_no_two_fighters_of_a_roster_share_it()
    {
        string[] names = ["Dmitri Volkov", "Sean Murphy", "Aleksa Petrovic", "Pierre Laurent", "Lars Berg", "Kenji Sato", "Ana Souza", "Omar Haddad"];
        Assert.Equal(PortraitFace.For("Lars Berg"), PortraitFace.For("Lars Berg"));
        // Distinct compares faces by equality, so eight names must give eight different faces.
        Assert.Equal(names.Length, names.Select(PortraitFace.For).Distinct().Count());
    }

    [Fact]
    public void A_small_portrait_has_smooth_edges_rather_than_a_handful_of_flat_colours()
    {
        var t = PortraitPainter.Paint(new CharacterInfo { characterName = "Lars Berg", HairType = 1 }, 64);
        var colours = new HashSet<Color>();
        for (int y = 0; y < t.Height; y++) for (int x = 0; x < t.Width; x++) colours.Add(t.GetPixel(x, y));
        Assert.True(colours.Count > 500, $"{colours.Count} colours");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void The_hair_variant_shows_in_its_colour_above_the_face(int hairType, bool hair)
    {
        var t = PortraitPainter.Paint(new CharacterInfo { characterName = "Kenji Sato", HairType = hairType, hairColor = Green }, 64);
        int green = 0;
        // Only the top third is searched, where the hair lies: a height of 64 gives rows 0 to 20.
        for (int y = 0; y < t.Height / 3; y++)
            for (int x = 0; x < t.Width; x++)
            {
                Color c = t.GetPixel(x, y);
                // Green must be more than double both red and blue, so darker shades of the hair
                // colour count as well: (0.1, 0.4, 0.1) passes, (0.25, 0.4, 0.1) does not.
                if (c.G > 0.3f && c.G > c.R * 2 && c.G > c.B * 2) green++;
            }
        // Up to 20 green pixels still count as no hair.
        Assert.Equal(hair, green > 20);
    }
}
