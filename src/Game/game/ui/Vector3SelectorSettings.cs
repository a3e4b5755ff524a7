using System.Numerics;

namespace KnockoutLeague.Game.UI;

/// <summary>One look of a <see cref="Vector3Selector"/>: a scale, position or rotation (degrees in Z).</summary>
public class Vector3SelectorSettings : SelectorSettings
{
    /// <summary>The target vector.</summary>
    public Vector3 value;
}
