using System.Xml;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server;

/// <summary>Bare values as the web services answer them, and the one way to read the XML that a client sent.</summary>
public static class WebXml
{
    /// <summary>Deeper than any record of the game needs; a deeper document is refused before anything walks it.</summary>
    public const int MaxDepth = 32;

    /// <summary>Elements, attributes and texts in one document: far more than any honest request holds.</summary>
    public const int MaxNodes = 20_000;

    private const string XmlnsNamespace = "http://www.w3.org/2000/xmlns/";

    public static XElement Of(bool value) => new("boolean", value);

    public static XElement Of(int value) => new("int", value);

    public static XElement Of(string value) => new("string", value);

    public static XElement Of(Guid value) => new("guid", value);

    public static XElement Of(DateTime value) => new("dateTime", value);

    /// <summary>An answer that carries tokens.</summary>
    public static XElement Encrypted(WebCall call, XElement answer) =>
        Of(TextCipher.Utf16.Encrypt(answer.ToString(SaveOptions.DisableFormatting), call.ProductSecret));

    /// <summary>
    /// Reads a document in one loop, never recursing, so that no nesting can exhaust the stack. Document type
    /// definitions, and with them entities that reach outside or multiply, are refused, as are characters that XML
    /// forbids (a lone surrogate among them). Throws <see cref="XmlException"/> for what is no XML, and a
    /// <see cref="Refusal"/> for a document deeper or larger than the limits.
    /// </summary>
    public static XElement Read(string text)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            IgnoreWhitespace = true,
        };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var open = new Stack<XElement>();
        XElement? root = null;
        int nodes = 0;
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    Refusal.Unless(open.Count < MaxDepth, $"The XML is nested deeper than {MaxDepth} levels.");
                    var element = ElementAt(reader, ref nodes);
                    if (open.TryPeek(out var parent))
                    {
                        parent.Add(element);
                    }

                    root ??= element;
                    if (!reader.IsEmptyElement)
                    {
                        open.Push(element);
                    }

                    break;
                case XmlNodeType.EndElement:
                    open.Pop();
                    break;
                case XmlNodeType.CDATA:
                    Count(ref nodes);
                    open.Peek().Add(new XCData(reader.Value));
                    break;
                case XmlNodeType.Text or XmlNodeType.SignificantWhitespace:
                    Count(ref nodes);
                    open.Peek().Add(new XText(reader.Value));
                    break;
            }
        }

        return root ?? throw new XmlException("There is no element.");
    }

    private static XElement ElementAt(XmlReader reader, ref int nodes)
    {
        Count(ref nodes);
        var element = new XElement(XName.Get(reader.LocalName, reader.NamespaceURI));
        while (reader.MoveToNextAttribute())
        {
            Count(ref nodes);
            element.Add(new XAttribute(AttributeName(reader), reader.Value));
        }

        reader.MoveToElement();
        return element;
    }

    private static XName AttributeName(XmlReader reader) => reader.NamespaceURI == XmlnsNamespace
        ? reader.Prefix.Length == 0 ? XName.Get("xmlns") : XNamespace.Xmlns + reader.LocalName
        : XName.Get(reader.LocalName, reader.NamespaceURI);

    private static void Count(ref int nodes) =>
        Refusal.Unless(++nodes <= MaxNodes, $"The XML holds more than {MaxNodes} parts.");
}
