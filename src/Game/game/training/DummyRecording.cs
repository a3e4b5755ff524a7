using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Game.Training;

/// <summary>
/// Up to <see cref="MaxSteps"/> fight steps of the dummy's controls, recorded from the player's own controls (the
/// player's fighter stands meanwhile), then played back in a loop.
/// </summary>
public sealed class DummyRecording
{
    /// <summary>Ten seconds of fight steps.</summary>
    public const int MaxSteps = 500;

    private readonly List<FighterInput> steps = new();
    private int played;

    /// <summary>True while the player's controls are being recorded.</summary>
    public bool Recording { get; private set; }

    /// <summary>True while a recording plays back in a loop.</summary>
    public bool Looping => !Recording && steps.Count > 0;

    /// <summary>Steps recorded.</summary>
    public int Count => steps.Count;

    /// <summary>Starts a new recording, forgetting the last one.</summary>
    public void Start()
    {
        steps.Clear();
        played = 0;
        Recording = true;
    }

    /// <summary>Ends the recording; it loops from now on (nothing recorded: nothing loops).</summary>
    public void Stop()
    {
        Recording = false;
        played = 0;
    }

    /// <summary>Forgets the recording.</summary>
    public void Clear()
    {
        Recording = false;
        steps.Clear();
        played = 0;
    }

    /// <summary>Records one step; the recording ends by itself at <see cref="MaxSteps"/>.</summary>
    public void Record(in FighterInput input)
    {
        if (!Recording) return;
        steps.Add(input);
        if (steps.Count >= MaxSteps) Stop();
    }

    /// <summary>The next step of the loop.</summary>
    public FighterInput Next()
    {
        if (steps.Count == 0) return FighterInput.None;
        var input = steps[played % steps.Count];
        played = (played + 1) % steps.Count;
        return input;
    }
}
