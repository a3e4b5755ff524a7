using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// The frame the win and lose end screens share: a dimmed fight behind a centred panel that opens on the hub's
/// <c>key</c>, a coloured title and two stacked buttons ("{Key}ContinueButton" and the second one).
/// </summary>
public static class EndGamePanelBuilder
{
    private const float Width = 520;

    /// <summary>
    /// Builds the template of an end screen <typeparamref name="T"/>: <paramref name="key"/> names the panel and its hub
    /// key; <paramref name="second"/> picks the screen's method behind the second button.
    /// </summary>
    public static T Build<T>(string key, string titleWord, Color titleColor, string secondName, string secondWord, Func<T, Action> second)
        where T : EndGameScreen, new()
    {
        var screen = DefaultScreens.Template<T>(typeof(T).Name);
        var root = screen.Owner;
        root.Rect.Stretch();
        UiKit.Dim(root, 0.5f);
        var panel = UiKit.PanelBox(root, key + "Panel", UiKit.Center, Vector2.Zero, new Vector2(Width, 300), UiKit.Center);
        PanelFade.Keyed(panel, key, 3, shown: false);
        var title = Words.Show(UiKit.Text(panel, key + "Title", "", 44, UiKit.TopLeft, new Vector2(24, 32), new Vector2(Width - 48, 56),
            titleColor, FontStyle.Bold, UiAlignment.Center, 2), titleWord);
        title.Wrap = false;
        title.AutoSize = true;
        title.MinSize = 24;
        title.MaxSize = 44;
        UiKit.KeepApart(key, title.Owner,
            Row(panel, key + "ContinueButton", "Continue", 140, KitPalette.Primary, screen.GoToContinue),
            Row(panel, secondName, secondWord, 214, KitPalette.PanelRaised, second(screen)));
        return screen;
    }

    private static SceneObject Row(SceneObject panel, string name, string key, float y, Color color, Action onClick) =>
        Words.Show(UiKit.Button(UiKit.Box(panel, name, UiKit.TopLeft, new Vector2(40, y), new Vector2(Width - 80, 60)), "", color, onClick), key).Owner;
}
