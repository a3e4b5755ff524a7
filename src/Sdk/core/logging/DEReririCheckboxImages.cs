using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Core.Logging;

/// <summary>Draws the two 200 × 200 images of the console's collapse toggle, "checkbox_true" and "checkbox_false", from pixels.</summary>
public static class DEReririCheckboxImages
{
    /// <summary>Resource name of the ticked box.</summary>
    public const string TRUE_NAME = "checkbox_true";
    /// <summary>Resource name of the empty box.</summary>
    public const string FALSE_NAME = "checkbox_false";
    /// <summary>Width and height of both images.</summary>
    public const int SIZE = 200;

    /// <summary>The ticked box: a light frame with a check mark.</summary>
    public static Texture CreateTrue() => Texture.Generate(SIZE, SIZE, (x, y) => Shade(x, y, ticked: true), TRUE_NAME);

    /// <summary>The empty box: the light frame alone.</summary>
    public static Texture CreateFalse() => Texture.Generate(SIZE, SIZE, (x, y) => Shade(x, y, ticked: false), FALSE_NAME);

    /// <summary>
    /// The image resource of that name; when the resources hold none yet, both images are drawn and registered first,
    /// so the pair is always present.
    /// </summary>
    public static Texture Load(string name)
    {
        if (SdkCorePlatform.LoadTexture(name) is { } registered)
        {
            return registered;
        }

        RegisterMissing();
        return SdkCorePlatform.LoadTexture(name) ?? (name == TRUE_NAME ? CreateTrue() : CreateFalse());
    }

    /// <summary>Registers whichever of the two image resources is not registered yet.</summary>
    public static void RegisterMissing()
    {
        if (SdkCorePlatform.LoadTexture(TRUE_NAME) is null)
        {
            SdkCorePlatform.RegisterTexture(TRUE_NAME, CreateTrue());
        }

        if (SdkCorePlatform.LoadTexture(FALSE_NAME) is null)
        {
            SdkCorePlatform.RegisterTexture(FALSE_NAME, CreateFalse());
        }
    }

    private static Color Shade(int x, int y, bool ticked)
    {
        const int margin = 16;
        const int frame = 14;
        bool inside = x >= margin && y >= margin && x < SIZE - margin && y < SIZE - margin;
        if (!inside)
        {
            return new Color(0f, 0f, 0f, 0f);
        }

        bool onFrame = x < margin + frame || y < margin + frame || x >= SIZE - margin - frame || y >= SIZE - margin - frame;
        if (onFrame)
        {
            return Color.White;
        }

        if (ticked && OnCheckMark(x, y))
        {
            return Color.FromHex("#3FD17A");
        }

        return new Color(0.08f, 0.09f, 0.11f, 0.85f);
    }

    // Two strokes: down-right from (52,100) to (88,140), then up-right to (150,62); 12 pixels thick.
    private static bool OnCheckMark(int x, int y) =>
        DistanceToSegment(x, y, 52, 100, 88, 140) < 12 || DistanceToSegment(x, y, 88, 140, 150, 62) < 12;

    private static float DistanceToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax;
        float dy = by - ay;
        float t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float cx = ax + t * dx - px;
        float cy = ay + t * dy - py;
        return MathF.Sqrt(cx * cx + cy * cy);
    }
}
