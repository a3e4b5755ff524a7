using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// A plain default screen: an upper-case title and a column of options, chosen with Up/Down (W/S)
/// and Enter/Space (or the punch button), Back on the menu button. Subclasses list their options.
/// </summary>
public abstract class MenuScreen : ScreenBase
{
    /// <summary>The highlighted option.</summary>
    public int selected;

    /// <summary>The title shown top left.</summary>
    protected abstract string Title { get; }
    /// <summary>The options, top to bottom.</summary>
    protected abstract IReadOnlyList<MenuOption> Options { get; }
    /// <summary>What Back does; nothing by default.</summary>
    protected virtual void Back() { }
    /// <summary>A line of text under the title.</summary>
    protected virtual string? Subtitle => null;

    /// <inheritdoc />
    public override void OnShow() => selected = 0;

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        if (FightController.GetController(1).MenuButtonDown()) Back();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsShown || !FightController.eventSystemEnabled || Options.Count == 0) return;
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S) || Input.GetButtonDown(GamepadButton.DpadDown)) selected = (selected + 1) % Options.Count;
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W) || Input.GetButtonDown(GamepadButton.DpadUp)) selected = (selected + Options.Count - 1) % Options.Count;
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetButtonDown(GamepadButton.South)) SelectOption(selected, 1);
    }

    /// <inheritdoc />
    public override void SelectOption(int option, int player)
    {
        if (option < 0 || option >= Options.Count) return;
        selected = option;
        FightController.Guard(Options[option].Choose, $"option '{Options[option].Label}'");
    }

    /// <inheritdoc />
    public override void Draw(DrawList list)
    {
        var rt = EngineRuntime.Current;
        list.FillRect(new Rect(0, 0, rt.ScreenWidth, rt.ScreenHeight), Palette.Background.WithAlpha(0.94f));
        list.Text(Title.ToUpperInvariant(), new Vector2(24, 24), 44, Palette.Text, FontStyle.Bold, 2);
        if (Subtitle is { } sub) list.Text(sub, new Vector2(24, 80), 20, Palette.Muted);
        for (int i = 0; i < Options.Count; i++)
        {
            var r = new Rect(24, 140 + i * 64, 420, 52);
            list.FillRoundedRect(r, 8, i == selected ? Palette.Raised : Palette.Panel);
            if (i == selected) list.OutlineRect(r, 2, Palette.Info, 8);
            list.Text(Options[i].Label.ToUpperInvariant(), new Vector2(r.X + 20, r.Y + 13), 24, Palette.Text, FontStyle.Bold);
        }
    }
}
