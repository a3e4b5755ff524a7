/*
 * Checks how a fighter's statistics reach the screen: CharacterInformation turns punch into a bar
 * fill and a level colour, and PersonInformation writes the figures as rich text and can be
 * hidden. The tests build bare scene objects, attach the widgets they read and pass a
 * CharacterInfo to Show. Number formatting depends on the current culture, which outlives a test,
 * so the formatting tests set it themselves and Dispose puts the invariant culture back.
 */
using System.Globalization;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.screens;

public sealed class CharacterPanelTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        bed.Dispose();
    }

    /// <summary>
    /// The rows imply a punch range of 0.7 to 1.5: 0.9 gives (0.9 - 0.7) / 0.8 = 0.25, which falls
    /// in the middle of three colours.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.25f, 1)]
    [InlineData(0.7f, 0f, 0)]
    [InlineData(1.5f, 1f, 2)]
    // Single precision: 1.1 lands a hair above one half, so it takes the top colour.
    [InlineData(1.1f, 0.5f, 2)]
    public void A_statistic_fills_its_bar_by_its_place_in_the_range_and_takes_the_nearest_level_colour(float punch, float fill, int colour)
    {
        var panel = new SceneObject("Panel").AddComponent<CharacterInformation>();
        panel.mySettings.punch = SceneObject.CreateUi("PunchBar").AddComponent<UiImage>();
        panel.Show(new CharacterInfo { characterName = "Ana", punch = punch });
        Assert.Equal(fill, panel.mySettings.punch.FillAmount, 1e-6f);
        Assert.Equal(panel.color[colour], panel.mySettings.punch.Color);
    }

    /// <summary>
    /// With three levels the boundaries tested are 1/6 and 1/2. A fill exactly on one stays in the
    /// lower level, while 0.17, just past 0.1667, already moves up to level 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1f / 6f, 0)]
    [InlineData(0.17f, 1)]
    public void Level_boundaries_go_to_the_lower_colour(float fill, int level) =>
        Assert.Equal(level, CharacterInformation.LevelIndex(fill, 3));

    [Fact]
    public void The_profile_card_writes_punch_with_one_decimal_and_kick_in_the_default_format()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var card = new SceneObject("Card").AddComponent<PersonInformation>();
        card.mySettings.speed = SceneObject.CreateUi("Speed").AddComponent<UiText>();
        card.mySettings.power = SceneObject.CreateUi("Power").AddComponent<UiText>();
        card.mySettings.height = SceneObject.CreateUi("Height").AddComponent<UiText>();
        card.Show(new CharacterInfo { punch = 1.26f, kick = 1.26f, height = 182 });
        // Punch goes to the speed text and is rounded to one decimal, so 1.26 reads 1.3; kick goes
        // to the power text and keeps both decimals.
        Assert.Equal("<size=15><color=grey>Punch\n</color></size>1.3", card.mySettings.speed.Text);
        Assert.Equal("<size=15><color=grey>Kick\n</color></size>1.26", card.mySettings.power.Text);
        Assert.Equal("<size=15><color=grey>HEIGHT </color></size>182", card.mySettings.height.Text);
    }

    [Fact]
    public void The_profile_card_follows_the_device_number_format()
    {
        // German formatting uses a decimal comma, so the same 1.26 must end in "1,3".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var card = new SceneObject("Card").AddComponent<PersonInformation>();
        card.mySettings.speed = SceneObject.CreateUi("Speed").AddComponent<UiText>();
        card.Show(new CharacterInfo { punch = 1.26f });
        Assert.EndsWith("1,3", card.mySettings.speed.Text);
    }

    [Fact]
    public void Hiding_the_card_makes_it_transparent_and_lets_presses_through()
    {
        var obj = SceneObject.CreateUi("Card");
        var card = obj.AddComponent<PersonInformation>();
        card.hider = obj.AddComponent<UiGroup>();
        card.Show(new CharacterInfo());
        Assert.Equal((1f, true, true), (card.hider.Alpha, card.hider.BlocksInput, card.hider.Interactable));
        card.Hide();
        Assert.Equal((0f, false, false), (card.hider.Alpha, card.hider.BlocksInput, card.hider.Interactable));
    }
}
