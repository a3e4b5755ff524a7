using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// A coordinate space of the GUI (the screen, an area, a window's content, a scroll view's content): where its
/// origin lies in absolute GUI units, what it clips to, and its automatic-layout groups. The context keeps one
/// per nesting depth and opens it again every pass (<see cref="Open"/>), so a pass makes none.
/// </summary>
internal sealed class GuiContainer
{
    public GuiContainer(GuiContainerKind kind, Vector2 origin, Rect clip, Rect layoutArea, bool pushedClip) =>
        Open(kind, origin, clip, layoutArea, pushedClip);

    /// <summary>Starts the container afresh: new place and clip, no layout groups, no scroll view.</summary>
    public void Open(GuiContainerKind kind, Vector2 origin, Rect clip, Rect layoutArea, bool pushedClip)
    {
        Kind = kind;
        Origin = origin;
        Clip = clip;
        LayoutArea = layoutArea;
        PushedClip = pushedClip;
        Group = null;
        Root = null;
        Scroll = null;
        RootKey = 0;
    }

    public GuiContainerKind Kind { get; private set; }
    /// <summary>Absolute GUI position of the container's (0, 0).</summary>
    public Vector2 Origin { get; private set; }
    /// <summary>Absolute GUI rectangle outside which nothing is seen or clicked.</summary>
    public Rect Clip { get; private set; }
    /// <summary>Rectangle (local) the root layout group fills.</summary>
    public Rect LayoutArea { get; private set; }
    public bool PushedClip { get; private set; }
    /// <summary>The innermost open layout group; null until automatic layout is first used here.</summary>
    public GuiLayoutGroup? Group { get; set; }
    /// <summary>The root layout group, once made.</summary>
    public GuiLayoutGroup? Root { get; set; }
    /// <summary>The scroll view that owns this container, for its end call.</summary>
    public GuiScrollState? Scroll { get; set; }
    /// <summary>Memory key of the root group.</summary>
    public int RootKey { get; set; }
}
