using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>
/// The engine's camera fade repeated over a UI screen: the fade is drawn with the world, under the canvases, so
/// each of the game's screens ends with this veil to fade with the rest of the picture.
/// </summary>
public class ScreenFadeVeil : Component, IUiDrawable
{
    /// <inheritdoc />
    public void DrawUi(UiDrawContext context)
    {
        var alpha = CameraFade.Alpha;
        if (alpha <= 0.001f) return;
        var world = context.ToWorld(context.LocalRect, out _);
        context.List.FillRect(world, FightController.config.guiOptions.screenFadeColor.WithAlpha(alpha));
    }
}
