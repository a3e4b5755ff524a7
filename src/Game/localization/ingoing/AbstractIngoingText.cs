using KnockoutLeague.Engine;

namespace DedoRor.Extensions.IngoingText;

/// <summary>A data asset that yields one text; it reads and converts as that text.</summary>
public abstract class AbstractIngoingText
{
    // Set once this asset was found inside its own text, so the cycle is logged once and not at every reading.
    private bool cycleReported;

    /// <summary>The text this asset stands for now.</summary>
    public string Text
    {
        get
        {
            var trail = new IngoingTrail();
            trail.Enter(this);
            return Compose(trail);
        }
    }

    /// <inheritdoc />
    public override string ToString() => Text;

    /// <summary>The asset's text (empty for none).</summary>
    public static implicit operator string(AbstractIngoingText? ingoing) => ingoing?.Text ?? "";

    /// <summary>The asset's text, read within <paramref name="trail"/>: the assets whose texts are being made around it.</summary>
    protected internal abstract string Compose(IngoingTrail trail);

    /// <summary>
    /// The text of <paramref name="inner"/>, a part of this asset's text: empty for none, and empty (logged once) when
    /// <paramref name="inner"/> is already being made further out, so an asset that refers to itself, directly or through
    /// others, shows its text without that part instead of recursing without end.
    /// </summary>
    protected static string TextOf(AbstractIngoingText? inner, IngoingTrail trail)
    {
        if (inner is null) return "";
        if (!trail.Enter(inner))
        {
            if (!inner.cycleReported)
            {
                inner.cycleReported = true;
                Log.Warning("Ingoing text: a " + inner.GetType().Name + " is part of its own text; it is shown without that part");
            }
            return "";
        }

        try
        {
            return inner.Compose(trail);
        }
        finally
        {
            trail.Leave(inner);
        }
    }
}
