/*
 * Checks how fighters and spectators get their looks and how fighters get their statistics. The
 * model tests build a model from its layout, call Show with a hand-made record and inspect
 * materials and hair objects. The others install a config or a crowd, mostly step the host so that
 * scene components can run, and then look at the scene, the records or the messages the bed
 * collected.
 */
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.game;

public sealed class LooksAndCrowdTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The materials are collected before Show is called, so the layout test passes only if Show
    /// writes into these same objects instead of putting new ones on the model.
    /// </summary>
    private static (CharacterCustomization Custom, Material[] Materials) Model()
    {
        var model = SceneObject.Instantiate(FighterModelLayout.Build());
        var custom = model.GetComponent<CharacterCustomization>()!;
        return (custom, custom.Skin!.sharedMaterials.Select(m => m!).ToArray());
    }

    /// <summary>
    /// The last three numbers are material indices. Layout 1 has skin, shorts and gloves at 0, 1
    /// and 2; layout 2 has them at 2, 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 2)]
    [InlineData(2, 2, 0, 1)]
    public void The_material_layout_decides_where_skin_shorts_and_gloves_go(int customization, int skin, int shorts, int gloves)
    {
        var c = new CharacterInfo { characterName = "A", customization = customization, glovesColorG = Color.FromHex("#00FF00") };
        // The record is made without textures, so it is dressed first; Show then puts the record's
        // textures on the model.
        LookFactory.Dress(c);
        var (custom, m) = Model();
        custom.Show(c);
        Assert.Same(c.skin, m[skin].GetTexture("_MainTex"));
        Assert.Same(c.shorts, m[shorts].GetTexture("_MainTex"));
        Assert.Same(c.shortsMask, m[shorts].GetTexture("_MaskTex"));
        Assert.Same(c.gloves, m[gloves].GetTexture("_MainTex"));
        Assert.Equal(c.glovesColorG, m[gloves].GetColor("_ColorG"));
    }

    /// <summary>
    /// HairType counts from 1 and 0 means no hair, so type 2 shows index 1. Type 9 matches no
    /// variant and shows none instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, 1)]
    [InlineData(9, -1)]
    public void Only_the_hair_variant_of_the_record_shows_in_its_colour(int hairType, int shown)
    {
        var (custom, _) = Model();
        var c = new CharacterInfo { HairType = hairType, hairColor = Color.FromHex("#C9A15A") };
        custom.Show(c);
        for (var i = 0; i < custom.Hair.Length; i++) Assert.Equal(i == shown, custom.Hair[i]!.ActiveSelf);
        if (shown >= 0) Assert.Equal(c.hairColor, custom.Hair[shown]!.GetComponent<ModelRenderer>()!.MainColor);
    }

    [Fact]
    public void Two_fighters_of_one_model_keep_their_own_looks()
    {
        var cfg = new FightConfig { stages = { new StageOptions() }, debugOptions = { skipLoadingScreen = true } };
        var red = new CharacterInfo { characterName = "Red", shortsColorR = Color.FromHex("#FF0000") };
        var blue = new CharacterInfo { characterName = "Blue", shortsColorR = Color.FromHex("#0000FF") };
        cfg.player1Character = red;
        cfg.player2Character = blue;
        FightController.config = cfg;
        LadderTemplates.Install(cfg);
        FightController.Start(cfg, showIntro: false);
        FightController.StartGame(0);
        bed.Host.Step(3);
        var dresser = SceneObject.FindComponent<ArenaDresser>()!;
        // Index 1 is the shorts slot, as in layout 1 above. If both models shared one material,
        // the later dressing would colour both and one of these two checks would fail.
        Assert.Equal(red.shortsColorR, dresser.models[0]!.Skin!.sharedMaterials[1]!.GetColor("_ColorR"));
        Assert.Equal(blue.shortsColorR, dresser.models[1]!.Skin!.sharedMaterials[1]!.GetColor("_ColorR"));
    }

    [Fact]
    public void A_crowd_of_36_is_dressed_once_with_four_logged_draws_each_and_every_spectator_cheers()
    {
        var crowd = SceneObject.Instantiate(CrowdLayout.Build());
        bed.Host.Step(5);
        // 36 spectators with four draws each give 144 messages. Five frames have run by then, so
        // dressing the crowd again in a later frame would push the count higher.
        Assert.Equal(144, bed.Logged.Count(l => l.Text.StartsWith("Randomisator: ")));
        var settings = crowd.GetComponent<Randomisator>()!.settings;
        Assert.Equal(36, settings.Length);
        Assert.All(settings, s =>
        {
            Assert.Equal(1, s.Head.Count(h => h!.Enabled));
            Assert.Equal(1, s.Hair.Count(h => h!.Enabled));
            // Body and visible head must use the same material object, so the two cannot differ in
            // look.
            Assert.Same(s.Body!.sharedMaterial, s.Head.First(h => h!.Enabled)!.sharedMaterial);
        });
        var triggers = new AnimatorSpectacors().triggers;
        Assert.All(crowd.GetComponentsInChildren<Animator>(), a => Assert.Contains(a.CurrentState, triggers));
    }

    [Fact]
    public void The_scene_start_gives_opponents_statistics_in_range_and_player_fighters_their_base()
    {
        // The starting values differ from the expected ones on purpose, so a record that was left
        // untouched fails the checks below.
        var cfg = new FightConfig { yourCharacters = { new CharacterInfo { lifePoints = 1, winCount = 4 } } };
        for (var i = 0; i < 10; i++) cfg.characters.Add(new CharacterInfo { gameCount = 3 });
        var stats = new SceneObject("Stats").AddComponent<StartEnemy>();
        stats.charactersSettings.limitedPower = true;
        // Two settings for one fighter provoke the warning checked at the end; the surplus entry
        // must not stop the first from being applied.
        stats.yourSettings = [new YourSettings(), new YourSettings()];
        stats.Apply(cfg);
        Assert.All(cfg.characters, c =>
        {
            Assert.InRange(c.punch, 0.7f, 1.3f);
            Assert.InRange(c.kick, 0.7f, 1.3f);
            // The three powers share a total of 3: a punch of 0.9 and a kick of 1.2 leave 0.9 for
            // the super. The comparison is to four decimals because of float rounding.
            Assert.Equal(3f - c.punch - c.kick, c.superPower, 4);
            Assert.Equal(0, c.gameCount);
        });
        var hero = cfg.yourCharacters[0];
        Assert.Equal((800, 0.3f, 1f, 0), (hero.lifePoints, hero.inputFrequency, hero.punch, hero.winCount));
        Assert.Contains(bed.Warnings, w => w.Contains("2 player settings for 1 fighters"));
    }

    [Fact]
    public void Installing_the_ladder_keeps_every_player_fighter_s_own_statistics()
    {
        var cfg = new FightConfig { stages = { new StageOptions() } };
        // The powers add up to 3.04 here and 3.34 for B, not to the opponents' total of 3. A super
        // recomputed from punch and kick would come out as 0.97 instead of 1.01 and be noticed.
        cfg.yourCharacters.Add(new CharacterInfo { characterName = "A", punch = 0.83f, kick = 1.2f, superPower = 1.01f, lifePoints = 700, winCount = 2 });
        cfg.yourCharacters.Add(new CharacterInfo { characterName = "B", punch = 1.29f, kick = 0.82f, superPower = 1.23f, lifePoints = 650 });
        FightController.config = cfg;
        LadderTemplates.Install(cfg);
        // Gives scene components two frames to run, so that a late overwrite of the statistics
        // would show.
        bed.Host.Step(2);
        var (a, b) = (cfg.yourCharacters[0], cfg.yourCharacters[1]);
        // The win count alone is reset, from 2 to 0; the fighter's own powers and life stay as
        // they were.
        Assert.Equal((0.83f, 1.2f, 1.01f, 700, 0), (a.punch, a.kick, a.superPower, a.lifePoints, a.winCount));
        Assert.Equal((1.29f, 0.82f, 1.23f, 650), (b.punch, b.kick, b.superPower, b.lifePoints));
    }
}
