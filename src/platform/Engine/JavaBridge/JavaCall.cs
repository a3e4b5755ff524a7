namespace KnockoutLeague.Engine;

/// <summary>
/// One call as a handler sees it: the object it is made on (null for static methods and constructors) and the
/// arguments converted to .NET: java.lang.String → string, boolean and java.lang.Boolean → bool, int and
/// java.lang.Integer → int, java.util.HashMap → <see cref="JavaHashMap"/>, other objects → <see cref="JavaObject"/>.
/// The typed getters fail like a Java cast would (a <see cref="JavaException"/>).
/// </summary>
public sealed class JavaCall
{
    private readonly object?[] arguments;

    internal JavaCall(JavaObject? self, string methodName, object?[] arguments)
    {
        Self = self;
        MethodName = methodName;
        this.arguments = arguments;
    }

    /// <summary>The object of an instance method; null for static methods and constructors.</summary>
    public JavaObject? Self { get; }

    public string MethodName { get; }

    public int Count => arguments.Length;

    /// <summary>The converted argument at <paramref name="index"/>.</summary>
    public object? this[int index] => Arg(index);

    /// <summary>A String argument (null stays null).</summary>
    public string? GetString(int index) => Arg(index) switch
    {
        null => null,
        string s => s,
        var other => throw Wrong(index, "String", other),
    };

    public bool GetBool(int index) => Arg(index) is bool b ? b : throw Wrong(index, "boolean", Arg(index));

    public int GetInt(int index) => Arg(index) is int i ? i : throw Wrong(index, "int", Arg(index));

    /// <summary>A HashMap argument (null stays null).</summary>
    public JavaHashMap? GetHashMap(int index) => Arg(index) switch
    {
        null => null,
        JavaHashMap m => m,
        var other => throw Wrong(index, "java.util.HashMap", other),
    };

    /// <summary>The state of the object the method is called on (what its constructor returned).</summary>
    public T SelfState<T>() where T : class =>
        Self?.State as T ?? throw JavaException.IllegalArgument($"{MethodName} needs an object holding {typeof(T).Name}");

    private object? Arg(int index)
    {
        if (index < 0 || index >= arguments.Length)
            throw JavaException.IllegalArgument($"{MethodName} has no argument {index} (it got {arguments.Length})");
        return arguments[index];
    }

    private JavaException Wrong(int index, string expected, object? got) =>
        JavaException.IllegalArgument($"{MethodName}: argument {index} is {got?.GetType().Name ?? "null"}, not {expected}");
}
