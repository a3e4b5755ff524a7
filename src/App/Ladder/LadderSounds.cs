using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>The synthesised clips of the ladder, result and pause screens, made once on first use.</summary>
public static class LadderSounds
{
    private static readonly Lazy<AudioClip> SelectClip = new(() => SoundKit.Tick());
    private static readonly Lazy<AudioClip> CountClip = new(() => SoundKit.Tick(1.6f));
    private static readonly Lazy<AudioClip> CupClip = new(() => SoundKit.Fanfare());

    /// <summary>The button tick.</summary>
    public static AudioClip Select => SelectClip.Value;

    /// <summary>The counter's tick, higher than the button's.</summary>
    public static AudioClip Count => CountClip.Value;

    /// <summary>The trophy fanfare.</summary>
    public static AudioClip Cup => CupClip.Value;
}
