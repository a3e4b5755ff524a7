using System.Runtime.CompilerServices;

namespace KnockoutLeague.Engine;

/// <summary>
/// Equality of an enum's values by their numbers, for dictionaries and sets keyed by an enum. The runtime's default
/// comparer of an enum is made by reflection on first use, so the compiled-ahead image cannot hold its code and the
/// runtime compiles it at start-up; this one is an ordinary generic type the image holds for each enum that uses it.
/// </summary>
public sealed class EnumKeyComparer<T> : IEqualityComparer<T> where T : unmanaged, Enum
{
    /// <summary>The one instance.</summary>
    public static readonly EnumKeyComparer<T> Instance = new();

    private EnumKeyComparer()
    {
    }

    /// <inheritdoc/>
    public bool Equals(T x, T y) => Number(x) == Number(y);

    /// <inheritdoc/>
    public int GetHashCode(T value) => Number(value).GetHashCode();

    // The size is a constant of each instantiation, so only one branch is compiled.
    private static long Number(T value) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, short>(ref value),
        4 => Unsafe.As<T, int>(ref value),
        _ => Unsafe.As<T, long>(ref value),
    };
}
