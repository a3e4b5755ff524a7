using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Fades each on-screen control under which a fighter of the running battle is drawn, so the fighter stays in sight
/// (against a wall a fighter stands under the action buttons or the walk buttons), and brings it back once the fighter
/// has moved away. A faded control still takes presses. It goes on the controls' group; each control is a child with
/// its own <see cref="UiGroup"/>, and the fighters' areas come from the battle (<see cref="Battle.KeepClearAreas"/>).
/// </summary>
public sealed class MakeWayForFighters : Component
{
    /// <summary>Opacity of a control while a fighter is under it.</summary>
    public const float FadedAlpha = 0.2f;

    /// <summary>Seconds of real time a control takes to fade out or back in.</summary>
    public float fadeSeconds = 0.12f;

    private readonly List<Rect> fighters = new();

    /// <inheritdoc />
    protected override void Update()
    {
        fighters.Clear();
        if (FightController.battle is { } battle && Component.IsAlive(battle))
            foreach (var (_, area) in battle.KeepClearAreas()) fighters.Add(area);
        float step = fadeSeconds > 0 ? Time.UnscaledDeltaTime / fadeSeconds : 1f;
        foreach (var child in Owner.Children)
        {
            if (child.GetComponent<UiGroup>() is not { } group || child.Transform is not UiRect rect) continue;
            float target = Covers(rect.WorldRect) ? FadedAlpha : 1f;
            group.Alpha = group.Alpha < target ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
        }
    }

    private bool Covers(Rect control)
    {
        foreach (var fighter in fighters)
        {
            var shared = control.Intersect(fighter);
            if (shared.Width > 1 && shared.Height > 1) return true;
        }
        return false;
    }
}
