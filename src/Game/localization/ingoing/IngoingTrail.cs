namespace DedoRor.Extensions.IngoingText;

/// <summary>The ingoing texts whose texts are being made, from the one read outward; a text met again closes a cycle.</summary>
public sealed class IngoingTrail
{
    private readonly HashSet<AbstractIngoingText> open = new(ReferenceEqualityComparer.Instance);

    internal IngoingTrail() { }

    /// <summary>Marks <paramref name="text"/> as being made; false when it already is.</summary>
    internal bool Enter(AbstractIngoingText text) => open.Add(text);

    /// <summary>Its text is made.</summary>
    internal void Leave(AbstractIngoingText text) => open.Remove(text);
}
