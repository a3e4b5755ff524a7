using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>
/// Scene component that, when the scene starts, gives every opponent and tutorial character its displayed
/// statistics and every player fighter its base values, and zeroes their fight counters. The values live in the
/// shared character records until the app ends; a new start draws them again.
/// </summary>
public class StartEnemy : Component
{
    /// <summary>Statistics of the engine's opponents (<c>characters</c>).</summary>
    public EnemySettings charactersSettings = new();

    /// <summary>Statistics of the education-fight opponents (<c>tutorialCharacters</c>).</summary>
    public EnemySettings tutorialSettings = new();

    /// <summary>Base values per player fighter, in <c>yourCharacters</c> order.</summary>
    public YourSettings[] yourSettings = [];

    /// <summary>Not used.</summary>
    public bool PrefsDelete;

    /// <summary>Applies the settings once, before the first frame.</summary>
    protected override void Start() => Apply(FightController.config);

    /// <summary>Writes the statistics into the configuration's character records.</summary>
    public void Apply(FightConfig config)
    {
        foreach (var c in config.characters) ApplyEnemy(c, charactersSettings);
        foreach (var c in config.tutorialCharacters) ApplyEnemy(c, tutorialSettings);
        // A settings list longer than the fighter list would have nobody to apply to: the extra entries are skipped.
        if (yourSettings.Length > config.yourCharacters.Count)
            Log.Warning($"StartEnemy: {yourSettings.Length} player settings for {config.yourCharacters.Count} fighters; the extra ones are ignored");
        for (var i = 0; i < yourSettings.Length && i < config.yourCharacters.Count; i++)
            ApplyPlayer(config.yourCharacters[i], yourSettings[i]);
    }

    private static void ApplyEnemy(CharacterInfo c, EnemySettings s)
    {
        c.winCount = 0;
        c.gameCount = 0;
        c.noDefeatWinCount = 0;
        var random = EngineRuntime.Current.Random;
        c.punch = s.randomValue ? s.randomPunch.Lerp(random.Value) : s.randomPunch.min;
        c.kick = s.randomValue ? s.randomKick.Lerp(random.Value) : s.randomKick.min;
        if (s.limitedPower) c.superPower = s.limit - c.punch - c.kick;
        else c.superPower = s.randomValue ? s.randomSuperPower.Lerp(random.Value) : s.randomSuperPower.min;
    }

    private static void ApplyPlayer(CharacterInfo c, YourSettings s)
    {
        c.winCount = 0;
        c.gameCount = 0;
        c.noDefeatWinCount = 0;
        c.lifePoints = s.baseLifePoint;
        c.inputFrequency = s.baseInputFrequency;
        c.punch = s.basePunch;
        c.kick = s.baseKick;
        c.superPower = s.baseSuperPower;
    }
}
