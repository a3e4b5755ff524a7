namespace KnockoutLeague.Engine;

/// <summary>A method found by name and JNI signature (the bridge's method id); pass it to the Call methods.</summary>
public sealed class JavaMethod
{
    internal JavaMethod(JavaMethodDefinition definition)
    {
        Definition = definition;
    }

    internal JavaMethodDefinition Definition { get; }

    public string ClassName => Definition.ClassName;
    public string Name => Definition.Name;
    public string Signature => Definition.Signature.Text;
    public bool IsStatic => Definition.IsStatic;

    public override string ToString() => Definition.ToString();
}
