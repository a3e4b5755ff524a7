namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// Hands out consecutive runs of one large array to the containers of one parse, so a large document's containers
/// keep their children side by side instead of in an array each. Arrays this large live outside the young
/// generations: the garbage collector neither copies them while the tree is built nor makes an object per container
/// for them, which was most of a large parse's cost. A tree kept in part keeps the shared arrays of that part alive
/// (a few hundred kilobytes at most each); a container that grows moves its children into an array of its own.
/// </summary>
/// <typeparam name="T">The kind of child entry (an object's members or an array's elements).</typeparam>
internal sealed class JSONSharedStorage<T>
{
    /// <summary>Length of text from which a parse shares its containers' storage; smaller documents give each container its own.</summary>
    public const int FROM_TEXT_LENGTH = 64 * 1024;

    // Entries per shared array: large enough for the large-object heap (over 85,000 bytes for entries of 16 bytes and
    // more), small enough that a part of a tree kept alive keeps little else with it.
    private const int Length = 8192;

    private T[]? current;
    private int used;

    /// <summary>Storage for a parse of a text this long, or none when its containers get their own arrays.</summary>
    public static JSONSharedStorage<T>? ForText(int textLength) => textLength >= FROM_TEXT_LENGTH ? new JSONSharedStorage<T>() : null;

    /// <summary>A shared array with room for <paramref name="size"/> entries from <paramref name="at"/> on.</summary>
    public T[] Take(int size, out int at)
    {
        if (current is null || current.Length - used < size)
        {
            // A container too large for a shared array gets one of its own size.
            if (size > Length / 4)
            {
                at = 0;
                return new T[size];
            }

            current = new T[Length];
            used = 0;
        }

        at = used;
        used += size;
        return current;
    }
}
