using System.Text;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using LocalizeSpace;

namespace KnockoutLeague.Game.Controls;

/// <summary>
/// Two lines naming every fight key of player 1 with its word, on its own text, from the live bindings: the attacks
/// first ("J  PUNCH    K  KICK    L  SUPER    I  THROW"), then walking, the guard and the pause ("A/D  WALK …").
/// Written again whenever a key is rebound.
/// </summary>
public sealed class ControlsHint : Component
{
    private static readonly FightButton[][] Rows =
    [
        [FightButton.Punch, FightButton.Kick, FightButton.Super, FightButton.Throw],
        [FightButton.Left, FightButton.Block, FightButton.Menu],
    ];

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

    /// <summary>Writes the lines from the bindings.</summary>
    public void Refresh()
    {
        if (Owner.GetComponent<UiText>() is not { } text) return;
        text.Text = Lines(FightController.GetController(1).Bindings);
    }

    /// <summary>The hint's two lines for <paramref name="bindings"/>; a control without a key is left out.</summary>
    public static string Lines(SideBindings bindings)
    {
        var hint = new StringBuilder();
        foreach (var row in Rows)
        {
            if (hint.Length > 0) hint.Append('\n');
            var first = true;
            foreach (var control in row)
            {
                if (Keys(bindings, control) is not { } keys) continue;
                if (!first) hint.Append("    ");
                first = false;
                hint.Append(keys).Append("  ").Append(TextCase.Upper(Word(control)));
            }
        }
        return hint.ToString();
    }

    // Walking takes both walk keys under one word ("A/D"); the others their first key.
    private static string? Keys(SideBindings bindings, FightButton control)
    {
        if (control != FightButton.Left) return First(bindings, control);
        return (First(bindings, FightButton.Left), First(bindings, FightButton.Right)) switch
        {
            ({ } left, { } right) => left + "/" + right,
            (var left, var right) => left ?? right,
        };
    }

    // The main key straight from the bindings: the key list's interface over an array would be compiled at run time
    // when the menu first shows the hint.
    private static string? First(SideBindings bindings, FightButton control) =>
        bindings.MainKeyOf(control) is { } key ? InputLabels.Of(key).ToUpperInvariant() : null;

    private static string Word(FightButton control) =>
        control == FightButton.Left ? LocalizedWord.Of(WordKeys.WalkButton) : ControlWords.Of(control);
}
