using KnockoutLeague.Engine;

namespace ZURodivi;

// The automatic interstitials: the facade forwards its scene, pause, resume, inactive and orientation events to the
// plug-in while AutoInterstitial is on, and raises NewSceneEvent for the scene changes that may ask for an interstitial.
public sealed partial class ZURodivi
{
    private static readonly Action ForwardNewScene = NativeBridge.NewSceneEvent;
    private static readonly Action ForwardPause = NativeBridge.PauseSceneEvent;
    private static readonly Action ForwardResume = NativeBridge.ResumeSceneEvent;
    private static readonly Action ForwardInactive = NativeBridge.ApplicationInactiveEvent;
    private static readonly Action ForwardOrientation = NativeBridge.OrientationChangeEvent;

    /// <summary>
    /// The scene list to use: <paramref name="scenes"/> unchanged when it exists; otherwise a new list with one record per
    /// name of am_project.txt's "auto_interstitial_scenes", in order (empty when it names none).
    /// </summary>
    public static List<AutoInterstitialScene> UpdateAutoInterstitialScenes(List<AutoInterstitialScene>? scenes)
    {
        if (scenes is not null)
        {
            return scenes;
        }

        var built = new List<AutoInterstitialScene>();
        foreach (string name in AMProjectInfoInside.autoInterstitialScenes ?? [])
        {
            built.Add(new AutoInterstitialScene { name = name, skip = false });
        }

        return built;
    }

    /// <summary>Whether a change from <paramref name="previousScene"/> to <paramref name="scene"/> may ask for an interstitial.</summary>
    public static bool MayRequestInterstitial(Scene scene, string previousScene, List<AutoInterstitialScene>? scenes)
    {
        foreach (SceneObject root in scene.Roots)
        {
            if (root.Name == NO_NEW_SCENE_EVENT && !root.IsDestroyed)
            {
                return false;
            }
        }

        if (previousScene.Length == 0 || previousScene == CUSTOM_CODE_SCENE_NAME)
        {
            return false;
        }

        if (scenes is null)
        {
            return true;
        }

        foreach (AutoInterstitialScene record in scenes)
        {
            if (record is not null && record.name == scene.Name && !record.skip)
            {
                return true;
            }
        }

        return false;
    }

    // Removes the five forwardings and adds them again while AutoInterstitial is on: at start and whenever it changes.
    private void UpdateForwardings()
    {
        RemoveForwardings();
        if (!AutoInterstitial)
        {
            return;
        }

        shared.NewSceneEvent.Add(ForwardNewScene);
        shared.PauseEvent.Add(ForwardPause);
        shared.ResumeEvent.Add(ForwardResume);
        shared.ApplicationInactiveEvent.Add(ForwardInactive);
        shared.OrientationChangeEvent.Add(ForwardOrientation);
    }

    private void RemoveForwardings()
    {
        shared.NewSceneEvent.Remove(ForwardNewScene);
        shared.PauseEvent.Remove(ForwardPause);
        shared.ResumeEvent.Remove(ForwardResume);
        shared.ApplicationInactiveEvent.Remove(ForwardInactive);
        shared.OrientationChangeEvent.Remove(ForwardOrientation);
    }

    private void CheckSceneChange(Scene active)
    {
        string name = active.Name;
        if (name == currentLevel)
        {
            return;
        }

        bool mayRequest = MayRequestInterstitial(active, currentLevel, autoInterstitialScenes);
        time = 0f;
        currentLevel = name;
        if (mayRequest && AutoInterstitial && !Ad.disablingAdsIsInProgress)
        {
            shared.NewSceneEvent.Raise();
        }
    }
}
