namespace KnockoutLeague.Engine;

/// <summary>One method or constructor of a <see cref="JavaClassDefinition"/>: name, JNI signature, kind and handler.</summary>
public sealed class JavaMethodDefinition
{
    /// <summary>The name the bridge gives constructors, as JNI does.</summary>
    public const string ConstructorName = "<init>";

    internal JavaMethodDefinition(string className, string name, JavaSignature signature, bool isStatic, JavaMethodHandler handler)
    {
        ClassName = className;
        Name = name;
        Signature = signature;
        IsStatic = isStatic;
        Handler = handler;
    }

    public string ClassName { get; }
    public string Name { get; }
    public JavaSignature Signature { get; }
    public bool IsStatic { get; }
    public bool IsConstructor => Name == ConstructorName;
    public JavaMethodHandler Handler { get; }

    public override string ToString() => $"{ClassName}.{Name}{Signature.Text}";
}
