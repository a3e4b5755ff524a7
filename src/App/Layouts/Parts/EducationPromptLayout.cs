using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Education;

namespace KnockoutLeague.App;

/// <summary>
/// The education fight's prompt: a panel at the top centre, under the round timer and above the fighters' heads,
/// with the step number (or a green tick), what to do in bold capitals and the key caps on the right (keys, then the
/// gamepad's buttons); a small skip button beside it. "EducationPrompt" is the panel; it grows with its words.
/// </summary>
public static class EducationPromptLayout
{
    private const float Width = 760, Height = 64, CapHeight = 38;

    /// <summary>Builds the prompt template.</summary>
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("EducationPrompt", ui: true);
        root.Rect.Place(UiKit.Top, new Vector2(0, 146), new Vector2(Width, Height), UiKit.Top);
        var prompt = root.AddComponent<EducationPrompt>();
        prompt.group = root.AddComponent<UiGroup>();
        prompt.panel = UiKit.Panel(root, KitPalette.Panel.WithAlpha(0.94f));
        prompt.panel.OutlineThickness = 2;
        prompt.panel.RaycastTarget = false;
        prompt.marker = UiKit.Fill(root, "EducationHidden");

        // The step number sits in a small raised badge; the tick takes its place when the step is done.
        var badge = UiKit.Shape(root, "EducationPromptBadge", UiKit.Left, new Vector2(14, 0), new Vector2(44, 44), KitPalette.PanelRaised, 22,
            UiKit.Left);
        prompt.progress = UiKit.Label(UiKit.Fill(badge.Owner, "EducationPromptStep"), "1/6", 14, KitPalette.Muted, FontStyle.Bold, UiAlignment.Center);
        var tick = UiKit.Shape(badge.Owner, "EducationPromptTick", UiKit.Center, Vector2.Zero, new Vector2(44, 44), KitPalette.Good, 22, UiKit.Center);
        var mark = UiKit.Fill(tick.Owner, "Mark", 10, 10, 10, 10).AddComponent<TickMark>();
        mark.Color = KitPalette.Text;
        mark.RaycastTarget = false;
        prompt.tick = tick.Owner;
        tick.Owner.SetActive(false);

        var title = UiKit.Label(UiKit.Fill(root, "EducationPromptTitle", 72, 0, 200, 0), "", 26, KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 2,
            upper: true);
        title.Wrap = false;
        title.AutoSize = true;
        title.MinSize = 16;
        title.MaxSize = 26;
        prompt.title = title;

        var keys = UiKit.Fill(root, "EducationPromptKeys", 0, 0, 14, 0);
        prompt.keys = keys;
        // Keys are square-cornered caps; gamepad buttons are pills, so the two read apart at a glance.
        prompt.capTemplate = Cap(keys, "KeyCapTemplate", 6);
        prompt.padTemplate = Cap(keys, "PadCapTemplate", CapHeight / 2);
        var or = UiKit.Box(keys, "KeyOrTemplate", UiKit.Right, Vector2.Zero, new Vector2(16, CapHeight), UiKit.Right);
        UiKit.Label(UiKit.Fill(or, "KeyOrMark"), "/", 20, KitPalette.Muted, FontStyle.Bold, UiAlignment.Center).Wrap = false;
        prompt.orTemplate = or;
        or.SetActive(false);

        // The skip button stands beside the panel, small and quiet, clear of the announcements below.
        var skip = UiKit.Box(root, "EducationSkipButton", UiKit.Right, new Vector2(12, 0), new Vector2(150, 32), UiKit.Left);
        var button = UiKit.Button(skip, "", KitPalette.Panel.WithAlpha(0.85f), prompt.Skip, 14, UiAlignment.Center, KitPalette.Muted);
        button.Navigation = NavigationMode.None; // a fight never moves the menu focus onto it
        var skipFace = skip.GetComponent<UiImage>()!;
        skipFace.OutlineThickness = 1;
        skipFace.OutlineColor = KitPalette.PanelBorder;
        prompt.skipButton = skip;
        prompt.skipLabel = UiKit.ButtonLabel(button);
        return root;
    }

    private static SceneObject Cap(SceneObject keys, string name, float radius)
    {
        var cap = UiKit.Box(keys, name, UiKit.Right, Vector2.Zero, new Vector2(CapHeight, CapHeight), UiKit.Right);
        var face = cap.AddComponent<UiImage>();
        face.Color = KitPalette.PanelRaised;
        face.CornerRadius = radius;
        face.OutlineThickness = 2;
        face.OutlineColor = KitPalette.Secondary;
        face.RaycastTarget = false;
        UiKit.Label(UiKit.Fill(cap, "KeyName"), "", 18, KitPalette.Text, FontStyle.Bold, UiAlignment.Center).Wrap = false;
        cap.SetActive(false);
        return cap;
    }
}
