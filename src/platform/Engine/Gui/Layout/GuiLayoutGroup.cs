using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// A row (horizontal) or column (vertical) of automatic layout. Entries are placed one after another along the
/// main axis at their natural size plus the share of free space they got last frame (<see cref="GuiLayoutMemory"/>);
/// across, they fill the group when they stretch and keep their natural size otherwise.
/// </summary>
internal sealed class GuiLayoutGroup
{
    private readonly List<GuiLayoutEntry> entries = new();
    private GuiLayoutMemory memory;
    private float cursor;
    private float lastMarginEnd;

    public GuiLayoutGroup(bool vertical, Rect rect, GuiInsets padding, float spacing, GuiLayoutMemory memory, GuiLayoutGroup? parent)
    {
        this.memory = memory;
        Open(vertical, rect, padding, spacing, memory, parent);
    }

    /// <summary>Starts the group afresh, empty (the GUI keeps its groups from pass to pass and opens them again).</summary>
    public void Open(bool vertical, Rect rect, GuiInsets padding, float spacing, GuiLayoutMemory memory, GuiLayoutGroup? parent)
    {
        Vertical = vertical;
        Rect = rect;
        Padding = padding;
        Spacing = spacing;
        this.memory = memory;
        Parent = parent;
        entries.Clear();
        cursor = vertical ? padding.Top : padding.Left;
        lastMarginEnd = 0;
        IndexInParent = -1;
        MeasuresContent = false;
    }

    public bool Vertical { get; private set; }
    /// <summary>The group's rectangle in its container's coordinates.</summary>
    public Rect Rect { get; private set; }
    public GuiInsets Padding { get; private set; } = GuiInsets.None;
    public float Spacing { get; private set; }
    public GuiLayoutGroup? Parent { get; private set; }
    /// <summary>The entry of this group in its parent.</summary>
    public int IndexInParent { get; set; } = -1;
    /// <summary>Set for groups that fit their content (scroll view content): measures wrapped text at the group's width only.</summary>
    public bool MeasuresContent { get; set; }
    public int Count => entries.Count;

    private float MainLength => Vertical ? Rect.Height : Rect.Width;
    private float CrossLength => Vertical ? Rect.Width : Rect.Height;
    private float CrossStartPadding => Vertical ? Padding.Left : Padding.Top;
    private float CrossPadding => Vertical ? Padding.Horizontal : Padding.Vertical;

    /// <summary>The width the next entry will get, so wrapped text can measure its height before it is placed.</summary>
    public float WidthFor(in GuiLayoutSizing sizing, GuiInsets margin)
    {
        if (Vertical)
            return sizing.ExpandWidth ? Math.Max(0, CrossLength - CrossPadding - margin.Horizontal) : Math.Min(sizing.Natural.X, sizing.MaxWidth);
        var extra = ExtraFor(entries.Count, sizing.ExpandWidth, sizing.Shrinks);
        return Math.Max(0, Math.Min(sizing.Natural.X + extra, sizing.MaxWidth));
    }

    // Last frame's share of free space; wrapped text in a row also takes its (negative) share of an overflow.
    private float ExtraFor(int index, bool expandMain, bool shrinkMain)
    {
        if (index >= memory.Extras.Length) return 0;
        var extra = memory.Extras[index];
        return expandMain || (shrinkMain && extra < 0) ? extra : 0;
    }

