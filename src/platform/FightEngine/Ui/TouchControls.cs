using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Builds player 1's on-screen controls for mouse and touch: punch, kick, super, block and throw bottom right
/// ("P1Button1" to "P1Button5", the throw beside the punch), walking left and right bottom left, and a pause button under the timer.
/// Each is an element named after the virtual button it presses; the word labels go through
/// <see cref="FightController.Label"/>, and each control names its main key from player 1's bindings ("PUNCH · J";
/// beside the small pause button).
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
        Control(group, "P1Button4", FightLabels.Block, FightButton.Block, bottomRight, new Vector2(-226, -252), Round, Palette.Info);
        Control(group, "P1Button3", FightLabels.Super, FightButton.Super, bottomRight, new Vector2(-104, -252), Round, Palette.Secondary, gauge: true);
        Control(group, "P1Button1", FightLabels.Punch, FightButton.Punch, bottomRight, new Vector2(-226, -136), Round, Palette.Primary);
        Control(group, "P1Button2", FightLabels.Kick, FightButton.Kick, bottomRight, new Vector2(-104, -136), Round, Palette.Primary);
        Control(group, "P1Button5", FightLabels.Throw, FightButton.Throw, bottomRight, new Vector2(-348, -136), Round, Palette.Info);
        Control(group, "P1Left", "<", FightButton.Left, new Vector2(0, 1), new Vector2(84, -136), Small, Palette.Text);
        Control(group, "P1Right", ">", FightButton.Right, new Vector2(0, 1), new Vector2(190, -136), Small, Palette.Text);
        Control(group, "P1Menu", "II", FightButton.Menu, new Vector2(0.5f, 0), new Vector2(0, 112), 44, Palette.Text);
        return group;
    }

    private static void Control(SceneObject group, string name, string label, FightButton control, Vector2 anchor, Vector2 offset, float size,
        Color accent, bool gauge = false)
    {
        var face = FightUiKit.Panel(group, name, Palette.Panel.WithAlpha(0.7f), size / 2, raycast: true).Around(anchor, offset, new Vector2(size, size));
        face.OutlineThickness = 2;
        face.OutlineColor = accent.WithAlpha(0.9f);
        var button = face.Owner.AddComponent<OnScreenButton>();
        button.buttonName = name;
        button.TargetGraphic = face;
        if (gauge)
        {
            // The gauge rises inside the button like a level; full, it lights up.
            // Inset, so that even a low level stays inside the round face.
            var fill = FightUiKit.Panel(face.Owner, "Gauge", Palette.Secondary.WithAlpha(0.45f), size / 2);
            fill.Owner.Rect.Stretch(size / 6, size / 6, size / 6, size / 6);
            fill.FillMethod = ImageFillMethod.Vertical;
            fill.FillOrigin = ImageFillOrigin.Bottom;
            face.Owner.AddComponent<GaugeFill>().image = fill;
        }
        bool small = size < 60;
        var text = FightUiKit.Text(face.Owner, "Label", label, small ? 16 : 18, Palette.Text, FontStyle.Bold, UiAlignment.Center);
        // The label sits on the face's widest line: a 4 inset leaves a word and its key ("SCHLAG · J") room at 14, and
        // at most 16 keeps a short one ("PUNCH · J") clear of the ring.
        text.Owner.Rect.Stretch(4, 0, 4, 0);
        // A longer word with its key shrinks to stay inside the round face.
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = 14;
        text.MaxSize = Math.Min(text.FontSize, 16);
        // The arrows and the pause sign are symbols; the words follow the game's language.
        var translated = text.Owner.AddComponent<TranslatedLabel>();
        translated.label = label;
        translated.translate = label.Any(char.IsLetter);
        if (small)
        {
            // No room inside the small face: its key stands beside it.
            var key = FightUiKit.Text(face.Owner, "Key", "", 14, Palette.Muted, FontStyle.Bold, UiAlignment.Left);
            key.Owner.Rect.Place(new Vector2(1, 0.5f), new Vector2(8, 0), new Vector2(60, size), new Vector2(0, 0.5f));
            var keyLabel = key.Owner.AddComponent<TranslatedLabel>();
            keyLabel.keyOf = control;
            keyLabel.Refresh();
        }
        else
        {
            translated.keyOf = control;
        }
        translated.Refresh();
    }
}
