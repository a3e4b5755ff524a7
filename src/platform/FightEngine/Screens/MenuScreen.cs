using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// A plain default screen built from UI elements: an upper-case title, an optional line under it and a
/// column of buttons, one per option, each named after its option (<see cref="MenuOption.Name"/>) so that
/// scripts and tests can click it. The pointer clicks them; the arrows (and W/S) move the selection,
/// Enter, Space or the gamepad's South button choose; Back is the menu button. Overlays (pause) show a
/// dimmed screen behind a centred panel.
/// </summary>
public abstract class MenuScreen : ScreenBase
{
    private readonly List<UiButton> buttons = new();
    private readonly List<UiText> labels = new();

    /// <summary>The highlighted option.</summary>
    public int selected;

    /// <summary>The title shown top left (centred in an overlay's panel).</summary>
    protected abstract string Title { get; }
    /// <summary>The options, top to bottom; read again every frame so that labels may change.</summary>
    protected abstract IReadOnlyList<MenuOption> Options { get; }
    /// <summary>What Back does; nothing by default.</summary>
    protected virtual void Back() { }
    /// <summary>A line of text under the title.</summary>
    protected virtual string? Subtitle => null;
    /// <summary>True for a screen shown over another one: a dimmed background and a centred panel.</summary>
    protected virtual bool IsOverlay => false;

    /// <summary>The option buttons, top to bottom.</summary>
    public IReadOnlyList<UiButton> Buttons => buttons;

    /// <inheritdoc />
    public override void OnShow()
    {
        selected = 0;
        Build();
        if (buttons.Count > 0) buttons[0].Select();
    }

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        if (FightController.GetController(1).MenuButtonDown()) Back();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsShown || !FightController.eventSystemEnabled || buttons.Count == 0) return;
        var events = UiEventSystem.Current;
        int current = buttons.FindIndex(b => events?.Selected == b);
        if (current >= 0) selected = current;
        // The event system moves with the arrows and the d-pad; W and S move the same way.
        if (Input.GetKeyDown(Key.S)) Move(+1);
        if (Input.GetKeyDown(Key.W)) Move(-1);
        if (events?.Selected is null && selected < buttons.Count) buttons[selected].Select();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        IReadOnlyList<MenuOption> options = Options;
        for (int i = 0; i < buttons.Count && i < options.Count; i++)
        {
            labels[i].Text = TextCase.Upper(options[i].Label);
            if (buttons[i].TargetGraphic is UiImage face)
            {
                bool on = i == selected;
                face.Color = on ? Palette.Raised : Palette.Panel;
                face.OutlineThickness = on ? 2 : 1;
                face.OutlineColor = on ? Palette.Info : Palette.Border;
            }
        }
    }

    /// <inheritdoc />
    public override void SelectOption(int option, int player)
    {
        IReadOnlyList<MenuOption> options = Options;
        if (option < 0 || option >= options.Count) return;
        selected = option;
        FightController.PlaySound(FightSounds.Tick);
        FightController.Guard(options[option].Choose, $"option '{options[option].Label}'");
    }

    private void Move(int by)
    {
        selected = (selected + by + buttons.Count) % buttons.Count;
        buttons[selected].Select();
        if (UiEventSystem.Current is { } events) events.FocusVisible = true;
    }

    private void Build()
    {
        foreach (UiButton b in buttons) if (Component.IsAlive(b)) SceneObject.Destroy(b.Owner);
        buttons.Clear();
        labels.Clear();
        IReadOnlyList<MenuOption> options = Options;
        SceneObject root = Owner;
        if (IsOverlay)
        {
            // Blocks the pointer to whatever lies behind the overlay.
            FightUiKit.Panel(root, "Dim", Palette.Background.WithAlpha(0.7f), raycast: true).Fill();
            float height = 120 + options.Count * 64 + (Subtitle is null ? 0 : 32);
            var panel = FightUiKit.Panel(root, "Panel", Palette.Panel, 8).Around(new(0.5f, 0.5f), default, new(480, height));
            panel.OutlineThickness = 1;
            panel.OutlineColor = Palette.Border;
            root = panel.Owner;
            FightUiKit.Text(root, "Title", TextCase.Upper(Title), 32, Palette.Text, FontStyle.Bold, UiAlignment.Top).At(0, 28, 480, 44).LetterSpacing = 2;
        }
        else
        {
            FightUiKit.Panel(root, "Background", Palette.Background.WithAlpha(0.94f), raycast: true).Fill();
            FightUiKit.Text(root, "Title", TextCase.Upper(Title), 44, Palette.Text, FontStyle.Bold).At(24, 24, 1000, 56).LetterSpacing = 2;
        }
        float top = IsOverlay ? 96 : 140;
        if (Subtitle is { } sub)
        {
            FightUiKit.Text(root, "Subtitle", sub, 20, Palette.Muted).At(IsOverlay ? 24 : 24, IsOverlay ? 80 : 84, IsOverlay ? 432 : 1100, 48);
            if (IsOverlay) top += 32;
        }
        float x = IsOverlay ? 30 : 24;
        for (int i = 0; i < options.Count; i++)
        {
            int index = i;
            UiButton button = FightUiKit.Button(root, options[i].Name, options[i].Label, () => SelectOption(index, 1)).At(x, top + i * 64, 420, 52);
            buttons.Add(button);
            labels.Add(button.Owner.GetComponentInChildren<UiText>()!);
        }
    }
}
