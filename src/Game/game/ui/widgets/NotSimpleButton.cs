using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.UI.Widgets;

/// <summary>
/// An on-screen fight button that fires one of its moves, chosen at random, on each press; a super button
/// (<see cref="type"/> other than 0) fires only while player 1's gauge is full. The move is held until release.
/// </summary>
public sealed class NotSimpleButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The moves, as virtual buttons.</summary>
    public List<NotSimpleButtonEntry> playerbutton = new() { new NotSimpleButtonEntry() };

    /// <summary>0: a plain button; any other value: needs a full gauge.</summary>
    public int type;

    /// <summary>Player 1's maximum gauge points.</summary>
    public float MaxCheck = 5;

    private static readonly RuntimeLocal<float> CheckLocal = new();

    /// <summary>Player 1's current gauge points, as last read by a button.</summary>
    public static float check { get => CheckLocal.Value; set => CheckLocal.Value = value; }

    private int pressedIndex;
    private bool pressedReady;

    /// <summary>The button fires on a press now.</summary>
    public bool IsReady => type == 0 || check >= MaxCheck;

    /// <summary>When enabled: reads the gauge and registers its virtual buttons.</summary>
    protected override void OnEnable()
    {
        ReadGauge(includeMax: true);
        foreach (var entry in playerbutton) EngineRuntime.Current.VirtualButtons.Register(entry.ButtonKey);
    }

    /// <summary>When disabled: lets go of its virtual buttons.</summary>
    protected override void OnDisable()
    {
        foreach (var entry in playerbutton) EngineRuntime.Current.VirtualButtons.Set(entry.ButtonKey, false);
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data)
    {
        ReadGauge(includeMax: false);
        pressedReady = IsReady && playerbutton.Count > 0;
        pressedIndex = pressedReady ? EngineRuntime.Current.Random.Range(0, playerbutton.Count) : 0;
        if (pressedReady) EngineRuntime.Current.VirtualButtons.Set(playerbutton[pressedIndex].ButtonKey, true);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData data)
    {
        if (pressedReady && pressedIndex < playerbutton.Count) EngineRuntime.Current.VirtualButtons.Set(playerbutton[pressedIndex].ButtonKey, false);
        pressedReady = false;
    }

    /// <summary>The virtual button the last ready press holds (null when it held none).</summary>
    public string? HeldButton => pressedReady && pressedIndex < playerbutton.Count ? playerbutton[pressedIndex].ButtonKey : null;

    private void ReadGauge(bool includeMax)
    {
        CharacterInfo? player = FightController.battle?.Player1 ?? FightController.config?.player1Character;
        if (player == null) return;
        check = player.currentGaugePoints;
        if (includeMax) MaxCheck = player.maxGaugePoints;
    }
}
