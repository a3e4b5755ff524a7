namespace KnockoutLeague.Engine;

/// <summary>Finds the method a call means and runs its handler with converted arguments and result.</summary>
internal static class JavaInvoker
{
    /// <summary>
    /// Picks the method named <paramref name="name"/> that takes the arguments: an exact signature match first,
    /// then one allowed by boxing and Object parameters. None, or more than one, is a missing method.
    /// </summary>
    public static JavaMethodDefinition Resolve(JavaClassDefinition cls, string name, bool isStatic, object?[] args, string returnHint)
    {
        // Plain loops rather than LINQ: the SDK's bridges make several of these look-ups per reported event.
        var descriptors = DescriptorsOf(args);
        var methods = cls.Methods;
        for (var pass = 0; pass < 2; pass++)
        {
            var lenient = pass == 1;
            JavaMethodDefinition? found = null;
            var fits = 0;
            for (var i = 0; i < methods.Count; i++)
            {
                var m = methods[i];
                if (m.Name != name || m.IsStatic != isStatic || m.Signature.Parameters.Count != descriptors.Length) continue;
                if (!Fits(m, descriptors, lenient)) continue;
                found ??= m;
                fits++;
            }
            if (fits == 1) return found!;
            if (fits > 1) break;
        }
        throw JavaException.NoSuchMethod(cls.Name, name, JavaSignature.Format(descriptors, returnHint));
    }

    /// <summary>Runs a method with a caller's arguments and returns its Java result (primitive, reference or null).</summary>
    public static object? Invoke(JavaMethodDefinition method, JavaObject? self, object?[] args, JavaClassRegistry registry)
    {
        var descriptors = DescriptorsOf(args);
        if (descriptors.Length != method.Signature.Parameters.Count || !Fits(method, descriptors, lenient: true))
            throw JavaException.IllegalArgument(
                $"{method} called with {JavaSignature.Format(descriptors, method.Signature.ReturnType)}");
        var view = new object?[args.Length];
        for (var i = 0; i < args.Length; i++) view[i] = JavaValues.ToHandlerView(args[i]);
        object? result;
        try
        {
            result = method.Handler(new JavaCall(self, method.Name, view));
        }
        catch (JavaException)
        {
            throw;
        }
        catch (Exception ex)
        {
            throw JavaException.Thrown(method.ToString(), ex);
        }
        if (method.IsConstructor) return new JavaObject(registry.Find(method.ClassName), result, registry);
        return JavaValues.FromHandlerResult(result, method.Signature.ReturnType, registry, method);
    }

    private static string?[] DescriptorsOf(object?[] args)
    {
        if (args.Length == 0) return [];
        var descriptors = new string?[args.Length];
        for (var i = 0; i < args.Length; i++) descriptors[i] = JavaValues.DescriptorOf(args[i]);
        return descriptors;
    }

    private static bool Fits(JavaMethodDefinition m, string?[] descriptors, bool lenient)
    {
        for (var i = 0; i < descriptors.Length; i++)
            if (!JavaValues.Accepts(m.Signature.Parameters[i], descriptors[i], lenient)) return false;
        return true;
    }
}
