/*
 * Defines the Java classes that JavaClassRegistry stores in its constructor, before plug-ins can
 * register theirs. Each definition pairs JNI signatures with handlers: a constructor handler
 * returns the new object's state, and instance handlers read that state back through the call.
 * JavaClassRegistry.Wrap finds four of these classes by name, so it fails for a value whose class
 * is absent.
 */
namespace KnockoutLeague.Engine;

/// <summary>The Java classes every runtime has: the parts of Object, String, Boolean, Integer and HashMap that callers use.</summary>
internal static class JavaBuiltInClasses
{
    private const string Obj = "Ljava/lang/Object;";
    private const string Str = "Ljava/lang/String;";

    public static IEnumerable<JavaClassDefinition> Create()
    {
        // JavaClass.GetMethod falls back to this class for instance methods, so these handlers
        // must cope with the state of other classes too.
        yield return new JavaClassDefinition(JavaClassRegistry.ObjectClassName)
            .AddConstructor("()V", _ => new object())
            .AddMethod("toString", "()" + Str, c => JavaHashMap.TextOf(c.Self!.State))
            .AddMethod("equals", "(" + Obj + ")Z", c => Equals(c.Self!.State, Unwrap(c[0])));

        yield return new JavaClassDefinition(JavaClassRegistry.StringClassName)
            .AddConstructor("()V", _ => string.Empty)
            .AddConstructor("(" + Str + ")V", c => c.GetString(0)
                ?? throw new JavaException("java.lang.NullPointerException", "new String(null)"))
            .AddMethod("length", "()I", c => c.SelfState<string>().Length)
            .AddMethod("isEmpty", "()Z", c => c.SelfState<string>().Length == 0);

        // SelfState takes only reference types, so the boxed bool is cast straight from State.
        yield return new JavaClassDefinition(JavaClassRegistry.BooleanClassName)
            .AddConstructor("(Z)V", c => c.GetBool(0))
            .AddStatic("valueOf", "(Z)Ljava/lang/Boolean;", c => c.GetBool(0))
            .AddMethod("booleanValue", "()Z", c => (bool)c.Self!.State!);

        yield return new JavaClassDefinition(JavaClassRegistry.IntegerClassName)
            .AddConstructor("(I)V", c => c.GetInt(0))
            .AddStatic("valueOf", "(I)Ljava/lang/Integer;", c => c.GetInt(0))
            .AddMethod("intValue", "()I", c => (int)c.Self!.State!);

        yield return new JavaClassDefinition(JavaClassRegistry.HashMapClassName)
            .AddConstructor("()V", _ => new JavaHashMap())
            .AddMethod("put", "(" + Obj + Obj + ")" + Obj, c => c.SelfState<JavaHashMap>().Put(c[0], c[1]))
            .AddMethod("get", "(" + Obj + ")" + Obj, c => c.SelfState<JavaHashMap>().Get(c[0]))
            .AddMethod("remove", "(" + Obj + ")" + Obj, c => c.SelfState<JavaHashMap>().Remove(c[0]))
            .AddMethod("containsKey", "(" + Obj + ")Z", c => c.SelfState<JavaHashMap>().ContainsKey(c[0]))
            .AddMethod("size", "()I", c => c.SelfState<JavaHashMap>().Count);
    }

    /// <summary>
    /// Strings, bools and ints arrive as .NET values but other objects as JavaObject, so equals
    /// compares states: an Integer holding 5 equals the argument 5.
    /// </summary>
    private static object? Unwrap(object? value) => value is JavaObject o ? o.State : value;
}
