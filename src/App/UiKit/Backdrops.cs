using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>The fight-night backgrounds behind the menus: deep dark, hard spotlights, a floor line.</summary>
public static class Backdrops
{
    /// <summary>
    /// The arena look: dark base, a red glow at <paramref name="glowAt"/> (0..1 of the screen), a white spot above and,
    /// unless the screen's panels reach down there, the floor line.
    /// </summary>
    public static void Arena(SceneObject root, Vector2 glowAt, bool floorLine = true)
    {
        UiKit.Backdrop(root, "Background", KitPalette.Background);
        Glow(root, "RedGlow", glowAt, new Vector2(1100, 1100), KitPalette.Primary.WithAlpha(0.22f));
        Glow(root, "Spotlight", new Vector2(glowAt.X, 0.05f), new Vector2(700, 900), Color.White.WithAlpha(0.07f));
        if (!floorLine) return;
        var floor = UiKit.Box(root, "FloorLine", UiKit.BottomLeft, new Vector2(0, -150), new Vector2(0, 2), new Vector2(0, 0.5f));
        floor.Rect.AnchorMax = new Vector2(1, 1);
        var line = floor.AddComponent<UiImage>();
        line.Color = KitPalette.PanelBorder;
        line.RaycastTarget = false;
    }

    /// <summary>A soft glow of a colour centred at a point given in 0..1 of the screen.</summary>
    public static UiImage Glow(SceneObject parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var o = SceneObject.CreateUi(name, parent);
        o.Rect.Place(at, Vector2.Zero, size, new Vector2(0.5f, 0.5f));
        var image = o.AddComponent<UiImage>();
        image.Texture = Art.Glow;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
