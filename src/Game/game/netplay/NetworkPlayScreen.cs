using System.Globalization;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Netplay.Transport;
using KnockoutLeague.Game.Screens;
using LocalizeSpace;

namespace KnockoutLeague.Game.Netplay;

/// <summary>
/// The network menu: host (this machine's addresses to give the other player, a waiting state and Cancel), join (an
/// address typed with the keyboard, the recent addresses, a connecting state and Cancel) and a search of the local
/// network whose hosts are pressed to join. The message of a connection that failed shows along the bottom. Back (or
/// Escape) leads to the main menu while no connection is under way.
/// </summary>
public class NetworkPlayScreen : ScreenBase
{
    /// <summary>Characters an address may hold.</summary>
    public const int MaxAddressLength = 64;
    // Characters of an address the field and the buttons show at most (the rest is cut to "…").
    private const int FieldChars = 22, ButtonChars = 18;

    /// <summary>The host panel's idle and waiting parts.</summary>
    public SceneObject? hostIdle, hostWaiting;
    /// <summary>"UDP port {0}": the port the Host button listens on.</summary>
    public UILocalize? hostPort;
    /// <summary>The addresses to give, one a line.</summary>
    public UiText? hostAddresses;
    /// <summary>The join panel's idle and connecting parts.</summary>
    public SceneObject? joinIdle, joinConnecting;
    /// <summary>The address as typed, with the caret.</summary>
    public UiText? addressText;
    /// <summary>"Connecting to …".</summary>
    public UiText? connectingText;
    /// <summary>The recent addresses' buttons and their labels.</summary>
    public UiButton?[] recentButtons = new UiButton?[RecentAddresses.Capacity];
    /// <summary>The labels of <see cref="recentButtons"/>.</summary>
    public UiText?[] recentLabels = new UiText?[RecentAddresses.Capacity];
    /// <summary>The heading over the recent addresses, shown while there are some.</summary>
    public SceneObject? recentHeading;
    /// <summary>The found hosts' buttons.</summary>
    public UiButton?[] foundButtons = new UiButton?[5];
    /// <summary>The labels of <see cref="foundButtons"/>.</summary>
    public UiText?[] foundLabels = new UiText?[5];
    /// <summary>"Searching" or "No games found".</summary>
    public UiText? searchStatus;
    /// <summary>The message of the last failed connection.</summary>
    public UiText? message;
    /// <summary>The input delay setting's label.</summary>
    public UiText? delayLabel;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    private readonly GuiTextEditor editor = new();
    private string address = "";
    private IReadOnlyList<string> recent = [];
    // What the texts show now, so a frame that changes nothing builds no new strings.
    private string? shownAddress;
    private bool shownCaret;
    private int shownDelay = int.MinValue;
    // This machine's addresses for the hosted port, read once a port (reading the interfaces every frame costs).
    private (int Port, IReadOnlyList<string> Shown)? addresses;

    /// <summary>The address as typed.</summary>
    public string Address => address;

    private static NetplayLobby Lobby => NetplayLobby.Current;

    /// <inheritdoc />
    public override void OnShow()
    {
        GameState.currentState = State.Menu;
        recent = RecentAddresses.All;
        address = recent.Count > 0 ? recent[0] : "";
        editor.Focus(1, address.Length, Time.RealTimeSinceStartup);
        if (hostPort != null)
        {
            hostPort.Arguments = [NetplayLobby.HostEndpoint.Port.ToString(CultureInfo.InvariantCulture)];
            hostPort.LocalizeWord();
        }
        new MenuCursor().HighlightFirst(firstSelected);
        Refresh();
    }

