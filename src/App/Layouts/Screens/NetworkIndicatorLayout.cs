using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Netplay;

namespace KnockoutLeague.App;

/// <summary>
/// Builds the <see cref="NetworkIndicator"/> template: a small panel under the round clock, between the two life bars
/// and above the fighters' heads, with the quality dot and "42 ms · Rollback 2".
/// </summary>
public static class NetworkIndicatorLayout
{
    /// <summary>Builds the indicator template (inactive until a network fight shows it).</summary>
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("NetworkIndicator", ui: true);
        root.Rect.Stretch();
        var box = UiKit.Box(root, "NetworkIndicatorPanel", UiKit.Top, new Vector2(0, 92), new Vector2(236, 30), UiKit.Top);
        var face = UiKit.Panel(box);
        face.RaycastTarget = false;
        var dot = UiKit.Shape(box, "NetworkIndicatorDot", UiKit.Left, new Vector2(12, 0), new Vector2(12, 12), KitPalette.Good);
        dot.CornerRadius = 6;
        var label = UiKit.Label(UiKit.Fill(box, "NetworkIndicatorText", 32, 0, 10, 0), "", 16, KitPalette.Text, FontStyle.Bold, UiAlignment.Left);
        label.Wrap = false;
        label.AutoSize = true;
        label.MinSize = 14;
        label.MaxSize = 16;
        var indicator = root.AddComponent<NetworkIndicator>();
        indicator.label = label;
        indicator.dot = dot;
        UiKit.KeepApart("NetworkIndicator", box);
        return root;
    }
}
