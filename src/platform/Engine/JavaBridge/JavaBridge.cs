namespace KnockoutLeague.Engine;

/// <summary>
/// The engine's Java bridge on the desktop: Java classes written in C# and registered by their Java names. SDK code
/// binds a class by name (<see cref="FindClass"/>), calls its static methods, builds objects and calls instance
/// methods looked up by JNI signature, exactly as on a device; plug-ins register the classes when the app starts
/// (<see cref="Register"/>). An unknown class, a missing method or a released reference raises a
/// <see cref="JavaException"/>, which callers catch as they would on the platform.
/// </summary>
public static class JavaBridge
{
    /// <summary>The current runtime's classes.</summary>
    public static JavaClassRegistry Registry => EngineRuntime.Current.Services.GetOrAdd(() => new JavaClassRegistry());

    /// <summary>Makes a class available under its Java name; called by plug-ins at start-up.</summary>
    public static void Register(JavaClassDefinition definition) => Registry.Register(definition);

    public static bool IsRegistered(string className) => Registry.IsRegistered(className);

    /// <summary>Binds the class named <paramref name="className"/> ("com.example.Plugin" or "com/example/Plugin").</summary>
    public static JavaClass FindClass(string className) => Registry.FindClass(className);

    /// <summary>Makes an object of <paramref name="className"/> through the constructor that takes <paramref name="args"/>.</summary>
    public static JavaObject New(string className, params object?[] args)
    {
        using var cls = FindClass(className);
        return cls.New(args);
    }

    /// <summary>Releases a local reference (a no-op for null), like the platform's call of that purpose.</summary>
    public static void Release(IDisposable? reference) => reference?.Dispose();

    /// <summary>The dotted form of a Java class name.</summary>
    public static string NormalizeClassName(string name) => (name ?? string.Empty).Trim().Replace('/', '.');
}
