using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Screens;

/// <summary>
/// The start scene's two layouts: without ads on a first play (the ad panel hidden, the logo in its place, the next scene
/// after <see cref="delay"/> seconds), otherwise the ad layout (the panel shown, the logo moved; the first-scene loader moves
/// on when the SDK is ready). The timed load still waits for the start-up gate and is dropped when a scene load is already
/// on its way, so the game leaves the start scene once.
/// </summary>
public sealed class StartScreenSettings : Component
{
    /// <summary>The panel shown only in the ad layout.</summary>
    public SceneObject? StartScreenWithAds;
    /// <summary>The logo, placed per layout.</summary>
    public SceneObject? Logo;
    /// <summary>The logo's place in the ad layout.</summary>
    public Vector3 PositionWithAds;
    /// <summary>The logo's place in the layout without ads.</summary>
    public Vector3 PositionWithoutAds;
    /// <summary>The scene loaded after <see cref="delay"/> in the layout without ads.</summary>
    public string SceneName = "Menu";
    /// <summary>Seconds before that load.</summary>
    public float delay = 1f;

    private string? ownScene;

    /// <summary>Takes the layout without ads on a first play, otherwise the ad layout.</summary>
    protected override void Start()
    {
        ownScene = Scenes.ActiveName;
        if (FirstPlay.IsFirstPlay())
        {
            LoadWithoutAds();
            Invoke(nameof(LoadScene), LoadScene, delay);
        }
        else
        {
            LoadWithAds();
        }
    }

    /// <summary>Stops waiting on the gate.</summary>
    protected override void OnDestroy() => CustomResourcesManager.EndInit -= LoadWhenReady;

    /// <summary>The ad layout: the panel on, the logo at <see cref="PositionWithAds"/>.</summary>
    public void LoadWithAds()
    {
        StartScreenWithAds?.SetActive(true);
        if (Logo != null) Logo.Transform.LocalPosition = PositionWithAds;
    }

    /// <summary>The layout without ads: the panel off, the logo at <see cref="PositionWithoutAds"/>.</summary>
    public void LoadWithoutAds()
    {
        StartScreenWithAds?.SetActive(false);
        if (Logo != null) Logo.Transform.LocalPosition = PositionWithoutAds;
    }

    /// <summary>Loads <see cref="SceneName"/> once the start-up gate is open.</summary>
    public void LoadScene() => CustomResourcesManager.isInitPlugin(LoadWhenReady);

    private void LoadWhenReady()
    {
        CustomResourcesManager.EndInit -= LoadWhenReady;
        if (!IsAlive(this) || EngineRuntime.Current.Scenes.IsLoadPending || Scenes.ActiveName != ownScene) return;
        Scenes.Load(SceneName);
    }
}
