using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>The engine's intro: the title over a glow for two seconds (any key skips), then the main menu.</summary>
public class DefaultIntroScreen : ScreenBase
{
    /// <summary>Seconds before the main menu.</summary>
    public float duration = 2f;
    private float shownAt;

    /// <inheritdoc />
    public override void OnShow() => shownAt = Time.RealTimeSinceStartup;

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        float elapsed = Time.RealTimeSinceStartup - shownAt;
        if (elapsed >= duration || (elapsed > 0.1f && Input.AnyKeyDown)) { IsShown = false; FightController.StartMainMenuScreen(0); }
    }

    /// <inheritdoc />
    public override void Draw(DrawList list)
    {
        var rt = EngineRuntime.Current;
        list.FillRect(new Rect(0, 0, rt.ScreenWidth, rt.ScreenHeight), Palette.Background);
        var centre = new Vector2(rt.ScreenWidth / 2f, rt.ScreenHeight / 2f);
        // A spotlight glow: stacked soft discs, brighter towards the middle.
        for (int i = 0; i < 5; i++) list.Circle(centre, rt.ScreenHeight * (0.45f - i * 0.08f), Palette.Primary.WithAlpha(0.05f + i * 0.02f));
        const string title = "KNOCKOUT LEAGUE";
        Vector2 size = rt.TextMeasurer.Measure(title, 56, FontStyle.Bold, 3);
        list.Text(title, centre - size / 2, 56, Palette.Text, FontStyle.Bold, 3);
    }
}
