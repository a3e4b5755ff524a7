using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Fades each on-screen control under which a fighter of the running battle is drawn, so the fighter stays in sight
/// (against a wall a fighter stands under the action buttons or the walk buttons), and brings it back once the fighter
/// has moved away. A faded control still takes presses. It goes on the controls' group; each control is a child with
/// its own <see cref="UiGroup"/>, and the fighters' areas come from the battle (<see cref="Battle.FighterAreas"/>).
/// </summary>
public sealed class MakeWayForFighters : Component
{
    /// <summary>Opacity of a control while a fighter is under it.</summary>
    public const float FadedAlpha = 0.2f;

    /// <summary>Seconds of real time a control takes to fade out or back in.</summary>
    public float fadeSeconds = 0.12f;

    // The controls, found once: they are built with the group and stay.
    private readonly List<(UiRect Rect, UiGroup Group)> controls = new();

    /// <inheritdoc />
    protected override void Start()
    {
        foreach (var child in Owner.Children)
            if (child.Transform is UiRect rect && child.GetComponent<UiGroup>() is { } group)
                controls.Add((rect, group));
    }

    /// <inheritdoc />
    protected override void Update()
    {
        Rect p1 = default, p2 = default;
        bool fighters = FightController.battle is { } battle && Component.IsAlive(battle) && battle.FighterAreas(out p1, out p2);
        float step = fadeSeconds > 0 ? Time.UnscaledDeltaTime / fadeSeconds : 1f;
        foreach (var (rect, group) in controls)
        {
            if (!Component.IsAlive(group)) continue;
            var area = rect.WorldRect;
            float target = fighters && (Covers(area, p1) || Covers(area, p2)) ? FadedAlpha : 1f;
            group.Alpha = group.Alpha < target ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
        }
    }

    private static bool Covers(Rect control, Rect fighter)
    {
        var shared = control.Intersect(fighter);
        return shared.Width > 1 && shared.Height > 1;
    }
}
