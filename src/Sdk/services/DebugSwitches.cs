using System.Reflection;

namespace KnockoutLeague.Sdk.Services;

/// <summary>The resources manager's switches (its bool fields, in declaration order), read once on first use.</summary>
internal static class DebugSwitches
{
    /// <summary>The bool fields of <see cref="CustomResourcesManager"/>.</summary>
    internal static readonly FieldInfo[] Fields = typeof(CustomResourcesManager)
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(f => f.FieldType == typeof(bool))
        .OrderBy(f => f.MetadataToken)
        .ToArray();
}
