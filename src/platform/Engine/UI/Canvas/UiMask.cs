namespace KnockoutLeague.Engine;

/// <summary>
/// Clips its children to its own rectangle, both in drawing and for the pointer: a child outside the mask is
/// neither drawn nor hit there. Scroll views put one on their viewport.
/// </summary>
public sealed class UiMask : Component
{
    /// <summary>True when <paramref name="worldPoint"/> lies inside every enabled mask above <paramref name="obj"/>.</summary>
    public static bool PassesMasks(SceneObject obj, System.Numerics.Vector2 worldPoint)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            var mask = t.Owner.GetComponent<UiMask>();
            if (mask != null && mask.Enabled && t is UiRect r && !r.Contains(worldPoint)) return false;
        }
        return true;
    }
}
