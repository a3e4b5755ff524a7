using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting;

/// <summary>
/// A pose of the articulated body: hip height, torso lean, the whole body's tilt (for falls) and the
/// absolute angles (degrees, 0 = forward, 90 = up) of every limb segment, front limbs first.
/// </summary>
public struct FighterPose
{
    /// <summary>Hip height above the floor.</summary>
    public float HipY;
    /// <summary>Torso lean in degrees from upright (positive leans forward).</summary>
    public float Lean;
    /// <summary>Tilt of the whole body around the feet (−90 lies on the back).</summary>
    public float Tilt;
    /// <summary>Front upper arm, front forearm, back upper arm, back forearm.</summary>
    public float FrontUpperArm, FrontForearm, BackUpperArm, BackForearm;
    /// <summary>Front thigh, front shin, back thigh, back shin.</summary>
    public float FrontThigh, FrontShin, BackThigh, BackShin;

    /// <summary>The guard stance.</summary>
    public static FighterPose Guard => new()
    {
        HipY = 92, Lean = 8,
        FrontUpperArm = -40, FrontForearm = 75, BackUpperArm = -65, BackForearm = 85,
        FrontThigh = -75, FrontShin = -100, BackThigh = -108, BackShin = -95,
    };

    /// <summary>Mixes two poses (t = 0 gives <paramref name="a"/>).</summary>
    public static FighterPose Lerp(in FighterPose a, in FighterPose b, float t)
    {
        // Callers pass step ratios that run past 1; the clamp holds the end pose instead of
        // overshooting it. Angles mix as plain numbers, not the shorter way round, so 85 to -170
        // sweeps down through 0.
        t = Math.Clamp(t, 0, 1);
        static float L(float x, float y, float k) => x + (y - x) * k;
        return new FighterPose
        {
            HipY = L(a.HipY, b.HipY, t), Lean = L(a.Lean, b.Lean, t), Tilt = L(a.Tilt, b.Tilt, t),
            FrontUpperArm = L(a.FrontUpperArm, b.FrontUpperArm, t), FrontForearm = L(a.FrontForearm, b.FrontForearm, t),
            BackUpperArm = L(a.BackUpperArm, b.BackUpperArm, t), BackForearm = L(a.BackForearm, b.BackForearm, t),
            FrontThigh = L(a.FrontThigh, b.FrontThigh, t), FrontShin = L(a.FrontShin, b.FrontShin, t),
            BackThigh = L(a.BackThigh, b.BackThigh, t), BackShin = L(a.BackShin, b.BackShin, t),
        };
    }

    /// <summary>The pose for a fighter's action and the step within it: anticipation, strike and recovery for moves.</summary>
    public static FighterPose For(Fighter f, float time)
    {
        FighterPose g = Guard;
        int s = f.ActionStep;
        switch (f.Action)
        {
            case FighterAction.WalkForward:
            case FighterAction.WalkBack:
            {
                float w = MathF.Sin(s * 0.35f) * 18;
                g.FrontThigh += w; g.BackThigh -= w; g.FrontShin += w * 0.5f; g.BackShin -= w * 0.5f;
                g.HipY -= MathF.Abs(w) * 0.08f;
                return g;
            }
            case FighterAction.Block:
            case FighterAction.BlockStun:
                g.FrontUpperArm = -10; g.FrontForearm = 100; g.BackUpperArm = -20; g.BackForearm = 105; g.Lean = -4; g.HipY = 88;
                return g;
            case FighterAction.Attack when f.Move is { } m:
                return Attack(g, m, s);
            case FighterAction.HitStun:
            {
                var hurt = g;
                hurt.Lean = -22; hurt.FrontUpperArm = -110; hurt.FrontForearm = -60; hurt.BackUpperArm = -120; hurt.BackForearm = -80;
                hurt.FrontThigh = -65; hurt.HipY = 86;
                return Lerp(hurt, g, s / 20f);
            }
            case FighterAction.KnockDown:
            case FighterAction.KnockedOut:
            {
                // Falls on the back, away from the opponent: arms thrown past the head, one knee up.
                var down = Down(g);
                // Thrown, the fall goes on from the top of the lift and lands sooner.
                if (f.ThrownDown) return Lerp(Thrown(g, ThrowResolver.HoldSteps), down, Math.Clamp(s / 8f, 0, 1));
                float t = Math.Clamp(s / 16f, 0, 1);
                return Lerp(g, down, t * t);
            }
            case FighterAction.GetUp:
            {
                return Lerp(Down(g), g, s / (float)MoveStateMachine.GetUpSteps);
            }
            case FighterAction.Throwing:
                return Throwing(g, s);
            case FighterAction.Thrown:
                return Thrown(g, s);
            case FighterAction.ThrowBreak:
            {
                // Shoved apart: both arms thrown out in front, the body rocked back, then the guard again.
                var shove = g;
                shove.FrontUpperArm = -2; shove.FrontForearm = 4; shove.BackUpperArm = -8; shove.BackForearm = 2; shove.Lean = -14; shove.HipY = 88;
                return Lerp(shove, g, s / (float)ThrowResolver.BreakSteps);
            }
            case FighterAction.Victory:
                g.FrontUpperArm = 80; g.FrontForearm = 95 + MathF.Sin(time * 8) * 10; g.BackUpperArm = 100; g.BackForearm = 90; g.Lean = -2;
                return g;
            default:
                g.HipY += MathF.Sin(time * 4 + (int)f.Side) * 1.5f; // breathing
                return g;
        }
    }

