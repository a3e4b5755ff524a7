using System.Collections.Concurrent;
using System.Reflection;

namespace KnockoutLeague.Engine;

/// <summary>Calls methods by name on the components of an object (reflection, cached per type).</summary>
internal static class Messaging
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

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
                var ps = method.GetParameters();
                method.Invoke(c, ps.Length == 0 ? null : new[] { argument });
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

    private static MethodInfo? Find(Type type, string name, Type? argType) =>
        Cache.GetOrAdd((type, name + "|" + (argType?.FullName ?? "")), key =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var m in key.Item1.GetMethods(flags))
            {
                if (m.Name != name) continue;
                var ps = m.GetParameters();
                if (argType != null && ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType)) return m;
                if (argType == null && ps.Length == 1 && !ps[0].ParameterType.IsValueType) return m;
            }
            foreach (var m in key.Item1.GetMethods(flags))
                if (m.Name == name && m.GetParameters().Length == 0) return m;
            return null;
        });
}
