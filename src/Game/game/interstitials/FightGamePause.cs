using KnockoutLeague.Fighting;
using KnockoutLeague.Sdk.Ads;

namespace KnockoutLeague.Game.Interstitials;

/// <summary>The fighting engine's pause, handed to the pause around interstitials when the game starts.</summary>
public sealed class FightGamePause : IGamePause
{
    /// <inheritdoc />
    public bool IsPaused => FightController.IsPaused();

    /// <inheritdoc />
    public float ResumeTimeScale { set => FightController.resumeTimeScale = value; }
}
