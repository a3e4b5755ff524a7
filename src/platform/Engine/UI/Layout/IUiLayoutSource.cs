using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>A component that knows the size its element would like (texts, layout groups, layout elements).</summary>
public interface IUiLayoutSource
{
    /// <summary>The preferred size in canvas units; read by layout groups and content size fitters after the late step.</summary>
    Vector2 PreferredSize { get; }
}
