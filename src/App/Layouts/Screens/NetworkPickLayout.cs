/*
 * Assembles the object tree for choosing fighters in a network match and hands the parts that
 * change later to the screen component. Build creates the screen first, because the buttons bind
 * to its methods and Side writes pictures, texts and ready marks straight into its arrays. Side
 * runs once per player, index 0 for the local one and 1 for the other, and Build then adds the
 * controls to the local panel alone. Texts that depend on the match start empty.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Netplay;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="NetworkPickScreen"/>, the fighter choice of a network match, in the look of the versus choice:
/// this player's panel on the left (in the fight accent, with its arrows and ready button), the other player's on the
/// right (in the info accent, what it picked and whether it is ready), the arena row along the bottom (arrows for the
/// host only) and the status line above it; "Leave" top left.
/// </summary>
public static class NetworkPickLayout
{
    private const float PanelWidth = 420;
    private const float PanelHeight = 380;
    /// <summary>
    /// Space between the two panels; the pair is then 2 * 420 + 48 = 888 wide, a width the status
    /// line and the arena row repeat.
    /// </summary>
    private const float Gap = 48;

    /// <summary>Builds the network fighter choice template.</summary>
    public static NetworkPickScreen Build()
    {
        var screen = UiKit.ScreenTemplate<NetworkPickScreen>("NetworkPickScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.5f, 0.55f));
        var leave = Words.Show(UiKit.Button(UiKit.Box(root, "NetworkPickLeaveButton", UiKit.TopLeft, new Vector2(UiKit.Margin, UiKit.Margin),
            new Vector2(200, 48)), "", KitPalette.PanelRaised, screen.Leave, 20), "Leave", Words.BackFrame);
        var title = Words.Show(UiKit.Title(root, "NetworkPickTitle", "", new Vector2(UiKit.Margin, 84), 560), "Network play");
        title.Wrap = false;
        title.AutoSize = true;
        title.MinSize = 24;
        title.MaxSize = 44;

        // The centres lie (420 + 48) / 2 = 234 to either side of the middle, so the panels run
        // from -444 to -24 and from 24 to 444.
        var mine = Side(root, screen, 0, new Vector2(-(PanelWidth + Gap) / 2, -10), KitPalette.Primary, "You");
        var theirs = Side(root, screen, 1, new Vector2((PanelWidth + Gap) / 2, -10), KitPalette.Info, "Opponent");

        // One container holds both arrows and the ready button, so the screen can switch them as a
        // unit through localControls.
        var controls = UiKit.Fill(mine, "NetworkPickControls");
        UiKit.Button(UiKit.Box(controls, "NetworkPickPrevButton", UiKit.Left, new Vector2(16, 10), new Vector2(56, 56), UiKit.Left), "‹",
            KitPalette.PanelRaised, screen.Previous, 28);
        UiKit.Button(UiKit.Box(controls, "NetworkPickNextButton", UiKit.Right, new Vector2(-16, 10), new Vector2(56, 56), UiKit.Right), "›",
            KitPalette.PanelRaised, screen.Next, 28);
        var ready = Words.Show(UiKit.Button(UiKit.Box(controls, "NetworkPickReadyButton", UiKit.Bottom, new Vector2(0, -20),
            new Vector2(PanelWidth - 48, 60), UiKit.Bottom), "", KitPalette.Primary, screen.ToggleReady, 24), "Ready");
        screen.localControls = controls;

        // The arena row reaches 64 above the bottom margin, 88 in all with a margin of 24, so the
        // offset of 100 leaves 12 between the two. A taller row needs this line moved up as well.
        var status = UiKit.Text(root, "NetworkPickStatus", "", 18, UiKit.Bottom, new Vector2(0, -100), new Vector2(PanelWidth * 2 + Gap, 28),
            KitPalette.Muted, FontStyle.Bold, UiAlignment.Center, 1);
        status.Wrap = false;
        status.AutoSize = true;
        status.MinSize = 14;
        status.MaxSize = 18;
        screen.status = status;

        var row = UiKit.Box(root, "NetworkArenaRow", UiKit.Bottom, new Vector2(0, -UiKit.Margin), new Vector2(PanelWidth * 2 + Gap, 64), UiKit.Bottom);
        // The arrows have a container apart from the arena name, so hiding them leaves the name in
        // view.
        var arrows = UiKit.Fill(row, "NetworkArenaArrows");
        UiKit.Button(UiKit.Box(arrows, "NetworkArenaPrevButton", UiKit.Left, Vector2.Zero, new Vector2(64, 64), UiKit.Left), "‹",
            KitPalette.PanelRaised, screen.PreviousArena, 28);
        UiKit.Button(UiKit.Box(arrows, "NetworkArenaNextButton", UiKit.Right, Vector2.Zero, new Vector2(64, 64), UiKit.Right), "›",
            KitPalette.PanelRaised, screen.NextArena, 28);
        // Taking 176 off the row's 888 leaves 712, which frees 88 at each end: 64 for an arrow and
        // 24 of space.
        var arena = UiKit.Text(row, "NetworkArenaName", "", 24, UiKit.Center, Vector2.Zero, new Vector2(PanelWidth * 2 + Gap - 176, 56), KitPalette.Text,
            FontStyle.Bold, UiAlignment.Center, 1.5f);
        arena.Wrap = false;
        arena.AutoSize = true;
        arena.MinSize = 14;
        arena.MaxSize = 24;
        screen.arenaName = arena;
        screen.arenaArrows = arrows;

        UiKit.KeepApart("NetworkPick", leave.Owner, title.Owner, mine, theirs, status.Owner, row);
        screen.firstSelected = ready;
        return screen;
    }

    /// <summary>
    /// Builds one player's panel and returns it as a parent for further controls. The index selects
    /// both the name prefix and the slot in four arrays of the screen, so the two calls must pass
    /// different values; a repeated index would overwrite the first panel's entries.
    /// </summary>
    private static SceneObject Side(SceneObject root, NetworkPickScreen screen, int index, Vector2 position, Color accent, string heading)
    {
        var p = index == 0 ? "NetworkPickMine" : "NetworkPickTheirs";
        var panel = UiKit.Box(root, p + "Panel", UiKit.Center, position, new Vector2(PanelWidth, PanelHeight), UiKit.Center);
        UiKit.Panel(panel);
        var stripe = UiKit.Box(panel, p + "Stripe", UiKit.TopLeft, Vector2.Zero, new Vector2(PanelWidth, 6)).AddComponent<UiImage>();
        stripe.Color = accent;
        stripe.CornerRadius = 3;
        var h = Words.Show(UiKit.Text(panel, p + "Heading", "", 20, UiKit.TopLeft, new Vector2(24, 20), new Vector2(240, 28), accent, FontStyle.Bold,
            UiAlignment.Left, 2), heading);
        h.Wrap = false;
        h.AutoSize = true;
        h.MinSize = 14;
        h.MaxSize = 20;
        var readyMark = Words.Show(UiKit.Text(panel, p + "ReadyMark", "", 20, UiKit.TopRight, new Vector2(-24, 20), new Vector2(140, 28),
            KitPalette.Good, FontStyle.Bold, UiAlignment.Right, 2), "Ready");
        readyMark.Wrap = false;
        readyMark.AutoSize = true;
        readyMark.MinSize = 14;
        readyMark.MaxSize = 20;
        // Starts inactive, so a fresh screen shows neither player as ready until the mark is
        // switched on.
        readyMark.Owner.SetActive(false);

        var portrait = UiKit.Box(panel, p + "Portrait", UiKit.Top, new Vector2(0, 52), new Vector2(120, 120), UiKit.Top);
        UiKit.Panel(portrait, KitPalette.PanelRaised);
        screen.portraits[index] = UiKit.Picture(UiKit.Fill(portrait, p + "PortraitPicture", 4, 4, 4, 4));
        // A width of 420 - 170 = 250 leaves 85 on each side of the centred name, which clears the
        // local panel's arrows: they end 16 + 56 = 72 in from the edge.
        var name = UiKit.Text(panel, p + "FighterName", "", 32, UiKit.Center, new Vector2(0, 10), new Vector2(PanelWidth - 170, 44), KitPalette.Text,
            FontStyle.Bold, UiAlignment.Center, 2);
        name.Wrap = false;
        name.AutoSize = true;
        name.MinSize = 16;
        name.MaxSize = 32;
        var country = UiKit.Text(panel, p + "FighterCountry", "", 18, UiKit.Center, new Vector2(0, 46), new Vector2(PanelWidth - 170, 26),
            KitPalette.Muted, FontStyle.Normal, UiAlignment.Center);
        country.Wrap = false;
        screen.fighterNames[index] = name;
        screen.countries[index] = country;
        screen.readyMarks[index] = readyMark;
        UiKit.KeepApart(p + "Panel", h.Owner, readyMark.Owner, portrait, name.Owner, country.Owner);
        return panel;
    }
}
