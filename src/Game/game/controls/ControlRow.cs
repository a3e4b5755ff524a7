using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Controls;

/// <summary>One row of the controls page: a control's name, its main key and its main gamepad button, each a button that rebinds it.</summary>
public sealed class ControlRow : Component
{
    /// <summary>The control of this row.</summary>
    public FightButton control;
    /// <summary>The row's caption.</summary>
    public UiText? caption;
    /// <summary>The main key's text.</summary>
    public UiText? keyLabel;
    /// <summary>The main gamepad button's text.</summary>
    public UiText? padLabel;
    /// <summary>The key cell's face, lit while it waits for a key.</summary>
    public UiImage? keyFace;
    /// <summary>The gamepad cell's face, lit while it waits for a button.</summary>
    public UiImage? padFace;

    /// <summary>The key cell's click: the page waits for the row's new key.</summary>
    public void ChooseKey() => Owner.GetComponentInParent<ControlsScreen>()?.ChooseKey(this);

    /// <summary>The gamepad cell's click: the page waits for the row's new button.</summary>
    public void ChoosePad() => Owner.GetComponentInParent<ControlsScreen>()?.ChoosePad(this);

    /// <summary>Shows the row's key and button from <paramref name="bindings"/>; <paramref name="waiting"/> lights the cell that waits.</summary>
    public void Show(SideBindings bindings, bool? waiting)
    {
        if (caption != null) caption.Text = TextCase.Upper(ControlWords.Of(control));
        if (keyLabel != null) keyLabel.Text = waiting == false ? "…" : bindings.KeysOf(control) is { Count: > 0 } keys ? InputLabels.Of(keys[0]).ToUpperInvariant() : "—";
        if (padLabel != null) padLabel.Text = waiting == true ? "…" : bindings.PadOf(control) is { Count: > 0 } pad ? InputLabels.Of(pad[0]) : "—";
        Light(keyFace, waiting == false);
        Light(padFace, waiting == true);
    }

    private static void Light(UiImage? face, bool on)
    {
        if (face == null) return;
        face.OutlineColor = on ? UiSkin.Info : UiSkin.PanelBorder;
        face.OutlineThickness = on ? 2 : 1;
    }
}
