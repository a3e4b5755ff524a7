using KnockoutLeague.Engine;

/// <summary>
/// The start scene's loader: it waits on the start-up gate and then loads <see cref="Name"/>. It is the one that moves the
/// game from the start scene to the menus; the device does not go to sleep meanwhile.
/// </summary>
public sealed class FirstSceneLoader : Component
{
    /// <summary>The scene to load when the SDK is ready.</summary>
    public new string Name = "Menu";

    private bool loaded;

    /// <summary>Hands <see cref="OnInit"/> to the gate (it runs at once when the gate is open) and keeps the screen awake.</summary>
    protected override void Start()
    {
        CustomResourcesManager.isInitPlugin(OnInit);
        Device.ScreenSleepTimeout = DeviceInfo.NeverSleep;
    }

    /// <summary>Stops waiting when the loader goes away before the gate opens.</summary>
    protected override void OnDestroy() => CustomResourcesManager.EndInit -= OnInit;

    /// <summary>The gate's callback: loads <see cref="Name"/>, replacing the start scene. Runs once.</summary>
    public void OnInit()
    {
        if (loaded) return;
        loaded = true;
        CustomResourcesManager.EndInit -= OnInit;
        Scenes.Load(Name);
    }
}
