using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>
/// One cell of the tournament ladder: a fighter's portrait in a frame, a red cross stamped over a beaten fighter
/// and a dimmed look. Pressing it opens the fighter's information (with the fight button for the next opponent).
/// </summary>
public class Cell : Component
{
    /// <summary>The character shown.</summary>
    public CharacterInfo? characterInfo;

    /// <summary>Name text; cells show the portrait only, so it stays empty.</summary>
    public UiText? name;

    /// <summary>The frame, tinted by <see cref="SetSpriteColor"/>.</summary>
    public UiImage? image;

    /// <summary>The portrait.</summary>
    public UiImage? avatar;

    /// <summary>The cross over a beaten fighter.</summary>
    public UiGroup? Cross;

    /// <summary>The portrait's shade: half transparent for a beaten fighter.</summary>
    public UiGroup? Black;

    /// <summary>The character's name, kept for look-ups.</summary>
    public string text = "";

    /// <summary>Shows <paramref name="value"/>: its name (kept) and its small portrait; null clears both.</summary>
    public void SetCharacterInfo(CharacterInfo? value)
    {
        characterInfo = value;
        SetCharacterName(value?.characterName ?? "");
        SetAvatar(value?.profilePictureSmall);
    }

    /// <summary>The character shown.</summary>
    public CharacterInfo? GetCharacterInfo() => characterInfo;

    /// <summary>Keeps the name for look-ups; the visible text stays empty.</summary>
    public void SetCharacterName(string value)
    {
        if (name == null) return;
        text = value;
        name.Text = "";
    }

    /// <summary>The kept name.</summary>
    public string GetCharacterName() => text;

    /// <summary>Shows a portrait; the portrait element is hidden when there is none.</summary>
    public void SetAvatar(Texture? texture)
    {
        if (avatar == null) return;
        avatar.Texture = texture;
        avatar.Enabled = texture != null;
    }

    /// <summary>
    /// Shows or hides the beaten look: the cross and a half-transparent portrait. With <paramref name="animation"/>
    /// the cross stamps in (scale 2 → 1 with a small overshoot, 0.3 s after a 0.3 s delay, on real time).
    /// </summary>
    public void SetLose(bool value, bool animation)
    {
        if (Cross != null) Cross.Alpha = value ? 1f : 0f;
        if (Black != null) Black.Alpha = value ? 0.5f : 1f;
        if (!value || !animation || Cross == null) return;
        var t = Cross.Owner.Transform;
        Tweens.Cancel(t);
        t.LocalScale = new Vector3(2, 2, 1);
        Tweens.Scale(t, 1f, 0.3f).SetEase(Ease.OutBack).SetRealTime().SetDelay(0.3f);
    }

    /// <summary>Tints the frame.</summary>
    public void SetSpriteColor(Color color)
    {
        if (image != null) image.Color = color;
    }

    /// <summary>
    /// The cell was pressed: the information panel opens on its character, with the fight button when the character
    /// is the next opponent.
    /// </summary>
    public void OnClick()
    {
        Observer.Change("Character", 3);
        var next = FightController.config.p2CharaterTournamentMode;
        var isNext = characterInfo != null && next != null && characterInfo.characterName == next.characterName;
        // Another fighter's information must not keep the fight button of the next opponent open under it.
        Observer.Change(isNext ? "Fight" : "Menu", 5);
        if (characterInfo != null) Observer.ChangeCharacter(characterInfo);
    }
}
