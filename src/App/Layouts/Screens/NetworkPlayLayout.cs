/*
 * Assembles the object tree of the network menu and stores in the screen component the labels,
 * buttons and containers it works with at run time. Build makes three empty panels with Panel,
 * then HostPanel, JoinPanel and SearchPanel fill them through the shared helpers Line and Action.
 * The host and join panels each carry two overlaid states, of which the idle one starts active and
 * the other inactive. Address rows are built once, hidden, and report their index to the screen
 * when clicked.
 */
using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Netplay.Transport;
using KnockoutLeague.Game.Netplay;
using KnockoutLeague.Game.UI;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="NetworkPlayScreen"/>, the network menu: Back and the title top left, the input delay setting top
/// right, three panels across the width of a 4:3 window (host, join, search) and the message of a failed connection
/// along the bottom.
/// </summary>
public static class NetworkPlayLayout
{
    private const float PanelWidth = 288;
    private const float PanelHeight = 440;
    /// <summary>
    /// Three panels and two gaps make 3 * 288 + 2 * 24 = 912, the width left on a 960 wide canvas
    /// between margins of 24. Widening either constant pushes the outer panels past those margins.
    /// </summary>
    private const float Gap = 24;
    /// <summary>
    /// Content width of a panel, 240, which leaves 24 on each side; contents placed from the left
    /// therefore start at x = 24.
    /// </summary>
    private const float Inner = PanelWidth - 48;

