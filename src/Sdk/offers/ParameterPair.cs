namespace DedoRor.OfferTemplates;

/// <summary>One analytics word of a <see cref="Parameters"/> set.</summary>
public sealed class ParameterPair
{
    /// <summary>The word's key.</summary>
    public string Key = string.Empty;

    /// <summary>The word.</summary>
    public string Value = string.Empty;
}