    private static FighterPose Down(FighterPose g)
    {
        var down = g;
        down.Tilt = 90; down.Lean = 0; down.HipY = 8;
        down.FrontUpperArm = 80; down.FrontForearm = 70; down.BackUpperArm = 95; down.BackForearm = 85;
        down.FrontThigh = -55; down.FrontShin = -115; down.BackThigh = -85; down.BackShin = -92;
        return down;
    }

    // The grip, then the heave: both arms round the foe at shoulder height, then lifting and turning over the back.
    private static FighterPose Throwing(FighterPose g, int s)
    {
        var grip = g;
        grip.FrontUpperArm = 12; grip.FrontForearm = 38; grip.BackUpperArm = 4; grip.BackForearm = 46; grip.Lean = 12; grip.HipY = 88;
        var heave = g;
        heave.FrontUpperArm = 72; heave.FrontForearm = 104; heave.BackUpperArm = 64; heave.BackForearm = 112; heave.Lean = -22; heave.HipY = 82;
        heave.FrontThigh = -62; heave.FrontShin = -112; heave.BackThigh = -120; heave.BackShin = -90;
        float t = s / (float)ThrowResolver.HoldSteps;
        return t < 0.45f ? Lerp(g, grip, t / 0.25f) : Lerp(grip, heave, (t - 0.45f) / 0.55f);
    }

    // Held, then lifted off the feet and tipped backwards, arms flung up; the knock-down takes the fall from there.
    private static FighterPose Thrown(FighterPose g, int s)
    {
        var held = g;
        held.Lean = -10; held.FrontUpperArm = -100; held.FrontForearm = -40; held.BackUpperArm = -115; held.BackForearm = -70; held.HipY = 90;
        var lifted = held;
        lifted.HipY = 112; lifted.Tilt = 30; lifted.Lean = -24;
        lifted.FrontUpperArm = 120; lifted.FrontForearm = 150; lifted.BackUpperArm = 135; lifted.BackForearm = 160;
        lifted.FrontThigh = -40; lifted.FrontShin = -70; lifted.BackThigh = -70; lifted.BackShin = -100;
        float t = s / (float)ThrowResolver.HoldSteps;
        return t < 0.45f ? Lerp(g, held, t / 0.2f) : Lerp(held, lifted, (t - 0.45f) / 0.55f);
    }

    private static FighterPose Attack(FighterPose g, MoveData m, int s)
    {
        var wind = g; var strike = g;
        switch (m.Kind)
        {
            case MoveKind.Punch:
                wind.FrontUpperArm = -70; wind.FrontForearm = 110; wind.Lean = 2;
                strike.FrontUpperArm = 2; strike.FrontForearm = 2; strike.Lean = 18; strike.BackUpperArm = -80;
                break;
            case MoveKind.Kick:
                wind.FrontThigh = -20; wind.FrontShin = -120; wind.Lean = -8; wind.HipY = 90;
                strike.FrontThigh = 8; strike.FrontShin = 12; strike.Lean = -24; strike.BackThigh = -95; strike.HipY = 96;
                break;
            case MoveKind.Throw:
                // Both hands reach out low and open, the body leaning into the grab.
                wind.FrontUpperArm = -18; wind.FrontForearm = 20; wind.BackUpperArm = -24; wind.BackForearm = 24; wind.Lean = 12;
                strike.FrontUpperArm = 2; strike.FrontForearm = 8; strike.BackUpperArm = -4; strike.BackForearm = 12; strike.Lean = 22; strike.HipY = 88;
                break;
            default:
                wind.FrontUpperArm = -100; wind.FrontForearm = 60; wind.BackUpperArm = -100; wind.Lean = -10; wind.HipY = 84;
                strike.FrontUpperArm = 8; strike.FrontForearm = 8; strike.BackUpperArm = 0; strike.BackForearm = 0;
                strike.Lean = 30; strike.BackThigh = -140; strike.BackShin = -150; strike.FrontThigh = -50;
                break;
        }
        if (s < m.Startup) return Lerp(g, wind, (s + 1) / (float)m.Startup);
        if (s < m.Startup + m.Active) return Lerp(wind, strike, 0.6f + 0.4f * (s - m.Startup + 1) / m.Active);
        return Lerp(strike, g, (s - m.Startup - m.Active + 1) / (float)m.Recovery);
    }
}
