namespace KnockoutLeague.Engine;

/// <summary>
/// A JNI method signature such as "(Ljava/lang/String;I)V": the parameter type descriptors and the return type
/// descriptor. Descriptors: Z boolean, B byte, C char, S short, I int, J long, F float, D double, V void (return
/// only), "Lpkg/Name;" objects and "[" arrays.
/// </summary>
public sealed class JavaSignature
{
    private JavaSignature(string text, IReadOnlyList<string> parameters, string returnType)
    {
        Text = text;
        Parameters = parameters;
        ReturnType = returnType;
    }

    public string Text { get; }
    public IReadOnlyList<string> Parameters { get; }
    public string ReturnType { get; }

    /// <summary>Parses a signature; null when it is malformed.</summary>
    public static JavaSignature? TryParse(string? text)
    {
        if (string.IsNullOrEmpty(text) || text[0] != '(') return null;
        var parameters = new List<string>();
        var i = 1;
        while (i < text.Length && text[i] != ')')
        {
            var d = ReadDescriptor(text, ref i);
            if (d == null || d == "V") return null;
            parameters.Add(d);
        }
        if (i >= text.Length) return null;
        i++;
        var ret = ReadDescriptor(text, ref i);
        if (ret == null || i != text.Length) return null;
        return new JavaSignature(text, parameters, ret);
    }

    /// <summary>The descriptor of a class name ("java.lang.String" → "Ljava/lang/String;").</summary>
    public static string DescriptorOf(string className) => "L" + className.Replace('.', '/') + ";";

    /// <summary>True for object and array descriptors.</summary>
    public static bool IsReference(string descriptor) => descriptor.Length > 0 && descriptor[0] is 'L' or '[';

    /// <summary>"(Ljava/lang/String;I)" plus the return descriptor, for messages.</summary>
    public static string Format(IEnumerable<string?> parameters, string returnType) =>
        "(" + string.Concat(parameters.Select(p => p ?? "Ljava/lang/Object;")) + ")" + returnType;

    private static string? ReadDescriptor(string text, ref int i)
    {
        if (i >= text.Length) return null;
        var start = i;
        while (i < text.Length && text[i] == '[') i++;
        if (i >= text.Length) return null;
        var c = text[i];
        if (c == 'L')
        {
            var end = text.IndexOf(';', i);
            if (end < 0 || end == i + 1) return null;
            i = end + 1;
        }
        else if ("ZBCSIJFDV".Contains(c))
        {
            if (c == 'V' && i != start) return null;
            i++;
        }
        else return null;
        return text[start..i];
    }
}
