using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// Draws the engine's camera fade over the game's UI screens: a full-window image on the top canvas whose opacity
/// follows the fade every frame (the engine's own fade is drawn with the world, under the UI).
/// </summary>
public sealed class FadeCurtain : Component
{
    private UiImage? image;

    /// <summary>Makes the curtain's canvas and image on a kept object.</summary>
    public static FadeCurtain Create()
    {
        var root = SceneObject.CreateUi("FadeCurtain");
        var canvas = root.AddComponent<UiCanvas>();
        canvas.SortingOrder = 10000;
        var curtain = root.AddComponent<FadeCurtain>();
        var cover = SceneObject.CreateUi("FadeCurtainCover", root);
        cover.Rect.Stretch();
        curtain.image = cover.AddComponent<UiImage>();
        // The curtain never takes the pointer; input during fades is blocked by the event system instead.
        curtain.image.RaycastTarget = false;
        curtain.image.Color = Color.Clear;
        return curtain;
    }

    /// <summary>After the late step: the curtain takes the fade's colour and opacity.</summary>
    protected override void LateUpdate()
    {
        if (image == null) return;
        image.Color = FightController.config.guiOptions.screenFadeColor.WithAlpha(CameraFade.Alpha);
        // The engine switches input off during a fade; the UI event system follows it.
        if (UiEventSystem.Current is { } events) events.Enabled = FightController.eventSystemEnabled;
    }
}
