/*
 * Assembles the replay list as a template with a fixed set of row slots that are reused for every
 * page, rather than one row per replay. Build lays out the heading, the list, the empty notice and
 * the pager, and calls Row once per slot. Row stores its objects in the screen's arrays under the
 * slot number and leaves the row hidden, so the screen has to fill and show it. The buttons report
 * a slot, not a replay.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Replays;
using KnockoutLeague.Game.UI;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="ReplayLibraryScreen"/>, the <c>replayLibraryScreen</c> template: Back top left, the heading, a list
/// of six rows ("ReplayRow0" …), each a panel with the replay's two lines and "ReplayWatch0" and "ReplayDelete0", and
/// the page buttons under it.
/// </summary>
public static class ReplayLibraryLayout
{
    // The list spans the narrowest (4:3) canvas from margin to margin.
    private const float Width = 912;
    private const float RowHeight = 68;
    /// <summary>
    /// Distance from one row's top to the next; it must stay above RowHeight, and the difference of
    /// 10 is the gap between rows.
    /// </summary>
    private const float RowStep = 78;

    /// <summary>Builds the replay library template.</summary>
    public static ReplayLibraryScreen Build()
    {
        var screen = UiKit.ScreenTemplate<ReplayLibraryScreen>("ReplayLibraryScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.5f, 0.5f));
        var back = UiKit.BackButton(root, "ReplaysBackButton", screen.Back);
        var title = Words.Show(UiKit.Title(root, "ReplaysTitle", "", new Vector2(UiKit.Margin, 84)), "Replays");
        // The height follows the number of slots: six rows give 6 * 78 = 468, so the list runs
        // from 150 down to 618.
        var list = UiKit.Box(root, "ReplayList", UiKit.Top, new Vector2(0, 150), new Vector2(Width, RowStep * ReplayLibraryScreen.RowsPerPage), UiKit.Top);
        var empty = Words.Show(UiKit.Text(list, "ReplaysEmpty", "", 24, UiKit.Top, new Vector2(0, 120), new Vector2(Width, 40), KitPalette.Muted,
            FontStyle.Bold, UiAlignment.Center, 1), "No replays yet");
        screen.emptyText = empty.Owner;
        for (var slot = 0; slot < ReplayLibraryScreen.RowsPerPage; slot++) Row(list, screen, slot);

        var pager = UiKit.Box(root, "ReplayPager", UiKit.Bottom, new Vector2(0, -UiKit.Margin), new Vector2(360, 52), UiKit.Bottom);
        screen.pager = pager;
        screen.previousButton = UiKit.Button(UiKit.Box(pager, "ReplaysPrevPage", UiKit.Left, Vector2.Zero, new Vector2(64, 52), UiKit.Left), "‹",
            KitPalette.PanelRaised, screen.PreviousPage, 28);
        screen.pageText = UiKit.Text(pager, "ReplaysPage", "", 20, UiKit.Center, Vector2.Zero, new Vector2(200, 40), KitPalette.Text, FontStyle.Bold,
            UiAlignment.Center);
        screen.nextButton = UiKit.Button(UiKit.Box(pager, "ReplaysNextPage", UiKit.Right, Vector2.Zero, new Vector2(64, 52), UiKit.Right), "›",
            KitPalette.PanelRaised, screen.NextPage, 28);
        UiKit.KeepApart("ReplayLibrary", back.Owner, title.Owner, list, pager);
        // Every row starts hidden, so the first selection goes to a button that is there even when
        // the list is empty.
        screen.firstSelected = back;
        return screen;
    }

    private static void Row(SceneObject list, ReplayLibraryScreen screen, int slot)
    {
        var row = UiKit.Box(list, "ReplayRow" + slot, UiKit.TopLeft, new Vector2(0, slot * RowStep), new Vector2(Width, RowHeight));
        UiKit.Panel(row);
        // What the two buttons leave over: 912 - 20 - 300 - 24 = 568. The text thus ends at 588,
        // and the Watch button begins at 912 - 170 - 140 = 602.
        var text = UiKit.Text(row, "ReplayText" + slot, "", 16, UiKit.Left, new Vector2(20, 0), new Vector2(Width - 20 - 2 * 150 - 24, 56), KitPalette.Text,
            FontStyle.Normal, UiAlignment.Left);
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = 14;
        text.MaxSize = 16;
        var watch = Words.Show(UiKit.Button(UiKit.Box(row, "ReplayWatch" + slot, UiKit.Right, new Vector2(-170, 0), new Vector2(140, 48), UiKit.Right), "",
            KitPalette.Primary, null, 18), "Watch");
        // The buttons are made without a handler because this call attaches one that passes the
        // slot. The slot stays fixed while pages change, so the screen has to work out which
        // replay it currently stands for.
        ClickWithValue.On(watch, screen.Watch, slot);
        var delete = Words.Show(UiKit.Button(UiKit.Box(row, "ReplayDelete" + slot, UiKit.Right, new Vector2(-16, 0), new Vector2(140, 48), UiKit.Right), "",
            KitPalette.PanelRaised, null, 18), "Delete");
        ClickWithValue.On(delete, screen.Delete, slot);
        UiKit.KeepApart("ReplayRow" + slot, text.Owner, watch.Owner, delete.Owner);
        // These arrays are written by index and not created here, so they must already hold at
        // least RowsPerPage entries.
        screen.rows[slot] = row;
        screen.rowTexts[slot] = text;
        screen.watchButtons[slot] = watch.Owner;
        row.SetActive(false);
    }
}
