namespace KnockoutLeague.Engine;

/// <summary>
/// A Java class made in C#: its Java name ("com.example.Plugin"), constructors, static methods and instance methods,
/// each by name and JNI signature. Desktop plug-ins build one and hand it to <see cref="JavaBridge.Register"/> when
/// the app starts:
/// <code>
/// JavaBridge.Register(new JavaClassDefinition("com.example.Plugin")
///     .AddStatic("isReady", "()Z", call => plugin.IsReady)
///     .AddStatic("show", "(Ljava/lang/String;I)V", call => { plugin.Show(call.GetString(0), call.GetInt(1)); return null; }));
/// </code>
/// </summary>
public sealed class JavaClassDefinition
{
    private readonly List<JavaMethodDefinition> methods = new();

    /// <summary>A class named <paramref name="javaName"/> (dots or slashes between the package parts).</summary>
    public JavaClassDefinition(string javaName)
    {
        if (string.IsNullOrWhiteSpace(javaName)) throw new ArgumentException("a Java class needs a name", nameof(javaName));
        Name = JavaBridge.NormalizeClassName(javaName);
    }

    /// <summary>The dotted Java name.</summary>
    public string Name { get; }

    public IReadOnlyList<JavaMethodDefinition> Methods => methods;

    /// <summary>Adds a static method; the signature must be well formed (a programming error otherwise).</summary>
    public JavaClassDefinition AddStatic(string name, string signature, JavaMethodHandler handler) =>
        Add(name, signature, isStatic: true, handler);

    /// <summary>Adds an instance method; the handler finds its object in <see cref="JavaCall.Self"/>.</summary>
    public JavaClassDefinition AddMethod(string name, string signature, JavaMethodHandler handler) =>
        Add(name, signature, isStatic: false, handler);

    /// <summary>Adds a constructor ("(…)V"); the handler returns the state of the new object.</summary>
    public JavaClassDefinition AddConstructor(string signature, JavaMethodHandler handler)
    {
        var parsed = JavaSignature.TryParse(signature);
        if (parsed == null || parsed.ReturnType != "V")
            throw new ArgumentException($"'{signature}' is not a constructor signature", nameof(signature));
        return Add(JavaMethodDefinition.ConstructorName, signature, isStatic: false, handler);
    }

    private JavaClassDefinition Add(string name, string signature, bool isStatic, JavaMethodHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("a Java method needs a name", nameof(name));
        var parsed = JavaSignature.TryParse(signature)
            ?? throw new ArgumentException($"'{signature}' is not a JNI signature", nameof(signature));
        if (methods.Any(m => m.Name == name && m.Signature.Text == signature))
            throw new ArgumentException($"{Name}.{name}{signature} is defined twice", nameof(signature));
        methods.Add(new JavaMethodDefinition(Name, name, parsed, isStatic, handler));
        return this;
    }
}
