namespace KnockoutLeague.Engine;

/// <summary>
/// A failure inside the Java bridge, as the platform would raise it: a class that is not there, a method with that
/// name and signature that is not there, a call on a released reference, or an exception thrown by the Java side.
/// <see cref="JavaClassName"/> names the Java exception ("java.lang.ClassNotFoundException", …).
/// </summary>
public sealed class JavaException : Exception
{
    public JavaException(string javaClassName, string message, Exception? inner = null)
        : base($"{javaClassName}: {message}", inner)
    {
        JavaClassName = javaClassName;
    }

    /// <summary>The Java class of the exception.</summary>
    public string JavaClassName { get; }

    internal static JavaException ClassNotFound(string name) =>
        new("java.lang.ClassNotFoundException", name);

    internal static JavaException NoSuchMethod(string className, string name, string signature) =>
        new("java.lang.NoSuchMethodError", $"{className}.{name}{signature}");

    internal static JavaException Released(string what) =>
        new("java.lang.IllegalStateException", $"{what} was used after its local reference was released");

    internal static JavaException IllegalArgument(string message) =>
        new("java.lang.IllegalArgumentException", message);

    internal static JavaException Thrown(string where, Exception inner) =>
        new("java.lang.RuntimeException", $"{where} threw {inner.GetType().Name}: {inner.Message}", inner);
}
