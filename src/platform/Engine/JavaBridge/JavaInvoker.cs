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
        var descriptors = args.Select(JavaValues.DescriptorOf).ToArray();
        var candidates = cls.Methods.Where(m => m.Name == name && m.IsStatic == isStatic
                                                && m.Signature.Parameters.Count == descriptors.Length).ToArray();
        foreach (var lenient in new[] { false, true })
        {
            var fits = candidates.Where(m => Fits(m, descriptors, lenient)).ToArray();
            if (fits.Length == 1) return fits[0];
            if (fits.Length > 1) break;
        }
        throw JavaException.NoSuchMethod(cls.Name, name, JavaSignature.Format(descriptors, returnHint));
    }

    /// <summary>Runs a method with a caller's arguments and returns its Java result (primitive, reference or null).</summary>
    public static object? Invoke(JavaMethodDefinition method, JavaObject? self, object?[] args, JavaClassRegistry registry)
    {
        var descriptors = args.Select(JavaValues.DescriptorOf).ToArray();
        if (descriptors.Length != method.Signature.Parameters.Count || !Fits(method, descriptors, lenient: true))
            throw JavaException.IllegalArgument(
                $"{method} called with {JavaSignature.Format(descriptors, method.Signature.ReturnType)}");
        var view = args.Select(JavaValues.ToHandlerView).ToArray();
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
        return JavaValues.FromHandlerResult(result, method.Signature.ReturnType, registry, method.ToString());
    }

    private static bool Fits(JavaMethodDefinition m, string?[] descriptors, bool lenient)
    {
        for (var i = 0; i < descriptors.Length; i++)
            if (!JavaValues.Accepts(m.Signature.Parameters[i], descriptors[i], lenient)) return false;
        return true;
    }
}
