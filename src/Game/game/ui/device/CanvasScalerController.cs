using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI.Device;

/// <summary>Matches its canvas by width or height per screen class; screens without a class keep the layout's match.</summary>
public sealed class CanvasScalerController : Component
{
    /// <summary>Use the phone value on phones.</summary>
    public bool isActiveIphone;
    /// <summary>Use the tall phone value on tall phones.</summary>
    public bool isActiveIphoneX;
    /// <summary>Use the tablet value on tablets.</summary>
    public bool isActiveIpad;
    /// <summary>Use the store tablet value on store tablets.</summary>
    public bool isActiveAmazon;

    /// <summary>The match on phones.</summary>
    public float iphoneMatch;
    /// <summary>The match on tall phones.</summary>
    public float iphoneXMatch;
    /// <summary>The match on tablets.</summary>
    public float ipadMatch;
    /// <summary>The match on store tablets.</summary>
    public float amazonMatch;

    private UiCanvas? canvas;
    private float defaultMatch;

    /// <summary>Before the first frame: remembers the layout's match.</summary>
    protected override void Start()
    {
        canvas = Owner.GetComponent<UiCanvas>();
        defaultMatch = canvas?.MatchWidthOrHeight ?? 1;
    }

    /// <summary>Every frame: the class's match, or the layout's.</summary>
    protected override void Update()
    {
        if (canvas == null) return;
        canvas.MatchWidthOrHeight = DeviceClasses.Pick(isActiveIphone, iphoneMatch, isActiveIphoneX, iphoneXMatch, isActiveIpad, ipadMatch,
            isActiveAmazon, amazonMatch, defaultMatch);
    }
}
