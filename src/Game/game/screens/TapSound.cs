using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Screens;

/// <summary>Plays the game's tap when its button is pressed; the layout adds <see cref="Play"/> as the first listener.</summary>
public sealed class TapSound : Component
{
    /// <summary>Plays the tap.</summary>
    public void Play() => GameSounds.Play(GameSounds.Tap);
}