    /// <summary>Places the next entry and returns its rectangle in the container's coordinates.</summary>
    public Rect Place(in GuiLayoutSizing sizing, GuiInsets margin)
    {
        var i = entries.Count;
        var mStart = Vertical ? margin.Top : margin.Left;
        var mEnd = Vertical ? margin.Bottom : margin.Right;
        var cStart = Vertical ? margin.Left : margin.Top;
        var cEnd = Vertical ? margin.Right : margin.Bottom;
        var naturalMain = Vertical ? sizing.Natural.Y : sizing.Natural.X;
        var naturalCross = Vertical ? sizing.Natural.X : sizing.Natural.Y;
        var expandMain = Vertical ? sizing.ExpandHeight : sizing.ExpandWidth;
        var expandCross = Vertical ? sizing.ExpandWidth : sizing.ExpandHeight;
        var maxMain = Vertical ? sizing.MaxHeight : sizing.MaxWidth;
        var maxCross = Vertical ? sizing.MaxWidth : sizing.MaxHeight;

        var gap = i == 0 ? mStart : Math.Max(lastMarginEnd, mStart) + Spacing;
        cursor += gap;
        var shrinkMain = sizing.Shrinks && !Vertical;
        var main = Math.Max(0, Math.Min(naturalMain + ExtraFor(i, expandMain, shrinkMain), maxMain));
        var crossRoom = Math.Max(0, CrossLength - CrossPadding - cStart - cEnd);
        var cross = Math.Min(expandCross ? crossRoom : naturalCross, maxCross);
        var crossPos = CrossStartPadding + cStart;

        var r = Vertical
            ? new Rect(Rect.X + crossPos, Rect.Y + cursor, cross, main)
            : new Rect(Rect.X + cursor, Rect.Y + crossPos, main, cross);
        cursor += main;
        lastMarginEnd = mEnd;

        // Wrapped text can shrink to the width it is given, so it never widens a column. Across a row its height is
        // what it needs at that width: the row grows to fit it.
        var askedCross = sizing.Shrinks && Vertical ? Math.Min(naturalCross, crossRoom) : naturalCross;
        entries.Add(new GuiLayoutEntry
        {
            NaturalMain = naturalMain,
            NaturalCross = askedCross + cStart + cEnd,
            ExpandMain = expandMain,
            ShrinkMain = shrinkMain,
            MaxMain = maxMain,
            GapBefore = gap,
            PlacedMain = main,
        });
        return r;
    }

    /// <summary>A sub-group finished: its measured size replaces what it was placed with, and the cursor follows.</summary>
    public void Resize(int index, Vector2 natural)
    {
        if (index < 0 || index >= entries.Count) return;
        var e = entries[index];
        var newMain = Vertical ? natural.Y : natural.X;
        var placed = Math.Max(0, Math.Min(newMain + ExtraFor(index, e.ExpandMain, e.ShrinkMain), e.MaxMain));
        if (index == entries.Count - 1) cursor += placed - e.PlacedMain;
        e.NaturalMain = newMain;
        e.NaturalCross = Math.Max(e.NaturalCross, Vertical ? natural.X : natural.Y);
        e.PlacedMain = placed;
        entries[index] = e;
    }

    /// <summary>Ends the group: remembers the free space for next frame and returns the group's natural size.</summary>
    public Vector2 Finish(int frame)
    {
        var total = (Vertical ? Padding.Vertical : Padding.Horizontal) + lastMarginEnd;
        var cross = 0f;
        var expanding = 0;
        var shrinkable = 0f;
        foreach (var e in entries)
        {
            total += e.GapBefore + e.NaturalMain;
            cross = Math.Max(cross, e.NaturalCross);
            if (e.ExpandMain) expanding++;
            if (e.ShrinkMain) shrinkable += e.NaturalMain;
        }
        cross += CrossPadding;

        var free = MainLength - total;
        var extras = memory.Extras.Length == entries.Count ? memory.Extras : new float[entries.Count];
        for (var i = 0; i < entries.Count; i++)
            extras[i] = entries[i].ExpandMain && free > 0 && expanding > 0 ? free / expanding : 0;
        if (free < 0 && shrinkable > 0) ShrinkToFit(extras, Math.Min(-free, shrinkable), shrinkable);
        memory.Extras = extras;
        // Wrapped text in a row fits whatever width the row gets, so it never widens the row: a scroll view's content
        // then follows its viewport (narrower once a scroll bar shows) instead of keeping an earlier, wider measure.
        total -= shrinkable;
        memory.Natural = Vertical ? new Vector2(cross, total) : new Vector2(total, cross);
        memory.Frame = frame;
        return memory.Natural;
    }

    /// <summary>
    /// A row wider than its room: its wrapped texts give up the overflow between them, in proportion to their natural
    /// widths (each down to nothing at most), as negative shares for next frame.
    /// </summary>
    private void ShrinkToFit(float[] extras, float overflow, float shrinkable)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].ShrinkMain) extras[i] = -overflow * entries[i].NaturalMain / shrinkable;
    }
}
