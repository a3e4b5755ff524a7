using System.Globalization;
using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Checks what a runtime shows now against the window's shape. On the UI canvases: elements of one
/// <see cref="UiKeepApart"/> group do not overlap (on one canvas or across canvases), what takes presses lies inside the window, and every text fits its
/// box at the size it is drawn (after best fit) and stays inside the window (and, on a round face with a ring, clear of
/// the ring); what takes presses is not cut in part by a mask (a scroll view at rest shows whole cells) and does not
/// cover, at more than half opacity, an area that a component keeps clear (<see cref="IUiKeepClear"/>: the fighters).
/// In the last GUI pass: windows and controls lie inside the window and captions fit their controls. In the frame's draw list, which also holds what
/// screens draw themselves (a battle screen's names and timer): every text run stays inside the window. Only what is
/// shown counts: active, not faded out by its groups, not clipped away by a mask or a GUI container. Run it after a
/// frame, at any window size.
/// </summary>
public static class LayoutAudit
{
    // Rounding of placed rectangles and of text measures is not a fault.
    private const float Slack = 1f;

    /// <summary>Every fault of the current frame; an empty list when the screen holds.</summary>
    public static List<LayoutFinding> Run(EngineRuntime runtime)
    {
        var findings = new List<LayoutFinding>();
        var window = new Rect(0, 0, runtime.ScreenWidth, runtime.ScreenHeight);
        var keepClear = KeepClearAreas(runtime);
        var apart = new List<(string Group, string Path, Rect Shown)>();
        if (UiCanvasSystem.Of(runtime) is { } canvases)
            foreach (var canvas in canvases.SortedCanvases().ToArray())
                new CanvasWalk(canvas.Owner, window, findings, keepClear, apart).Run();
        CheckApart(apart, findings);
        if (runtime.Services.Get<GuiContext>() is { } gui) CheckGui(gui.LastPass, window, findings);
        CheckDrawnTexts(runtime.DrawList, runtime.TextMeasurer, window, findings);
        return findings;
    }

    // Opacity above which a pressable element hides what lies under it.
    private const float CoveringOpacity = 0.5f;

    private static List<(string Name, Rect Area)> KeepClearAreas(EngineRuntime runtime)
    {
        var areas = new List<(string, Rect)>();
        foreach (var c in runtime.Registry.Snapshot())
            if (c is IUiKeepClear keep && c.Enabled && !c.Owner.IsDestroyed && c.Owner.ActiveInHierarchy)
                areas.AddRange(keep.KeepClearAreas());
        return areas;
    }

