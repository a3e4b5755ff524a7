/// <summary>Where a selector starts when its component starts.</summary>
public enum StartState
{
    /// <summary>The not-selected look at once, then animate to the selected look.</summary>
    Complex = 0,
    /// <summary>The not-selected look at once.</summary>
    NotSelect = 1,
    /// <summary>The selected look at once.</summary>
    Select = 2,
    /// <summary>Leave the element as it is.</summary>
    Nothing = 3,
}
