using System.Reflection;
using KnockoutLeague.Engine;

/// <summary>
/// Finds the value of an element's slider, or of its scroll bar when it has none: the first component whose type
/// is named like a slider or a scroll bar and has a float <c>Value</c> property.
/// </summary>
public static class SliderValues
{
    /// <summary>One slider's value, read and written.</summary>
    public sealed record Access(Component Owner, Func<float> Get, Action<float> Set);

    /// <summary>The slider (preferred) or scroll bar value on <paramref name="target"/>, or null.</summary>
    public static Access? Find(SceneObject target) =>
        FindNamed(target, "Slider") ?? FindNamed(target, "Scrollbar") ?? FindNamed(target, "ScrollBar");

    private static Access? FindNamed(SceneObject target, string kind)
    {
        foreach (var c in target.Components)
        {
            if (!c.GetType().Name.Contains(kind, StringComparison.Ordinal)) continue;
            var p = c.GetType().GetProperty("Value", BindingFlags.Public | BindingFlags.Instance);
            if (p == null || p.PropertyType != typeof(float) || !p.CanRead || !p.CanWrite) continue;
            return new Access(c, () => (float)p.GetValue(c)!, v => p.SetValue(c, v));
        }
        return null;
    }
}
