using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;

namespace KnockoutLeague.App;

/// <summary>Makes a panel one of a hub group's panels: it fades in when its key is sent and out for any other.</summary>
public static class PanelFade
{
    /// <summary>Adds a group and a selector keyed <paramref name="key"/> in <paramref name="group"/>; <paramref name="shown"/> is its start look.</summary>
    public static void Keyed(SceneObject panel, string key, int group, bool shown)
    {
        var g = panel.AddComponent<UiGroup>();
        g.Alpha = shown ? 1 : 0;
        g.Interactable = shown;
        g.BlocksInput = shown;
        var selector = panel.AddComponent<CanvasGroupSelector>();
        selector.key = key;
        selector.group = group;
        selector.startState = shown ? StartState.Select : StartState.NotSelect;
        selector.SelectSettings = new CanvasGroupSelectorSettings { value = 1, interctable = true, blockable = true, delay = 0.01f, time = 0.25f, IgnoreTimeScale = true, Easing = Ease.OutQuad };
        selector.NotSelectSettings = new CanvasGroupSelectorSettings { value = 0, interctable = false, blockable = false, delay = 0.01f, time = 0.15f, IgnoreTimeScale = true, Easing = Ease.OutQuad };
    }
}
