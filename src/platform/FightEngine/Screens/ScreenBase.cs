using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The base of every menu screen and overlay the engine shows. The controller calls
/// <see cref="OnShow"/> when it shows the screen, <see cref="OnHide"/> before it removes it,
/// <see cref="DoFixedUpdate"/> on every screen step (50 per second of real time, so it runs while
/// the game is paused) and <see cref="SelectOption"/> when a side picks an option.
/// </summary>
public abstract class ScreenBase : Component, IWorldDrawable
{
    /// <summary>True between <see cref="OnShow"/> and <see cref="OnHide"/>.</summary>
    public bool IsShown { get; internal set; }

    /// <summary>Screens draw above the fight; overlays above screens.</summary>
    public virtual int DrawOrder => 1000;

    /// <summary>The music loop of the screen's kind, started when the controller shows it (the menu loop by default); null keeps what plays.</summary>
    public virtual AudioClip? ScreenMusic => FightSounds.MenuMusic;

    /// <summary>Called when the controller shows the screen.</summary>
    public virtual void OnShow() { }

    /// <summary>Called when the controller hides the screen, before it is destroyed.</summary>
    public virtual void OnHide() { }

    /// <summary>Called on every screen step while the screen is shown.</summary>
    public virtual void DoFixedUpdate() { }

    /// <summary>Called when <paramref name="player"/> (1 or 2) picks <paramref name="option"/>.</summary>
    public virtual void SelectOption(int option, int player) { }

    /// <summary>Draws the screen; the defaults draw their panels here.</summary>
    public virtual void Draw(DrawList list) { }
}
