namespace KnockoutLeague.Engine;

/// <summary>
/// The Java classes of one runtime by name: the built-in java.lang.Object, String, Boolean, Integer and
/// java.util.HashMap, and whatever plug-ins register. Thread-safe.
/// </summary>
public sealed class JavaClassRegistry
{
    internal const string ObjectClassName = "java.lang.Object";
    internal const string StringClassName = "java.lang.String";
    internal const string BooleanClassName = "java.lang.Boolean";
    internal const string IntegerClassName = "java.lang.Integer";
    internal const string HashMapClassName = "java.util.HashMap";

    private readonly object gate = new();
    private readonly Dictionary<string, JavaClassDefinition> classes = new(StringComparer.Ordinal);

    /// <summary>A registry holding the built-in classes; made when the runtime starts.</summary>
    public JavaClassRegistry()
    {
        foreach (var definition in JavaBuiltInClasses.Create()) classes[definition.Name] = definition;
    }

    /// <summary>Adds a class; one already registered under the name is replaced (and logged).</summary>
    public void Register(JavaClassDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        lock (gate)
        {
            if (classes.ContainsKey(definition.Name))
                Log.Warning($"Java bridge: the class {definition.Name} was registered again; the new definition replaces it.");
            classes[definition.Name] = definition;
        }
    }

    /// <summary>Removes a registered class (plug-ins shutting down, tests).</summary>
    public void Unregister(string name)
    {
        lock (gate) classes.Remove(JavaBridge.NormalizeClassName(name));
    }

    public bool IsRegistered(string name)
    {
        lock (gate) return classes.ContainsKey(JavaBridge.NormalizeClassName(name));
    }

    /// <summary>The class named <paramref name="name"/>; a missing one fails with java.lang.ClassNotFoundException.</summary>
    public JavaClassDefinition Find(string name)
    {
        var normalized = JavaBridge.NormalizeClassName(name);
        lock (gate)
            return classes.TryGetValue(normalized, out var definition) ? definition : throw JavaException.ClassNotFound(normalized);
    }

    /// <summary>A new class reference to <paramref name="name"/>.</summary>
    public JavaClass FindClass(string name) => new(Find(name), this);

    /// <summary>A reference to a new String, Boolean, Integer or HashMap holding <paramref name="value"/>.</summary>
    internal JavaObject Wrap(object value) => value switch
    {
        string => new JavaObject(Find(StringClassName), value, this),
        bool => new JavaObject(Find(BooleanClassName), value, this),
        int => new JavaObject(Find(IntegerClassName), value, this),
        JavaHashMap => new JavaObject(Find(HashMapClassName), value, this),
        _ => throw JavaException.IllegalArgument($"a {value.GetType().Name} has no Java class"),
    };
}
