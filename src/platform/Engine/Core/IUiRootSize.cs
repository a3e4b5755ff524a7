using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>A component (a canvas) that gives the size of the area its root UI element spans.</summary>
public interface IUiRootSize
{
    Vector2 RootSize { get; }
}