    /// <inheritdoc />
    public override void OnHide() => Lobby.StopSearch();

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        // Player 1's menu button alone: player 2's (Backspace) edits the address field here.
        if (FightController.GetController(1).MenuButtonDown() && GameState.currentState == State.Menu && FightController.eventSystemEnabled) Back();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Lobby.Phase == LobbyPhase.Idle && FightController.eventSystemEnabled)
        {
            string typed = editor.Apply(address, MaxAddressLength, EngineRuntime.Current.Input, Time.RealTimeSinceStartup);
            // Only what an address holds: letters, digits, dots, colons, brackets and dashes.
            if (!ReferenceEquals(typed, address))
                address = new string(typed.Where(c => char.IsAsciiLetterOrDigit(c) || c is '.' or ':' or '[' or ']' or '-').ToArray());
            if (Input.GetKeyDown(Key.Enter)) Join();
        }
        Refresh();
    }

    /// <summary>Starts hosting on the default port.</summary>
    public void Host()
    {
        Tap();
        Lobby.Host();
    }

    /// <summary>Joins the address typed.</summary>
    public void Join()
    {
        // Enter and the highlighted Join button may both ask in one frame.
        if (address.Trim().Length == 0 || Lobby.Phase != LobbyPhase.Idle) return;
        Tap();
        Lobby.Join(address);
    }

    /// <summary>Joins recent address <paramref name="index"/>.</summary>
    public void JoinRecent(int index)
    {
        if (index < 0 || index >= recent.Count) return;
        address = recent[index];
        Join();
    }

    /// <summary>Searches the local network for waiting hosts.</summary>
    public void Search()
    {
        Tap();
        Lobby.StartSearch();
    }

    /// <summary>Joins found host <paramref name="index"/>.</summary>
    public void JoinFound(int index)
    {
        if (Lobby.Search?.Found is not { } found || index < 0 || index >= found.Count) return;
        var at = found[index].EndPoint;
        address = $"{at.Address}:{at.Port.ToString(CultureInfo.InvariantCulture)}";
        Lobby.StopSearch();
        Join();
    }

    /// <summary>Stops hosting or joining.</summary>
    public void Cancel()
    {
        Tap();
        Lobby.Cancel();
    }

    /// <summary>Steps the input delay setting: automatic, 0, 1, 2, 3.</summary>
    public void CycleDelay()
    {
        Tap();
        NetplayDelayChoice.Cycle();
    }

    /// <summary>Back to the main menu; a connection under way is given up.</summary>
    public void Back()
    {
        Tap();
        Lobby.Cancel();
        Lobby.StopSearch();
        FightController.StartMainMenuScreen();
    }

    private void Refresh()
    {
        var lobby = Lobby;
        bool idle = lobby.Phase == LobbyPhase.Idle;
        hostIdle?.SetActive(lobby.Phase != LobbyPhase.Hosting);
        hostWaiting?.SetActive(lobby.Phase == LobbyPhase.Hosting);
        joinIdle?.SetActive(lobby.Phase != LobbyPhase.Joining);
        joinConnecting?.SetActive(lobby.Phase == LobbyPhase.Joining);
        if (hostAddresses != null && lobby.Phase == LobbyPhase.Hosting)
            Set(hostAddresses, string.Join("\n", AddressesFor(lobby.Port)));
        if (lobby.Phase == LobbyPhase.Joining) Set(connectingText, NetworkWords.Of("Connecting") + "  " + lobby.JoiningAddress);
        if (addressText != null)
        {
            // A caret that blinks at the end while the field takes typing.
            bool caret = idle && (int)(Time.RealTimeSinceStartup * 2) % 2 == 0;
            // A long address shows its end, where the typing goes on.
            string shown = address.Length > FieldChars ? "…" + address[^(FieldChars - 1)..] : address;
            if (!ReferenceEquals(address, shownAddress) || caret != shownCaret)
            {
                addressText.Text = shown + (caret ? "|" : " ");
                (shownAddress, shownCaret) = (address, caret);
            }
        }
        for (var i = 0; i < recentButtons.Length; i++)
        {
            bool shown = i < recent.Count;
            recentButtons[i]?.Owner.SetActive(shown);
            if (shown && recentLabels[i] is { } l) l.Text = Shorten(recent[i], ButtonChars);
        }
        recentHeading?.SetActive(recent.Count > 0);
        var found = lobby.Search?.Found ?? [];
        for (var i = 0; i < foundButtons.Length; i++)
        {
            bool shown = i < found.Count;
            foundButtons[i]?.Owner.SetActive(shown);
            if (shown && foundLabels[i] is { } l)
            {
                // The address always; the host's name in what room is left.
                string ip = found[i].EndPoint.Address.ToString();
                int room = ButtonChars - ip.Length - 2;
                l.Text = room >= 4 ? Shorten(found[i].Name, room) + "  " + ip : ip;
            }
        }
        if (searchStatus != null)
            Set(searchStatus, lobby.Search is null ? "" : found.Count > 0 ? "" : lobby.Search.ElapsedMs < 3000 ? NetworkWords.Of("Searching") : NetworkWords.Of("No games found"));
        Set(message, lobby.Message ?? "");
        if (delayLabel != null)
        {
            int forced = NetplayDelayChoice.Forced;
            if (forced != shownDelay)
            {
                delayLabel.Text = NetworkWords.Of("Input delay") + ": " + (forced < 0 ? NetworkWords.Of("Auto") : forced.ToString(CultureInfo.InvariantCulture));
                shownDelay = forced;
            }
        }
    }

    private static void Set(UiText? text, string value)
    {
        if (text != null && text.Text != value) text.Text = value;
    }

    private static string Shorten(string text, int max) => text.Length > max ? text[..(max - 1)] + "…" : text;

    private IReadOnlyList<string> AddressesFor(int port)
    {
        if (addresses is { } known && known.Port == port) return known.Shown;
        // As many as the panel has lines for.
        var shown = LocalAddresses.ForPlayers(port).Take(5).ToList();
        addresses = (port, shown);
        return shown;
    }

    private static void Tap() => FightController.PlaySound(GameSounds.Tap);
}
