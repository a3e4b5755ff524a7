using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>Feeds a fighter panel with the characters broadcast through the hub while enabled.</summary>
public class ChangeCharacterInfo : Component
{
    /// <summary>The panel that shows the broadcast character.</summary>
    public CharacterInformation? characterInformation;

    /// <summary>Starts listening to the hub.</summary>
    protected override void OnEnable() => Observer.ChangeCharacterEvent += Show;

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => Observer.ChangeCharacterEvent -= Show;

    /// <summary>Shows <paramref name="characterInfo"/> in the panel; the hub's handler.</summary>
    public void Show(CharacterInfo? characterInfo)
    {
        if (characterInfo != null && characterInformation != null) characterInformation.Show(characterInfo);
    }
}
