using System.Collections.Concurrent;
using System.Reflection;

namespace KnockoutLeague.Engine;

/// <summary>Calls methods by name on the components of an object (reflection, cached per type).</summary>
internal static class Messaging
{
    // By type, then by name and argument type: a key of a tuple would need its comparer compiled at run time.
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, MethodInfo?>> Cache = new();

    /// <summary>
    /// Calls <paramref name="methodName"/> on every component of <paramref name="obj"/> that has it, with one argument
    /// (or none). Returns the number of components that had the method; a throwing handler is logged.
    /// </summary>
    public static int SendToObject(SceneObject obj, string methodName, object? argument)
    {
        var count = 0;
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            var method = Find(c.GetType(), methodName, argument?.GetType());
            if (method == null) continue;
            count++;
            try
            {
                Call(method, c, argument);
            }
            catch (TargetInvocationException ex) when (ex.InnerException != null)
            {
                Log.Exception($"{c.GetType().Name}.{methodName} on '{obj.Name}'", ex.InnerException);
            }
            catch (Exception ex)
            {
                Log.Exception($"{c.GetType().Name}.{methodName} on '{obj.Name}'", ex);
            }
        }
        return count;
    }

    // A delegate bound to the method calls its compiled code directly, where MethodInfo.Invoke makes (and the runtime
    // compiles) a calling stub per method; the messages the plug-ins and the game send take no argument or a text.
    private static void Call(MethodInfo method, Component c, object? argument)
    {
        var ps = method.GetParameters();
        if (method.ReturnType == typeof(void) && ps.Length == 0)
            method.CreateDelegate<Action>(c)();
        else if (method.ReturnType == typeof(void) && ps.Length == 1 && ps[0].ParameterType == typeof(string))
            method.CreateDelegate<Action<string?>>(c)((string?)argument);
        else
            method.Invoke(c, ps.Length == 0 ? null : new[] { argument });
    }

    private static MethodInfo? Find(Type type, string name, Type? argType) =>
        Cache.GetOrAdd(type, static _ => new ConcurrentDictionary<string, MethodInfo?>(StringComparer.Ordinal))
            .GetOrAdd(name + "|" + (argType?.FullName ?? ""), _ =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var m in type.GetMethods(flags))
            {
                if (m.Name != name) continue;
                var ps = m.GetParameters();
                if (argType != null && ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType)) return m;
                if (argType == null && ps.Length == 1 && !ps[0].ParameterType.IsValueType) return m;
            }
            foreach (var m in type.GetMethods(flags))
                if (m.Name == name && m.GetParameters().Length == 0) return m;
            return null;
        });
}
