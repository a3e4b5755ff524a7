namespace KnockoutLeague.App;

/// <summary>
/// Creates the SDK facade's host object "ZURodivi" once the configuration is read, with the project's switches for it:
/// its trace lines when "debug_mode_for_plugins" names it, its debug menu when "custom_code_debug" is true. The facade
/// keeps the object across scene loads itself; a second call adds nothing. (The resource manager takes this over when it
/// comes: it creates the SDK's host objects from the plug-in list.)
/// </summary>
public static class ZURodiviHostBuilder
{
    /// <summary>Creates the facade unless one lives.</summary>
    public static void Build()
    {
        if (ZURodivi.ZURodivi.Instance is not null || KnockoutLeague.Engine.SceneObject.Find(ZURodivi.ZURodivi.RECEIVER_NAME) is not null)
        {
            return;
        }

        // The object is switched on only after the settings are in, so the facade starts with them.
        var host = new KnockoutLeague.Engine.SceneObject(ZURodivi.ZURodivi.RECEIVER_NAME);
        host.SetActive(false);
        var facade = host.AddComponent<ZURodivi.ZURodivi>();
        facade.DebugMode = AMProjectInfoInside.debugModeForPlugins.Any(name => string.Equals(name, "ZURodivi", StringComparison.OrdinalIgnoreCase));
        facade.DebugMenu = bool.TryParse(AMProjectInfoInside.customCodeDebug, out bool debugMenu) && debugMenu;
        host.SetActive(true);
    }
}
