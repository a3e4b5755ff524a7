namespace KnockoutLeague.Engine;

/// <summary>How a pressable control stands this frame.</summary>
internal struct GuiPress
{
    /// <summary>The press was released over the control this frame.</summary>
    public bool Clicked;
    /// <summary>The press that began on the control is held over it.</summary>
    public bool Held;
    public bool Hover;
    public bool Active;
}
