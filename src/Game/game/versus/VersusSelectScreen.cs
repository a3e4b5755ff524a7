using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;
using LocalizeSpace;

namespace KnockoutLeague.Game.Versus;

/// <summary>
/// The versus fighter choice (the engine's <c>characterSelectionScreen</c>): both players pick at once, each with a
/// cursor of their own (walk left/right to move it, punch to confirm, guard to take the choice back), then either
/// picks the arena (or random) with left/right and starts with punch. Player 1's menu key leads back. The same fighter
/// may be taken twice; player 2's is then dressed in other colours. The buttons do the same for mouse and touch.
/// </summary>
public class VersusSelectScreen : ScreenBase
{
    /// <summary>Each side's fighter name, country, "ready" mark and panel (index 0 player 1).</summary>
    public UiText?[] fighterNames = new UiText?[2], countries = new UiText?[2], readyMarks = new UiText?[2];
    /// <summary>Each side's portrait of the fighter under its cursor.</summary>
    public UiImage?[] portraits = new UiImage?[2];
    /// <summary>Each side's keys, read from its bindings.</summary>
    public UiText?[] keyLines = new UiText?[2];
    /// <summary>Each side's gamepad line ("Gamepad 1"), filled by the screen.</summary>
    public UiText?[] gamepadLines = new UiText?[2];
    /// <summary>The arena's name ("Random" while none is chosen).</summary>
    public UILocalize? arenaName;
    /// <summary>The arena row and the fight button, shown once both are ready.</summary>
    public SceneObject? arenaRow;
    /// <summary>The element highlighted when shown.</summary>
    public UiSelectable? firstSelected;

    private readonly int[] cursor = new int[2];
    private readonly bool[] ready = new bool[2];
    // Per side, the four controls the choice reads, as held at the last step.
    private readonly bool[] held = new bool[8];
    // -1: a random arena.
    private int arena = -1;

    /// <summary>The fighter under player <paramref name="player"/>'s cursor.</summary>
    public CharacterInfo? Picked(int player) => Roster is { Count: > 0 } r ? r[cursor[player - 1] % r.Count] : null;

    /// <summary>True when player <paramref name="player"/> has confirmed.</summary>
    public bool IsReady(int player) => ready[player - 1];

    /// <summary>The arena chosen, or null for a random one.</summary>
    public StageOptions? Arena => arena >= 0 && arena < FightController.config.stages.Count ? FightController.config.stages[arena] : null;

    private static IReadOnlyList<CharacterInfo> Roster => FightController.config.yourCharacters;

