/// <summary>Which page the resource manager's debug menu shows.</summary>
public enum DebugMenuState
{
    /// <summary>The plug-in list.</summary>
    Main = 1,
    /// <summary>The SDK facade's own menu.</summary>
    ZuRodivi = 2,
    /// <summary>The analytics manager's own menu.</summary>
    VizizivOza = 3,
}
