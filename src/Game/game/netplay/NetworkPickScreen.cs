using System.Globalization;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;
using LocalizeSpace;

namespace KnockoutLeague.Game.Netplay;

/// <summary>
/// The fighter choice of a network match, on each machine: this player's panel (cursor with walk left/right, punch
/// confirms "Ready", guard takes it back) beside the other player's pick and readiness as it arrives; the host picks
/// the arena (or random), the guest sees it. Once both are ready the host sends the match and both load the fight.
/// Back does nothing here (the engine is in network mode): "Leave" closes the connection.
/// </summary>
public class NetworkPickScreen : ScreenBase
{
    /// <summary>Each panel's fighter name, country, "ready" mark and portrait (index 0 this player, 1 the other).</summary>
    public UiText?[] fighterNames = new UiText?[2], countries = new UiText?[2], readyMarks = new UiText?[2];
    /// <summary>Each panel's portrait.</summary>
    public UiImage?[] portraits = new UiImage?[2];
    /// <summary>This player's arrows and ready button (hidden on the other's panel).</summary>
    public SceneObject? localControls;
    /// <summary>The arena's name.</summary>
    public UiText? arenaName;
    /// <summary>The host's arena arrows.</summary>
    public SceneObject? arenaArrows;
    /// <summary>Who is waiting for whom, and the round trip.</summary>
    public UiText? status;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    // The four controls the choice reads, as held at the last step.
    private readonly bool[] held = new bool[4];

    private static NetplayLobby Lobby => NetplayLobby.Current;

    /// <inheritdoc />
    public override void OnShow()
    {
        GameState.currentState = State.Menu;
        Array.Fill(held, true);
        new MenuCursor().HighlightFirst(firstSelected);
        Refresh();
    }

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        var c = FightController.GetController(1);
        if (Pressed(0, c.GetButton(FightButton.Left))) Previous();
        if (Pressed(1, c.GetButton(FightButton.Right))) Next();
        if (Pressed(2, c.GetButton(FightButton.Punch))) Lobby.SetReady(true);
        if (Pressed(3, c.GetButton(FightButton.Block))) Lobby.SetReady(false);
    }

    /// <inheritdoc />
    protected override void Update() => Refresh();

    /// <summary>The fighter before.</summary>
    public void Previous() { Tap(); Lobby.StepFighter(-1); }
    /// <summary>The next fighter.</summary>
    public void Next() { Tap(); Lobby.StepFighter(+1); }
    /// <summary>Confirms, or takes the choice back.</summary>
    public void ToggleReady() { Tap(); Lobby.SetReady(!Lobby.Ready); }
    /// <summary>The arena before (the host's).</summary>
    public void PreviousArena() { Tap(); Lobby.StepArena(-1); }
    /// <summary>The next arena (the host's).</summary>
    public void NextArena() { Tap(); Lobby.StepArena(+1); }
    /// <summary>Leaves: the connection closes and the network menu shows.</summary>
    public void Leave() { Tap(); Lobby.Leave(); }

    private bool Pressed(int control, bool now)
    {
        var was = held[control];
        held[control] = now;
        return now && !was && FightController.eventSystemEnabled;
    }

    private void Refresh()
    {
        var lobby = Lobby;
        var roster = NetplayLobby.Roster;
        int[] picks = [lobby.Fighter, lobby.OtherFighter];
        bool[] ready = [lobby.Ready, lobby.OtherReady];
        for (var p = 0; p < 2; p++)
        {
            var c = picks[p] >= 0 && picks[p] < roster.Count ? roster[picks[p]] : null;
            if (fighterNames[p] is { } n) n.Text = c?.characterName.ToUpperInvariant() ?? "…";
            if (countries[p] is { } k) k.Text = c?.Country ?? "";
            if (portraits[p] is { } picture) picture.Texture = c?.profilePictureBig;
            readyMarks[p]?.Owner.SetActive(ready[p]);
        }
        arenaArrows?.SetActive(lobby.IsHost);
        if (arenaName != null)
        {
            var stages = FightController.config.stages;
            arenaName.Text = (lobby.Arena >= 0 && lobby.Arena < stages.Count ? NetworkWords.Of(stages[lobby.Arena].stageName) : NetworkWords.Of("Random arena")).ToUpperInvariant();
        }
        if (status != null)
        {
            string wait = lobby.Ready && lobby.OtherReady ? NetworkWords.Of("Loading") : lobby.Ready ? NetworkWords.Of("Waiting for the other player") : "";
            int rtt = lobby.Transport?.RoundTrips.Latest ?? 0;
            status.Text = (wait.Length > 0 ? wait + "  ·  " : "") + rtt.ToString(CultureInfo.InvariantCulture) + " ms";
        }
    }

    private static void Tap() => FightController.PlaySound(GameSounds.Tap);
}
