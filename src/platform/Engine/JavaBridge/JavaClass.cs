namespace KnockoutLeague.Engine;

/// <summary>
/// A local reference to a bound Java class (from <see cref="JavaBridge.FindClass"/>): static calls by name with the
/// signature taken from the arguments, method look-up by name and JNI signature, and construction of objects.
/// C# arguments map to Java as string → String, bool → boolean, int → int, long, float, double, and
/// <see cref="JavaObject"/> → its class; a Boolean or Integer parameter also takes a bool or int (boxing).
/// Every failure is a <see cref="JavaException"/>.
/// </summary>
public sealed class JavaClass : IDisposable
{
    private readonly JavaClassRegistry registry;
    private volatile bool released;

    internal JavaClass(JavaClassDefinition definition, JavaClassRegistry registry)
    {
        Definition = definition;
        this.registry = registry;
    }

    public JavaClassDefinition Definition { get; }

    /// <summary>The dotted Java class name.</summary>
    public string Name => Definition.Name;

    public bool IsReleased => released;

    /// <summary>Calls a static method and ignores what it returns.</summary>
    public void CallStatic(string name, params object?[] args)
    {
        CheckLive();
        args ??= new object?[] { null };
        JavaInvoker.Invoke(JavaInvoker.Resolve(Definition, name, isStatic: true, args, "V"), null, args, registry);
    }

    /// <summary>Calls a static method whose result is read as <typeparamref name="T"/> (a method of another return type is missing).</summary>
    public T CallStatic<T>(string name, params object?[] args)
    {
        CheckLive();
        args ??= new object?[] { null };
        var method = JavaInvoker.Resolve(Definition, name, isStatic: true, args, typeof(T).Name);
        if (!JavaValues.ResultFits<T>(method.Signature.ReturnType))
            throw JavaException.NoSuchMethod(Name, name, method.Signature.Text + $" read as {typeof(T).Name}");
        return JavaValues.Read<T>(JavaInvoker.Invoke(method, null, args, registry));
    }

    /// <summary>Calls a static method found with <see cref="GetStaticMethod"/>; returns its Java result (null for void).</summary>
    public object? CallStaticMethod(JavaMethod method, params object?[] args)
    {
        CheckLive();
        if (!method.IsStatic || method.ClassName != Name) throw JavaException.IllegalArgument($"{method} is not a static method of {Name}");
        return JavaInvoker.Invoke(method.Definition, null, args ?? new object?[] { null }, registry);
    }

    /// <summary>The instance method with exactly this name and JNI signature (also those of java.lang.Object).</summary>
    public JavaMethod GetMethod(string name, string signature) => Lookup(name, signature, isStatic: false);

    /// <summary>The static method with exactly this name and JNI signature.</summary>
    public JavaMethod GetStaticMethod(string name, string signature) => Lookup(name, signature, isStatic: true);

    /// <summary>Makes an object through the constructor that takes <paramref name="args"/>.</summary>
    public JavaObject New(params object?[] args)
    {
        CheckLive();
        args ??= new object?[] { null };
        var ctor = JavaInvoker.Resolve(Definition, JavaMethodDefinition.ConstructorName, isStatic: false, args, "V");
        return (JavaObject)JavaInvoker.Invoke(ctor, null, args, registry)!;
    }

    /// <summary>Releases this local reference; further calls through it fail.</summary>
    public void Release() => released = true;

    public void Dispose() => Release();

    public override string ToString() => released ? $"class {Name} (released)" : $"class {Name}";

    private JavaMethod Lookup(string name, string signature, bool isStatic)
    {
        CheckLive();
        var found = Definition.Methods.FirstOrDefault(m => m.Name == name && m.IsStatic == isStatic && m.Signature.Text == signature);
        if (found == null && !isStatic && Name != JavaClassRegistry.ObjectClassName)
            found = registry.Find(JavaClassRegistry.ObjectClassName).Methods
                .FirstOrDefault(m => m.Name == name && !m.IsStatic && m.Signature.Text == signature);
        return found != null ? new JavaMethod(found) : throw JavaException.NoSuchMethod(Name, name, signature);
    }

    private void CheckLive()
    {
        if (released) throw JavaException.Released($"the class reference {Name}");
    }
}
