namespace KnockoutLeague.Engine;

/// <summary>
/// A local reference to a Java object: a java.lang.String, Boolean, Integer, java.util.HashMap or an object of a
/// registered class. Released references fail on every use, as on the platform; the object itself lives on while
/// other references (or a map holding it) remain. Disposing releases.
/// </summary>
public sealed class JavaObject : IDisposable
{
    private readonly object? state;
    private readonly JavaClassRegistry registry;
    private volatile bool released;

    internal JavaObject(JavaClassDefinition definition, object? state, JavaClassRegistry registry)
    {
        Definition = definition;
        this.state = state;
        this.registry = registry;
    }

    /// <summary>The class this object belongs to.</summary>
    public JavaClassDefinition Definition { get; }

    /// <summary>The dotted Java class name.</summary>
    public string ClassName => Definition.Name;

    /// <summary>True after <see cref="Release"/>.</summary>
    public bool IsReleased => released;

    /// <summary>The C# state behind the object (the string of a String, the <see cref="JavaHashMap"/> of a HashMap, …).</summary>
    public object? State => released ? throw JavaException.Released($"a {ClassName} reference") : state;

    /// <summary>Calls an instance method found with <see cref="JavaClass.GetMethod"/>; returns its Java result (null for void).</summary>
    public object? Call(JavaMethod method, params object?[] args)
    {
        CheckLive();
        if (method.Definition.IsStatic || method.Definition.IsConstructor)
            throw JavaException.IllegalArgument($"{method} is not an instance method");
        if (!IsInstanceOf(method.Definition.ClassName))
            throw JavaException.IllegalArgument($"{method} called on a {ClassName}");
        return JavaInvoker.Invoke(method.Definition, this, args ?? new object?[] { null }, registry);
    }

    /// <summary>Calls an instance method and reads its result as <typeparamref name="T"/> (bool, int, string, JavaObject …).</summary>
    public T Call<T>(JavaMethod method, params object?[] args)
    {
        if (!JavaValues.ResultFits<T>(method.Definition.Signature.ReturnType))
            throw JavaException.NoSuchMethod(method.ClassName, method.Name, method.Signature + $" read as {typeof(T).Name}");
        return JavaValues.Read<T>(Call(method, args));
    }

    /// <summary>Looks up and calls an instance method by name and JNI signature.</summary>
    public object? Call(string name, string signature, params object?[] args) => Call(GetClass().GetMethod(name, signature), args);

    /// <summary>A class reference for this object's class (to look up its methods).</summary>
    public JavaClass GetClass()
    {
        CheckLive();
        return new JavaClass(Definition, registry);
    }

    /// <summary>Releases this local reference; further calls through it fail.</summary>
    public void Release() => released = true;

    public void Dispose() => Release();

    public override string ToString() => released ? $"{ClassName} (released)" : JavaHashMap.TextOf(state);

    /// <summary>Another reference to the same object.</summary>
    internal JavaObject Copy() => new(Definition, state, registry);

    private bool IsInstanceOf(string className) => className == ClassName || className == JavaClassRegistry.ObjectClassName;

    private void CheckLive()
    {
        if (released) throw JavaException.Released($"a {ClassName} reference");
    }
}
