using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Builds player 1's on-screen controls for mouse and touch: punch, kick, super and block bottom right
/// ("P1Button1" to "P1Button4"), walking left and right bottom left, and a pause button under the timer.
/// Each is an element named after the virtual button it presses; the word labels go through
/// <see cref="FightController.Label"/>.
/// </summary>
public static class TouchControls
{
    /// <summary>Name of the group that holds the controls.</summary>
    public const string GroupName = "TouchControls";
    private const float Round = 96, Small = 84;

    /// <summary>Adds the controls under <paramref name="parent"/>, stretched over it.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var group = SceneObject.CreateUi(GroupName, parent);
        group.Rect.Stretch();
        var bottomRight = new Vector2(1, 1);
        Control(group, "P1Button4", FightLabels.Block, bottomRight, new Vector2(-226, -252), Round, Palette.Info);
        Control(group, "P1Button3", FightLabels.Super, bottomRight, new Vector2(-104, -252), Round, Palette.Secondary, gauge: true);
        Control(group, "P1Button1", FightLabels.Punch, bottomRight, new Vector2(-226, -136), Round, Palette.Primary);
        Control(group, "P1Button2", FightLabels.Kick, bottomRight, new Vector2(-104, -136), Round, Palette.Primary);
        Control(group, "P1Left", "<", new Vector2(0, 1), new Vector2(84, -136), Small, Palette.Text);
        Control(group, "P1Right", ">", new Vector2(0, 1), new Vector2(190, -136), Small, Palette.Text);
        Control(group, "P1Menu", "II", new Vector2(0.5f, 0), new Vector2(0, 112), 44, Palette.Text);
        return group;
    }

    private static void Control(SceneObject group, string name, string label, Vector2 anchor, Vector2 offset, float size, Color accent, bool gauge = false)
    {
        var face = UiFactory.Panel(group, name, Palette.Panel.WithAlpha(0.7f), size / 2, raycast: true).Around(anchor, offset, new Vector2(size, size));
        face.OutlineThickness = 2;
        face.OutlineColor = accent.WithAlpha(0.9f);
        var button = face.Owner.AddComponent<OnScreenButton>();
        button.buttonName = name;
        button.TargetGraphic = face;
        if (gauge)
        {
            // The gauge rises inside the button like a level; full, it lights up.
            // Inset, so that even a low level stays inside the round face.
            var fill = UiFactory.Panel(face.Owner, "Gauge", Palette.Secondary.WithAlpha(0.45f), size / 2);
            fill.Owner.Rect.Stretch(size / 6, size / 6, size / 6, size / 6);
            fill.FillMethod = ImageFillMethod.Vertical;
            fill.FillOrigin = ImageFillOrigin.Bottom;
            face.Owner.AddComponent<GaugeFill>().image = fill;
        }
        var text = UiFactory.Text(face.Owner, "Label", label, size < 60 ? 16 : 18, Palette.Text, FontStyle.Bold, UiAlignment.Center);
        text.Fill();
        // The arrows and the pause sign are symbols; the words follow the game's language.
        if (label.Any(char.IsLetter))
        {
            var translated = text.Owner.AddComponent<TranslatedLabel>();
            translated.label = label;
            translated.Refresh();
        }
    }
}
