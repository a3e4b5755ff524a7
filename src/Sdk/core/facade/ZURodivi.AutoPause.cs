using KnockoutLeague.Engine;

namespace ZURodivi;

// The facade's part in the pause around interstitials (its AutoPause switch): the pause controller listens to the
// interstitials, and a scene loaded while one shows is stopped again by a frame step on the facade.
public sealed partial class ZURodivi
{
    private bool autoPauseStarted;

    private void StartAutoPause()
    {
        if (autoPauseStarted)
        {
            return;
        }

        autoPauseStarted = true;
        Scenes.Loaded += OnSceneLoadedWhilePausing;
        PauseController.Init();
    }

    private void StopAutoPause()
    {
        if (!autoPauseStarted)
        {
            return;
        }

        autoPauseStarted = false;
        Scenes.Loaded -= OnSceneLoadedWhilePausing;
    }

    private void OnSceneLoadedWhilePausing(Scene scene)
    {
        if (PauseController.needToPause && IsAlive(this))
        {
            StartRoutine(PauseController.SetPauseIfNecessery());
        }
    }
}
