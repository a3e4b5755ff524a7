namespace KnockoutLeague.Engine.Tests.Gui;

/// <summary>A component whose GUI pass runs whatever the test hands it.</summary>
public sealed class GuiProbe : Component
{
    public Action? Draw { get; set; }

    protected override void OnGui() => Draw?.Invoke();
}