    // Texts drawn straight into the frame; a run the UI or the GUI already reported is not reported twice.
    private static void CheckDrawnTexts(DrawList list, ITextMeasurer measurer, Rect window, List<LayoutFinding> findings)
    {
        var reported = findings.Where(f => f.Kind == LayoutFindingKind.OutsideWindow).Select(f => f.Subject).ToList();
        var clips = new Stack<Rect>();
        foreach (var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    clips.Push(clips.Count > 0 ? clips.Peek().Intersect(c.Rect) : c.Rect);
                    break;
                case DrawKind.PopClip:
                    if (clips.Count > 0) clips.Pop();
                    break;
                case DrawKind.Text when !string.IsNullOrWhiteSpace(c.Text) && c.Color.A > 0.01f:
                    var size = measurer.Measure(c.Text, c.FontSize, c.Style, c.Spacing);
                    var drawn = new Rect(c.Rect.X, c.Rect.Y, size.X, size.Y);
                    if (clips.Count > 0) drawn = drawn.Intersect(clips.Peek());
                    if (IsEmpty(drawn) || Inside(drawn, window) || reported.Any(r => r.Contains(c.Text.Trim(), StringComparison.Ordinal))) break;
                    findings.Add(new(LayoutFindingKind.OutsideWindow, $"drawn text '{c.Text.Trim()}'", $"at {Show(drawn)} in a {Show(window.Size)} window"));
                    break;
            }
        }
    }

    private static void CheckGui(GuiPassRecord pass, Rect window, List<LayoutFinding> findings)
    {
        foreach (var w in pass.Windows)
            if (!Inside(w.ScreenRect, window))
                findings.Add(new(LayoutFindingKind.OutsideWindow, $"GUI window {w.Id}", $"{Show(w.ScreenRect)} in a {Show(window.Size)} window"));
        foreach (var c in pass.Controls)
        {
            var shown = c.Box.Intersect(c.Clip);
            if (shown.Width <= 0 || shown.Height <= 0) continue;
            var subject = c.Text.Length > 0 ? $"GUI '{c.Text}'" : "GUI field";
            if (!Inside(shown, window))
                findings.Add(new(LayoutFindingKind.OutsideWindow, subject, $"{Show(shown)} in a {Show(window.Size)} window"));
            if (!c.CaptionFits)
                findings.Add(new(LayoutFindingKind.TextOverflow, subject, $"needs {Show(c.Needed)}, has {Show(new Vector2(c.Content.Width, c.Box.Height))}"));
        }
    }

    private static bool Inside(Rect r, Rect window) =>
        r.X >= window.X - Slack && r.Y >= window.Y - Slack && r.Right <= window.Right + Slack && r.Bottom <= window.Bottom + Slack;

    private static bool IsEmpty(Rect r) => r.Width <= 0.5f || r.Height <= 0.5f;

    internal static string Show(Rect r) =>
        string.Create(CultureInfo.InvariantCulture, $"({r.X:0.#}, {r.Y:0.#}) {r.Width:0.#}x{r.Height:0.#}");

    internal static string Show(Vector2 size) => string.Create(CultureInfo.InvariantCulture, $"{size.X:0.#}x{size.Y:0.#}");

    // Elements of one keep-apart group, on whichever canvas each is shown (a notice on its own canvas over a screen's
    // title), must not overlap.
    private static void CheckApart(List<(string Group, string Path, Rect Shown)> apart, List<LayoutFinding> findings)
    {
        for (var i = 0; i < apart.Count; i++)
            for (var j = i + 1; j < apart.Count; j++)
            {
                var (group, a, ra) = apart[i];
                var (other, b, rb) = apart[j];
                if (group != other) continue;
                var overlap = ra.Intersect(rb);
                if (overlap.Width > Slack && overlap.Height > Slack)
                    findings.Add(new(LayoutFindingKind.PanelsOverlap, $"{a} and {b}", $"{Show(ra)} and {Show(rb)} share {Show(overlap.Size)}"));
            }
    }

    /// <summary>One canvas, walked the way it is drawn: groups multiply their alpha, masks clip what lies below them.</summary>
    private sealed class CanvasWalk(SceneObject root, Rect window, List<LayoutFinding> findings, List<(string Name, Rect Area)> keepClear,
        List<(string Group, string Path, Rect Shown)> apart)
    {
        public void Run()
        {
            var opacity = root.Parent is { } parent ? UiGroup.Evaluate(parent).alpha : 1f;
            Visit(root, opacity, null, "", layerRoot: true);
        }

        private void Visit(SceneObject obj, float opacity, Rect? clip, string parentPath, bool layerRoot)
        {
            if (!obj.ActiveSelf || obj.IsDestroyed || obj.Transform is not UiRect rect) return;
            UiGroup? group = null;
            UiMask? mask = null;
            foreach (var c in obj.Components)
            {
                if (!c.Enabled) continue;
                switch (c)
                {
                    // A nested canvas is a layer of its own, walked on its own.
                    case UiCanvas when !layerRoot: return;
                    case UiGroup g: group = g; break;
                    case UiMask m: mask = m; break;
                }
            }
            if (group != null) opacity = group.IgnoreParentGroups ? group.Alpha : opacity * group.Alpha;
            if (opacity <= 0.002f) return;

            var path = layerRoot ? "" : parentPath.Length == 0 ? obj.Name : parentPath + "/" + obj.Name;
            var world = rect.WorldRect;
            var shown = clip is { } c0 ? world.Intersect(c0) : world;
            if (!layerRoot && !IsEmpty(shown)) Check(obj, rect, opacity, clip, world, shown, path);
            if (mask != null) clip = shown;
            foreach (var child in obj.Children) Visit(child, opacity, clip, path, layerRoot: false);
        }

        private void Check(SceneObject obj, UiRect rect, float opacity, Rect? clip, Rect world, Rect shown, string path)
        {
            var pressable = false;
            foreach (var c in obj.Components)
            {
                if (!c.Enabled) continue;
                switch (c)
                {
                    case UiKeepApart k:
                        apart.Add((k.Group, path, shown));
                        break;
                    case UiSelectable s:
                        pressable |= s.IsInteractable();
                        break;
                    case IPointerClickHandler or IPointerDownHandler:
                        pressable = true;
                        break;
                    case UiText t:
                        CheckText(t, rect, opacity, clip, path);
                        break;
                }
            }
            if (pressable && !Inside(shown, window))
                findings.Add(new(LayoutFindingKind.OutsideWindow, path, $"pressable at {Show(shown)} in a {Show(window.Size)} window"));
            if (pressable && clip is not null && (shown.Width < world.Width - Slack || shown.Height < world.Height - Slack))
                findings.Add(new(LayoutFindingKind.CutByMask, path, $"{Show(shown)} of {Show(world)} shown"));
            if (pressable && opacity > CoveringOpacity)
                foreach (var (name, area) in keepClear)
                    if (shown.Intersect(area) is var covered && covered.Width > Slack && covered.Height > Slack)
                        findings.Add(new(LayoutFindingKind.CoversKeptClear, $"{path} over {name}",
                            $"{Show(shown)} at opacity {opacity.ToString("0.##", CultureInfo.InvariantCulture)} covers {Show(covered.Size)} of {Show(area)}"));
        }

        private void CheckText(UiText text, UiRect rect, float opacity, Rect? clip, string path)
        {
            if (string.IsNullOrWhiteSpace(text.PlainText) || text.DrawColor.A * opacity <= 0.01f) return;
            var layout = text.Layout;
            var box = rect.Rect;
            var quoted = $"{path} '{Shorten(text.PlainText)}'";
            var size = text.EffectiveFontSize.ToString("0.#", CultureInfo.InvariantCulture);
            if (layout.Width > box.Width + Slack || layout.Height > box.Height + Slack)
                findings.Add(new(LayoutFindingKind.TextOverflow, quoted,
                    $"needs {Show(new Vector2(layout.Width, layout.Height))} at size {size}, its box is {Show(box.Size)}"));
            else if (text.Wrap && LongestWord(text) is var (word, width) && width > box.Width + Slack)
                findings.Add(new(LayoutFindingKind.TextOverflow, quoted,
                    $"the word '{word}' needs {width.ToString("0.#", CultureInfo.InvariantCulture)} at size {size} and is broken in a box {box.Width.ToString("0.#", CultureInfo.InvariantCulture)} wide"));

            // Where the text itself is drawn (aligned in its box), not the box: a short title in a wide box is fine.
            var at = new Vector2(box.X + (box.Width - layout.Width) * text.Alignment.Horizontal(),
                box.Y + (box.Height - layout.Height) * text.Alignment.Vertical());
            var m = rect.LocalToWorld;
            var a = Vector2.Transform(at, m);
            var b = Vector2.Transform(at + new Vector2(layout.Width, layout.Height), m);
            var drawn = new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
            if (clip is { } c) drawn = drawn.Intersect(c);
            if (!IsEmpty(drawn) && !Inside(drawn, window))
                findings.Add(new(LayoutFindingKind.OutsideWindow, quoted, $"text drawn at {Show(drawn)} in a {Show(window.Size)} window"));
            // A text on a round face (a key beside its face is not on it) keeps clear of the face's ring.
            if (!IsEmpty(drawn) && RingOf(text.Owner.Parent) is var (centre, inner) && Vector2.Distance(drawn.Center, centre) < inner
                && Farthest(drawn, centre) > inner - RingClearance)
                findings.Add(new(LayoutFindingKind.TextOverflow, quoted, string.Create(CultureInfo.InvariantCulture,
                    $"text drawn at {Show(drawn)} reaches {Farthest(drawn, centre):0.#} from the centre of its round face, whose ring starts at {inner:0.#}")));
        }

        // Window pixels a text keeps between itself and the ring of its round face.
        private const float RingClearance = 2f;

        // The centre and the inner radius (inside the ring) of a round face with a ring, in window pixels; null for any
        // other parent.
        private static (Vector2 Centre, float Inner)? RingOf(SceneObject? face)
        {
            if (face?.Transform is not UiRect rect || face.GetComponent<UiImage>() is not { Enabled: true } image) return null;
            if (image.OutlineThickness <= 0 || image.OutlineColor.A <= 0) return null;
            var local = rect.Rect;
            if (local.Width <= 0 || local.Height <= 0 || image.CornerRadius < Math.Min(local.Width, local.Height) / 2 - Slack) return null;
            var world = rect.WorldRect;
            var scale = world.Width / local.Width;
            return (new Vector2(world.X + world.Width / 2, world.Y + world.Height / 2), Math.Min(world.Width, world.Height) / 2 - image.OutlineThickness * scale);
        }

        private static float Farthest(Rect r, Vector2 centre)
        {
            var dx = Math.Max(Math.Abs(r.X - centre.X), Math.Abs(r.Right - centre.X));
            var dy = Math.Max(Math.Abs(r.Y - centre.Y), Math.Abs(r.Bottom - centre.Y));
            return MathF.Sqrt(dx * dx + dy * dy);
        }

        // Wrapping breaks a word wider than the box between its letters: that word does not fit either.
        private static (string Word, float Width) LongestWord(UiText text)
        {
            var measurer = EngineRuntime.Current.TextMeasurer;
            var shown = text.UpperCase ? TextCase.Upper(text.PlainText) : text.PlainText;
            var size = text.EffectiveFontSize;
            (string, float) widest = ("", 0);
            foreach (var word in shown.Split([' ', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries))
            {
                var w = measurer.Measure(word, size, text.Style, text.LetterSpacing).X;
                if (w > widest.Item2) widest = (word, w);
            }
            return widest;
        }

        private static string Shorten(string s)
        {
            s = s.Replace('\n', ' ');
            return s.Length <= 40 ? s : s[..39] + "…";
        }
    }
}
