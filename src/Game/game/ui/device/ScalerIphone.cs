using KnockoutLeague.Engine;

/// <summary>
/// Fits a background to the screen's shape: on a 4:3 screen the tablet picture, the tablet's empty space shown and the
/// canvas matched half by width; on a 16:9 screen the phone picture and the canvas matched by height.
/// </summary>
public sealed class ScalerIphone : Component
{
    /// <summary>Width over height of a 4:3 screen.</summary>
    public const float IPAD_CONST = 1.3333334f;
    /// <summary>Width over height of a 16:9 screen.</summary>
    public const float IPHONE_CONST = 1.7777778f;
    /// <summary>Width over height of the tall phones.</summary>
    public const float IPHONE_X_CONST = 2.1653333f;
    /// <summary>Width over height of the largest tall phones.</summary>
    public const float IPHONE_XS_MAX_CONST = 2.164251f;

    /// <summary>The background image.</summary>
    public UiImage? background;
    /// <summary>The phone picture.</summary>
    public Sprite? backIphone;
    /// <summary>The tall phone picture (kept for the layouts).</summary>
    public Sprite? backIphoneX;
    /// <summary>The tablet picture.</summary>
    public Sprite? backIpad;
    /// <summary>Shown on tablets only.</summary>
    public SceneObject? ipadEmptySpace;
    /// <summary>The canvas whose scaler is matched.</summary>
    public UiCanvas? canvasScaler;

    /// <summary>When enabled: fits the background to the screen now.</summary>
    protected override void OnEnable()
    {
        var rt = EngineRuntime.Current;
        if (rt.ScreenHeight <= 0) return;
        var r = (float)rt.ScreenWidth / rt.ScreenHeight;
        if (Math.Abs(r - IPAD_CONST) <= 0.01f)
        {
            if (background != null) background.Sprite = backIpad;
            ipadEmptySpace?.SetActive(true);
            if (canvasScaler != null) canvasScaler.MatchWidthOrHeight = 0.5f;
        }
        else if (Math.Abs(r - IPHONE_CONST) <= 0.01f)
        {
            if (background != null) background.Sprite = backIphone;
            if (canvasScaler != null) canvasScaler.MatchWidthOrHeight = 1;
        }
    }
}
