using System.Xml;

namespace KnockoutLeague.Game.Localization.Sdk;

/// <summary>
/// Reads the string tables' XML. Document type declarations are refused and nothing outside the text is resolved, so a
/// table can neither expand entities nor reach a file or an address.
/// </summary>
internal static class LocXml
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>The document of <paramref name="source"/>.</summary>
    /// <exception cref="XmlException">The text is not well-formed XML or declares a document type.</exception>
    public static XmlDocument Read(string source)
    {
        var document = new XmlDocument { XmlResolver = null };
        using var text = new StringReader(source);
        using var reader = XmlReader.Create(text, Settings);
        document.Load(reader);
        return document;
    }
}
