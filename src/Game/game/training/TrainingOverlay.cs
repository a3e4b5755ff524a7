using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Game.Training;

/// <summary>
/// Over a training fight: the keys of the side panel (<see cref="TrainingPanel"/>; F1 opens and closes it; 1 stand,
/// 2 walk at you, 3 the computer, again for its next level; 4 the guard; 5 records the dummy from the player's controls
/// and, pressed again, loops it; 6 forgets the recording) and the switches: F3 draws hit, hurt and grab boxes (drawn
/// here, over the fighters), F4 keeps the gauge full, F5 puts the fighters back in place.
/// </summary>
public sealed class TrainingOverlay : Component, IWorldDrawable
{
    /// <summary>The panel key.</summary>
    public const Key PanelKey = Key.F1;
    /// <summary>The hit and hurt boxes switch.</summary>
    public const Key BoxesKey = Key.F3;
    /// <summary>The gauge-full switch.</summary>
    public const Key GaugeKey = Key.F4;
    /// <summary>The reset-positions key.</summary>
    public const Key ResetKey = Key.F5;

    /// <summary>The training room's state.</summary>
    public TrainingState? state;

    /// <summary>The panels it shows over the fight; destroyed with it.</summary>
    public TrainingPanel? panel;

    /// <summary>Above the fight and its screen, under the UI canvases (the panel, the pause overlay).</summary>
    public int DrawOrder => 1500;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (panel != null && Component.IsAlive(panel)) SceneObject.Destroy(panel.Owner);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (state is not { } s || FightController.IsPaused()) return;
        if (Input.GetKeyDown(PanelKey)) s.PanelOpen = !s.PanelOpen;
        if (Input.GetKeyDown(BoxesKey)) s.ShowBoxes = !s.ShowBoxes;
        if (Input.GetKeyDown(GaugeKey)) s.GaugeFull = !s.GaugeFull;
        if (Input.GetKeyDown(ResetKey)) s.ResetRequested = true;
        if (!s.PanelOpen) return;
        if (Input.GetKeyDown(Key.Digit1)) Choose(s, DummyMode.Stand);
        if (Input.GetKeyDown(Key.Digit2)) Choose(s, DummyMode.Walk);
        if (Input.GetKeyDown(Key.Digit3))
        {
            if (s.Mode == DummyMode.Computer) s.Level = (s.Level + 1) % TrainingState.Levels.Count;
            Choose(s, DummyMode.Computer);
        }
        if (Input.GetKeyDown(Key.Digit4)) s.Guard = (DummyGuard)(((int)s.Guard + 1) % 4);
        if (Input.GetKeyDown(Key.Digit5))
        {
            if (s.Recording.Recording) s.Recording.Stop();
            else s.Recording.Start();
        }
        if (Input.GetKeyDown(Key.Digit6)) s.Recording.Clear();
    }

    /// <summary>Sets the dummy's mode (and the computer's level for it).</summary>
    public static void Choose(TrainingState s, DummyMode mode)
    {
        s.Mode = mode;
        FightController.GetRandomAI(2).inputFrequency = s.LevelFrequency;
    }

    /// <inheritdoc />
    public void Draw(DrawList list)
    {
        if (state is not { } s || FightController.battle?.Match is not { } match) return;
        if (!s.ShowBoxes) return;
        var rt = EngineRuntime.Current;
        var view = ArenaView.ForScreen(rt.ScreenWidth, rt.ScreenHeight, match.Rules.ArenaWidth);
        DrawBoxes(list, view, match.Player1, match.Rules.ArenaWidth);
        DrawBoxes(list, view, match.Player2, match.Rules.ArenaWidth);
    }

    private static void DrawBoxes(DrawList list, ArenaView view, Fighter f, float arenaWidth)
    {
        if (f.HurtBox is { } hurt) list.OutlineRect(ToScreen(view, hurt, arenaWidth), 2, UiSkin.Info);
        if (f.HitBox is { } hit) list.OutlineRect(ToScreen(view, hit, arenaWidth), 2, UiSkin.Primary);
        if (f.GrabBox is { } grab) list.OutlineRect(ToScreen(view, grab, arenaWidth), 2, UiSkin.Secondary);
    }

    private static Rect ToScreen(ArenaView view, Box b, float arenaWidth)
    {
        Vector2 a = view.ToScreen(b.Left, b.Top, arenaWidth), c = view.ToScreen(b.Right, b.Bottom, arenaWidth);
        return new Rect(Math.Min(a.X, c.X), Math.Min(a.Y, c.Y), Math.Abs(c.X - a.X), Math.Abs(c.Y - a.Y));
    }

}
