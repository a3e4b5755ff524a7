/*
 * Lays out the versus choice for two players who share one screen component. Build calls Side once
 * per player with that player's place, accent and three handlers, then adds the arena row and the
 * gamepad swap button. Side builds one panel and stores its changing parts in the screen's arrays
 * under the player's index, so the screen can update either side without searching for objects by
 * name. Button presses go the other way, through the handlers bound to the same screen.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Versus;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="VersusSelectScreen"/>, the <c>characterSelectionScreen</c> template. Two fighter panels side by
/// side (player 1 left in the fight accent, player 2 right in the info accent), each with its arrows, its ready
/// button and mark, its keys and its gamepad; under them the arena row and the fight button, shown once both are ready.
/// </summary>
public static class VersusSelectLayout
{
    /// <summary>
    /// These sizes set both the panels' places and the arena row's width, so changing one moves all
    /// of them together.
    /// </summary>
    private const float PanelWidth = 420;
    private const float PanelHeight = 410;
    private const float Gap = 48;

    /// <summary>Builds the versus fighter choice template.</summary>
    public static VersusSelectScreen Build()
    {
        var screen = UiKit.ScreenTemplate<VersusSelectScreen>("VersusSelectScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.5f, 0.55f));
        var back = UiKit.BackButton(root, "VersusBackButton", screen.Back);
        var title = Words.Show(UiKit.Title(root, "VersusTitle", "", new Vector2(UiKit.Margin, 84)), "Versus");

        // The panels' centres lie (420 + 48) / 2 = 234 either side of the middle. The left one
        // spans -444 to -24 and the right one 24 to 444, which leaves exactly Gap between them.
        var left = Side(root, screen, 1, new Vector2(-(PanelWidth + Gap) / 2, 4), KitPalette.Primary,
            screen.Player1Previous, screen.Player1Next, screen.Player1Ready);
        var right = Side(root, screen, 2, new Vector2((PanelWidth + Gap) / 2, 4), KitPalette.Info,
            screen.Player2Previous, screen.Player2Next, screen.Player2Ready);

        // The row is 420 * 2 + 48 = 888 wide, so its ends line up with the panels' outer edges.
        // Inside it the arrows take 0 to 64 and 448 to 512, the arena name 76 to 436 and the fight
        // button 558 to 888.
        var row = UiKit.Box(root, "ArenaRow", UiKit.Bottom, new Vector2(0, -UiKit.Margin), new Vector2(PanelWidth * 2 + Gap, 64), UiKit.Bottom);
        UiKit.Button(UiKit.Box(row, "ArenaPrevButton", UiKit.Left, Vector2.Zero, new Vector2(64, 64), UiKit.Left), "‹",
            KitPalette.PanelRaised, screen.PreviousArena, 28);
        var arena = UiKit.Text(row, "ArenaName", "", 24, UiKit.Left, new Vector2(76, 0), new Vector2(360, 56), KitPalette.Text,
            FontStyle.Bold, UiAlignment.Center, 1.5f);
        arena.Wrap = false;
        arena.AutoSize = true;
        arena.MinSize = 14;
        arena.MaxSize = 24;
        Words.Show(arena, "Random arena");
        UiKit.Button(UiKit.Box(row, "ArenaNextButton", UiKit.Left, new Vector2(448, 0), new Vector2(64, 64), UiKit.Left), "›",
            KitPalette.PanelRaised, screen.NextArena, 28);
        var fight = Words.Show(UiKit.Button(UiKit.Box(row, "VersusFightButton", UiKit.Right, Vector2.Zero, new Vector2(330, 64), UiKit.Right), "",
            KitPalette.Primary, screen.Fight, 26), "Fight!");
        // Hiding the row also hides the arena choice and the fight button, since both are its
        // children.
        row.SetActive(false);

        var swap = Words.Show(UiKit.Button(UiKit.Box(root, "SwapGamepadsButton", UiKit.TopRight, new Vector2(-UiKit.Margin, UiKit.Margin),
            new Vector2(300, 48), UiKit.TopRight), "", KitPalette.PanelRaised, screen.SwapGamepads, 18), "Swap gamepads");

        // The two panels join this group as whole objects. Their contents are grouped separately,
        // in Side, under "P1Panel" and "P2Panel".
        UiKit.KeepApart("VersusSelect", back.Owner, title.Owner, left, right, row, swap.Owner);
        screen.arenaRow = row;
        // The screen gets the localising component here, not the text itself as it does for the
        // fighter names.
        screen.arenaName = arena.Owner.GetComponent<UILocalize>();
        screen.firstSelected = fight;
        _ = fight;
        return screen;
    }

    /// <summary>
    /// The player number is 1 or 2: it prefixes the object names ("P2Panel") and, less one, indexes
    /// the screen's arrays, which must exist before this runs. The three handlers share a type, so
    /// their order in the call is the only thing that keeps them apart.
    /// </summary>
    private static SceneObject Side(SceneObject root, VersusSelectScreen screen, int player, Vector2 position, Color accent,
        Action previous, Action next, Action ready)
    {
        var p = "P" + player;
        var panel = UiKit.Box(root, p + "Panel", UiKit.Center, position, new Vector2(PanelWidth, PanelHeight), UiKit.Center);
        UiKit.Panel(panel);
        var stripe = UiKit.Box(panel, p + "Stripe", UiKit.TopLeft, Vector2.Zero, new Vector2(PanelWidth, 6)).AddComponent<UiImage>();
        stripe.Color = accent;
        stripe.CornerRadius = 3;
        Words.Show(UiKit.Text(panel, p + "Heading", "", 20, UiKit.TopLeft, new Vector2(24, 20), new Vector2(240, 28), accent, FontStyle.Bold,
            UiAlignment.Left, 2), "Player {0}", Capitalization.ToUpperCase, "{0}", player.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var readyMark = Words.Show(UiKit.Text(panel, p + "ReadyMark", "", 20, UiKit.TopRight, new Vector2(-24, 20), new Vector2(140, 28),
            KitPalette.Good, FontStyle.Bold, UiAlignment.Right, 2), "Ready");
        // The mark is separate from the ready button below, though both show the same word. It
        // starts inactive because no player is ready yet.
        readyMark.Owner.SetActive(false);

        // The fighter's portrait, as painted for the fighter choice.
        var portrait = UiKit.Box(panel, p + "Portrait", UiKit.Top, new Vector2(0, 52), new Vector2(120, 120), UiKit.Top);
        UiKit.Panel(portrait, KitPalette.PanelRaised);
        screen.portraits[player - 1] = UiKit.Picture(UiKit.Fill(portrait, p + "PortraitPicture", 4, 4, 4, 4));

        UiKit.Button(UiKit.Box(panel, p + "PrevButton", UiKit.Left, new Vector2(16, 10), new Vector2(56, 56), UiKit.Left), "‹",
            KitPalette.PanelRaised, previous, 28);
        UiKit.Button(UiKit.Box(panel, p + "NextButton", UiKit.Right, new Vector2(-16, 10), new Vector2(56, 56), UiKit.Right), "›",
            KitPalette.PanelRaised, next, 28);
        // The name is 420 - 170 = 250 wide and centred, so it spans 85 to 335. The arrows end at
        // 72 and start at 348, which leaves 13 on each side; a wider box would soon run under
        // them.
        var name = UiKit.Text(panel, p + "FighterName", "", 32, UiKit.Center, new Vector2(0, 10), new Vector2(PanelWidth - 170, 44), KitPalette.Text,
            FontStyle.Bold, UiAlignment.Center, 2);
        name.Wrap = false;
        name.AutoSize = true;
        name.MinSize = 16;
        name.MaxSize = 32;
        var country = UiKit.Text(panel, p + "FighterCountry", "", 18, UiKit.Center, new Vector2(0, 46), new Vector2(PanelWidth - 170, 26),
            KitPalette.Muted, FontStyle.Normal, UiAlignment.Center);
        country.Wrap = false;

        var keys = UiKit.Text(panel, p + "Keys", "", 16, UiKit.TopLeft, new Vector2(24, 268), new Vector2(PanelWidth - 48, 24), KitPalette.Muted,
            FontStyle.Normal, UiAlignment.Center);
        keys.Wrap = false;
        keys.AutoSize = true;
        keys.MinSize = 14;
        keys.MaxSize = 16;
        var pad = UiKit.Text(panel, p + "Gamepad", "", 16, UiKit.TopLeft, new Vector2(24, 294), new Vector2(PanelWidth - 48, 24), KitPalette.Muted,
            FontStyle.Normal, UiAlignment.Center);
        pad.Wrap = false;
        // The screen gets no reference to this button; a press reaches it only through the ready
        // handler.
        var confirm = Words.Show(UiKit.Button(UiKit.Box(panel, p + "ReadyButton", UiKit.Bottom, new Vector2(0, -20), new Vector2(PanelWidth - 48, 60),
            UiKit.Bottom), "", accent, ready, 24), "Ready");

        screen.fighterNames[player - 1] = name;
        screen.countries[player - 1] = country;
        screen.readyMarks[player - 1] = readyMark;
        screen.keyLines[player - 1] = keys;
        screen.gamepadLines[player - 1] = pad;
        UiKit.KeepApart(p + "Panel", portrait, name.Owner, country.Owner, keys.Owner, pad.Owner, confirm.Owner);
        return panel;
    }
}
