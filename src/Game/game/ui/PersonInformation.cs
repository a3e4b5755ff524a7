using System.Globalization;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;
using KnockoutLeague.Game.UI;

/// <summary>
/// A profile card: name, height, weight and the three statistics with small captions, big portrait and flag. The
/// card that started last is <see cref="instance"/>; releasing a press on any card hides it.
/// </summary>
public class PersonInformation : Component, IPointerUpHandler
{
    /// <summary>The card that started last; cleared when it is destroyed.</summary>
    public static PersonInformation? instance { get => GameSession.Current.PersonInformation; set => GameSession.Current.PersonInformation = value; }

    /// <summary>The character shown.</summary>
    public CharacterInfo? myInfo;
    /// <summary>The card's group (shown and hidden through it); optional.</summary>
    public UiGroup? hider;
    /// <summary>The card's elements.</summary>
    public PersonInfoSettings mySettings = new();
    /// <summary>How the captions are written.</summary>
    public PersonTextSettings myTextSettings = new();

    /// <summary>Becomes the current card.</summary>
    protected override void Start() => instance = this;

    /// <summary>Frees the current-card slot if it held it.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>A caption: <paramref name="str1"/> in the given size and colour.</summary>
    public static string Correct(int size, string color, string str1) =>
        "<size=" + size + "><color=" + color + ">" + str1 + "</color></size>";

    /// <summary>Shows <paramref name="info"/> and makes the card visible and usable.</summary>
    public void Show(CharacterInfo info)
    {
        myInfo = info;
        var s = mySettings;
        var size = myTextSettings.size;
        var color = myTextSettings.color;
        var culture = CultureInfo.CurrentCulture;
        if (s.characterName != null) s.characterName.Text = info.characterName;
        if (s.height != null) s.height.Text = Correct(size, color, "HEIGHT ") + info.height.ToString(culture);
        if (s.weight != null) s.weight.Text = Correct(size, color, "WEIGHT ") + info.weight.ToString(culture);
        if (s.speed != null) s.speed.Text = Correct(size, color, "Punch\n") + info.punch.ToString("f1", culture);
        if (s.power != null) s.power.Text = Correct(size, color, "Kick\n") + info.kick.ToString(culture);
        if (s.stamina != null) s.stamina.Text = Correct(size, color, "Super Power\n") + info.superPower.ToString(culture);
        if (s.icon != null) s.icon.Texture = info.profilePictureBig;
        if (s.flag != null) s.flag.Sprite = info.profilePictureFlag;
        if (hider != null)
        {
            hider.Alpha = 1;
            hider.BlocksInput = true;
            hider.Interactable = true;
        }
    }

    /// <summary>Hides the card: transparent, letting presses through, not usable.</summary>
    public void Hide()
    {
        if (hider == null) return;
        hider.Alpha = 0;
        hider.BlocksInput = false;
        hider.Interactable = false;
    }

    /// <summary>Releasing a press on a card hides the current card.</summary>
    public void OnPointerUp(PointerEventData data)
    {
        if (instance != null && Component.IsAlive(instance)) instance.Hide();
    }
}
