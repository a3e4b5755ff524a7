using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The camera fade on screen: a full-window image on its own top canvas layer whose colour follows
/// <see cref="CameraFade"/> after every late step, so the fade covers the fight, the screens and every overlay.
/// While it is visible it also catches the pointer.
/// </summary>
public sealed class FadeCurtain : Component
{
    /// <summary>Canvas layer of the curtain, above everything the engine and the game place under the canvas.</summary>
    public const int Layer = 30000;
    private UiImage? image;

    /// <summary>Adds the curtain under the controller's canvas.</summary>
    public static FadeCurtain Build(SceneObject canvas)
    {
        var obj = SceneObject.CreateUi("CameraFade", canvas);
        obj.Rect.Stretch();
        obj.AddComponent<UiCanvas>().SortingOrder = Layer;
        var curtain = obj.AddComponent<FadeCurtain>();
        curtain.image = FightUiKit.Panel(obj, "Curtain", Color.Clear).Fill();
        curtain.Refresh();
        return curtain;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (image is null || !Component.IsAlive(image)) return;
        float alpha = CameraFade.Alpha;
        image.Color = CameraFade.Color.WithAlpha(alpha);
        image.RaycastTarget = alpha > 0.01f;
    }
}
