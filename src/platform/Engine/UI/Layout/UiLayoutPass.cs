namespace KnockoutLeague.Engine;

/// <summary>
/// The layout step of a canvas: children before parents, every size fitter fits and every layout group arranges
/// its children. It runs twice, so a child that a group resizes can refit to its new width in the same frame.
/// </summary>
public static class UiLayoutPass
{
    /// <summary>Lays out the tree below <paramref name="root"/>; called after the late step for every root canvas.</summary>
    public static void Run(SceneObject root)
    {
        for (var pass = 0; pass < 2; pass++) Visit(root);
    }

    private static void Visit(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || obj.Transform is not UiRect) return;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].Owner);
        UiContentSizeFitter? fitter = null;
        UiLayoutGroup? group = null;
        foreach (var c in obj.Components)
        {
            if (!c.Enabled) continue;
            if (c is UiContentSizeFitter f) fitter = f;
            else if (c is UiLayoutGroup g) group = g;
        }
        try
        {
            fitter?.Fit();
            group?.Arrange();
        }
        catch (Exception ex) { Log.Exception($"UI layout of '{obj.Name}'", ex); }
    }
}