    /// <inheritdoc />
    public override void OnShow()
    {
        GameState.currentState = State.Menu;
        // Player 2 is a person from here on: player 1's arrow keys now belong to player 2.
        FightController.SetCPU(2, false);
        if (VersusFight.LastPicks is { } last)
        {
            cursor[0] = Math.Max(0, IndexOf(last.P1));
            cursor[1] = Math.Max(0, IndexOf(last.P2));
            arena = last.Stage is { } s ? FightController.config.stages.IndexOf(s) : -1;
        }
        else cursor[1] = Math.Min(1, Math.Max(0, Roster.Count - 1));
        ready[0] = ready[1] = false;
        // Keys still down from the screen before count only once released.
        Array.Fill(held, true);
        new MenuCursor().HighlightFirst(firstSelected);
        Refresh();
    }

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        for (var p = 1; p <= 2; p++)
        {
            var c = FightController.GetController(p);
            if (Pressed(p, 0, c.GetButton(FightButton.Left))) Step(p, -1);
            if (Pressed(p, 1, c.GetButton(FightButton.Right))) Step(p, +1);
            if (Pressed(p, 2, c.GetButton(FightButton.Punch))) Confirm(p);
            if (Pressed(p, 3, c.GetButton(FightButton.Block))) Cancel(p);
        }
        if (MenuBack.WentDown(State.Menu)) Back();
    }

    /// <summary>Moves player <paramref name="player"/>'s cursor, or the arena once both are ready.</summary>
    public void Step(int player, int by)
    {
        if (ready[0] && ready[1]) { StepArena(by); return; }
        if (ready[player - 1] || Roster.Count == 0) return;
        cursor[player - 1] = ((cursor[player - 1] + by) % Roster.Count + Roster.Count) % Roster.Count;
        Tap();
        Refresh();
    }

    /// <summary>Player 1's cursor to the left (a button).</summary>
    public void Player1Previous() => Step(1, -1);
    /// <summary>Player 1's cursor to the right (a button).</summary>
    public void Player1Next() => Step(1, +1);
    /// <summary>Player 2's cursor to the left (a button).</summary>
    public void Player2Previous() => Step(2, -1);
    /// <summary>Player 2's cursor to the right (a button).</summary>
    public void Player2Next() => Step(2, +1);
    /// <summary>Player 1 confirms or takes it back (a button).</summary>
    public void Player1Ready() { if (ready[0]) Cancel(1); else Confirm(1); }
    /// <summary>Player 2 confirms or takes it back (a button).</summary>
    public void Player2Ready() { if (ready[1]) Cancel(2); else Confirm(2); }
    /// <summary>The arena before (random comes before the first).</summary>
    public void PreviousArena() => StepArena(-1);
    /// <summary>The next arena (random after the last).</summary>
    public void NextArena() => StepArena(+1);

    /// <summary>Player <paramref name="player"/> confirms the fighter; with both ready a second confirm starts the fight.</summary>
    public void Confirm(int player)
    {
        if (Picked(player) is null) return;
        if (ready[0] && ready[1]) { Fight(); return; }
        ready[player - 1] = true;
        Tap();
        Refresh();
    }

    /// <summary>Player <paramref name="player"/> takes the choice back.</summary>
    public void Cancel(int player)
    {
        if (!ready[player - 1]) return;
        ready[player - 1] = false;
        Tap();
        Refresh();
    }

    /// <summary>Starts the fight once both are ready.</summary>
    public void Fight()
    {
        if (!ready[0] || !ready[1] || Picked(1) is not { } p1 || Picked(2) is not { } p2) return;
        Tap();
        VersusFight.Start(p1, p2, Arena);
    }

    /// <summary>Swaps the two gamepads between the players.</summary>
    public void SwapGamepads()
    {
        var one = FightController.GetController(1);
        var two = FightController.GetController(2);
        (one.Gamepad, two.Gamepad) = (two.Gamepad, one.Gamepad);
        Tap();
        Refresh();
    }

    /// <summary>Back to the main menu.</summary>
    public void Back()
    {
        Tap();
        FightController.StartMainMenuScreen();
    }

    private void StepArena(int by)
    {
        var n = FightController.config.stages.Count + 1;
        arena = ((arena + 1 + by) % n + n) % n - 1;
        Tap();
        Refresh();
    }

    // A press counts once: on the step where the control goes from up to held, whatever the frame rate.
    private bool Pressed(int player, int control, bool now)
    {
        var i = (player - 1) * 4 + control;
        var was = held[i];
        held[i] = now;
        return now && !was && FightController.eventSystemEnabled;
    }

    private static int IndexOf(CharacterInfo c)
    {
        for (var i = 0; i < Roster.Count; i++)
            if (Roster[i].characterName == c.characterName) return i;
        return -1;
    }

    private void Refresh()
    {
        for (var p = 1; p <= 2; p++)
        {
            var c = Picked(p);
            if (fighterNames[p - 1] is { } n) n.Text = c?.characterName.ToUpperInvariant() ?? "";
            if (countries[p - 1] is { } k) k.Text = c == null ? "" : LocalizedWord.Of(c.Country);
            if (portraits[p - 1] is { } picture) picture.Texture = c?.profilePictureBig;
            readyMarks[p - 1]?.Owner.SetActive(ready[p - 1]);
            if (keyLines[p - 1] is { } keys) keys.Text = KeyLine(FightController.GetController(p).Bindings);
            if (gamepadLines[p - 1] is { } g) g.Text = Word("Gamepad {0}").Replace("{0}", (FightController.GetController(p).Gamepad + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        arenaRow?.SetActive(ready[0] && ready[1]);
        if (arenaName is { } a)
        {
            a.Key = Arena is { } s ? s.stageName : "Random arena";
            a.LocalizeWord();
        }
    }

    // "A D · J ✓ · S ✗": the walk keys, the confirm (punch) and the take-back (guard) keys as bound.
    private static string KeyLine(SideBindings b)
    {
        static string K(SideBindings b, FightButton c) => b.KeysOf(c) is { Count: > 0 } k ? InputLabels.Of(k[0]) : "–";
        return K(b, FightButton.Left) + " " + K(b, FightButton.Right) + "  ·  " + K(b, FightButton.Punch) + " ✓  ·  " + K(b, FightButton.Block) + " ✗";
    }

    private static string Word(string key) => LocalizeSpace.Localizator.Instance?.GetWord(key) is { Length: > 0 } w ? w : key;

    private static void Tap() => FightController.PlaySound(GameSounds.Tap);
}