    /// <summary>Builds the network menu template.</summary>
    public static NetworkPlayScreen Build()
    {
        var screen = UiKit.ScreenTemplate<NetworkPlayScreen>("NetworkPlayScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.5f, 0.55f));
        var back = UiKit.BackButton(root, "NetworkBackButton", screen.Back);
        var title = Words.Show(UiKit.Title(root, "NetworkTitle", "", new Vector2(UiKit.Margin, 84), 560), "Network play");
        title.Wrap = false;
        title.AutoSize = true;
        title.MinSize = 24;
        title.MaxSize = 44;
        var delay = UiKit.Button(UiKit.Box(root, "NetworkDelayButton", UiKit.TopRight, new Vector2(-UiKit.Margin, UiKit.Margin),
            new Vector2(340, 48), UiKit.TopRight), "", KitPalette.PanelRaised, screen.CycleDelay, 18);
        // The button is built without a word; the screen holds its label to write the current
        // delay there.
        screen.delayLabel = UiKit.ButtonLabel(delay);

        // Offsets are measured from the middle of the window, so the panel centres fall at -312, 0
        // and 312.
        var host = Panel(root, "NetworkHostPanel", -(PanelWidth + Gap), "Host", KitPalette.Primary);
        var join = Panel(root, "NetworkJoinPanel", 0, "Join", KitPalette.Info);
        var search = Panel(root, "NetworkSearchPanel", PanelWidth + Gap, "Search", KitPalette.Secondary);
        HostPanel(host, screen);
        // JoinPanel returns its Join button, which becomes the control selected first.
        var firstSelected = JoinPanel(join, screen);
        SearchPanel(search, screen);

        var message = UiKit.Text(root, "NetworkMessage", "", 18, UiKit.Bottom, new Vector2(0, -UiKit.Margin), new Vector2(3 * PanelWidth + 2 * Gap, 52),
            KitPalette.Primary, FontStyle.Bold, UiAlignment.Center);
        message.Wrap = true;
        message.AutoSize = true;
        message.MinSize = 14;
        message.MaxSize = 18;
        screen.message = message;

        UiKit.KeepApart("NetworkPlay", back.Owner, title.Owner, delay.Owner, host, join, search, message.Owner);
        screen.firstSelected = firstSelected;
        return screen;
    }

    private static SceneObject Panel(SceneObject root, string name, float x, string heading, Color accent)
    {
        var panel = UiKit.Box(root, name, UiKit.Top, new Vector2(x, 150), new Vector2(PanelWidth, PanelHeight), UiKit.Top);
        UiKit.Panel(panel);
        var stripe = UiKit.Box(panel, name + "Stripe", UiKit.TopLeft, Vector2.Zero, new Vector2(PanelWidth, 6)).AddComponent<UiImage>();
        stripe.Color = accent;
        stripe.CornerRadius = 3;
        var h = Words.Show(UiKit.Text(panel, name + "Heading", "", 24, UiKit.TopLeft, new Vector2(24, 20), new Vector2(Inner, 32), accent,
            FontStyle.Bold, UiAlignment.Left, 2), heading);
        h.Wrap = false;
        h.AutoSize = true;
        h.MinSize = 16;
        h.MaxSize = 24;
        return panel;
    }

    /// <summary>
    /// Adds a left-aligned text at height y, measured down from the panel's top. The given size is
    /// also the upper limit, so a long text only shrinks, to 14 at the least; sizes passed in
    /// should not be below that.
    /// </summary>
    private static UiText Line(SceneObject parent, string name, float y, float height, float size, Color color, FontStyle style = FontStyle.Normal,
        bool wrap = false)
    {
        var t = UiKit.Text(parent, name, "", size, UiKit.TopLeft, new Vector2(24, y), new Vector2(Inner, height), color, style, UiAlignment.Left);
        t.Wrap = wrap;
        t.AutoSize = true;
        t.MinSize = 14;
        t.MaxSize = size;
        return t;
    }

    /// <summary>
    /// Adds a panel's main button along its bottom edge. With a height of 60 and an offset of 20 it
    /// covers 360 to 420 of the 440 high panel, so content above must end by 360. Buttons of two
    /// overlaid states land on the same spot.
    /// </summary>
    private static UiButton Action(SceneObject parent, string name, string word, Color color, Action onClick) =>
        Words.Show(UiKit.Button(UiKit.Box(parent, name, UiKit.Bottom, new Vector2(0, -20), new Vector2(Inner, 60), UiKit.Bottom), "", color, onClick, 22), word);

    private static void HostPanel(SceneObject panel, NetworkPlayScreen screen)
    {
        var idle = UiKit.Fill(panel, "NetworkHostIdle");
        var port = Line(idle, "NetworkHostPort", 72, 56, 16, KitPalette.Muted, wrap: true);
        Words.Show(port, "UDP port {0}", LocalizeSpace.Capitalization.None, "{0}", UdpTransport.DefaultPort.ToString(CultureInfo.InvariantCulture));
        // The screen gets the localisation component rather than the text; the lookup stays after
        // Words.Show, which ties the line to its key and its {0} value.
        screen.hostPort = port.Owner.GetComponent<LocalizeSpace.UILocalize>();
        var start = Action(idle, "NetworkHostButton", "Host", KitPalette.Primary, screen.Host);
        UiKit.KeepApart("NetworkHostIdle", port.Owner, start.Owner);

        // Fills the same area as the idle state, so only one of the two should be active at a
        // time. Each state has its own KeepApart group, since their contents overlap by design.
        var waiting = UiKit.Fill(panel, "NetworkHostWaiting");
        var give = Line(waiting, "NetworkHostGive", 72, 48, 16, KitPalette.Muted, wrap: true);
        Words.Show(give, "Give the other player an address", LocalizeSpace.Capitalization.None);
        var addresses = Line(waiting, "NetworkHostAddresses", 128, 150, 20, KitPalette.Text, FontStyle.Bold, wrap: true);
        var wait = Line(waiting, "NetworkHostWaitingText", 290, 40, 18, KitPalette.Secondary, FontStyle.Bold, wrap: true);
        Words.Show(wait, "Waiting for a player", LocalizeSpace.Capitalization.None);
        var cancel = Action(waiting, "NetworkHostCancelButton", "Cancel", KitPalette.PanelRaised, screen.Cancel);
        UiKit.KeepApart("NetworkHostWaiting", give.Owner, addresses.Owner, wait.Owner, cancel.Owner);
        waiting.SetActive(false);
        screen.hostIdle = idle;
        screen.hostWaiting = waiting;
        screen.hostAddresses = addresses;
    }

    private static UiButton JoinPanel(SceneObject panel, NetworkPlayScreen screen)
    {
        var idle = UiKit.Fill(panel, "NetworkJoinIdle");
        var field = UiKit.Box(idle, "NetworkAddressField", UiKit.TopLeft, new Vector2(24, 68), new Vector2(Inner, 48));
        var face = UiKit.Panel(field, KitPalette.Background);
        face.OutlineThickness = 2;
        face.OutlineColor = KitPalette.Info;
        // The address field is a plain panel with a label and gets no input component here; the
        // screen receives the label as addressText.
        var typed = UiKit.Label(UiKit.Fill(field, "NetworkAddressText", 12, 0, 12, 0), "", 20, KitPalette.Text, FontStyle.Bold, UiAlignment.Left);
        typed.Wrap = false;
        typed.AutoSize = true;
        typed.MinSize = 14;
        typed.MaxSize = 20;
        var recentHeading = Line(idle, "NetworkRecentHeading", 126, 24, 16, KitPalette.Muted, FontStyle.Bold);
        Words.Show(recentHeading, "Recent");
        screen.recentHeading = recentHeading.Owner;
        var apart = new List<SceneObject> { field, recentHeading.Owner };
        // Rows are 34 high and 40 apart, from 154 down. The fifth ends at 154 + 4 * 40 + 34 = 348,
        // above the Join button at 360; a sixth would end at 388 and run into it.
        for (var i = 0; i < RecentAddresses.Capacity; i++)
        {
            var b = UiKit.Button(UiKit.Box(idle, "NetworkRecent" + (i + 1) + "Button", UiKit.TopLeft, new Vector2(24, 154 + i * 40), new Vector2(Inner, 34)),
                "", KitPalette.PanelRaised, null, 16, UiAlignment.Left);
            UiKit.ButtonLabel(b).UpperCase = false;
            // An address keeps more of the button's width than a word does.
            UiKit.ButtonLabel(b).Owner.Rect.Stretch(10, 0, 10, 0);
            // The button was created with a null action because its click has to carry the row
            // index, which JoinRecent receives.
            ClickWithValue.On(b, screen.JoinRecent, i);
            screen.recentButtons[i] = b;
            screen.recentLabels[i] = UiKit.ButtonLabel(b);
            // Rows start hidden and wait for an address; the heading above them starts active.
            b.Owner.SetActive(false);
            apart.Add(b.Owner);
        }
        var start = Action(idle, "NetworkJoinButton", "Join", KitPalette.Info, screen.Join);
        apart.Add(start.Owner);
        UiKit.KeepApart("NetworkJoinIdle", apart.ToArray());

        var connecting = UiKit.Fill(panel, "NetworkJoinConnecting");
        var text = Line(connecting, "NetworkConnectingText", 72, 80, 18, KitPalette.Secondary, FontStyle.Bold, wrap: true);
        var cancel = Action(connecting, "NetworkJoinCancelButton", "Cancel", KitPalette.PanelRaised, screen.Cancel);
        UiKit.KeepApart("NetworkJoinConnecting", text.Owner, cancel.Owner);
        connecting.SetActive(false);
        screen.joinIdle = idle;
        screen.joinConnecting = connecting;
        screen.addressText = typed;
        screen.connectingText = text;
        return start;
    }

    private static void SearchPanel(SceneObject panel, NetworkPlayScreen screen)
    {
        var status = Line(panel, "NetworkSearchStatus", 68, 28, 16, KitPalette.Muted, FontStyle.Bold);
        var apart = new List<SceneObject> { status.Owner };
        // The screen's own array sets the number of rows, and foundLabels needs at least as many
        // slots. Rows are 40 high and 48 apart: the fifth ends at 104 + 4 * 48 + 40 = 336, while a
        // sixth would reach 384, past the Search button's top at 360.
        for (var i = 0; i < screen.foundButtons.Length; i++)
        {
            var b = UiKit.Button(UiKit.Box(panel, "NetworkFound" + (i + 1) + "Button", UiKit.TopLeft, new Vector2(24, 104 + i * 48), new Vector2(Inner, 40)),
                "", KitPalette.PanelRaised, null, 16, UiAlignment.Left);
            UiKit.ButtonLabel(b).UpperCase = false;
            UiKit.ButtonLabel(b).Owner.Rect.Stretch(10, 0, 10, 0);
            ClickWithValue.On(b, screen.JoinFound, i);
            screen.foundButtons[i] = b;
            screen.foundLabels[i] = UiKit.ButtonLabel(b);
            b.Owner.SetActive(false);
            apart.Add(b.Owner);
        }
        apart.Add(Action(panel, "NetworkSearchButton", "Search", KitPalette.PanelRaised, screen.Search).Owner);
        UiKit.KeepApart("NetworkSearch", apart.ToArray());
        screen.searchStatus = status;
    }
}
