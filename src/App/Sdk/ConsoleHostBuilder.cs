using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// The in-game log console's host and its hidden hot-spot: an invisible button in the bottom-right corner of the screen on a
/// canvas of its own above the game's UI. The resource manager creates the console's host from the plug-in list; the start
/// scene adds the hot-spot once the gate opens. Both are kept across scene loads; a second call adds nothing.
/// </summary>
public static class ConsoleHostBuilder
{
    /// <summary>Name of the console's host object (as the resource manager names it).</summary>
    public const string HostName = "DEReriri";

    /// <summary>Name of the hot-spot button (run scripts click it by this name).</summary>
    public const string HotSpotName = "ConsoleHotSpot";

    /// <summary>Sorting order of the hot-spot's canvas: above every screen and overlay.</summary>
    public const int HotSpotSortingOrder = 30000;

    /// <summary>Side of the square hot-spot in canvas units.</summary>
    public const float HotSpotSize = 72f;

    /// <summary>Creates the console and its hot-spot unless they already exist.</summary>
    public static void Build()
    {
        if (SceneObject.Find(HostName) is null)
        {
            var host = new SceneObject(HostName);
            host.AddComponent<DEReririConsole>();
            SceneObject.KeepAcrossLoads(host);
        }

        BuildHotSpot();
    }

    /// <summary>Adds the hot-spot when a console host lives (the project may have left the console out).</summary>
    public static void BuildHotSpotForConsole()
    {
        if (SceneObject.Find(HostName) is not null) BuildHotSpot();
    }

    /// <summary>Creates the hot-spot unless it exists.</summary>
    public static void BuildHotSpot()
    {
        if (SceneObject.Find(HotSpotName) is not null) return;
        var canvas = UiFactory.Canvas(HotSpotName + "Canvas", HotSpotSortingOrder);
        var image = UiFactory.Image(canvas.Owner, HotSpotName, Color.White, new Vector2(HotSpotSize, HotSpotSize));
        image.Owner.Rect.Place(Vector2.One, Vector2.Zero, new Vector2(HotSpotSize, HotSpotSize));
        var button = image.Owner.AddComponent<UiButton>();
        button.TargetGraphic = image;
        image.Owner.AddComponent<ButtonLogger>();
        SceneObject.KeepAcrossLoads(canvas.Owner);
    }
}
