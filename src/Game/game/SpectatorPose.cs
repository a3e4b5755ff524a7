using KnockoutLeague.Engine;

namespace KnockoutLeague.Game;

/// <summary>
/// A spectator's pose of this frame, written by its animator's states (five cheering animations) and read by the
/// crowd's painter: how far the body bobs, how high each arm is raised, and a sideways sway.
/// </summary>
public class SpectatorPose : Component
{
    /// <summary>Upward bob of the body in canvas units.</summary>
    public float bob;

    /// <summary>Left arm raise, 0 (down) to 1 (straight up).</summary>
    public float leftArm;

    /// <summary>Right arm raise, 0 to 1.</summary>
    public float rightArm;

    /// <summary>Sideways sway in canvas units.</summary>
    public float sway;

    /// <summary>Adds the five animations to an animator, as states and triggers of the same names.</summary>
    public void AddStates(Animator animator)
    {
        animator.AddState("idle", Idle, 2f);
        animator.AddState("cheering", Cheering, 0.6f);
        animator.AddState("standing_clap", StandingClap, 0.4f);
        animator.AddState("Victory_idle", VictoryIdle, 1.6f);
        animator.AddState("shrugging", Shrugging, 1.8f);
        animator.AddState("victory", Victory, 0.9f);
    }

    private static float Wave(float t) => MathF.Sin(t * MathF.PI * 2);

    /// <summary>Stands and breathes.</summary>
    public void Idle(AnimatorFrame f) => Set(1.5f * Wave(f.Normalized), 0, 0, 0);

    /// <summary>Jumps with both fists up.</summary>
    public void Cheering(AnimatorFrame f) => Set(7 * MathF.Abs(Wave(f.Normalized / 2)), 0.8f + 0.2f * Wave(f.Normalized), 0.8f - 0.2f * Wave(f.Normalized), 0);

    /// <summary>Claps with both hands in front.</summary>
    public void StandingClap(AnimatorFrame f) => Set(2 * MathF.Abs(Wave(f.Normalized / 2)), 0.45f + 0.1f * Wave(f.Normalized), 0.45f - 0.1f * Wave(f.Normalized), 0);

    /// <summary>Sways with one fist held up.</summary>
    public void VictoryIdle(AnimatorFrame f) => Set(1, 0.1f, 1, 4 * Wave(f.Normalized));

    /// <summary>Shrugs the shoulders.</summary>
    public void Shrugging(AnimatorFrame f) => Set(3 * MathF.Max(0, Wave(f.Normalized)), 0.25f, 0.25f, 0);

    /// <summary>Pumps one fist.</summary>
    public void Victory(AnimatorFrame f) => Set(4 * MathF.Abs(Wave(f.Normalized / 2)), 0.1f, 0.6f + 0.4f * MathF.Abs(Wave(f.Normalized / 2)), 0);

    private void Set(float b, float l, float r, float s)
    {
        bob = b;
        leftArm = l;
        rightArm = r;
        sway = s;
    }
}
