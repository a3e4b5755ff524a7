using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Builds player 1's on-screen controls for mouse and touch: the action buttons in a cluster bottom right (block and
/// super above, punch and kick below: "P1Button4", "P1Button3", "P1Button1", "P1Button2"; the throw, "P1Button5", in
/// the bottom row or above the cluster, as <see cref="ActionCluster"/> places it), walking left and right
/// bottom left, and a pause button under the timer. Each is an element named after the virtual button it presses; the
/// word labels go through <see cref="FightController.Label"/>, and each control names its main key from player 1's
/// bindings (on a round action button the word stands over its key, "PUNCH" over "J", clear of the ring; beside the
/// small pause button). The controls make way for the fighters: one a fighter is drawn under fades
/// (<see cref="MakeWayForFighters"/>) and still takes presses.
/// </summary>
public static class TouchControls
{
    /// <summary>Name of the group that holds the controls.</summary>
    public const string GroupName = "TouchControls";
    /// <summary>Name of the pause button.</summary>
    public const string PauseName = "P1Menu";
    private const float Round = 96, Small = 84;
    // Window pixels a label keeps clear of the ring, beside the ring's own width.
    private const float RingClearance = 3;

    /// <summary>
    /// The action buttons by slot (<see cref="ActionCluster"/>): row 0 along the bottom, row 1 above it; column 0 at the
    /// right, columns counting leftwards. Another action takes a free slot: row 0, column 2 stands left of punch on a
    /// window wider than 16:9 and above the cluster up to 16:9; it fades for the fighters as these do.
    /// </summary>
    private static readonly (string Name, string Label, FightButton Control, int Row, int Column, bool Gauge)[] Actions =
    {
        ("P1Button4", FightLabels.Block, FightButton.Block, 1, 1, false),
        ("P1Button3", FightLabels.Super, FightButton.Super, 1, 0, true),
        ("P1Button1", FightLabels.Punch, FightButton.Punch, 0, 1, false),
        ("P1Button2", FightLabels.Kick, FightButton.Kick, 0, 0, false),
        ("P1Button5", FightLabels.Throw, FightButton.Throw, 0, 2, false),
    };

    /// <summary>Adds the controls under <paramref name="parent"/>, stretched over it.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var group = SceneObject.CreateUi(GroupName, parent);
        group.Rect.Stretch();
        var bottomRight = new Vector2(1, 1);
        var cluster = group.AddComponent<ActionCluster>();
        foreach (var a in Actions)
        {
            var accent = a.Control switch { FightButton.Block or FightButton.Throw => Palette.Info, FightButton.Super => Palette.Secondary, _ => Palette.Primary };
            var face = Control(group, a.Name, a.Label, a.Control, bottomRight, ActionCluster.Offset(a.Row, a.Column), Round, accent, a.Gauge);
            cluster.Add(face.Owner.Rect, a.Row, a.Column);
        }
        Control(group, "P1Left", "<", FightButton.Left, new Vector2(0, 1), new Vector2(84, -136), Small, Palette.Text);
        Control(group, "P1Right", ">", FightButton.Right, new Vector2(0, 1), new Vector2(190, -136), Small, Palette.Text);
        Control(group, PauseName, "II", FightButton.Menu, new Vector2(0.5f, 0), new Vector2(0, 112), 44, Palette.Text);
        group.AddComponent<MakeWayForFighters>();
        return group;
    }

    /// <summary>
    /// Takes away every control of <paramref name="group"/> (as <see cref="Build"/> made it) but the pause button: for
    /// two people at one machine, who play on keys and gamepads, the walk and action buttons would be player 1's alone,
    /// and those on the right would read as player 2's.
    /// </summary>
    public static void KeepPauseOnly(SceneObject group)
    {
        foreach (var control in group.Children)
            if (control.Name != PauseName) control.SetActive(false);
    }

    private static UiImage Control(SceneObject group, string name, string label, FightButton control, Vector2 anchor, Vector2 offset, float size,
        Color accent, bool gauge = false)
    {
        var face = FightUiKit.Panel(group, name, Palette.Panel.WithAlpha(0.7f), size / 2, raycast: true).Around(anchor, offset, new Vector2(size, size));
        face.OutlineThickness = 2;
        face.OutlineColor = accent.WithAlpha(0.9f);
        var button = face.Owner.AddComponent<OnScreenButton>();
        button.buttonName = name;
        button.TargetGraphic = face;
        // Faded while a fighter is under the control; it still takes presses.
        face.Owner.AddComponent<UiGroup>().BlocksInput = true;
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
        bool symbol = !label.Any(char.IsLetter);
        var text = FightUiKit.Text(face.Owner, "Label", label, small ? 16 : 18, Palette.Text, FontStyle.Bold, UiAlignment.Center);
        // A longer word or key shrinks to stay inside the round face.
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = 14;
        text.MaxSize = Math.Min(text.FontSize, 16);
        var translated = text.Owner.AddComponent<TranslatedLabel>();
        translated.label = label;
        // The arrows and the pause sign are symbols; the words follow the game's language.
        translated.translate = !symbol;
        if (small || symbol)
        {
            // A symbol sits on the face's widest line.
            text.Owner.Rect.Stretch(4, 0, 4, 0);
        }
        else
        {
            // The word over its key, in the widest box whose corners stay clear of the ring: two lines of the largest
            // size, and the chord of the circle inside the ring at their top and bottom.
            translated.separator = "\n";
            float inner = size / 2 - face.OutlineThickness - RingClearance, half = text.MaxSize * 1.25f;
            float width = 2 * MathF.Sqrt(inner * inner - half * half);
            text.Owner.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 2 * half), new Vector2(0.5f, 0.5f));
        }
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
        return face;
    }
}
