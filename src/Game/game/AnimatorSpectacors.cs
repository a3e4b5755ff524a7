using KnockoutLeague.Engine;
using KnockoutLeague.Game;

/// <summary>A crowd member's animation: when it starts, one cheering animation chosen at random plays.</summary>
public class AnimatorSpectacors : Component
{
    /// <summary>The animator; the one on the same object when unset.</summary>
    public Animator? anim;

    /// <summary>The animations to choose from.</summary>
    public string[] triggers = ["cheering", "standing_clap", "Victory_idle", "shrugging", "victory"];

    /// <summary>Not used.</summary>
    public ValueRange RandTime = new(0, 3);

    /// <summary>The trigger fired at start.</summary>
    public string? fired;

    /// <inheritdoc />
    protected override void Start()
    {
        anim ??= Owner.GetComponent<Animator>();
        if (anim == null || triggers.Length == 0) return;
        fired = triggers[EngineRuntime.Current.Random.Range(0, triggers.Length)];
        anim.SetTrigger(fired);
    }
}
