using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>Shows the chosen fighter's big portrait in the image of its object whenever it is enabled.</summary>
public class CurrentAvatar : Component
{
    /// <summary>Looks up the chosen fighter of the current mode and shows its portrait.</summary>
    protected override void OnEnable()
    {
        var image = GetComponent<UiImage>();
        var fighters = FightController.config.yourCharacters;
        if (image == null || fighters.Count == 0) return;
        var index = Math.Clamp(GameStats.GetCurrentCharacter(), 0, fighters.Count - 1);
        image.Texture = fighters[index].profilePictureBig;
    }
}
