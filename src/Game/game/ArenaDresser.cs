using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game;

/// <summary>
/// Dresses every fight when it begins: spawns a fighter model per side under the battle and writes the fighter's
/// looks into it, and spawns the arena's crowd, which dresses itself on its first frame. Both go with the battle.
/// </summary>
public class ArenaDresser : Component
{
    /// <summary>The fighter model template (with a <see cref="CharacterCustomization"/>).</summary>
    public SceneObject? fighterModel;

    /// <summary>The crowd template (with a <see cref="Randomisator"/>).</summary>
    public SceneObject? crowd;

    /// <summary>The two fighter models of the running fight, player 1 first.</summary>
    public CharacterCustomization?[] models = new CharacterCustomization?[2];

    /// <inheritdoc />
    protected override void OnEnable() => FightController.OnGameBegin += Dress;

    /// <inheritdoc />
    protected override void OnDisable() => FightController.OnGameBegin -= Dress;

    /// <summary>The game-begins handler: spawns and dresses the models and the crowd.</summary>
    public void Dress(CharacterInfo player1, CharacterInfo player2, StageOptions stage)
    {
        var battle = FightController.battle;
        if (battle == null || !Component.IsAlive(battle)) return;
        CharacterInfo[] sides = [player1, player2];
        for (var i = 0; i < 2; i++)
        {
            if (fighterModel == null) break;
            var model = SceneObject.Instantiate(fighterModel, battle.Owner);
            model.Name = "FighterModel" + (i + 1);
            models[i] = model.GetComponent<CharacterCustomization>();
            if (models[i] is not { } custom) continue;
            OwnMaterials(custom);
            custom.Show(sides[i]);
        }
        if (crowd != null) SceneObject.Instantiate(crowd, battle.Owner).Name = "Crowd";
    }

    // Both sides are spawned from one template: with shared materials the second fighter's looks would overwrite
    // the first's, so each spawned model gets copies of its own.
    private static void OwnMaterials(CharacterCustomization custom)
    {
        if (custom.Skin is { } skin) skin.sharedMaterials = skin.sharedMaterials.Select(m => m?.Clone()).ToArray();
        foreach (var hair in custom.Hair)
            if (hair?.GetComponent<ModelRenderer>() is { } r) r.sharedMaterials = r.sharedMaterials.Select(m => m?.Clone()).ToArray();
    }
}
