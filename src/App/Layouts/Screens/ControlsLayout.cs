/*
 * Assembles the key and gamepad binding page as a template and hands its live parts to the screen
 * component. Build lays out the backdrop, header and panel, then calls Row for each entry of
 * Controls, and Row calls Cell twice, for the keyboard and the gamepad. Presses are wired to
 * methods of the ControlsScreen or of the row's own ControlRow, so both components are created
 * before the buttons that call them. The shared column and row constants keep headings, cells and
 * panel height in step.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Controls;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="ControlsScreen"/>, the page the options' "ControlsButton" opens (no template slot of its own). The
/// controls page of the options: Back and the title along the top; a panel with a row per control (its name, its
/// key cell "ControlsKey{Control}" and its gamepad cell "ControlsPad{Control}"), the status line and
/// "ControlsResetButton".
/// </summary>
public static class ControlsLayout
{
    /// <summary>The controls on the page, top to bottom.</summary>
    public static readonly FightButton[] Controls =
        [FightButton.Left, FightButton.Right, FightButton.Block, FightButton.Punch, FightButton.Kick, FightButton.Super, FightButton.Throw, FightButton.Menu, FightButton.Skip];

    /// <summary>
    /// Columns are measured from the panel's left edge: key cells span 340 to 570 and pad cells 590
    /// to 820, which leaves a gap of 20 between them and 40 at the right of the 860 panel.
    /// </summary>
    private const float Width = 860, RowTop = 64, RowHeight = 52, KeyLeft = 340, PadLeft = 590, CellWidth = 230, ResetWidth = 340;

    /// <summary>Builds the controls page template.</summary>
    public static ControlsScreen Build()
    {
        var screen = UiKit.ScreenTemplate<ControlsScreen>("ControlsScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.5f, 0.5f));
        UiKit.BackButton(root, "ControlsBackButton", screen.GoToOptionsScreen);
        Words.Show(UiKit.Title(root, "ControlsTitle", "", new Vector2(200, UiKit.Margin + 2), 900, 32), WordKeys.Controls);

        // The height follows the list: nine controls give 64 + 9 * 52 + 88 = 620. The last 88
        // units hold the reset button, which is 56 high and sits 24 above the bottom edge.
        var height = RowTop + Controls.Length * RowHeight + 88;
        var panel = UiKit.PanelBox(root, "ControlsPanel", UiKit.Center, new Vector2(0, 30), new Vector2(Width, height), UiKit.Center);
        // Whose controls the rows show: a press switches to the other player.
        var who = Words.Show(UiKit.Button(UiKit.Box(panel, "ControlsPlayerButton", UiKit.TopLeft, new Vector2(24, 12), new Vector2(KeyLeft - 48, 44)), "",
            KitPalette.Info, screen.SwitchPlayer, 18), WordKeys.PlayerNumber);
        // The word takes the player's number as an argument, so the argument is set before
        // LocalizeWord builds the text; the template starts on player 1.
        var whoText = UiKit.ButtonLabel(who).Owner.GetComponent<UILocalize>()!;
        whoText.Arguments = ["1"];
        whoText.LocalizeWord();
        screen.playerLabel = whoText;
        Heading(panel, "ControlsKeyHeading", WordKeys.Keyboard, KeyLeft);
        Heading(panel, "ControlsPadHeading", WordKeys.Gamepad, PadLeft);

        UiButton? first = null;
        for (var i = 0; i < Controls.Length; i++)
        {
            var key = Row(panel, Controls[i], RowTop + i * RowHeight);
            // Only the first pass assigns, so the selection starts on the key cell of the top row,
            // Left.
            first ??= key;
        }
        screen.firstSelected = first;
        // The width comes to 860 - 32 - 340 - 40 = 448, which keeps the status text clear of the
        // reset button on its right.
        screen.status = UiKit.Text(panel, "ControlsStatus", "", 18, UiKit.BottomLeft, new Vector2(32, -28), new Vector2(Width - 32 - ResetWidth - 40, 48),
            KitPalette.Secondary, FontStyle.Bold, UiAlignment.Left);
        Words.Show(UiKit.Button(UiKit.Box(panel, "ControlsResetButton", UiKit.BottomRight, new Vector2(-24, -24), new Vector2(ResetWidth, 56), UiKit.BottomRight),
            "", KitPalette.PanelRaised, screen.ResetToDefaults, 20), WordKeys.ResetToDefaults);
        return screen;
    }

    private static void Heading(SceneObject panel, string name, string key, float x) =>
        Words.Show(UiKit.Text(panel, name, "", 16, UiKit.TopLeft, new Vector2(x + 4, 28), new Vector2(CellWidth, 22), KitPalette.Muted, FontStyle.Bold, UiAlignment.Left, 2), key);

    private static UiButton Row(SceneObject panel, FightButton control, float y)
    {
        // The control's enum name ends each object name, as in "ControlsRowPunch", so a control
        // listed twice would produce duplicate names.
        var rowObject = UiKit.Box(panel, "ControlsRow" + control, UiKit.TopLeft, new Vector2(0, y), new Vector2(Width, RowHeight));
        var row = rowObject.AddComponent<ControlRow>();
        row.control = control;
        row.caption = UiKit.Text(rowObject, "ControlsCaption" + control, "", 20, UiKit.TopLeft, new Vector2(32, 6), new Vector2(KeyLeft - 48, 40),
            KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 1);
        row.caption.Wrap = false;
        row.caption.AutoSize = true;
        row.caption.MinSize = 14;
        row.caption.MaxSize = 20;
        var key = Cell(rowObject, "ControlsKey" + control, KeyLeft, row.ChooseKey);
        var pad = Cell(rowObject, "ControlsPad" + control, PadLeft, row.ChoosePad);
        row.keyLabel = UiKit.ButtonLabel(key);
        row.padLabel = UiKit.ButtonLabel(pad);
        row.keyFace = key.Owner.GetComponent<UiImage>();
        row.padFace = pad.Owner.GetComponent<UiImage>();
        return key;
    }

    private static UiButton Cell(SceneObject row, string name, float x, Action onClick)
    {
        // A cell 44 high placed 4 down in a 52 row leaves 8 units between the cells of
        // neighbouring rows.
        var button = UiKit.Button(UiKit.Box(row, name, UiKit.TopLeft, new Vector2(x, 4), new Vector2(CellWidth, 44)), "", KitPalette.Background, onClick, 20);
        var face = button.Owner.GetComponent<UiImage>()!;
        face.OutlineThickness = 1;
        face.OutlineColor = KitPalette.PanelBorder;
        return button;
    }
}
