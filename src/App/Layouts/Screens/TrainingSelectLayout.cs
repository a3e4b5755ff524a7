/*
 * Lays out the training room's choices and wires each button straight to a method of the screen
 * component. Build places the panel and calls Row three times. Row adds a caption and two arrow
 * buttons and returns an empty value text, which Build stores on the screen so that the current
 * choice can be written there.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Training;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="TrainingSelectScreen"/>, the <c>trainingModeScreen</c> template: Back and the title, a panel of three
/// rows (the fighter, the dummy, the arena), each with its arrows, and "TrainingStartButton" bottom right.
/// </summary>
public static class TrainingSelectLayout
{
    private const float Width = 640;

    /// <summary>Builds the training room's choice template.</summary>
    public static TrainingSelectScreen Build()
    {
        var screen = UiKit.ScreenTemplate<TrainingSelectScreen>("TrainingSelectScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.5f, 0.55f));
        var back = UiKit.BackButton(root, "TrainingBackButton", screen.Back);
        var title = Words.Show(UiKit.Title(root, "TrainingTitle", "", new Vector2(UiKit.Margin, 84)), "Training");
        var panel = UiKit.PanelBox(root, "TrainingPanel", UiKit.Center, new Vector2(0, 10), new Vector2(Width, 330), UiKit.Center);
        // Rows start 100 apart and each reaches down to y + 84, so the last ends at 224 + 84 = 308
        // of the panel's 330. A fourth row needs a taller panel.
        screen.fighterName = Row(panel, "TrainingFighter", WordKeys.YourFighter, 24, screen.PreviousFighter, screen.NextFighter);
        screen.dummyName = Row(panel, "TrainingDummy", WordKeys.Dummy, 124, screen.PreviousDummy, screen.NextDummy);
        screen.arenaName = Row(panel, "TrainingArena", WordKeys.Arena, 224, screen.PreviousArena, screen.NextArena);
        var start = Words.Show(UiKit.Button(UiKit.Box(root, "TrainingStartButton", UiKit.BottomRight, new Vector2(-UiKit.Margin, -UiKit.Margin),
            new Vector2(330, 64), UiKit.BottomRight), "", KitPalette.Primary, screen.StartTraining, 26), "Start");
        UiKit.KeepApart("TrainingSelect", back.Owner, title.Owner, panel, start.Owner);
        screen.firstSelected = start;
        return screen;
    }

    /// <summary>
    /// Both callbacks have the same type, so swapping them still compiles and only shows as
    /// reversed arrows.
    /// </summary>
    private static UiText Row(SceneObject panel, string name, string key, float y, Action previous, Action next)
    {
        var label = Words.Show(UiKit.Text(panel, name + "Label", "", 16, UiKit.TopLeft, new Vector2(24, y), new Vector2(Width - 48, 22), KitPalette.Muted,
            FontStyle.Bold, UiAlignment.Center, 2), key);
        UiKit.Button(UiKit.Box(panel, name + "Prev", UiKit.TopLeft, new Vector2(24, y + 28), new Vector2(56, 56)), "‹", KitPalette.PanelRaised, previous, 28);
        UiKit.Button(UiKit.Box(panel, name + "Next", UiKit.TopRight, new Vector2(-24, y + 28), new Vector2(56, 56), UiKit.TopRight), "›",
            KitPalette.PanelRaised, next, 28);
        // The value runs from 96 to 544, between arrows that end at 80 and start at 560, which
        // leaves 16 clear on each side. Its middle, y + 56, is also the arrows' middle. A long
        // name shrinks as far as 14 rather than wrapping.
        var value = UiKit.Text(panel, name + "Name", "", 28, UiKit.TopLeft, new Vector2(96, y + 34), new Vector2(Width - 192, 44), KitPalette.Text,
            FontStyle.Bold, UiAlignment.Center, 2);
        value.Wrap = false;
        value.AutoSize = true;
        value.MinSize = 14;
        value.MaxSize = 28;
        UiKit.KeepApart(name, label.Owner, value.Owner);
        return value;
    }
}
