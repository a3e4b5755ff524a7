namespace KnockoutLeague.Engine;

/// <summary>What a scroll view does when its content is dragged past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,
    /// <summary>The content follows with resistance and springs back on release.</summary>
    Elastic,
    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
