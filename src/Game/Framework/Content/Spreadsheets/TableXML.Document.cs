using System.Xml;

namespace ZUVoriv.Content.Util;

// The walk through a workbook's elements: each accepted element has its node on the stack while it is open.
public partial class TableXML
{
    private static readonly XmlReaderSettings mSettings = new() { DtdProcessing = DtdProcessing.Ignore, CloseInput = true };

    private readonly Stack<Node> parserStack = new();
    private XmlReader? reader;

    /// <summary>False when reading stopped early; what was reported until then stands.</summary>
    public bool LoadString(string? fileData) => Parse(() => new StringReader(fileData?.TrimStart('\uFEFF') ?? ""));

    public bool LoadFile(string fileName) => Parse(() => File.OpenText(fileName));

    private bool Parse(Func<TextReader> open)
    {
        mMode = ParseMode.NONE;
        tableValid = false;
        mSchema.Clear();
        try
        {
            using (reader = XmlReader.Create(open(), mSettings))
                Walk(reader);
            return true;
        }
        catch (Exception error) when (
            error is XmlException or FormatException or OverflowException or IOException or UnauthorizedAccessException
                or ArgumentException)
        {
            return false;
        }
        finally
        {
            reader = null;
            mSchema.Clear();
            parserStack.Clear();
        }
    }

    /// <summary>An element that the open node does not take is skipped with all it holds.</summary>
    private void Walk(XmlReader xml)
    {
        parserStack.Push(new Root(this));
        bool more = xml.Read();
        while (more)
        {
            switch (xml.NodeType)
            {
                case XmlNodeType.Element:
                    if (parserStack.Peek().Add(xml) is not { } node)
                    {
                        xml.Skip();
                        more = !xml.EOF;
                        continue;
                    }

                    parserStack.Push(node);
                    if (xml.IsEmptyElement)
                        parserStack.Pop().End(xml);
                    break;
                case XmlNodeType.Text:
                    parserStack.Peek().SetData(xml);
                    break;
                case XmlNodeType.EndElement:
                    parserStack.Pop().End(xml);
                    break;
            }

            more = xml.Read();
        }
    }
}
