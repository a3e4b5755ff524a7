using System.Xml;

namespace KnockoutLeague.Game.Localization.Sdk;

/// <summary>
/// Reads the string tables' XML. Document type declarations are refused and nothing outside the text is resolved, so a
/// table can neither expand entities nor reach a file or an address.
/// </summary>
internal static class LocXml
{
    // Read as a fragment: a table may hold several top-level elements (two "body" elements, say), which a whole
    // document cannot.
    private static readonly XmlReaderSettings Settings = new()
    {
        ConformanceLevel = ConformanceLevel.Fragment,
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>The last top-level element named <paramref name="name"/> of <paramref name="source"/>, or null.</summary>
    /// <exception cref="XmlException">The text is not well-formed XML or declares a document type.</exception>
    public static XmlElement? LastTopLevel(string source, string name)
    {
        var document = new XmlDocument { XmlResolver = null };
        using var text = new StringReader(source);
        using var reader = XmlReader.Create(text, Settings);
        XmlElement? last = null;
        reader.Read();
        while (!reader.EOF)
        {
            if (reader.NodeType != XmlNodeType.Element)
            {
                reader.Read();
                continue;
            }

            // ReadNode leaves the reader on the node after the element.
            if (document.ReadNode(reader) is XmlElement element && element.Name == name) last = element;
        }

        return last;
    }
}
