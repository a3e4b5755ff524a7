using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Controls;

/// <summary>
/// A line naming player 1's main keys of the attacks and the guard ("J  PUNCH    K  KICK …") on its own text, from the
/// live bindings, written again whenever a key is rebound.
/// </summary>
public sealed class ControlsHint : Component
{
    private static readonly FightButton[] Shown = [FightButton.Punch, FightButton.Kick, FightButton.Super, FightButton.Block];
    private SideBindings? watched;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        watched = FightController.GetController(1).Bindings;
        watched.Changed += Refresh;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (watched != null) watched.Changed -= Refresh;
        watched = null;
    }

    /// <summary>Writes the line from the bindings.</summary>
    public void Refresh()
    {
        if (Owner.GetComponent<UiText>() is not { } text) return;
        var bindings = FightController.GetController(1).Bindings;
        // A loop over the controls: a query over them (and the key lists' interfaces) would be compiled at run time
        // when the menu first shows the hint.
        var line = new System.Text.StringBuilder();
        foreach (var c in Shown)
        {
            if (bindings.MainKeyOf(c) is not { } key) continue;
            if (line.Length > 0) line.Append("    ");
            line.Append(InputLabels.Of(key).ToUpperInvariant()).Append("  ").Append(TextCase.Upper(ControlWords.Of(c)));
        }
        text.Text = line.ToString();
    }
}
