using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;
using LocalizeSpace;

namespace KnockoutLeague.Game.Controls;

/// <summary>
/// The options' controls page: a row per control of player 1 with its main key and gamepad button. Choosing a cell
/// waits for the next key or gamepad button (Escape, or a click, cancels) and binds it, a key to the key and a button
/// to the button, swapping with the control that held it; "Reset to defaults" puts every key back. Every change is
/// stored in the preferences and drives the next fight at once. "ControlsPlayerButton" switches the page between
/// player 1's and player 2's controls; player 2 cannot take a key player 1 has. Back returns to the options (<see cref="MainMenuScreen.GoToOptionsScreen"/>).
/// </summary>
public sealed class ControlsScreen : MainMenuScreen
{
    /// <summary>The line under the rows: what to press, what was swapped.</summary>
    public UiText? status;
    /// <summary>The player switch's word ("Player 1").</summary>
    public UILocalize? playerLabel;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;
    /// <summary>Played when the highlight moves; optional.</summary>
    public AudioClip? moveCursorSound;

    private ControlRow[] rows = [];
    private ControlRow? waitingRow;
    private bool waitingForPad;
    private int waitingSince = -1;
    private bool untilReleased;
    private SideBindings? watched;
    private MenuCursor cursor = new();
    private int player = 1;

    /// <summary>The player whose controls the page shows (1 or 2).</summary>
    public int Player => player;

    /// <summary>The row waiting for a key or button, or null.</summary>
    public ControlRow? Waiting => waitingRow;

    /// <summary>The shown player's control settings (installed by the game scene).</summary>
    private ControlSettings? Settings => ControlSettings.For(player);

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        GameState.previousState = GameState.currentState;
        GameState.currentState = State.Option;
        rows = Owner.GetComponentsInChildren<ControlRow>().ToArray();
        player = 1;
        Watch();
        SetStatus("");
        ShowRows();
        cursor = new MenuCursor();
        cursor.HighlightFirst(firstSelected);
    }

    /// <inheritdoc />
    public override void OnHide()
    {
        base.OnHide();
        if (watched != null) watched.Changed -= ShowRows;
        watched = null;
        if (waitingRow != null || untilReleased) FightController.eventSystemEnabled = true;
        waitingRow = null;
        untilReleased = false;
    }

    /// <summary>Switches the page to the other player's controls.</summary>
    public void SwitchPlayer()
    {
        if (waitingRow != null) return;
        Tap();
        player = player == 1 ? 2 : 1;
        Watch();
        SetStatus("");
        ShowRows();
    }

    // Follows the shown player's bindings, so a change from anywhere shows at once.
    private void Watch()
    {
        if (watched != null) watched.Changed -= ShowRows;
        watched = Settings?.Live;
        if (watched != null) watched.Changed += ShowRows;
        if (playerLabel != null)
        {
            playerLabel.Arguments = [player.ToString(System.Globalization.CultureInfo.InvariantCulture)];
            playerLabel.LocalizeWord();
        }
    }

    /// <summary>A key cell was chosen: waits for the next key or gamepad button for its row.</summary>
    public void ChooseKey(ControlRow row) => Wait(row, pad: false);

    /// <summary>A gamepad cell was chosen: waits for the next key or gamepad button for its row.</summary>
    public void ChoosePad(ControlRow row) => Wait(row, pad: true);

    /// <summary>Puts every control back on its default key and button.</summary>
    public void ResetToDefaults()
    {
        Tap();
        Settings?.ResetToDefaults();
        SetStatus(LocalizedWord.Of(WordKeys.ResetToDefaults));
    }

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        cursor.Step(moveCursorSound);
        // While a key is awaited (and until it is let go) Escape and the pad's B are answers, not Back.
        if (waitingRow != null || untilReleased) return;
        if (MenuBack.WentDown(State.Option)) GoToOptionsScreen();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (waitingRow != null && Time.FrameCount > waitingSince) Listen(waitingRow);
        else if (untilReleased && !PressCapture.AnyHeld())
        {
            // The answer is let go: the page takes input again, and no press of it is left over for Back or a fight.
            untilReleased = false;
            FightController.GetController(1).Clear();
            FightController.GetController(2).Clear();
            FightController.eventSystemEnabled = true;
        }
    }

    private void Wait(ControlRow row, bool pad)
    {
        if (Settings == null || !IsShown) return;
        Tap();
        waitingRow = row;
        waitingForPad = pad;
        waitingSince = Time.FrameCount;
        // Nothing on the page reacts to the answer: navigation, submits and Back are off until it is let go.
        FightController.eventSystemEnabled = false;
        SetStatus(string.Format(LocalizedWord.Of(WordKeys.PressKeyFor), TextCase.Upper(ControlWords.Of(row.control))));
        ShowRows();
    }

    private void Listen(ControlRow row)
    {
        var key = PressCapture.KeyDown();
        if (Input.PointerDown || key == BindingEditor.MenuKey)
        {
            Done("");
            return;
        }
        // The window's own keys stay with the window.
        if (key is Key.F11 or Key.F12) return;
        Rebinding? done = null;
        if (key is { } k) done = Settings!.BindKey(row.control, k);
        else if (PressCapture.ButtonDown() is { } b) done = Settings!.BindPad(row.control, b);
        if (done is not { } change) return;
        Done(change.SwappedWith is { } other
            ? string.Format(LocalizedWord.Of(WordKeys.ActionsSwapped), TextCase.Upper(ControlWords.Of(row.control)), TextCase.Upper(ControlWords.Of(other)))
            : "");
    }

    private void Done(string message)
    {
        waitingRow = null;
        untilReleased = true;
        SetStatus(message);
        ShowRows();
    }

    private void ShowRows()
    {
        if (Settings?.Live is not { } live) return;
        foreach (var row in rows) row.Show(live, row == waitingRow ? waitingForPad : null);
    }

    private void SetStatus(string text)
    {
        if (status != null) status.Text = text;
    }
}
