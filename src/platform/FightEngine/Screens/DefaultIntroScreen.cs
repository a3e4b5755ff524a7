using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>The engine's intro: the title over a glow for two seconds (any key skips), then the main menu.</summary>
public class DefaultIntroScreen : ScreenBase
{
    /// <summary>Seconds before the main menu.</summary>
    public float duration = 2f;
    private float _shownAt;

    /// <inheritdoc />
    public override void OnShow() => _shownAt = Time.RealTimeSinceStartup;

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        float elapsed = Time.RealTimeSinceStartup - _shownAt;
        if (elapsed >= duration || (elapsed > 0.1f && Input.AnyKeyDown)) { IsShown = false; FightController.StartMainMenuScreen(0); }
    }

    /// <inheritdoc />
    public override void Draw(DrawList list)
    {
        var rt = EngineRuntime.Current;
        list.FillRect(new Rect(0, 0, rt.ScreenWidth, rt.ScreenHeight), Palette.Background);
        list.Circle(new Vector2(rt.ScreenWidth / 2f, rt.ScreenHeight / 2f), rt.ScreenHeight * 0.4f, Palette.Primary.WithAlpha(0.12f));
        list.Text("KNOCKOUT LEAGUE", new Vector2(rt.ScreenWidth / 2f - 230, rt.ScreenHeight / 2f - 30), 56, Palette.Text, FontStyle.Bold, 3);
    }
}
