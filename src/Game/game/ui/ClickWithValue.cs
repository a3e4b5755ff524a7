using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI;

/// <summary>
/// A button action that carries a number: clicking calls <see cref="action"/> with <see cref="value"/> (a tournament
/// number, say). It lives on the button so that a copied screen's buttons call their own copy.
/// </summary>
public class ClickWithValue : Component
{
    /// <summary>The number handed to the action.</summary>
    public int value;
    /// <summary>The screen's action.</summary>
    public Action<int>? action;

    /// <summary>Binds itself to the button on its object.</summary>
    public static ClickWithValue On(UiButton button, Action<int> action, int value)
    {
        var c = button.Owner.AddComponent<ClickWithValue>();
        c.action = action;
        c.value = value;
        button.OnClick.AddListener(c.Fire);
        return c;
    }

    /// <summary>Calls the action with the number.</summary>
    public void Fire() => action?.Invoke(value);
}
