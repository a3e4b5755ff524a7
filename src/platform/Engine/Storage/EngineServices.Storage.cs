namespace KnockoutLeague.Engine;

internal static partial class EngineServices
{
    /// <summary>
    /// Runs in the runtime's constructor: the preference store (on disk when a data folder is set), the log file,
    /// resources, device information, the URL opener, the native message queue and the Java bridge's class registry.
    /// </summary>
    static partial void InstallStorage(EngineRuntime runtime)
    {
        var dataPath = runtime.Options.DataPath;
        if (dataPath != null)
        {
            try
            {
                Directory.CreateDirectory(dataPath);
                var sink = new FileLogSink(dataPath);
                runtime.Logger.AddSink(sink);
                runtime.Services.Set(sink);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                runtime.Logger.Write(LogType.Error, $"The data folder could not be prepared: {ex.Message}");
            }
        }

        var preferences = new PreferenceStore(dataPath);
        runtime.Services.Set(preferences);
        runtime.AddSystem(preferences);

        runtime.Services.Set(new ResourceLibrary(runtime.Options.ContentRoot));
        runtime.Services.Set(new DeviceInfo(runtime));
        runtime.Services.Set(new UrlOpener(runtime.Options.Headless));

        var messages = new NativeMessageQueue();
        runtime.Services.Set(messages);
        runtime.AddSystem(messages);
        NativeMessages.Attach(runtime, messages);

        runtime.Services.Set(new JavaClassRegistry());
    }
}
