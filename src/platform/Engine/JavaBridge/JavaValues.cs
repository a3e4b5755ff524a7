namespace KnockoutLeague.Engine;

/// <summary>Conversions between the values callers pass and get, what handlers see and return, and descriptors.</summary>
internal static class JavaValues
{
    private const string StringType = "Ljava/lang/String;";
    private const string BooleanType = "Ljava/lang/Boolean;";
    private const string IntegerType = "Ljava/lang/Integer;";
    private const string ObjectType = "Ljava/lang/Object;";

    /// <summary>The descriptor of a caller's argument; null for a null reference.</summary>
    public static string? DescriptorOf(object? argument) => argument switch
    {
        null => null,
        string => StringType,
        bool => "Z",
        int => "I",
        long => "J",
        float => "F",
        double => "D",
        JavaObject o => JavaSignature.DescriptorOf(o.ClassName),
        _ => throw JavaException.IllegalArgument($"a {argument.GetType().Name} cannot be passed to Java"),
    };

    /// <summary>
    /// Whether a parameter takes an argument. Strict: the same descriptor (a null fits any reference). Lenient adds
    /// what Java's boxing and the Object type allow: Z/Boolean and I/Integer either way, anything for Object.
    /// </summary>
    public static bool Accepts(string parameter, string? argument, bool lenient)
    {
        if (argument == null) return JavaSignature.IsReference(parameter);
        if (parameter == argument) return true;
        if (!lenient) return false;
        return (parameter, argument) switch
        {
            (ObjectType, _) => JavaSignature.IsReference(argument) || argument is "Z" or "I",
            (BooleanType, "Z") or ("Z", BooleanType) => true,
            (IntegerType, "I") or ("I", IntegerType) => true,
            _ => false,
        };
    }

    /// <summary>What a handler sees of an argument: built-in objects unwrapped, others as a reference of their own.</summary>
    public static object? ToHandlerView(object? argument)
    {
        if (argument is not JavaObject o) return argument;
        if (o.IsReleased) throw JavaException.Released($"an argument of class {o.ClassName}");
        return o.State is string or bool or int or JavaHashMap ? o.State : o.Copy();
    }

    /// <summary>Turns a handler's result into the Java value of the declared return type.</summary>
    public static object? FromHandlerResult(object? result, string returnType, JavaClassRegistry registry, JavaMethodDefinition where)
    {
        switch (returnType)
        {
            case "V": return null;
            case "Z" when result is bool: return result;
            case "I" when result is int: return result;
            case "J" when result is long or int: return Convert.ToInt64(result);
            case "F" when result is float or double or int: return Convert.ToSingle(result);
            case "D" when result is double or float or int: return Convert.ToDouble(result);
        }
        if (JavaSignature.IsReference(returnType))
        {
            switch (result)
            {
                case null: return null;
                case JavaObject o: return o.IsReleased ? throw JavaException.Released($"the result of {where}") : o.Copy();
                case string or bool or int or JavaHashMap: return registry.Wrap(result);
            }
        }
        throw new JavaException("java.lang.ClassCastException",
            $"{where} returned {result?.GetType().Name ?? "null"} where {returnType} was declared");
    }

    /// <summary>Whether a result of type <typeparamref name="T"/> can be read from a method returning <paramref name="returnType"/>.</summary>
    public static bool ResultFits<T>(string returnType)
    {
        var t = typeof(T);
        if (t == typeof(bool)) return returnType is "Z" or BooleanType;
        if (t == typeof(int)) return returnType is "I" or IntegerType;
        if (t == typeof(long)) return returnType == "J";
        if (t == typeof(float)) return returnType == "F";
        if (t == typeof(double)) return returnType == "D";
        // An Object result (a map's get) may be read as a string; Read checks that it really is one.
        if (t == typeof(string)) return returnType is StringType or ObjectType;
        if (t == typeof(JavaObject)) return JavaSignature.IsReference(returnType);
        if (t == typeof(object)) return returnType != "V";
        throw JavaException.IllegalArgument($"{t.Name} is not a Java result type (use bool, int, long, float, double, string, JavaObject)");
    }

    /// <summary>Reads a Java value as <typeparamref name="T"/> (after <see cref="ResultFits{T}"/>).</summary>
    public static T Read<T>(object? value)
    {
        if (typeof(T) == typeof(JavaObject) || typeof(T) == typeof(object)) return (T)value!;
        var plain = value is JavaObject o ? o.State : value;
        if (plain == null)
        {
            if (typeof(T) == typeof(string)) return default!;
            throw new JavaException("java.lang.NullPointerException", $"a null result cannot be read as {typeof(T).Name}");
        }
        return plain is T typed
            ? typed
            : throw new JavaException("java.lang.ClassCastException", $"a {plain.GetType().Name} result cannot be read as {typeof(T).Name}");
    }
}
